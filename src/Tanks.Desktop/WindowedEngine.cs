using System.Diagnostics;
using Tanks.Widgets;

namespace Tanks.Desktop;

/// <summary>The engine, running in a real window. All calls must come from the thread that made it.</summary>
public sealed class WindowedEngine : IDisposable
{
    private const string Title = "Tanks";

    /// <summary>Input is read this often between frames, so that a press lands where the pointer was at the time.</summary>
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(4);

    private readonly NativeWindow _window;
    private readonly WindowInput _input = new();
    private readonly SystemFont _font = OpenFont();
    private readonly SoundDevice? _sound;
    private bool _pictureWaiting;

    /// <exception cref="StartupException">There can be no window on this machine.</exception>
    public WindowedEngine(WindowSettings settings)
    {
        _window = new NativeWindow(Title, settings.Width, settings.Height);
        Renderer = new GlRenderer(settings.SmoothEdges) { BeforeDrawing = ShowWaitingPicture };
        _sound = SoundDevice.Open();
        EngineLoop.Start(new EngineHost
        {
            Clock = settings.Clock,
            Random = settings.Random,
            DataFolder = settings.DataFolder,
            BuiltInFolder = settings.BuiltInFolder,
            Console = settings.Console,
            OpenUrl = OpenInBrowser,
            Renderer = Renderer,
            SoundOutput = _sound,
        });
        Font.Current = _font;
    }

    internal GlRenderer Renderer { get; }

    /// <summary>Whether <see cref="Run"/> shows a picture late when the next frame starts at once (see <see cref="Step(bool)"/>).</summary>
    internal static bool ShowsLate { get; set; } = true;

    /// <summary>Reads the input, runs one frame and shows it.</summary>
    public void Step() => Step(showLate: false);

    /// <param name="showLate">
    /// To show the picture only once the next frame is about to be drawn. A software renderer is still filling in the last of
    /// the picture while this thread goes on with the next frame's updates, rather than both waiting for the other in turn.
    /// </param>
    internal void Step(bool showLate)
    {
        _window.Poll(_input);
        Application.SetPaused(_window.IsMinimised);
        Renderer.Letterbox = _window.Frame;
        EngineLoop.Host.ViewPixels = _window.Frame.Picture.Size;
        EngineLoop.Step();
        _pictureWaiting = !Application.IsPaused;
        if (!showLate) ShowWaitingPicture();
    }

    private void ShowWaitingPicture()
    {
        if (_pictureWaiting) _window.Present();
        _pictureWaiting = false;
    }

    /// <summary>Runs frames at the game's rate until the window is closed, the game quits or the token is cancelled.</summary>
    public void Run(CancellationToken stop = default)
    {
        var watch = Stopwatch.StartNew();
        var nextFrame = TimeSpan.Zero;
        while (!_window.CloseRequested && !Application.QuitRequested && !stop.IsCancellationRequested)
        {
            Step(showLate: ShowsLate);

            // After a slow frame the next one starts at once, but the lost time is not made up in a rush.
            nextFrame += TimeSpan.FromSeconds(1.0 / Application.TargetFrameRate);
            if (nextFrame < watch.Elapsed) nextFrame = watch.Elapsed;
            else ShowWaitingPicture(); // there is time to wait for it
            while (nextFrame - watch.Elapsed is { TotalMilliseconds: >= 1 } left)
            {
                Thread.Sleep(left < PollInterval ? left : PollInterval);
                _window.Poll(_input);
            }
        }

        ShowWaitingPicture();
    }

    public void Dispose()
    {
        EngineLoop.Stop();
        _sound?.Dispose();
        _font.Dispose();
        Renderer.Dispose();
        _window.Dispose();
    }

    // The first use of the drawing library, which cannot be loaded without the system's font library.
    private static SystemFont OpenFont()
    {
        try
        {
            return new SystemFont();
        }
        catch (Exception failure) when (failure.GetBaseException() is DllNotFoundException)
        {
            throw new StartupException("Cannot load the library that draws text. Install the package libfontconfig1.");
        }
    }

    // The address may come from a server, and the shell would run anything else that it was given.
    private static void OpenInBrowser(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            EngineLog.Guard(() => RendererThreads.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })
                ?.Dispose());
        else EngineLog.Warning($"\"{url}\" is not a web address.");
    }
}
