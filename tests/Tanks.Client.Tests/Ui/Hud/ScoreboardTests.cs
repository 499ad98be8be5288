/*
 * Checks the rows and the title of the scoreboard. Rows need two messages: the player list gives
 * names, sides, tanks and teams, and the answer to the board's query gives the fight figures. Show
 * runs this sequence in order, listing the players, opening the board and answering for all of
 * them, while the first test spells it out to cover a second opening. Friends and Enemies then
 * read the rows of each side in grid order.
 */
namespace Tanks.Client.Tests.Ui.Hud;

public sealed class ScoreboardTests : HudTest
{
    private static UIReportMsgSystem Board => UIReportMsgSystem.Instance;

    private static UIReportMsgCtrl View => Board.View!;

    private static List<UIReportItemCtrl> Friends => View.GridFriendInfo.Node.GetAllInChildren<UIReportItemCtrl>();

    private static List<UIReportItemCtrl> Enemies => View.GridEnemyInfo.Node.GetAllInChildren<UIReportItemCtrl>();

    [Fact]
    public void Each_showing_asks_again_and_updates_the_same_rows()
    {
        ListPlayers(Entry(Battle.PlayerId, Battle.OwnCamp), Entry(5, Battle.EnemyCamp));
        Battle.Click("Scores");
        // Id 4242 is in the answer but not in the player list, so it must not produce a row; each
        // side still has a single one.
        Answer(Battle.PlayerId, 5, 4242);
        Assert.Equal("[e8bd79]Player", Assert.Single(Friends).LabelPlayerName.Text);
        Assert.Equal("[e8e7cf]Listed5", Assert.Single(Enemies).LabelPlayerName.Text);

        Battle.Client.Click(View.EvtBackBtn.Node);
        // The score changes while the board is closed, and the title has to show 7:0 when it opens
        // again.
        Server.Send(new stTankMapFightInfoClientCmd { campID = Battle.OwnCamp, killCount = 7 });
        Battle.Click("Scores");
        // This answer names only player 5. The row made by the first opening must take the new
        // figures, without a second row appearing.
        Server.Send(new stTankMapQueryFightDetailClientCmd
        {
            mInfo = [new() { mId = 5, mKillCount = 1, mAssistCount = 2, lightCount = 3, mDiecount = 4 }],
        });
        var row = Assert.Single(Enemies);
        Label[] counts = [row.LabelKillNum, row.LabelAssistNum, row.LabelHelpLightNum, row.LabelDeadNum];
        Assert.Equal(["1", "2", "3", "4"], counts.Select(count => count.Text));
        Assert.Equal("Casual - Team battle   7:0", View.LabelReportInfoTitle.Text);
        Assert.Equal(2, Server.Received<stTankMapQueryFightDetailClientCmd>().Count);
    }

    [Fact]
    public void A_row_shows_the_marks_of_its_tank_and_none_for_an_unknown_one()
    {
        // The table records are changed before Show, because the rows take their marks from them.
        // Type 9 has no type picture but keeps its level plate, and tank 4242 has no record and
        // gets neither.
        CTableManagerSys.GetTankMainRecord(Battle.MediumTank)!.mIsGoldTank = 1;
        CTableManagerSys.GetTankMainRecord(Battle.Destroyer)!.mTankType = 9;
        var elite = Entry(1, Battle.OwnCamp);
        (elite.mTankFlag, elite.viplevel) = (1, 12);
        Show(elite, Entry(2, Battle.OwnCamp, Battle.HeavyTank), Entry(3, Battle.OwnCamp, Battle.Destroyer),
            Entry(4, Battle.OwnCamp, 4242));
        Assert.Equal(
            ["MiddleJingyingR|JingyingLv_R5|V12", "HeavyYinying|YinyingLv_6|", "|YinyingLv_5|", "||"],
            Friends.Select(row =>
                $"{row.SpriteTankType.SpriteName}|{row.SpriteTankLevel.SpriteName}|{row.SpriteVipSign.SpriteName}"));
        // The sprite names are compared as text above; this makes sure that pictures exist under
        // the names of the decorated row.
        Assert.True(Friends[0].SpriteTankType.HasImage && Friends[0].SpriteTankLevel.HasImage);
    }

    [Fact]
    public void Each_side_numbers_its_own_groups()
    {
        // Own side: 9 appears twice and becomes Team1, 4 is alone and gets no mark, 3 becomes
        // Team2, so the order of appearance decides and not the team's own number. Enemy side: 0
        // means no team even when repeated, and 7 is Team1 again. The enemies are listed first, so
        // a counter shared by both sides would give wrong marks to the friends.
        uint[] own = [9, 4, 9, 3, 3], enemy = [0, 7, 7, 0];
        Show([
            .. enemy.Select((team, i) => Entry((uint)i + 1, Battle.EnemyCamp, team: team)),
            .. own.Select((team, i) => Entry((uint)i + 11, Battle.OwnCamp, team: team))]);
        Assert.Equal(["Team1", "", "Team1", "Team2", "Team2"], Friends.Select(Mark));
        Assert.Equal(["", "Team1", "Team1", ""], Enemies.Select(Mark));

        static string Mark(UIReportItemCtrl row) => row.SpriteTeamSign.IsVisible ? row.SpriteTeamSign.SpriteName : "";
    }

    [Fact]
    public void Only_strangers_can_be_added_as_friends()
    {
        // The stub knows 7002 as a friend, returns nothing for 7003 and false for other ids. Row 1
        // belongs to user 7001, as the later check of ADDED shows. A missing answer must hide the
        // button just as a friendship does, and the player cannot add himself.
        Battle.Client.Lua("""
            function CommonData.IsFriend_CS(id) if id ~= 7003 then return id == 7002 end end
            function FriendNewSys.PublicAddFriendByID(id) ADDED = id end
            """);
        Show([.. new uint[] { Battle.PlayerId, 1, 2, 3 }.Select(id => Entry(id, Battle.OwnCamp))]);
        Assert.Equal([false, true, false, false], Friends.Select(row => row.EvtAddFriend.Node.Active));

        Battle.Click("AddFriend");
        Assert.Equal(7001.0, Battle.Client.Lua("return ADDED")[0]);
        Assert.False(Battle.Client.IsShown("AddFriend"));
    }

    /// <summary>
    /// The list must come before the opening and the answer after it, as in a real battle. Answer
    /// sends zero figures for the ids given.
    /// </summary>
    private void Show(params stTankUserBaseInfo[] players)
    {
        ListPlayers(players);
        Board.ShowMsgInfo();
        Answer([.. players.Select(player => player.mTempID)]);
    }

    private void Answer(params uint[] ids) => Server.Send(
        new stTankMapQueryFightDetailClientCmd { mInfo = [.. ids.Select(id => new stTankUserFightInfo { mId = id })] });
}
