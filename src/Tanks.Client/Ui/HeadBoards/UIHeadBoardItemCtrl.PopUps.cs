/*
 * Shows the outcome of a hit or repair as a text on the board and plays the matching sound.
 * DealPopMsg picks the sound, words the text and passes it to Pop, which makes a label from a
 * template and starts its tweens. The label stays in mPopMsgLabelList until its fade ends or
 * DestroyAllPopMsgs clears the board.
 */
using static Tanks.Client.Ui.PopHeadMsgType;

namespace Tanks.Client.Ui;

// The texts that rise from the board when the tank is hit, missed or repaired.
public sealed partial class UIHeadBoardItemCtrl
{
    private const string AttackTipPath = "ScreenName/UIAttackTip";
    private const string RepairTipPath = "ScreenName/UIRepairTip";

    private readonly List<Label> mPopMsgLabelList = [];

    /// <param name="change">Negative for damage.</param>
    public void DealPopMsg(PopHeadMsgType type, int change, uint targetID)
    {
        // Comes before the visibility check in Pop, so a hit on a tank with a hidden board is
        // still heard.
        PlayPopSound(type, change, targetID);
        // Damage brings its own minus sign: -50 shows as "-50", and after an armour word as that
        // word, a space and "-50". Only a repair needs a plus added. Other kinds show nothing.
        string? text = type switch
        {
            MsgType_SubHp => $"{change}",
            MsgType_AddHp => $"+{change}",
            MsgType_MianYi => Word(TextIds.HitImmune),
            MsgType_Miss => Word(TextIds.HitMissed),
            MsgType_TiaoDan => Word(TextIds.HitRicochet) + change,
            MsgType_ChuanQianJia => Word(TextIds.HitFrontArmour) + change,
            MsgType_ChuanHouJia => Word(TextIds.HitRearArmour) + change,
            MsgType_ChuanCeJia => Word(TextIds.HitSideArmour) + change,
            _ => null,
        };
        if (text is not null) Pop(type == MsgType_AddHp ? RepairTipPath : AttackTipPath, text);

        static string Word(int textID) => CUtilityLogic.GetCommon(textID) + " ";
    }

    // A killing hit is silent here: the kill has a sound of its own.
    private static void PlayPopSound(PopHeadMsgType type, int change, uint targetID)
    {
        // Adds the change to the current HP: 300 and -300 give 0, a killing hit. A target that is
        // not found counts as not surviving.
        bool survives = MainSceneSys.Instance.FindCharacterByID(targetID) is { } target && (long)target.GetHP() + change > 0;
        switch (type)
        {
            case MsgType_Miss:
                CUtilityLogic.PlayRandomSound(SoundIds.MissFirst, SoundIds.MissLast);
                break;
            // The condition belongs to the ricochet alone; an immune hit sounds in any case.
            case MsgType_MianYi:
            case MsgType_TiaoDan when survives:
                CUtilityLogic.PlayRandomSound(SoundIds.RicochetFirst, SoundIds.RicochetLast);
                break;
            // Here the condition covers all three kinds.
            case MsgType_ChuanQianJia or MsgType_ChuanHouJia or MsgType_ChuanCeJia when survives:
                CUtilityLogic.PlayRandomSound(SoundIds.PenetrationFirst, SoundIds.PenetrationLast);
                break;
        }
    }

    private void Pop(string templatePath, string text)
    {
        // On a hidden board the text would wait, and rise out of nowhere when the tank is next seen.
        if (!mIsVisible) return;
        var template = UIResLoadMgr.Instance.GetUIUseResLoad(mOwnerDlgID, EUIResLoadType.eUIResType_Prefab, templatePath);
        // Without a usable template or a label on it, the text is dropped.
        if ((template as Template)?.Instantiate(Node).Get<Label>() is not { } label) return;

        label.Text = text;
        // The end of the fade removes the label. One without a fade stays until the whole board is
        // cleared.
        if (label.Node.Get<AlphaTween>() is { } fade)
        {
            (fade.onSelfFinish, fade.selfFinishParameter) = (DestroyLabelHp, label);
            fade.Restart();
        }
        label.Node.Get<PositionTween>()?.Restart();
        mPopMsgLabelList.Add(label);
    }

    private void DestroyLabelHp(object? parameter)
    {
        // Only a label still in the list is destroyed, so one that was already cleared away is
        // left alone.
        if (parameter is Label label && mPopMsgLabelList.Remove(label)) label.Node.Destroy();
    }

    private void DestroyAllPopMsgs()
    {
        foreach (var label in mPopMsgLabelList) label.Node.DestroyNow();
        mPopMsgLabelList.Clear();
    }
}
