/*
 * Runs the client and the local server in one process, so that a test can hold the server's Match
 * and Tank objects against the characters the client shows. Each test starts a server and a
 * client, enters the city and then a battle, and only then looks up the match. Two tests mainly
 * compare the sides as the battle runs; the others also write positions or health straight into
 * the server's tanks and wait for the client to follow. ShownAt turns a client position into the
 * server's coordinates for these comparisons.
 */
using System.Net.Sockets;
using Tanks.Client.Combat;
using Tanks.Client.Frame;
using Tanks.Client.Net;
using Tanks.Client.World;
using Tanks.LocalServer;
using Tanks.Testing;
using Xunit.Abstractions;

namespace Tanks.EndToEnd.Server;

/// <summary>The real client against the real server's bots, on the shipped map.</summary>
public class BotBattleTests(ITestOutputHelper output)
{
    private static MainSceneSys World => MainSceneSys.Instance;

    [Theory]
    [InlineData(SceneMode.eSceneMode_Bloddy)]
    [InlineData(SceneMode.eSceneMode_Flag)]
    public void A_whole_battle_is_seen_as_the_server_plays_it(SceneMode mode)
    {
        using var server = new LiveServer();
        using var client = server.StartClient(LoginType.eCommon_WaiWangTest);
        server.EnterCity(client);
        server.EnterBattle(client, mode);
        var match = server.Host.Gate.Lobby.Matches.Single();
        List<float> lags = [];
        int stalls = 0;

        for (int round = 0; match.Phase == MatchPhase.Fighting; round++)
        {
            // A round is two frames, so the player decides anew every 30 frames and the keys stay
            // as they were fed in between.
            if (round % 15 == 0) PlayLikeANewcomer(client, match.Players.Single());
            // ConvertAll fills its list at once, which fixes the positions before the step; a lazy
            // query would read them afterwards.
            var before = match.Tanks.ConvertAll(tank => (Tank: tank, tank.Position, Shown: ShownAt(tank)));
            client.Step(2);
            foreach (var (tank, position, shown) in before)
            {
                var actor = World.FindCharacterByID(tank.Id)!;
                Assert.Equal((!tank.IsAlive, (ulong)tank.Health), (actor.IsDie(), actor.GetHP()));
                // Leaves out the player, who has no Bot, and bots that the server moved less than
                // 0.2, since a parked bot would otherwise count as a stall.
                if (tank.Bot == null || Vector2.Distance(position, tank.Position) < 0.2f) continue;
                lags.Add(Vector2.Distance(tank.Position, ShownAt(tank)));
                // A stall is a bot that moved on the server while its shown tank stayed nearly
                // where it was.
                if (Vector2.Distance(shown, ShownAt(tank)) < 0.1f) stalls++;
            }
        }

        lags.Sort();
        output.WriteLine($"{match.Now:0} s, kills {match.Scoreboard.KillsOf(1)}:{match.Scoreboard.KillsOf(2)}, bots shown off by "
            + $"{lags[lags.Count / 2]:0.00} (median) to {lags[^1]:0.00}, {stalls} stalls in {lags.Count}; "
            + $"the player dealt {match.Players.Single().Score.mTotalHarm} and took {match.Players.Single().Score.mTotalHurt}");
        Assert.All(Match.Camps, camp => Assert.True(match.Scoreboard.KillsOf(camp) > 0));
        Assert.NotEqual(0u, match.Players.Single().Score.mTotalHarm);
        // The list is sorted, so this is the 99th percentile: with 500 samples it reads index 495
        // and lets the four beyond it be larger. The same 500 samples allow five stalls.
        Assert.InRange(lags[lags.Count * 99 / 100], 0, 5);
        Assert.InRange(stalls, 0, lags.Count / 100);

        NetSys.Instance.SendCmd(new stCopyFailCopyClientCmd());
        client.RunUntil(() => World.IsInMainCity() && !World.IsLoadingMap());
        client.Run(1);
        Assert.Empty(client.Errors);
    }

