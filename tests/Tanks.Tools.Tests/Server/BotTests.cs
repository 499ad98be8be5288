/*
 * Lets the bots of a local match drive and fight, and checks their movement after each step. One
 * test runs whole battles against an idle player for several seeds and both modes, watching for
 * jumps, overlaps and stuck bots. The other drives a single bot past a parked player by calling
 * its driver directly. Both judge contact with Overlap, which treats tanks as turned rectangles.
 */
using System.Numerics;
using Tanks.LocalServer;
using Xunit.Abstractions;

namespace Tanks.Tools.Tests.Server;

public class BotTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(4, 1)]
    [InlineData(4, 2)]
    [InlineData(4, 3)]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    [InlineData(1, 3)]
    public void Bots_fight_a_battle_to_its_end_without_jumping_overlapping_or_getting_stuck(ushort mode, int seed)
    {
        // The seed is part of the case, so different seeds give different battles.
        using var server = new TestServer(options => options with { Seed = seed });
        var idler = server.Fighting("ada", (MatchMode)mode);
        idler.FiresForBots = true;
        var match = server.Match;
        var bots = match.Tanks.FindAll(tank => tank.Bot != null);
        int stuckSteps = 0, steps = 0;

        for (; match.Phase == MatchPhase.Fighting; steps++)
        {
            // Position and yaw are copied before the step, because the tanks are changed in place.
            // Whether the bot lived is copied too, so that a respawn, which moves it far at once,
            // is not taken for a jump.
            var before = bots.ConvertAll(bot => (Tank: bot, bot.Position, bot.Yaw, bot.IsAlive));
            server.Run(Lobby.Step);
            foreach (var (bot, position, yaw, _) in before.Where(bot => bot.IsAlive))
            {
                Assert.InRange(Vector2.Distance(position, bot.Position), 0, 1.2f);
                // The bound is what the hull can turn in one step, with a little room for
                // rounding.
                Assert.InRange(MathF.Abs(Compass.Turn(yaw, bot.Yaw)), 0, bot.Type.HullTurnSpeed * Lobby.Step + 0.01f);
                Assert.False(match.Tanks.Exists(other => other != bot && Overlap(bot, other)), $"{bot.Name} touched another.");
                // Counts once for each stuck bot, so two bots stuck in the same step add 2.
                if (bot.Bot!.Driver.IsStuck) stuckSteps++;
            }
        }

        int wide = idler.All<stAttackMagicClientCmd>().Length, aimed = idler.All<stMagicStartClientCmd>().Length;
        output.WriteLine($"{match.Now:0} s, {match.Scoreboard.KillsOf(1)}:{match.Scoreboard.KillsOf(2)}, "
            + $"{wide} wide, {aimed} aimed, stuck for {stuckSteps} steps");
        Assert.All(Match.Camps, camp => Assert.True(match.Scoreboard.KillsOf(camp) >= 3));
        Assert.All(bots, bot => Assert.True(bot.Score.mTotalHarm > 0));
        // At least one shot in twenty must go wide, by whole-number division, so the bots may
        // neither hit with everything nor send more wide shots than aimed ones.
        Assert.InRange(wide, aimed / 20, aimed);
        // Over 10000 steps, all the bots together may be stuck 500 times.
        Assert.InRange(stuckSteps, 0, steps / 20);
    }

    // Where the player has parked, in the bot's frame, and how far the bot must first turn towards the player's side.
    [Theory]
    [InlineData(3.6f, 0, 60)]
    [InlineData(-3.6f, 1, 60)]
    [InlineData(3.6f, 3, 90)]
    [InlineData(0.5f, 8, 0)]
    [InlineData(-3.4f, 4, 30)]
    public void A_bot_drives_round_a_player_parked_close_beside_or_in_front_without_touching_it(
        float aside, float ahead, float turn)
    {
        using var server = new TestServer();
        var player = server.Fighting("ada");
        var (match, parked) = (server.Match, player.Tank);
        var bot = match.Tanks.First(tank => tank.Bot != null && tank.Camp == parked.Camp);
        var others = match.Tanks.Where(tank => tank != bot && tank != parked).ToList();
        // The other tanks are parked far off the road, so that just the player is in the bot's
        // way.
        others.ForEach(other => other.Position = new Vector2(-1000, 1000));

        // Two crossings of an open road, the bot on one and bound for the other.
        var (from, to) = match.Map.Waypoints.SelectMany(one => one.Neighbours.Select(other => (One: one, Other: other)))
            .First(road => Vector2.Distance(road.One.Position, road.Other.Position) > 40
                && match.Map.IsClear(road.One.Position, road.Other.Position, 8));
        // The bot starts turned away from its course, to the side opposite the player. With the
        // player at 3.6 on the right and a turn of 60 it looks 60 degrees left of the course, and
        // must swing its hull past the player.
        float course = Compass.YawOf(to.Position - from.Position);
        (bot.Position, bot.Yaw) = (from.Position, course - MathF.CopySign(turn, aside));
        var place = bot.Position + Compass.Right(Compass.Forward(bot.Yaw)) * aside + Compass.Forward(bot.Yaw) * ahead;
        // The player is placed by a move message, as a client would do it, and Exchange lets the
        // server take it in before the bot sets off.
        player.Send(new stUserMoveMoveClientCmd { x = Wire.GridX(place), y = Wire.GridY(place), byDirect = Wire.Angle(bot.Yaw) });
        server.Exchange();

        bot.Bot!.Driver.Follow([to.Position]);
        // Drives for 20 seconds of steps without running the server, so nothing but the bot's own
        // driver moves it.
        for (int step = 0; step < 20 / Lobby.Step; step++)
        {
            others.ForEach(other => other.Bot?.Driver.GiveWay());
            bot.Bot.Driver.Step();
            Assert.False(Overlap(bot, parked), $"The bot touched the player after {step * Lobby.Step:0.00} s.");
        }
        Assert.InRange(Vector2.Distance(bot.Position, to.Position), 0, 5);
    }

    /// <summary>Whether the bodies that the client stops at overlap, by the largest of every class.</summary>
    private static bool Overlap(Tank one, Tank other)
    {
        // Half the width and half the length, for a body of 3.2 by 5.9.
        var half = new Vector2(1.6f, 2.95f);
        var offset = other.Position - one.Position;
        var axes = new[] { one.Yaw, other.Yaw }.SelectMany(yaw => new[] { Compass.Forward(yaw), Compass.Forward(yaw + 90) });
        // Two rectangles overlap exactly if their projections do on all four side directions; one
        // axis with a gap is enough to part them. Side by side with equal yaw and 3.6 apart, they
        // reach 1.6 + 1.6 = 3.2, so they do not touch.
        return axes.All(axis => Reach(one, axis) + Reach(other, axis) > MathF.Abs(Vector2.Dot(offset, axis)));

        // Half the length of the tank's shadow on the axis: the share of its length plus the share
        // of its width.
        float Reach(Tank tank, Vector2 axis) => half.Y * MathF.Abs(Vector2.Dot(Compass.Forward(tank.Yaw), axis))
            + half.X * MathF.Abs(Vector2.Dot(Compass.Forward(tank.Yaw + 90), axis));
    }
}
