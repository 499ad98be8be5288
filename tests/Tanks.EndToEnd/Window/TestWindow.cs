using System.Diagnostics;
using System.Runtime.CompilerServices;
using Tanks.Client.Data;
using Tanks.Client.Frame;
using Tanks.ContentBuilder;
using Tanks.Desktop;
using Tanks.Testing;
using Tanks.Widgets;

namespace Tanks.EndToEnd;

/// <summary>The engine in its real window, which fills a display of its own, on a stepped clock.</summary>
public sealed class TestWindow : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly DirectoryInfo _dataFolder = Directory.CreateTempSubdirectory("tanks-window-");
    private readonly SteppedClock _clock = new();

    public TestWindow(int width = Screen.Width, int height = Screen.Height, bool smoothEdges = false)
    {
        var builtIn = ShippedContent.Build.BuiltInFolder;
        Display = new VirtualDisplay(width, height);
        Engine = new WindowedEngine(new WindowSettings
        {
            DataFolder = _dataFolder.FullName,
            BuiltInFolder = builtIn,
            Width = width,
            Height = height,
            SmoothEdges = smoothEdges,
            Clock = _clock,
            Random = new Random(1),
            Console = (kind, text) => Errors.AddRange(kind is LogKind.Error or LogKind.Exception ? [text] : []),
        });
    }

    public VirtualDisplay Display { get; }

    public WindowedEngine Engine { get; }

    public List<string> Errors { get; } = [];

    /// <summary>Loads a scene of the game's content, without the game.</summary>
    public void LoadScene(string name)
    {
        ServedPackages.Open(ShippedContent.Build.ServedFolder);
        Scenes.LoadAsync(name);
        Step();
    }

    /// <summary>Starts a client on the shipped content and steps it past its patch screen.</summary>
    public void StartPastThePatch()
    {
        GameClient.Boot(new ClientOptions { ResourceUrl = ShippedContent.ResourceUrl });
        WaitUntil(() => UIDownloadingResSystem.Instance.mUICtrl is not null);
        WaitUntil(() => UIDownloadingResSystem.Instance.mUICtrl is null);
        Step(5);
    }

    /// <param name="frames">How many.</param>
    /// <param name="showLate">To show each picture only as the next frame comes to draw on the screen, as the game's loop does.</param>
    public void Step(int frames = 1, bool showLate = false)
    {
        for (var i = 0; i < frames; i++)
        {
            _clock.Advance(HeadlessEngine.FrameSeconds);
            Engine.Step(showLate);
        }
    }

    /// <summary>Steps until the events that were sent have had their effect.</summary>
    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Step())
        {
            if (waited.Elapsed > Patience) throw new TimeoutException($"Still not true: {what}");
        }
    }

    /// <inheritdoc cref="VirtualDisplay.Do"/>
    public void Send(string commands)
    {
        Display.Do(commands);
        Step();
    }

    /// <summary>Moves the mouse to a point of the game's screen.</summary>
    public void MoveMouse(Vector2 point)
    {
        Step();
        var box = Engine.Renderer.Letterbox;
        var pixel = Vector2.Round(box.Picture.Min + point / Screen.Size * box.Picture.Size);
        Send($"mousemove {pixel.X} {box.WindowHeight - pixel.Y}");
        WaitUntil(() => Vector2.Distance(Input.MousePosition, point) < 2);
    }

    /// <summary>Clicks the middle of a widget with the real mouse.</summary>
    public void ClickWidget(SceneObject node)
    {
        var middle = node.TransformPoint(new Vector3(node.Get<Widget>()!.Rect.Center, 0));
        MoveMouse(UiCamera.Current!.Camera.WorldToScreen(middle).AsVector2());
        Send("click 1");
    }

    /// <summary>Runs a frame and looks at the display.</summary>
    public Texture Look()
    {
        Step();
        return Display.Look();
    }

    /// <summary>Keeps what the window shows as NAME.png in the folder that TANKS_PICTURES names, if it names one.</summary>
    public void KeepPicture(string name) => KeepPicture(Look(), name);

    public static void KeepPicture(Texture picture, string name)
    {
        if (PictureFolder is not null) KeepPicture(picture.ToPng(), name);
    }

    public static void KeepPicture(byte[] png, string name)
    {
        if (PictureFolder is { } folder) File.WriteAllBytes(Path.Combine(folder, $"{name}.png"), png);
    }

    /// <summary>The shown widgets below these screens that lack their art or had to cut their text short.</summary>
    public static IEnumerable<string> Flaws(IEnumerable<SceneObject?> screens) =>
        screens.SelectMany(screen => screen?.GetAllInChildren<Widget>() ?? [])
            .Where(widget => widget.IsVisible && IsFlawed(widget)).Select(widget => widget.Node.Path);

    private static string? PictureFolder => Environment.GetEnvironmentVariable("TANKS_PICTURES");

    private static bool IsFlawed(Widget widget) => widget switch
    {
        Sprite sprite => sprite.SpriteName != "" && !sprite.HasImage,
        Picture picture => picture.Texture is null,
        // A text of its own that ends in an ellipsis was not cut.
        Label label => label.Lines[^1].EndsWith('…') && !label.Text.EndsWith('…'),
        _ => false,
    };

    public void Dispose()
    {
        Engine.Dispose();
        Display.Dispose();
        _dataFolder.Delete(recursive: true);
    }
}
