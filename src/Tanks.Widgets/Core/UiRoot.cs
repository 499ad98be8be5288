namespace Tanks.Widgets;

/// <summary>The node that every screen hangs from. It is 720 units high, with the origin in the middle and y up.</summary>
public sealed class UiRoot : Component
{
    public const string RootName = "_UIRoot";
    public const string CameraName = "_UICamera";
    public const int Height = 720;

    /// <summary>The height of the screen in the world of the interface camera.</summary>
    internal const float WorldHeight = 2;

    private Canvas? _canvas;

    static UiRoot() => Toolkit.Register();

    public static UiRoot? Current { get; private set; }

    /// <summary>Units of the interface per pixel of the game's screen.</summary>
    public float PixelSizeAdjustment => (float)Height / Screen.Height;

    /// <summary>The batches of the last frame, in the order in which they are drawn.</summary>
    public ReadOnlySpan<DrawCall> DrawCalls => Canvas.DrawCalls;

    internal Canvas Canvas => _canvas ??= new Canvas(Node);

    /// <summary>Adds a root and its camera to the scene.</summary>
    public static UiRoot Create()
    {
        new SceneObject(CameraName).Add<UiCamera>();
        return new SceneObject(RootName).Add<UiRoot>();
    }

    /// <summary>Frees the batches that are kept for reuse.</summary>
    public static void ReleaseUnusedDrawCalls() => Current?.Canvas.ReleaseUnusedDrawCalls();

    protected override void Awake()
    {
        Node.Layer = Layers.Ui;
        Node.LocalScale = new Vector3(WorldHeight / Height);
        EngineLoop.AddService(FramePhase.BeforeDraw, () =>
        {
            if (IsRunning) Canvas.Refresh();
        });
    }

    protected override void OnEnable() => Current ??= this;

    protected override void OnDisable()
    {
        if (Current == this) Current = null;
    }

    protected override void OnDestroy() => _canvas?.Release();
}
