/*
 * Follows the end of a battle through its screens: the verdict, the show for the best player, the
 * scores and the way back to the garage. The first test plays it against a live server, while the
 * others send a prepared roster, fight details and winning camp to a lone battle client. The
 * roster supplies names, camps and the best player, the details supply the figures, and the
 * winning camp sets off the sequence.
 */
namespace Tanks.Client.Tests.Scripts;

public sealed class BattleResultTests
{
    private const byte Nobody = 0;

    [Fact]
    public void A_won_battle_shows_the_verdict_the_best_player_and_the_scores_and_leads_to_the_garage()
    {
        using var server = new LiveServer();
        using var client = server.StartClient(LoginType.eCommon).InEnglish();
        server.EnterCity(client);
        server.EnterBattle(client);
        // The options are left open on purpose, as the result has to close them.
        client.Click("Settings");

        // This chat command makes the live server end the battle with a win for the player.
        NetSys.Instance.SendCmd(new stChannelChatClientCmd { mStrChat = "//gv" });
        client.RunUntilShown("UI_Result/Verdict");
        Assert.Equal(("VICTORY", true), (client.TextOf("Verdict/Word"), Screens.World.PropIsFightRealEnd));
        Assert.False(client.IsShown("UI_Options"));

        client.RunUntilShown("UI_Result/Show");
        Assert.Single(Scenes.FindAll<MvpSettingTool>());
        client.RunUntilShown("UI_Result/Scores");
        Assert.True(Screens.World.IsMvpShowEnd());
        Assert.Equal((5, 5), (client.Find("Friends/Rows").ChildCount, client.Find("Enemies/Rows").ChildCount));

        client.Click("Scores/Leave");
        client.RunUntilShown("UI_Garage");
        // The end-of-battle flag must be down again, or the next battle would start out as
        // finished.
        Assert.False(client.IsShown("UI_Result") || Screens.World.PropIsFightRealEnd);
        Assert.True(CameraSys.Instance.PropMainCam!.Enabled);
        Assert.Empty(client.Errors);
    }

    [Fact]
    public void The_scores_are_ranked_and_come_even_if_the_show_never_ends()
    {
        using var battle = Battle.Start();
        var client = battle.Client.InEnglish();
        battle.Server.Send(
            new stUserTankTeamInfoClientCmd
            {
                mData = [Player(Battle.PlayerId, Battle.OwnCamp), Player(7, Battle.OwnCamp), Player(8, Battle.EnemyCamp, 1)],
            },
            new stTankMapQueryFightDetailClientCmd
            {
                mInfo =
                [
                    new() { mId = Battle.PlayerId, mKillCount = 1, mDiecount = 2, mAssistCount = 3, mTotalHarm = 400 },
                    new() { mId = 7, mKillCount = 4, mMVPValue = 9 },
                ],
            },
            new stTankWinCampClientCmd { winCamp = Battle.EnemyCamp });

        client.RunUntilShown("UI_Result/Show");
        Assert.Equal("Tank8", client.TextOf("Show/Plate/Name"));
        client.RunUntilShown("UI_Result/Scores");

        // The total is the kills of the own camp, 1 + 4 = 5, and tank 7 ranks above the player.
        Assert.Equal(("DEFEAT", "5"), (client.TextOf("Scores/Word"), client.TextOf("Friends/Total")));
        Assert.Equal(["7", $"{Battle.PlayerId}"], client.Find("Friends/Rows").Children.Select(row => row.Name));
        string[] columns = ["Kills", "Deaths", "Assists", "Damage"];
        Assert.Equal(["1", "2", "3", "400"], columns.Select(column => client.TextOf($"Rows/{Battle.PlayerId}/{column}")));
        Assert.Equal((true, false), (client.IsShown("Rows/8/Best"), client.IsShown("Rows/7/Best")));
    }

    [Fact]
    public void A_tank_that_is_driven_when_the_battle_ends_comes_to_rest()
    {
        using var battle = Battle.Start();
        Input.FeedKey(Key.W, down: true);
        battle.Run(1);
        battle.Server.Send(new stTankWinCampClientCmd { winCamp = Battle.OwnCamp });
        // The key goes up only after the result is sent, with no time run in between, so the tank
        // is still being driven when the battle ends.
        Input.FeedKey(Key.W, down: false);
        battle.Run(3);

        var rest = battle.Tank.GetPos();
        battle.Run(1);
        // Without this check a tank that had never moved would pass as well.
        Assert.NotEqual(ProvingGround.Start, rest);
        Assert.Equal(rest, battle.Tank.GetPos());
    }

    [Fact]
    public void A_draw_without_a_roster_of_its_own_goes_straight_to_empty_scores()
    {
        using var battle = Battle.Start();
        var client = battle.Client.InEnglish();
        battle.Server.Send(new stUserTankTeamInfoClientCmd { mData = [Player(Battle.PlayerId, Battle.OwnCamp, isBest: 1)] });
        // Entering again starts a new battle, so the roster sent before must not show up in its
        // scores.
        battle.Enter(Battle.MapId, ProvingGround.Start);

        battle.Server.Send(new stTankWinCampClientCmd { winCamp = Nobody });
        // With no best player there is no show to wait for, so three seconds are enough to reach
        // the scores.
        battle.Run(3);

        Assert.Equal(("DRAW", 0), (client.TextOf("Scores/Word"), client.Find("Friends/Rows").ChildCount));
    }

    /// <summary>
    /// The name is built from the id, which lets a test find tank 8 on screen as "Tank8".
    /// </summary>
    private static stTankUserBaseInfo Player(uint id, byte camp, byte isBest = 0) =>
        new() { mTempID = id, mStrName = $"Tank{id}", mCampID = camp, mTankID = Battle.MediumTank, mIsMVP = isBest };
}
