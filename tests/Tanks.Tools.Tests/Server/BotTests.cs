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
        using var server = new TestServer(options => options with { Seed = seed });
        var idler = server.Fighting("ada", (MatchMode)mode);
        idler.FiresForBots = true;
        var match = server.Match;
        var bots = match.Tanks.FindAll(tank => tank.Bot != null);
        int stuckSteps = 0, steps = 0;

        for (; match.Phase == MatchPhase.Fighting; steps++)
        {
            var before = bots.ConvertAll(bot => (Tank: bot, bot.Position, bot.Yaw, bot.IsAlive));
            server.Run(Lobby.Step);
            foreach (var (bot, position, yaw, _) in before.Where(bot => bot.IsAlive))
            {
                Assert.InRange(Vector2.Distance(position, bot.Position), 0, 1.2f);
                Assert.InRange(MathF.Abs(Compass.Turn(yaw, bot.Yaw)), 0, bot.Type.HullTurnSpeed * Lobby.Step + 0.01f);
                Assert.InRange(match.Tanks.Where(other => other != bot).Min(bot.DistanceTo), 4.5f, float.MaxValue);
                if (bot.Bot!.Driver.IsStuck) stuckSteps++;
            }
        }

        int wide = idler.All<stAttackMagicClientCmd>().Length, aimed = idler.All<stMagicStartClientCmd>().Length;
        output.WriteLine($"{match.Now:0} s, {match.Scoreboard.KillsOf(1)}:{match.Scoreboard.KillsOf(2)}, "
            + $"{wide} wide, {aimed} aimed, stuck for {stuckSteps} steps");
        Assert.All(Match.Camps, camp => Assert.True(match.Scoreboard.KillsOf(camp) >= 3));
        Assert.All(bots, bot => Assert.True(bot.Score.mTotalHarm > 0));
        Assert.InRange(wide, aimed / 20, aimed);
        Assert.InRange(stuckSteps, 0, steps / 20);
    }
}
