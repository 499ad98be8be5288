/*
 * Builds the scoreboard's rows and keeps them by player id. AddRow takes a player from the top
 * bar's data, makes a row from the template of that side, fills in the name, badges and tank, and
 * stores it. Later reports for the same id only rewrite the counts, through PlayerReportInfo.Show.
 * MarkTeams needs the finished rows, as it compares the players' team ids.
 */
using PlayerHeadData = Tanks.Client.Ui.UIHeadNoticeSystem.PlayerHeadData;

namespace Tanks.Client.Ui;

// A row for each player that the top bar knows.
public sealed partial class UIReportMsgSystem
{
    private const string mUISelfPath = "ReportMsg/UIMsgPandectSelf";
    private const string mUIEnemyPath = "ReportMsg/UIMsgPandectEnemy";
    private const string cSelfNameColorStr = "[e8bd79]";
    private const string cOtherNameColorStr = "[e8e7cf]";
    private const string mJingYingSpriteStr = "Jingying"; // an elite tank
    private const string mNotJingYingSpriteStr = "Yinying";
    private const string mGoldTankSpriteStr = "R";
    private const string mTankLevelSPriteStr = "Lv_";

    /// <summary>
    /// Indexed by tank type. Type 0 has an empty name, which ShowTank treats like an unknown type:
    /// no sprite.
    /// </summary>
    private static readonly string[] mTypeSpriteNameSelf = ["", "Light", "Middle", "Heavy", "Anti"];

    private PlayerReportInfo? AddRow(UIReportMsgCtrl view, uint id)
    {
        // Nothing is stored for a player whom the top bar does not know, so the next report tries
        // again.
        if (UIHeadNoticeSystem.Instance.GetPlayerHeadInfo(id) is not { } player) return null;
        var row = InitUIObj<UIReportItemCtrl>(player.mIsEnemy ? mUIEnemyPath : mUISelfPath);
        AddItemToTheParent(row.Node, (player.mIsEnemy ? view.GridEnemyInfo : view.GridFriendInfo).Node);
        ShowPlayer(row, player);
        if (player.mTankTable is { } tank) ShowTank(row, tank, player.mIsJingYing);
        return mAllPlayerReportDic[id] = new PlayerReportInfo(player, row);
    }

    private static void ShowPlayer(UIReportItemCtrl row, PlayerHeadData player)
    {
        var user = player.mUserInfo;
        bool isSelf = player.mCharID == MainSceneSys.Instance.GetMainCharacter().GetID();
        // The name in the user data stands in when there is no actor or it has no name.
        row.LabelPlayerName.Text = (isSelf ? cSelfNameColorStr : cOtherNameColorStr) + (player.Actor?.GetName() ?? user.mStrName);
        row.SpriteVipSign.SpriteName = user.viplevel > 0 ? $"V{user.viplevel}" : "";
        // Stays hidden unless MarkTeams finds a group for the player.
        row.SpriteTeamSign.Hide();

        row.EvtAddFriend.Show(!isSelf && IsStranger(user.mMainID));
        row.EvtAddFriend.onClick = _ =>
        {
            LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.PublicAddFriendByID, user.mMainID);
            // Hidden at once, without waiting for an answer, so a second click cannot repeat the
            // request.
            row.EvtAddFriend.Hide();
        };
    }

    /// <summary>False without an answer: scripts that cannot say who is a friend cannot add one either.</summary>
    private static bool IsStranger(uint mainID) =>
        LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.IsFriend, mainID) is [false, ..];

    private void ShowTank(UIReportItemCtrl row, TankMainRecord tank, bool isElite)
    {
        string rank = isElite ? mJingYingSpriteStr : mNotJingYingSpriteStr;
        string gold = tank.mIsGoldTank == 1 ? mGoldTankSpriteStr : "";
        row.LabelTankName.Text = tank.mTankName;
        string type = mTypeSpriteNameSelf.OfClass(tank.mTankType);
        // The names are put together from parts and must match the atlas: an elite gold tank of
        // type 3 and level 8 gives "HeavyJingyingR" here and "JingyingLv_R8" below. A plain tank
        // of type 1 gives "LightYinying".
        row.SpriteTankType.SpriteName = type == "" ? "" : type + rank + gold;
        row.SpriteTankLevel.SpriteName = rank + mTankLevelSPriteStr + gold + tank.mTankLevel;
        SetUITexBySys(row.TexTankIcon, eUITexType.eTexTypeTankBigIcons, $"{tank.mTankPic}");
        SetUITexBySys(row.TexTankCountry, eUITexType.eTexTypeMemberTitleFlag, $"{tank.mTankCountry}");
    }

    /// <summary>Numbers the groups of players who joined together, each side's from 1.</summary>
    private void MarkTeams()
    {
        // Runs once per opening, at the first report that leaves any rows; before that the flag
        // stays set.
        if (!mIsNeedUpdateTeamInfo || mAllPlayerReportDic.Count == 0) return;
        mIsNeedUpdateTeamInfo = false;

        int ownTeams = 0, enemyTeams = 0;
        var teams = mAllPlayerReportDic.Values.GroupBy(row => row.mPlayerData.mUserInfo.mTeamID);
        // Id 0 and groups of one get no badge. On one side, the team ids 7, 7, 0, 9, 9 give Team1
        // twice, nothing, and Team2 twice.
        foreach (var team in teams.Where(team => team.Key != 0 && team.Count() > 1))
        {
            // The first member decides the side for the whole group.
            int mark = team.First().mPlayerData.mIsEnemy ? ++enemyTeams : ++ownTeams;
            foreach (var row in team)
            {
                row.mShowItemCtrl.SpriteTeamSign.SpriteName = $"Team{mark}";
                row.mShowItemCtrl.SpriteTeamSign.Show();
            }
        }
    }

    /// <summary>
    /// Ties a player's data to the row that shows it, so that reports and team marks can find both
    /// by id.
    /// </summary>
    private sealed record PlayerReportInfo(PlayerHeadData mPlayerData, UIReportItemCtrl mShowItemCtrl)
    {
        public uint mCharID => mPlayerData.mCharID;

        /// <summary>
        /// Null until the first report is shown in the row.
        /// </summary>
        public stTankUserFightInfo? mPlayerFightInfo { get; private set; }

        public void Show(stTankUserFightInfo figures)
        {
            mPlayerFightInfo = figures;
            mShowItemCtrl.LabelKillNum.Text = $"{figures.mKillCount}";
            mShowItemCtrl.LabelAssistNum.Text = $"{figures.mAssistCount}";
            mShowItemCtrl.LabelHelpLightNum.Text = $"{figures.lightCount}";
            mShowItemCtrl.LabelDeadNum.Text = $"{figures.mDiecount}";
        }
    }
}
