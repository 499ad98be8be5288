using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Tanks.Desktop;
using Tanks.Testing;

namespace Tanks.EndToEnd;

/// <summary>The engine in a real window that fills an X server of its own, with a real mouse and keyboard.</summary>
internal sealed class TestWindow : IDisposable
{
    private const int PatienceSeconds = 20;
    private const int Terminate = 15;

    private readonly Process _server;
    private readonly string _display;
    private readonly DirectoryInfo _dataFolder = Directory.CreateTempSubdirectory("tanks-window-");
    private readonly SteppedClock _clock = new();
    private readonly WindowedEngine _engine;

    public TestWindow(int width = Screen.Width, int height = Screen.Height)
    {
        Size = new Vector2(width, height);
        _server = Process.Start(new ProcessStartInfo("Xvfb", $"-displayfd 1 -noreset -screen 0 {width}x{height}x24")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        _display = $":{_server.StandardOutput.ReadLine()}";

        // The window library reads the process's real environment, which the runtime's own setter does not reach.
        _ = setenv("DISPLAY", _display, overwrite: 1);
        _engine = new WindowedEngine(new WindowSettings
        {
            DataFolder = _dataFolder.FullName,
            BuiltInFolder = ShippedContent.Build.BuiltInFolder,
            Width = width,
            Height = height,
            Clock = _clock,
            Console = (kind, text) => (kind is LogKind.Error or LogKind.Exception ? Errors : null)?.Add(text),
        });
    }

    public Vector2 Size { get; }

    public List<string> Errors { get; } = [];

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _clock.Advance(HeadlessEngine.FrameSeconds);
            _engine.Step();
        }
    }

    /// <summary>Steps until the events that were sent have had their effect.</summary>
    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Step())
        {
            if (waited.Elapsed.TotalSeconds > PatienceSeconds) throw new TimeoutException($"Still not true: {what}");
        }
    }

    /// <summary>Moves the mouse to a point of the game's screen.</summary>
    public void MoveMouse(Vector2 point)
    {
        var pixel = Vector2.Round(point with { Y = Screen.Height - point.Y } * Size / Screen.Size);
        Send($"mousemove {pixel.X} {pixel.Y}");
        WaitUntil(() => Vector2.Distance(Input.MousePosition, point) < 2);
    }

    /// <summary>Runs an xdotool command, such as "click 1" or "type abc".</summary>
    public void Send(string command)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", command) { Environment = { ["DISPLAY"] = _display } })!;
        while (!tool.HasExited) Step();
        Assert.Equal(0, tool.ExitCode);
    }

    public void Dispose()
    {
        _engine.Dispose();
        _ = kill(_server.Id, Terminate); // unlike Process.Kill, this lets it remove its socket
        _server.WaitForExit();
        _server.Dispose();
        _dataFolder.Delete(recursive: true);
    }

    [DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc")]
    private static extern int kill(int process, int signal);
}
