using System.Diagnostics;
using System.Text.Json;
using Tanks.Client.Frame;
using Tanks.Client.Platform;
using Tanks.Desktop;
using Tanks.LocalServer;
using Tanks.Testing;

namespace Tanks.Benchmarks;

/// <summary>
/// Runs a client in a child process and its server in this one, so that none of the server's time, garbage or memory is put down
/// to the client. The runs of one instance share a data folder, as a player's do. It holds the client's log and the server's, and
/// is kept when a run fails.
/// </summary>
internal sealed class ClientProcess : IDisposable
{
    /// <summary>The first argument of the child, which is this same program.</summary>
    public const string Command = "client";

    private const string Account = "Player";
    private const int TickMilliseconds = 4;

    private readonly DirectoryInfo _dataFolder = Directory.CreateTempSubdirectory("tanks-benchmark-");
    private readonly Lock _serverLog = new();
    private bool _failed;

    /// <summary>The child's side.</summary>
    public static int Serve(string orderText)
    {
        var order = JsonSerializer.Deserialize<Order>(orderText)!;
        var meter = new FrameMeter();
        Report? report;
        if (order.Battles > 0)
        {
            var tour = new TourPilot(order);
            PlayInWindow(order, tour.Step, meter);
            report = tour.Report;
        }
        else
        {
            var pilot = new Pilot(order, meter);
            if (order.HasWindow) PlayInWindow(order, pilot.Step, meter);
            else PlayInStep(order, pilot, meter);
            report = pilot.Report;
        }

        if (report is null) return 1;
        File.WriteAllText(order.ReportFile, JsonSerializer.Serialize(report));
        return 0;
    }

    public Report Run(Order order, int teamSize = 5)
    {
        var clock = new SteppedTime();
        using var server = new ServerHost(new ServerOptions
        {
            ServedFolder = ShippedContent.Build.ServedFolder,
            Time = order.HasWindow ? TimeProvider.System : clock,
            Rules = new MatchRules { TeamSize = teamSize, KillTarget = 9999, TimeLimit = 900 },
            Log = LogServer,
        });
        order = order with
        {
            ResourceUrl = server.ResourceUrl,
            DataFolder = _dataFolder.FullName,
            BuiltInFolder = ShippedContent.Build.BuiltInFolder,
            Launched = Stopwatch.GetTimestamp(),
        };

        string[] arguments = [typeof(ClientProcess).Assembly.Location, Command, JsonSerializer.Serialize(order)];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardInput = true };
        start.RedirectStandardOutput = !order.HasWindow;
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var child = Process.Start(start)!;
        if (!order.HasWindow) LockstepServer.Follow(child, server, clock);
        while (!child.WaitForExit(TickMilliseconds)) server.Tick();

        if (child.ExitCode != 0)
        {
            _failed = true;
            throw new InvalidOperationException($"The client did not get through its run. The logs are in {_dataFolder.FullName}.");
        }

        return JsonSerializer.Deserialize<Report>(File.ReadAllText(order.ReportFile))!;
    }

    public void Dispose()
    {
        if (!_failed) _dataFolder.Delete(recursive: true);
    }

    private void LogServer(string line)
    {
        lock (_serverLog) File.AppendAllText(Path.Combine(_dataFolder.FullName, "server.log"), line + Environment.NewLine);
    }

    // A frame lasts from one call of the service to the next, so it takes in the wait for the picture and the window's events.
    private static void PlayInWindow(Order order, Action step, FrameMeter meter)
    {
        EngineLoop.AddService(FramePhase.Input, () =>
        {
            meter.EndFrame();
            step();
            meter.BeginFrame();
        });
        string[] options =
        [
            "--resource-url", order.ResourceUrl, "--data-dir", order.DataFolder, "--built-in-dir", order.BuiltInFolder,
            "--account", Account, "--language", "en",
        ];
        new GameCommand().Parse(options).Invoke();
    }

    private static void PlayInStep(Order order, Pilot pilot, FrameMeter meter)
    {
        using var server = new Lockstep();
        using var engine = new HeadlessEngine(order.DataFolder, order.BuiltInFolder);
        GameClient.Boot(new ClientOptions
        {
            ResourceUrl = order.ResourceUrl,
            Services = new PlatformServices { Activity = new DesktopActivity(Account) },
            Language = ELanguageType.Lan_English,
        });
        while (!Application.QuitRequested)
        {
            server.Advance();
            pilot.Step();
            meter.BeginFrame();
            engine.Step();
            meter.EndFrame();
        }

        foreach (var same in engine.Errors.GroupBy(error => error.Split('\n')[0]).Take(5))
            Console.Error.WriteLine($"The client logged {same.Count()} times: {same.Key}");
    }
}
