namespace Tanks.Client.Ui;

/// <summary>
/// The top bar of a battle: the mode, the clock and the count-downs, both teams with their scores, the player's own figures and
/// the capture bar. It also keeps the table of the battle's players.
/// </summary>
public sealed partial class UIHeadNoticeSystem : ScreenSystem<UIHeadNoticeSystem, UIHeadNoticeCtrl>
{
    private const string mUIPerfabPath = "TankFight/UITankFight_Head";
    private const int FullPercent = 100;

    private static readonly Color FriendBarColor = Color.FromBytes(149, 215, 64);
    private static readonly Color EnemyBarColor = Color.FromBytes(239, 41, 57);

    // The name of each mode and how it is won. Other modes keep the template's texts.
    private static readonly Dictionary<SceneMode, (int Name, int Objective)> ModeTexts = new()
    {
        [SceneMode.eSceneMode_Bloddy] = (TextIds.TeamMode, TextIds.TeamObjective),
        [SceneMode.eSceneMode_Flag] = (TextIds.FlagMode, TextIds.FlagObjective),
    };

    private gsMainCharacter? mMainCharacter;
    private SceneMode mCurSceneMode;

    /// <summary>The kills that win the battle; 0 when it is not won by kills.</summary>
    private uint mMaxTeamKillNum;

    // Only counted in a battle with a kill target.
    private ushort mMyKillCount;
    private ushort mEnemyKillCount;

    protected override string TemplatePath => mUIPerfabPath;

    public override void SysUpdate()
    {
        if (!IsOpen) return;
        UpdateStartCount(View);
        UpdateWaitCount(View);
        UpdateClock(View);
        UpdateTeamLists();
    }

    /// <summary>With a kill target, a side's score is the tanks that it may still lose; without one, its kills.</summary>
    public void DealSceneFightInfoCmd(stTankMapFightInfoClientCmd cmd)
    {
        mMaxTeamKillNum = cmd.maxCount;
        if (!IsOpen) return;

        bool isOwn = IsOwnCamp(cmd.campID);
        if (mMaxTeamKillNum == 0)
        {
            (isOwn ? View.LabelSelfPartKillNum : View.LabelEnemyPartKillNum).Text = $"{cmd.killCount}";
            return;
        }

        if (isOwn) mMyKillCount = cmd.killCount;
        else mEnemyKillCount = cmd.killCount;
        (isOwn ? View.LabelEnemyPartKillNum : View.LabelSelfPartKillNum).Text = $"{Math.Max(cmd.maxCount - cmd.killCount, 0)}";
    }

    public void DealSelfKillInfoCmd(stUserTankUpdateUserFightClientCmd cmd)
    {
        if (IsOpen) ShowOwnFigures(View, cmd.data);
    }

    public void DealFlagPercentCmd(stTankHoldFlagClientCmd cmd)
    {
        if (cmd.camp_id is 0 or byte.MaxValue) View?.WigetFlagParent.Hide();
        else ShowCapture(cmd.hold_ratio, IsOwnCamp(cmd.camp_id));
    }

    /// <summary>Shows a capture of the tutorial, which has no server to report one.</summary>
    public void SetGuideFlagData(int curPercent) => ShowCapture(Math.Min(curPercent, FullPercent), isOwn: true);

    public void SetGuideFlagDataHide() => View?.WigetFlagParent.Hide();

    protected override void OnOpened(UIHeadNoticeCtrl view)
    {
        mMainCharacter = MainSceneSys.Instance.GetMainCharacter();
        mCurSceneMode = MainSceneSys.Instance.GetSceneMode();

        ShowOwnFigures(view, new stTankUserFightInfo());
        view.WigetFlagParent.Hide();
        if (ModeTexts.TryGetValue(mCurSceneMode, out var texts))
        {
            view.LabelFightMode.ShowText(texts.Name);
            view.LabelSuccessCondition?.ShowText(texts.Objective);
        }
        view.LabelSelfPartKillNum.Text = view.LabelEnemyPartKillNum.Text = $"{mMaxTeamKillNum}";
        if (NewGuideSystem.Instance.PropIsInGuideScene) HideMatchItems(view);
        BuildTeamLists(view);
        SetSpriteByLanguage(view.SpriteBegin, "Jijiangkaishi");
        SetSpriteByLanguage(view.SpriteSuccessCond, "Shenglitiaojian");
    }

    protected override void OnClosed()
    {
        ResetAllCountState();
        ResetClock();
        mAllPlayerInfoDic.Clear();
        (mMyKillCount, mEnemyKillCount, mMaxTeamKillNum) = (0, 0, 0);
        mCurSceneMode = SceneMode.eSceneMode_None;
    }

    private static void HideMatchItems(UIHeadNoticeCtrl view)
    {
        view.SpriteRemainTimeBg.Hide();
        view.LabelRemainTimeText.Hide();
        view.SpriteFightMode.Hide();
        view.WidgetFriednParent.Hide();
        view.WidgetEnemyParent.Hide();
        view.WidgetFightTypeParent.Hide();
    }

    private static void ShowOwnFigures(UIHeadNoticeCtrl view, stTankUserFightInfo figures)
    {
        view.LabelSelfInfoKillNum.Text = $"{figures.mKillCount}";
        view.LabelSelfInfoHelpNum.Text = $"{figures.mAssistCount}";
        view.LabelSelfInfoXieZuoNum.Text = $"{figures.lightCount}";
        view.LabelSelfInfoDeadNum.Text = $"{figures.mDiecount}";
    }

    private void ShowCapture(int percent, bool isOwn)
    {
        if (!IsOpen) return;
        string color = isOwn ? HudWidgets.FriendColorTag : HudWidgets.EnemyColorTag;
        View.WigetFlagParent.Show();
        View.SliderFlagPercent.Value = (float)percent / FullPercent;
        View.SliderFlagPercent.Foreground?.Color = isOwn ? FriendBarColor : EnemyBarColor;
        View.LabelFlagPercent.Text = $"{color}{percent}%";
        View.LabelFlagTips.Text = color + CUtilityLogic.GetCommon(isOwn ? TextIds.AlliesCapturing : TextIds.EnemyCapturing);
    }

    private bool IsOwnCamp(byte campID) => campID == mMainCharacter?.GetCampID();
}