    [Fact]
    public void A_player_shoots_repairs_dies_and_comes_back_while_another_joins_and_leaves()
    {
        using var server = new LiveServer();
        using var client = server.StartClient(LoginType.eCommon_WaiWangTest);
        server.EnterCity(client);
        server.EnterBattle(client);
        var match = server.Host.Gate.Lobby.Matches.Single();
        var (player, tank) = (World.GetMainCharacter(), match.Players.Single());

        var ticket = server.Host.IssueTicket("Guest");
        // The guest stays only as long as this block: disposing the socket is how it leaves, and
        // the wait after the block expects its tank to vanish from the client.
        using (JoinBattle(ticket))
        {
            client.RunUntil(() => World.FindCharacterByID(ticket.mdwUserID) != null);
            var guest = match.Find(ticket.mdwUserID)!;

            // Its thin rear plate towards the player, and no bot driving in between.
            foreach (var bot in match.Tanks.Select(other => other.Bot).OfType<Bot>()) bot.Driver.GiveWay();
            (guest.Position, guest.Yaw) = (tank.Position + Compass.Forward(tank.Yaw) * 15, tank.Yaw);
            match.Buffs.Remove(guest, Buff.Shield);
            // Sent after the guest has been moved and its shield removed, so that the description
            // is made from the new state.
            match.Broadcast(Describe.Appearance(guest));
            client.RunUntil(() => World.GetMainCharacter().IsInSight(guest.Id));
            client.Run(0.4f);

            var target = World.FindCharacterByID(guest.Id)!;
            Assert.True(player.PropSkillContainer.UseNormalSkill(target.GetInterface().GetAvatarPos() + Vector3.UnitY));
            client.RunUntil(() => target.GetHP() < target.GetMaxHP(), seconds: 1);
        }
        client.RunUntil(() => World.FindCharacterByID(ticket.mdwUserID) == null);

        // Written on the server's tank alone. The wait below ends once the client's figure equals
        // the server's and is still short of full health.
        tank.Health = 1;
        Assert.True(player.PropSkillContainer.UseFixBoxSkill());
        client.RunUntil(() => player.GetHP() < player.GetMaxHP() && player.GetHP() == (ulong)tank.Health, seconds: 1);

        NetSys.Instance.SendCmd(new stChannelChatClientCmd { mStrChat = "//killme" });
        client.RunUntil(player.IsDie, seconds: 1);
        // The limit follows the match's own respawn time, with one second to spare for the client
        // to show it.
        client.RunUntil(() => !player.IsDie() && player.GetHP() == player.GetMaxHP(), seconds: match.Rules.RespawnTime + 1);
        client.Run(1);
        Assert.Empty(client.Errors);
    }

    [Fact]
    public void Bots_drive_over_the_hills_and_lean_with_them()
    {
        using var server = new LiveServer();
        using var client = server.StartClient(LoginType.eCommon_WaiWangTest);
        server.EnterCity(client);
        server.EnterBattle(client);
        List<float> errorsOnSlopes = [];

        for (int round = 0; round < 200; round++)
        {
            client.Step(3);
            foreach (var tank in World.GetAllCharacterGroup().Select(actor => actor.GetInterface()))
            {
                if (!tank.IsVisibleAvatar() || !tank.IsMoving()) continue;
                var hull = tank.PropTrans!;
                // Starts above the hull and looks down past it, so ground slightly above or below
                // the hull's position is found too.
                var down = new Ray(hull.Position + Vectors.Up, Vectors.Down);
                Assert.True(Physics.Raycast(down, out var ground, 2, LayerHelper.TerrainColLayer));
                Assert.Equal(ground.Point.Y, hull.Position.Y, 0.01f);
                // Gentler ground is left out because even a hull that never leaned would score
                // well there and pull the average down.
                if (Vectors.Angle(ground.Normal, Vectors.Up) > 4) errorsOnSlopes.Add(Vectors.Angle(ground.Normal, hull.Up));
            }
        }

        output.WriteLine($"{errorsOnSlopes.Count} samples on slopes, {errorsOnSlopes.Average():0.0} degrees off on average");
        Assert.True(errorsOnSlopes.Count > 20);
        Assert.InRange(errorsOnSlopes.Average(), 0, 2);
    }

