/*
 * Plays battles through scripted clients and checks the rules of entering, shooting, repairing,
 * dying, winning and capturing. A test brings clients into a match with Fighting or Enter, sends
 * commands, and lets time pass with server.Run, since the server's clock moves by that and not by
 * waiting. What clients see is read from their inboxes, and what the server holds from
 * server.Match. Where a test changes the match directly, Exchange must follow before the clients'
 * messages are read.
 */
using System.Numerics;
using Tanks.LocalServer;

namespace Tanks.Tools.Tests.Server;

public class MatchTests
{
    private const ushort Shell = 1201, Repair = 1203;

    [Theory]
    [InlineData(4, "3/28 3/8 5/68 5/79 5/80 5/86 6/6 6/35 11/12")]
    [InlineData(1, "3/28 3/8 5/68 5/79 5/80 5/86 5/83 5/81 6/6 6/35 11/12")]
    public void A_battle_is_entered_with_the_picked_tank_and_counted_in(ushort mode, string order)
    {
        using var server = new TestServer();
        var client = server.InCity("ada").Send(new stChangeCardClientCmd { mCard = 1001 }).Enter((MatchMode)mode);

        Assert.Equal(order, client.Order);
        Assert.Equal(mode, client.All<stMapScreenSizeDataClientCmd>()[0].patternID);
        var tanks = client.All<stAddUserAndPosMapScreenStateMobileClientCmd>().Select(message => message.data).ToArray();
        Assert.Equal((client.Id, 1001), (tanks[0].dwUserTempID, tanks[0].dwBodyID));
        // Bots fill the seats, so one player alone already sees five tanks in each camp.
        Assert.Equal([5, 5], tanks.CountBy(tank => tank.campID).Select(camp => camp.Value));
        Assert.All(tanks, tank =>
            Assert.All([2, 4, 6, 7, 8, 12, 13, 14, 15, 16, 28, 29, 30], i => Assert.True(tank.tankAttribute[i] > 0)));

        // The countdown is still running, so this shot must not be passed on. The steps that
        // follow show the fight opening within 7 seconds.
        Assert.Empty(client.Cast(Shell).All<stAttackMagicClientCmd>());
        server.Run(7);
        Assert.Equal([2, 3, 4], client.All<stNotifyCopyNpcStepClientCmd>().Select(step => (int)step.mStep));
    }

    [Fact]
    public void Players_see_what_each_other_does_and_a_bot_fills_the_seat_of_one_who_leaves()
    {
        using var server = new TestServer();
        var ada = server.Fighting("ada");
        // Broken before Bob joins, so he has to learn of it from the list on entering and not from
        // a message of its own.
        ada.Send(new stTankMapBreak { id = 7 });
        var bob = server.InCity("bob").Enter(MatchMode.Team);
        Assert.Equal(7u, bob.All<stTankMapBreakListClientCmd>()[0].data.Single().id);
        // Bob comes into a battle that has already begun and is not shown step 3, which the
        // countdown has.
        Assert.Equal([2, 4], bob.All<stNotifyCopyNpcStepClientCmd>().Select(step => (int)step.mStep));
        Assert.Contains(ada.Take<stAddUserAndPosMapScreenStateMobileClientCmd>().data.username, "bob");
        Assert.NotEqual(ada.Tank.Camp, bob.Tank.Camp);
        bob.Forget();

        ada.Send(new stUserMoveMoveClientCmd { x = 1234, y = 5678 });
        Assert.All([ada, bob], client => Assert.Equal(ada.Id, client.Take<stUserMoveMoveClientCmd>().dwUserTempID));
        // The wire counts in hundredths and its y runs against the world's, so 5678 becomes
        // -56.78.
        Assert.Equal(new Vector2(12.34f, -56.78f), ada.Tank.Position);

        ada.Send(new stTankMapBreak { id = 8 });
        // Bob's client reports the same break again, as it has just been told of it.
        bob.Send(bob.Take<stTankMapBreak>());
        ada.Send(new stTeamShortcutCmdClientCmd { enumType = 3 }).Cast(Shell).Report(bob.Tank);
        // The shortcut comes back to Ada but does not reach Bob, who is in the other camp; the
        // shot and the hit reach both.
        Assert.Equal("14/38 18/5 18/6", ada.Order);
        Assert.Equal("18/5 18/6", bob.Order);
        Assert.Equal(0, bob.Take<stRTMagicClientCmd>().sdwHP); // he has just come, and is shielded

        bob.Dispose();
        server.Exchange();
        Assert.Equal(bob.Id, ada.Take<stRemoveUserMapScreenClientCmd>().dwUserTempID);
        // Ten seats less Ada's: a bot has taken Bob's.
        Assert.Equal(9, server.Match.Tanks.Count(tank => tank.Bot != null));
    }

