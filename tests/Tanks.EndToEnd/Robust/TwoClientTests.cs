using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Tanks.Client.Data;
using Tanks.ClientHost;
using Tanks.LocalServer;
using Xunit.Abstractions;

namespace Tanks.EndToEnd.Robust;

/// <summary>
/// Two players, each in a client process of their own, fight each other on one local server that runs here, in step with them.
/// </summary>
public sealed class TwoClientTests : IDisposable
{
    /// <summary>Remote tanks ease towards where they are; after this they have arrived, to well within a tank's length.</summary>
    private const int SettlingFrames = 45;

    private const float PlaceTolerance = 0.5f;

    /// <summary>Far more than any order takes; only stops a run in which a client has gone astray.</summary>
    private const int MostFramesPerOrder = 9000;

    private readonly SteppedTime _clock = new();
    private readonly ServerHost _server;
    private readonly LockstepServer _lockstep;
    private readonly List<Player> _players = [];

    private readonly ITestOutputHelper _output;

    public TwoClientTests(ITestOutputHelper output)
    {
        _output = output;
        // With one seat a camp and no bots, the second player to join is the first one's enemy.
        _server = new ServerHost(new ServerOptions
        {
            ServedFolder = ShippedContent.Build.ServedFolder,
            Time = _clock,
            Rules = new MatchRules { TeamSize = 1 },
        });
        _lockstep = new LockstepServer(_server, _clock);
    }

    [Fact]
    public void A_player_who_destroys_another_sees_the_same_places_health_and_score_as_the_destroyed_one()
    {
        Join("Alpha");
        Join("Bravo");
        Order("login", "login");
        var entered = Order("battle", "battle");
        var (alphaId, bravoId) = (entered[0].Own, entered[1].Own);
        Assert.NotEqual(entered[0].Tank(alphaId).Camp, entered[1].Tank(bravoId).Camp);

        // Bravo heads for the middle and waits there; Alpha comes to meet it and fires until it is hit, then until it burns.
        Order("report", "drive 900");
        Order($"hit {bravoId}", "report");
        var hit = Order($"hold {SettlingFrames}", $"hold {SettlingFrames}");
        AssertAgree(hit, alphaId, bravoId);
        Assert.InRange(hit[1].Tank(bravoId).Health, 1ul, entered[1].Tank(bravoId).Health - 1);
        Assert.False(hit[0].Tank(bravoId).IsDestroyed);

        Order($"attack {bravoId}", "report");
        var destroyed = Order($"hold {SettlingFrames}", $"hold {SettlingFrames}");
        AssertAgree(destroyed, alphaId, bravoId);
        Assert.Equal(0ul, destroyed[1].Tank(bravoId).Health);
        Assert.All(destroyed, outlook => Assert.True(outlook.Tank(bravoId).IsDestroyed));
        Assert.All(destroyed, outlook => Assert.False(outlook.Tank(alphaId).IsDestroyed));

        // A side's figure is the tanks that it may still lose: Bravo's camp has lost one of the sixteen.
        var (alphaCamp, bravoCamp) = (entered[0].Tank(alphaId).Camp, entered[1].Tank(bravoId).Camp);
        Assert.Equal($"{new MatchRules().KillTarget}", destroyed[0].Score[alphaCamp]);
        Assert.Equal($"{new MatchRules().KillTarget - 1}", destroyed[0].Score[bravoCamp]);

        Order("quit", "quit");
        Assert.All(_players, player => Assert.True(player.Process.WaitForExit(TimeSpan.FromSeconds(30)), player.Output()));
        Assert.All(_players, player => Assert.True(player.Process.ExitCode == 0, player.Output()));
    }

    public void Dispose()
    {
        foreach (var player in _players) player.Dispose();
        _server.Dispose();
    }

    /// <summary>Each player's own tank stands where the other shows it, with the same health, and both show the same score.</summary>
    private static void AssertAgree(Outlook[] seen, uint alphaId, uint bravoId)
    {
        var (byAlpha, byBravo) = (seen[0], seen[1]);
        Assert.All(seen, outlook => Assert.Empty(outlook.Errors));
        foreach (var id in (uint[])[alphaId, bravoId])
        {
            Assert.InRange(Vector2.Distance(byAlpha.Tank(id).Place, byBravo.Tank(id).Place), 0, PlaceTolerance);
            Assert.Equal(byAlpha.Tank(id).Health, byBravo.Tank(id).Health);
            Assert.Equal(byAlpha.Tank(id).IsDestroyed, byBravo.Tank(id).IsDestroyed);
        }
        Assert.Equal(byAlpha.Score, byBravo.Score);
    }

    private void Join(string account)
    {
        var player = new Player(account, _server.ResourceUrl);
        _players.Add(player);
        player.Peer = _lockstep.Add(player.Process);
    }

    /// <summary>Gives each player an order, in the same frame, and runs until all have carried theirs out.</summary>
    /// <returns>What each saw at the end, by player; empty once they have quit.</returns>
    private Outlook[] Order(params string[] orders)
    {
        var reports = new string?[_players.Count];
        foreach (var (player, order) in _players.Zip(orders)) player.Peer.Order = order;
        var frames = 0;
        for (; reports.Contains(null); frames++)
        {
            if (!_lockstep.Step())
                return orders.All(order => order == "quit") ? [] : throw new InvalidOperationException(Outputs());
            Assert.True(frames < MostFramesPerOrder, $"The orders {string.Join(", ", orders)} were not carried out.{Outputs()}");
            foreach (var (index, player) in _players.Index())
            {
                if (player.Peer.Report.Length > 0) reports[index] = player.Peer.Report;
            }
        }
        _output.WriteLine($"{string.Join(", ", orders)}: {frames} frames");
        foreach (var report in reports) _output.WriteLine(report);
        return [.. reports.Select(report => JsonSerializer.Deserialize<Outlook>(report!)!)];
    }

    private string Outputs() => string.Concat(_players.Select(player => player.Output()));

    /// <summary>A client in a process of its own, with a data folder of its own that starts with an up-to-date cache.</summary>
    private sealed class Player : IDisposable
    {
        private readonly DirectoryInfo _dataFolder = Directory.CreateTempSubdirectory("tanks-player-");
        private readonly StringBuilder _errors = new();

        public Player(string account, string resourceUrl)
        {
            Account = account;
            ShippedContent.CopyFolder(
                ShippedContent.PatchedCache,
                Path.Combine(_dataFolder.FullName, ResourcePath.m_strLocalCache, ResourcePath.m_strDataDir));
            var program = Path.Combine(AppContext.BaseDirectory, "Tanks.ClientHost.dll");
            string[] arguments = [program, resourceUrl, _dataFolder.FullName, ShippedContent.Build.BuiltInFolder, account];
            var start = new ProcessStartInfo("dotnet", arguments)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            Process = Process.Start(start)!;
            Process.ErrorDataReceived += (_, line) =>
            {
                lock (_errors) _errors.AppendLine(line.Data);
            };
            Process.BeginErrorReadLine();
        }

        public string Account { get; }

        public Process Process { get; }

        public LockstepServer.Peer Peer { get; set; } = null!;

        /// <summary>What the client wrote to its error stream, for the message of a failure.</summary>
        public string Output()
        {
            lock (_errors) return $"\n{Account}:\n{_errors}";
        }

        public void Dispose()
        {
            if (!Process.HasExited) Process.Kill();
            Process.WaitForExit();
            Process.Dispose();
            _dataFolder.Delete(recursive: true);
        }
    }
}