    [Fact]
    public void A_lighter_bot_is_shoved_along_and_not_driven_through()
    {
        using var server = new LiveServer();
        using var client = server.StartClient(LoginType.eCommon_WaiWangTest);
        server.EnterCity(client);
        server.EnterBattle(client);
        var match = server.Host.Gate.Lobby.Matches.Single();
        var player = match.Players.Single();
        // The weight comes from the client's tank data, looked up by the id that both sides share.
        var light = match.Tanks.Where(tank => tank.Camp == player.Camp)
            .MinBy(tank => World.FindCharacterByID(tank.Id)!.PropTankData!.PropWeight)!;
        var start = player.Position + Compass.Forward(player.Yaw) * 9;
        (light.Position, light.Yaw) = (start, player.Yaw);
        match.Broadcast(Describe.Appearance(light));
        float nearest = float.MaxValue;

        Input.FeedKey(Key.W, down: true);
        for (int frame = 0; frame < 240; frame++)
        {
            // Repeated before each step, so that the bots' own driving does not blur what the
            // shove does.
            foreach (var tank in match.Tanks) tank.Bot?.Driver.GiveWay();
            client.Step();
            // Taken every frame, because the distance at the end would not show that the tanks had
            // passed through each other on the way.
            nearest = MathF.Min(nearest, Vector2.Distance(ShownAt(player), ShownAt(light)));
        }

        Assert.InRange(Vector2.Distance(start, ShownAt(light)), 4, 12);
        Assert.InRange(Vector2.Distance(light.Position, ShownAt(light)), 0, 0.3f);
        // The lower limit means that the player never sank into the bot, the upper one that the
        // two really met.
        Assert.InRange(nearest, 4.5f, 7);
        Assert.Empty(client.Errors);
    }

    /// <summary>Follows the roads to the middle until an enemy is near, then looks at it, locks on and fires.</summary>
    private static void PlayLikeANewcomer(TestClient client, Tank tank)
    {
        var map = tank.Match.Map;
        var enemy = tank.InSight.Keys.Where(seen => seen.IsAlive && tank.DistanceTo(seen) < 80).MinBy(tank.DistanceTo);
        // Takes the second node of the route, or the only one when the player is already at the
        // node nearest the flag. The flat cost of 1 makes each link count the same.
        var next = map.Nearest(tank.Position).RouteTo(map.Nearest(map.Flag), _ => 1).Take(2).Last();
        float course = Compass.YawOf(next.Position - tank.Position), turn = Compass.Turn(tank.Yaw, course);
        bool drives = enemy == null && Vector2.Distance(tank.Position, map.Flag) > map.FlagRadius / 2;
        Input.FeedKey(Key.W, down: drives);
        // A negative turn steers left and a positive one right, with 15 degrees of slack either
        // way: 20 presses W and D, 10 presses W alone. With an enemy near, all three keys are
        // released.
        Input.FeedKey(Key.A, down: drives && turn < -15);
        Input.FeedKey(Key.D, down: drives && turn > 15);
        if (!client.IsShown("Fire")) return;

        CameraSys.Instance.SetCamHorizontalAngle(Wire.Angle(enemy == null ? course : tank.BearingOf(enemy)) / 100, false);
        if (enemy == null) return;
        // One click a call: the first call locks on and a later one fires. Without an AutoAim
        // button on show it fires unlocked.
        if (CameraSys.Instance.PropCurAutoAimChar == null && client.IsShown("AutoAim")) client.Click("AutoAim");
        else client.Click("Fire");
    }

    /// <summary>Only one client runs in a process, so the second player is a socket that only says its lines.</summary>
    private static TcpClient JoinBattle(stServerReturnLoginSuccessClientCmd ticket)
    {
        // The caller owns the returned socket and ends the guest's visit by disposing it.
        var socket = new TcpClient(ticket.mStrIP, ticket.mPort) { NoDelay = true };
        // The order matters: log on, select, report the map as loaded, join the battle, then
        // report its map as loaded. The replies are never read.
        stNullClientCmd[] lines =
        [
            new stPasswdLogonClientCmd { mdwUserID = ticket.mdwUserID, mLoginTempID = ticket.mLoginTempID },
            new stLoginSelectClientCmd(),
            new stLoadMapOKDataUserCmd(),
            new stCreateCopyClientCmd { copyID = Battle.MapId },
            new stLoadMapOKDataUserCmd(),
        ];
        foreach (var line in lines)
        {
            // Pack comes first because the bytes to send are fetched from the message afterwards.
            line.Pack();
            socket.GetStream().Write(new NetClient().GetSendPack(line.GetDataBytes()!));
        }
        return socket;
    }

    /// <summary>
    /// The client's second axis runs the other way: a tank at (3, 4) on the server is shown at (3,
    /// -4). The character must exist on the client.
    /// </summary>
    private static Vector2 ShownAt(Tank tank) => World.FindCharacterByID(tank.Id)!.GetInterface().GetPos() * new Vector2(1, -1);
}
