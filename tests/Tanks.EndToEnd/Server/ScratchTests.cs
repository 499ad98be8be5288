/*
 * Drives the player's tank and one allied bot towards each other in a live battle and prints how
 * close they come, both by the server's positions and by those the client shows. Each case shifts
 * the ally sideways by 0, 2 or 4 units. The figures go to the test output, and nothing is asserted
 * about them.
 */
using Tanks.Client.Frame;
using Tanks.Engine;
using Tanks.Client.World;
using Tanks.LocalServer;
using Tanks.Testing;
using Xunit.Abstractions;

namespace Tanks.EndToEnd.Server;

public class ScratchTests(ITestOutputHelper output)
{
    private static MainSceneSys World => MainSceneSys.Instance;

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    [InlineData(4f)]
    public void Scratch(float aside)
    {
        using var server = new LiveServer();
        using var client = server.StartClient(LoginType.eCommon_WaiWangTest);
        server.EnterCity(client);
        server.EnterBattle(client);
        var match = server.Host.Gate.Lobby.Matches.Single();
        var player = match.Players.Single();
        var ally = match.Tanks.First(tank => tank.Camp == player.Camp && tank.Bot != null);
        var forward = Compass.Forward(player.Yaw);
        // With aside at 4, the ally starts 30 units ahead of the player and 4 to the side, turned
        // to face him.
        var start = player.Position + forward * 30 + Compass.Right(forward) * aside;
        (ally.Position, ally.Yaw) = (start, player.Yaw + 180);
        match.Broadcast(Describe.Appearance(ally));
        float nearestShown = float.MaxValue, nearestServer = float.MaxValue;
        // Fixed before anything moves: 30 units behind the player's starting point, so the ally's
        // way leads past him.
        var target = player.Position - forward * 30;
        Input.FeedKey(Key.W, down: true);
        for (int frame = 0; frame < 300; frame++)
        {
            if (frame % 10 == 0) ally.Bot!.Driver.Follow([target]);
            client.Step();
            nearestShown = MathF.Min(nearestShown, Vector2.Distance(ShownAt(player), ShownAt(ally)));
            nearestServer = MathF.Min(nearestServer, Vector2.Distance(player.Position, ally.Position));
            if (frame % 10 == 0) output.WriteLine($"{frame}: server {Vector2.Distance(player.Position, ally.Position):0.00} shown {Vector2.Distance(ShownAt(player), ShownAt(ally)):0.00} player server {player.Position} shown {ShownAt(player)}");
        }
        output.WriteLine($"shown {nearestShown} server {nearestServer}");
    }

    /// <summary>
    /// The client's second axis runs opposite to the server's, so its sign is flipped before the
    /// two are compared.
    /// </summary>
    private static Vector2 ShownAt(Tank tank) => World.FindCharacterByID(tank.Id)!.GetInterface().GetPos() * new Vector2(1, -1);
}
