/*
 * Sends the player's chosen phrase and shows the phrases that come in. A click on a phrase button
 * sends its number, closes the menu and starts the ten-second wait. An incoming command becomes a
 * new line in the grid, coloured by whether the speaker is the player. When the line's alpha tween
 * ends, it calls back, and the line is destroyed and the grid laid out again. The buttons get
 * their phrases by position when the screen opens.
 */
namespace Tanks.Client.Ui;

// The quick chat: a menu of fixed phrases, and the lines that the team has sent.
public sealed partial class UITankFightHintSystem
{
    private const string cUIChatPath = "TankFight/UIQuickChat";
    private const string mSelfChatColor = "[feb300]";
    private const string mOtherChatNameColor = "[c2d86c]";

    /// <summary>Seconds for which the menu stays shut after a phrase was sent.</summary>
    private const float mOpenChatSelectBlank = 10;

    /// <summary>The real time of the last phrase sent; null before the first.</summary>
    private float? mLastOpenChatSelectTimePos;

    /// <summary>
    /// The number goes over the network as a byte and is also the offset into the phrase texts and
    /// sounds, so renumbering a member changes all three. The last member is a bound, not a phrase.
    /// </summary>
    public enum EShortChatType : byte
    {
        eShortCharType_None = 0,
        eShortCharType_PeiHe = 1,
        eShortCharType_Sight = 2,
        eShortCharType_Light = 3,
        eShortCharType_KillLight = 4,
        eShortCharType_ZhanQi = 5,
        eShortCharType_NotZhanQi = 6,
        eShortCharType_TuanZhan = 7,
        eShortCharType_Follow = 8,
        eShortCharType_FenSan = 9,
        eShortCharType_CanWin = 10,
        eShortCharType_Che = 11,
        eShortCharType_Nice = 12,
        eShortCharType_Max = 13,
    }

    /// <summary>Opens or closes the menu of phrases.</summary>
    public void SwitchChatSelect()
    {
        if (!IsOpen) return;
        // Before the first phrase the null time makes this comparison false, so the menu may open.
        // After a phrase at 100 s, opening is refused at 109 s and allowed at 110 s; a menu that
        // is open can be closed at any time.
        bool isTooSoon = CGameTime.GetCurRealTimePos() - mLastOpenChatSelectTimePos < mOpenChatSelectBlank;
        SetShortChatParentVisible(!View.WigetChatSelect.Node.Active && !isTooSoon);
    }

    public void SetShortChatParentVisible(bool isVisible) => View?.WigetChatSelect.Show(isVisible);

    public void ReceiveShortChat(stTeamShortcutCmdClientCmd cmd)
    {
        // Only 1 to 12 pass, so the text id below stays within the phrases.
        if (!IsOpen || (EShortChatType)cmd.enumType is EShortChatType.eShortCharType_None or >= EShortChatType.eShortCharType_Max)
            return;
        if (MainSceneSys.Instance.FindCharacterByID(cmd.tempId) is not { } speaker) return;

        var line = InitUIObj<UITankFightChatCtrl>(cUIChatPath);
        AddItemToTheParent(line.Node, View.GridChatShow.Node);
        string phrase = CUtilityLogic.GetCommon(TextIds.QuickChatBase + cmd.enumType);
        line.LabelChatContent.Text = speaker.GetID() == mMainCharacter.GetID()
            ? $"{mSelfChatColor}{speaker.GetName()}: {phrase}[-]"
            : $"{mOtherChatNameColor}{speaker.GetName()}: [-]{phrase}";
        // The tween hands this parameter to the callback, which learns from it which line to
        // destroy.
        line.TweenAlphaParent.selfFinishParameter = line;
        line.TweenAlphaParent.onSelfFinish = OnChatLineFaded;

        UIRadarSystem.Instance.OnFriendQuickTalkCmd(speaker);
        View.GridChatShow.Reposition();
        View.ScrollChatShow.ResetPosition();
    }

    /// <summary>Binds the phrases, and offers those of the flag only where there is one.</summary>
    private void BindPhraseButtons(UITankFightHintCtrl view)
    {
        bool hasFlag = MainSceneSys.Instance.GetSceneMode() == SceneMode.eSceneMode_Flag;
        foreach (var (index, button) in view.EvtChatTypeBtnGroup.Index())
        {
            // Button 0 offers phrase 1, because number 0 is no phrase. The buttons in the template
            // must therefore stand in the order of the enum.
            var type = (EShortChatType)(index + 1);
            button.Parameter = type;
            button.onClick = OnClickPhrase;
            SetObjVisible(button.Node, hasFlag || !IsAboutTheFlag(type));
        }
        // The grid is found through the first button's parent; with no button, parent or grid,
        // nothing is laid out.
        if (view.EvtChatTypeBtnGroup is [{ Node.Parent: { } buttons }, ..]) buttons.Get<Grid>()?.Reposition();
    }

    private static bool IsAboutTheFlag(EShortChatType type) =>
        type is EShortChatType.eShortCharType_ZhanQi or EShortChatType.eShortCharType_NotZhanQi;

    private void OnClickPhrase(SceneObject button)
    {
        if (button.Get<PointerListener>()?.Parameter is not EShortChatType type) return;
        SoundSystem.Instance.PlayUISoundByTableID(SoundIds.QuickChatBase + (uint)type);
        _SendShortChatCmd(type);
        SetShortChatParentVisible(false);
        mLastOpenChatSelectTimePos = CGameTime.GetCurRealTimePos();
        UIControlMainSystem.Instance.OnSendChat(mOpenChatSelectBlank);
    }

    private void _SendShortChatCmd(EShortChatType type) =>
        NetSys.Instance.SendCmd(new stTeamShortcutCmdClientCmd { enumType = (byte)type, tempId = mMainCharacter.GetID() });

    private void OnChatLineFaded(object? line)
    {
        if (!IsOpen) return;
        ((UITankFightChatCtrl)line!).Node.DestroyNow();
        // Comes after the line is destroyed, so that it no longer takes up a place.
        View.GridChatShow.Reposition();
    }
}
