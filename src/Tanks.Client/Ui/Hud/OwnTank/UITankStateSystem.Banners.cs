/*
 * Chooses the banner for a kill, an assist or a spotted enemy, and plays it by showing the widget
 * and restarting the tweens under it. Those that go through ShowBanner share one slot, so each
 * hides the one before. The revenge, cooldown and member skill banners stay outside the slot and
 * can be on screen together with it. Assists and spottings arrive as running totals, which are
 * compared with the last ones seen.
 */
namespace Tanks.Client.Ui;

// A banner is a widget of the template that its own tweens bring in and fade out again.
public sealed partial class UITankStateSystem
{
    private ushort mLastAssistCount;
    private ushort mLastlightCount;

    /// <summary>The banner that the next one replaces.</summary>
    private Widget? mCurShowWid;

    /// <summary>For a kill that the player has made.</summary>
    public void DealKillInfoCmd(stBattleUserKillCountClient cmd)
    {
        if (!IsOpen) return;
        var sign = (KillSign)cmd.killSign;
        // The order of the tests decides when several flags are set: a first kill that is also a
        // revenge shows only the first blood banner.
        if (sign.HasFlag(KillSign.eKillSign_First))
        {
            ShowBanner(View.WidgetFirstBlood);
        }
        else if (sign.HasFlag(KillSign.eKillSign_Last))
        {
            // The last kill ends the battle and gets no banner.
        }
        else if (sign.HasFlag(KillSign.eKillSign_Revenge))
        {
            // Played outside the slot: it does not hide the current banner, and the next one does
            // not hide it.
            PlayAllTweenOnWidget(View.WigetFuChouParent);
        }
        else if (cmd.killCOunt == 1)
        {
            ShowBanner(View.WigetJiShaParent);
        }
        else
        {
            View.LabelLianShaText.Text = $"{CUtilityLogic.GetCommon(TextIds.MultiKill)}x {cmd.killCOunt}";
            ShowBanner(View.WigetLianShaParent);
        }
    }

    public void DealHelpInfoCmd(stUserTankUpdateUserFightClientCmd cmd)
    {
        // A rise from 2 to 4 gives one banner, and a repeated 4 gives none. The total is stored
        // even while the screen is closed, so an old assist is not announced later.
        if (cmd.data.mAssistCount > mLastAssistCount)
        {
            mLastAssistCount = cmd.data.mAssistCount;
            if (IsOpen) ShowBanner(View.WidgetAssist);
        }
        // If both totals rise in one command, this banner takes the place of the assist banner.
        if (cmd.data.lightCount > mLastlightCount)
        {
            mLastlightCount = cmd.data.lightCount;
            if (IsOpen) ShowBanner(View.WidgetXieZuo);
        }
    }

    /// <summary>Says that a skill is still cooling down, unless it is saying so already.</summary>
    public void ShowCDTip()
    {
        if (!IsOpen || View.WigetSkillCDParent.Node.Active) return;
        View.WigetSkillCDParent.Show();
        View.TweenerSkillCDAnim.Restart();
    }

    public void ShowMemberSkillTips(uint skillId)
    {
        if (!IsOpen || SkillSystem.Instance.GetSkillRecordData(skillId) is not { } skill) return;
        View.LabelMemberSkillName.Text = WithoutColorTags(skill.GetSkillName());
        SetUITexBySys(View.TextureMemberIcon, eUITexType.eTexTypeItemIcons, skill.GetMemberIconResName());
        View.WidgetMemberSkillParent.Show();
        View.TweenerMemberSkillAnim.Restart();
    }

    public void ShowMemberSkillByBuff(BuffBase targetBuff)
    {
        if (targetBuff.mOwnerSkillID != 0) ShowMemberSkillTips(targetBuff.mOwnerSkillID);
    }

    /// <summary>Takes out the first and the last bracketed group, wherever they occur.</summary>
    internal static string WithoutColorTags(string name)
    {
        // "[ff0000]Smoke[-]" has the groups "[ff0000]" and "[-]", which leaves "Smoke". A missing
        // bracket, or a closing one that comes first, gives an empty group: "a]b[c]" loses only
        // "[c]".
        string first = Group(name.IndexOf('['), name.IndexOf(']')), last = Group(name.LastIndexOf('['), name.LastIndexOf(']'));
        return Without(Without(name, first), last);

        string Group(int open, int close) => open >= 0 && close > open ? name[open..(close + 1)] : "";
        // The empty group needs its own case, because Replace throws on an empty search text.
        static string Without(string text, string group) => group == "" ? text : text.Replace(group, "");
    }

    private static void HideBanners(UITankStateCtrl view)
    {
        ReadOnlySpan<Widget> banners =
        [
            view.WigetJiShaParent, view.WigetLianShaParent, view.WigetFuChouParent, view.WigetGetItemParent,
            view.WigetSkillCDParent, view.WidgetMemberSkillParent, view.WidgetAssist, view.WidgetXieZuo, view.WidgetFirstBlood,
        ];
        foreach (var banner in banners) banner.Hide();
    }

    private static void PlayAllTweenOnWidget(Widget widget)
    {
        widget.Show();
        foreach (var tween in widget.Node.GetAllInChildren<Tween>()) tween.Restart();
    }

    private void SetCurShowWid(Widget widget)
    {
        mCurShowWid?.Hide();
        mCurShowWid = widget;
    }

    private void ShowBanner(Widget banner)
    {
        // The old banner must be hidden before the new one is shown: when both are the same
        // widget, the other order would leave it hidden.
        SetCurShowWid(banner);
        PlayAllTweenOnWidget(banner);
    }
}