    [Fact]
    public void Only_a_shell_that_was_fired_can_hit_and_only_an_enemy_once()
    {
        using var server = new TestServer();
        var ada = server.Fighting("ada");
        // The list begins with the player's own camp and ends with the other one.
        var (friend, enemy) = (server.Match.Tanks[1], server.Match.Tanks[^1]);

        // Neither a hit without a shot nor a message under another tank's id may have any effect.
        ada.Report(enemy).Send(new stAttackMagicClientCmd { dwUserTempID = friend.Id, wdMagicType = Shell });
        Assert.Empty(ada.Inbox);

        var hit = ada.Cast(Shell).Report(enemy).Report(enemy).Take<stRTMagicClientCmd>();
        Assert.Equal((2, 1, ada.Id, (ulong)enemy.Health), (hit.byRetcode, hit.bySrc, hit.dwSrcTempID, hit.dwHP));
        // The damage in the message is held against all the health the enemy lost, so the second
        // report must have taken nothing.
        Assert.Equal(enemy.Type.Health - enemy.Health, hit.sdwHP);

        Assert.Empty(ada.Cast(Shell).Report(enemy).Inbox); // still reloading
        server.Run(ada.Tank.Reload);
        Assert.Empty(ada.Cast(Shell).Report(friend).All<stRTMagicClientCmd>());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Shells_penetrate_as_often_as_the_crosshair_says(byte part)
    {
        const int Shots = 400;
        using var server = new TestServer();
        var ada = server.Fighting("ada");
        // A fixed pair of tank types makes sure that penetration and armour are the same in each
        // run.
        var shooter = server.Match.Tanks.Find(tank => tank.Bot != null && tank.Camp == 1 && tank.Type.Id == 1002)!;
        var heavy = server.Match.Tanks.Find(tank => tank.Camp == 2 && tank.Type.Id == 1001)!;

        for (int shot = 0; shot < Shots; shot++)
        {
            // Refilled before each shot, so that the target does not die during the series.
            heavy.Health = heavy.Type.Health;
            server.Match.Damage.Hit(shooter, heavy, new stAttackMagicClientCmd { attackPart = part });
        }
        server.Exchange();

        // The chance is 0.6 where penetration equals the plate's thickness, reaches 1 at about
        // 1.39 times it and falls to 0 at about 0.61 times.
        double shown = Math.Clamp(1.223 * Math.Log(shooter.Type.Penetration / heavy.Type.Plates[part - 1].Thickness) + 0.6, 0, 1);
        // With 400 shots the average strays by 0.025 at most as a standard deviation, so 0.08
        // leaves more than three of them.
        Assert.InRange(ada.All<stRTMagicClientCmd>().Average(hit => hit.isChuanJia), shown - 0.08, shown + 0.08);
    }

    [Fact]
    public void Repair_restores_health_and_mends_the_tracks_while_kits_last()
    {
        using var server = new TestServer();
        var ada = server.Fighting("ada");
        (ada.Tank.Health, ada.Tank.RepairKits) = (100, 1);
        server.Match.Buffs.Add(ada.Tank, Buff.TrackBroken);

        Assert.Equal("5/63 5/64 18/11 18/5", ada.Cast(Repair).Order);
        var pop = ada.Take<stObjectHpMpPopClientCmd>();
        Assert.True(pop.vChange > 0);
        // The new health in the message must be the old 100 plus the gain that the same message
        // names.
        Assert.Equal(100 + pop.vChange, (int)pop.curHp);

        server.Run(20);
        // The single kit is used up, so even 20 seconds later no health comes back.
        Assert.Empty(ada.Cast(Repair).All<stObjectHpMpPopClientCmd>());
    }

    [Fact]
    public void The_dead_respawn_after_their_time_or_at_once_for_gold()
    {
        using var server = new TestServer();
        var ada = server.Fighting("ada");

        Assert.Equal("5/63 12/3 5/86 5/87", ada.Command("//killme").Order);
        Assert.Equal(server.Match.UnixSeconds + 6, ada.Take<stOKReliveClientCmd>().reliveTime);
        // Half a second before the time is up the tank must still be dead; the further second
        // takes it past the 6.
        server.Run(5.5f);
        Assert.False(ada.Tank.IsAlive);
        server.Run(1);
        Assert.Contains("5/64 5/68 6/6 6/35", ada.Order);

        // Ten gold pays for one return at once. It is then spent, so the same request after the
        // next death changes nothing.
        ada.Tank.Gold = 10;
        var pay = new stOKReliveClientCmd { byType = 1 };
        Assert.True(ada.Command("//killme").Send(pay).Tank.IsAlive);
        Assert.False(ada.Command("//killme").Send(pay).Tank.IsAlive);
    }

    [Fact]
    public void A_kill_is_counted_for_the_killer_though_it_did_no_damage_before()
    {
        using var server = new TestServer();
        var ada = server.Fighting("ada");
        // Kills directly, without a hit before it, so the killer has no damage on record when the
        // kill is counted.
        server.Match.Lives.Kill(server.Match.Tanks[^1], ada.Tank);
        server.Exchange();
        Assert.Equal(1u, ada.All<stUserTankUpdateUserFightClientCmd>()[^1].data.mKillCount);
    }

    [Fact]
    public void The_last_kill_names_the_best_player_and_the_result_leads_to_the_city()
    {
        // With a target of one kill and an enemy at one health, a single shot ends the battle.
        using var server = new TestServer(options => options with { Rules = new MatchRules { KillTarget = 1 } });
        var ada = server.Fighting("ada");
        var enemy = server.Match.Tanks[^1];
        enemy.Health = 1;

        ada.Cast(Shell).Report(enemy);

        // Just the beginning is compared, since further messages may follow the end of the match.
        Assert.StartsWith("18/5 18/6 5/63 18/34 12/3 5/86 5/87 5/79 5/89 5/82", ada.Order);
        Assert.Equal(ada.Id, ada.All<stUserTankTeamInfoClientCmd>()[0].mData.Single(player => player.mIsMVP != 0).mTempID);
        Assert.Equal(1, ada.All<stTankMapQueryFightDetailClientCmd>()[0].mInfo.Single(line => line.mId == ada.Id).mKillCount);
        Assert.Equal(ada.Tank.Camp, ada.Take<stTankWinCampClientCmd>().winCamp);
        server.Run(61);
        Assert.Equal(10, ada.Take<stMapScreenSizeDataClientCmd>().mapID);
    }

    [Fact]
    public void The_flag_is_taken_only_by_a_majority_in_its_circle()
    {
        using var server = new TestServer(options => options with { Rules = new MatchRules { CaptureTime = 3 } });
        var (ada, bob) = (server.Fighting("ada", MatchMode.Flag), server.Fighting("bob", MatchMode.Flag));
        // Both clients send the same place, the middle of the flag's circle.
        var toFlag = new stUserMoveMoveClientCmd { x = Wire.GridX(server.Match.Map.Flag), y = Wire.GridY(server.Match.Map.Flag) };

        ada.Send(toFlag);
        bob.Send(toFlag);
        server.Run(4);
        // One tank from each camp stands in the circle, so neither has a majority and no progress
        // is sent.
        Assert.Empty(ada.All<stTankHoldFlagClientCmd>());

        ada.Command("//killme");
        server.Run(4);
        // With Ada dead, Bob is alone. Each second adds a third of the capture time, cut to whole
        // percent: 33, 66, 100. The 4 seconds are shorter than the wait for a respawn, so she
        // cannot come back in time.
        Assert.Equal([33, 66, 100], ada.All<stTankHoldFlagClientCmd>().Select(state => (int)state.hold_ratio));
        Assert.Equal(bob.Tank.Camp, ada.Take<stTankWinCampClientCmd>().winCamp);
    }

    [Theory]
    [InlineData(4, 0.03f)]
    [InlineData(20, 0)]
    public void A_bot_within_reach_is_nudged_away_whatever_place_the_push_names(float distance, float nudge)
    {
        using var server = new TestServer();
        var ada = server.Fighting("ada");
        var bot = server.Match.Tanks[1];
        var (before, pusher) = (bot.Position, bot.Position + new Vector2(distance, 0));

        ada.Send(new stUserMoveMoveClientCmd { x = Wire.GridX(pusher), y = Wire.GridY(pusher) });
        // The place in the message is far from the bot on purpose. The server must go by where the
        // pusher stands, and ignore the push from 20 away.
        ada.Send(new stCollideMoveClientCmd { dwUserTempID = bot.Id, x = 100, y = 100 });

        // The pusher stands on the side of larger x, so the bot gives way towards smaller x. The
        // tolerance is well below the nudge of 0.03, so a bot that stays put fails.
        Assert.Equal(0, Vector2.Distance(before - new Vector2(nudge, 0), bot.Position), 0.005f);
    }
}
