/*
 * Opens, hides and refills the scoreboard. Both ways of showing it lead to Refresh, which writes
 * the title and sends an empty query. The reply comes to DealFightReportMsgCmd, which finds or
 * makes each player's row, writes the counts, marks the teams and lays out the grids. The back
 * button only hides the screen, so its rows are there at the next showing; closing it clears them.
 */
namespace Tanks.Client.Ui;

/// <summary>
/// The scoreboard. It opens when the player asks for it, and asks the server for everyone's figures each time that it is shown.
/// </summary>
public sealed partial class UIReportMsgSystem : ScreenSystem<UIReportMsgSystem, UIReportMsgCtrl>
{
    private const string mUIPerfabPath = "ReportMsg/UIReportMsg";
    private const string UnknownModeText = "模式错误";
    private const string LogoCommand = "//gv";

    private readonly OrderedDictionary<uint, PlayerReportInfo> mAllPlayerReportDic = [];
    private string mSceneModeStr = "";
    private string mPaiWeiStr = "";
    private bool mIsNeedUpdateTeamInfo = true;

    protected override string TemplatePath => mUIPerfabPath;

    /// <summary>True while the scoreboard is only hidden, too.</summary>
    public bool IsCtrlVisible() => IsOpen;

    public void ShowMsgInfo()
    {
        if (IsOpen)
        {
            SetUIVisible(true);
            Refresh(View);
        }
        else
        {
            // No Refresh here, because OnOpened does it on this path.
            OpenUI();
        }
    }

    public void DealFightReportMsgCmd(stTankMapQueryFightDetailClientCmd cmd)
    {
        // A reply can arrive after the screen was closed, when there are no widgets to fill.
        if (!IsOpen) return;
        foreach (var figures in cmd.mInfo)
        {
            // Looking for a stored row first keeps a player from getting two. An id without a row
            // is logged, and the others are still shown.
            if ((mAllPlayerReportDic.GetValueOrDefault(figures.mId) ?? AddRow(View, figures.mId)) is { } row) row.Show(figures);
            else LoggerHelper.Info("战斗统计数据 无法找到角色！");
        }
        // Waits for the end of the loop, as a group counts only when at least two of its members
        // have rows.
        MarkTeams();
        View.GridFriendInfo.Reposition();
        View.GridEnemyInfo.Reposition();
    }

    protected override void OnOpened(UIReportMsgCtrl view)
    {
        view.EvtBackBtn.onClick = _ => SetUIVisible(false);
        view.EvtReportLogo.onClick = OnClickLogo;

        var scene = MainSceneSys.Instance;
        mPaiWeiStr = CUtilityLogic.GetCommon(scene.IsPaiWeiScene() ? TextIds.ScoreboardRanked : TextIds.ScoreboardUnranked);
        mSceneModeStr = scene.GetSceneMode() switch
        {
            SceneMode.eSceneMode_Bloddy => CUtilityLogic.GetCommon(TextIds.ScoreboardTeamMode),
            SceneMode.eSceneMode_Flag => CUtilityLogic.GetCommon(TextIds.ScoreboardFlagMode),
            _ => UnknownModeText,
        };

        SetUITexBySys(view.TexReportInfoBack, eUITexType.eTexTypeUIBackground, "SceneLoadingBg");
        SetUITexBySys(view.TexReportInfoLine, eUITexType.eTexTypeUIBackground, "ReportEndLine");
        SetSpriteByLanguage(view.SpriteReportLogo, "Zhankuang");
        // Must follow the two strings set above, since the title is made from them.
        Refresh(view);
        SoundSystem.Instance.PlayUISoundByTableID(SoundIds.PanelOpen);
    }

    protected override void OnClosed()
    {
        mAllPlayerReportDic.Clear();
        // The next opening makes new rows, which need their team marks again.
        mIsNeedUpdateTeamInfo = true;
        SoundSystem.Instance.PlayUISoundByTableID(SoundIds.PanelClose);
    }

    private static void _SendNeedReportMsg() => NetSys.Instance.SendCmd(new stTankMapQueryFightDetailClientCmd());

    private void Refresh(UIReportMsgCtrl view)
    {
        // The score is copied from the top bar's labels, so 3 and 5 give "3:5"; without that view
        // only the colon remains.
        var topBar = UIHeadNoticeSystem.Instance.View;
        view.LabelReportInfoTitle.Text =
            $"{mPaiWeiStr}-{mSceneModeStr} {topBar?.LabelSelfPartKillNum.Text}:{topBar?.LabelEnemyPartKillNum.Text}";
        _SendNeedReportMsg();
    }

    /// <summary>A developers' short cut, which the public builds do not have.</summary>
    private void OnClickLogo(SceneObject logo)
    {
        if (!PluginSetting.IsCommon()) return;
        // Closes and does not just hide, so the rows are cleared too.
        CloseUI();
        UIGMPanelSystem.Instance.SendCommand(LogoCommand);
    }
}
