namespace Tanks.Widgets;

/// <summary>Draws the interface over everything else, and hands the touches to what lies under them.</summary>
public sealed class UiCamera : Component
{
    private const float DrawDepth = 100;
    private const float Reach = 10;

    private PointerRouter _router = null!;

    public static UiCamera? Current { get; private set; }

    /// <summary>The finger that raised the event being handled.</summary>
    public static int CurrentTouchId => Current?._router.Touch.FingerId ?? 0;

    /// <summary>Where on the screen that finger is.</summary>
    public static Vector2 CurrentTouchPosition => Current?._router.Touch.Position ?? default;

    public Camera Camera { get; private set; } = null!;

    /// <summary>While false, new touches reach nothing. One that is under way runs to its end.</summary>
    public bool TakesTouches { get; set; } = true;

    /// <summary>Whether the node is the one that was last found under a finger.</summary>
    public static bool IsTouched(SceneObject node) => Current?._router.LastHit == node;

    /// <summary>The node that a press at a point of the screen would go to.</summary>
    public SceneObject? Pick(Vector2 screenPoint)
    {
        UiRoot.Current?.Canvas.Survey();
        return PickAsLastSeen(screenPoint);
    }

    /// <summary>Where a point of the screen lies in a node's own space.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint, SceneObject node) =>
        node.InverseTransformPoint(Camera.ScreenToWorld(new Vector3(screenPoint, 0))).AsVector2();

    internal SceneObject? PickAsLastSeen(Vector2 screenPoint) =>
        UiRoot.Current?.Canvas.HitTest(Camera.ScreenToWorld(new Vector3(screenPoint, 0)).AsVector2());

    protected override void Awake()
    {
        Camera = Node.GetOrAdd<Camera>();
        (Camera.Orthographic, Camera.OrthographicSize) = (true, UiRoot.WorldHeight / 2);
        (Camera.Near, Camera.Far) = (-Reach, Reach);
        (Camera.Mask, Camera.Depth, Camera.Clear) = (1 << Layers.Ui, DrawDepth, CameraClear.Depth);
        _router = new PointerRouter(this);
        EngineLoop.AddService(FramePhase.Input, () =>
        {
            if (IsRunning) _router.Run();
        });
    }

    protected override void OnEnable() => Current ??= this;

    protected override void OnDisable()
    {
        if (Current == this) Current = null;
    }
}
