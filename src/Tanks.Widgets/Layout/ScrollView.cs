namespace Tanks.Widgets;

/// <summary>
/// Moves its content behind the clip of the panel on its node. Dragging anything inside it scrolls it, and so does the wheel.
/// </summary>
public sealed class ScrollView : Component
{
    private const float UnitsPerNotch = 60;

    /// <summary>The share of its speed that coasting content still has after a second.</summary>
    private const float SpeedKeptPerSecond = 0.01f;

    private const float SlowestSpeed = 10;

    public Orientation Movement = Orientation.Vertical;

    /// <summary>Whether the content stops at its ends. A list that wraps around has none.</summary>
    public bool Bounded = true;

    /// <summary>What is moved; by default the first child.</summary>
    public SceneObject? Content;

    private float _speed;
    private float _draggedThisFrame;
    private bool _isHeld;

    /// <summary>Whether the content is larger than the view.</summary>
    public bool GetCanMove => Slack() is { } slack && slack.ToStart + slack.ToEnd > 0.5f;

    internal Rect ViewRect => Node.GetOrAdd<Panel>().ClipRect;

    /// <summary>The way that the content moves to show what comes later: up, or to the left.</summary>
    private Vector2 Onwards => Movement == Orientation.Vertical ? Vector2.UnitY : -Vector2.UnitX;

    private SceneObject? Moved => Content ?? (Node.ChildCount > 0 ? Node.GetChild(0) : null);

    /// <summary>Shows the start of the content.</summary>
    public void ResetPosition()
    {
        _speed = 0;
        if (Slack() is { } slack) Shift(-slack.ToStart);
    }

    /// <summary>Moves towards the end of the content, or with a negative distance towards its start.</summary>
    public void Scroll(float distance)
    {
        if (Slack() is not { } slack || slack.ToStart + slack.ToEnd <= 0) return;
        float allowed = Bounded ? Maths.Clamp(distance, -slack.ToStart, slack.ToEnd) : distance;
        if (allowed != distance) _speed = 0;
        Shift(allowed);
    }

    /// <summary>A finger takes hold of the content, or lets it coast.</summary>
    public void Press(bool pressed)
    {
        _isHeld = pressed;
        if (pressed) _speed = 0;
    }

    /// <param name="delta">In pixels of the game's screen.</param>
    public void Drag(Vector2 delta)
    {
        if (!IsRunning || UiCamera.Current is not { } camera) return;
        float distance = Vector2.Dot(camera.ScreenToLocal(delta, Node) - camera.ScreenToLocal(Vector2.Zero, Node), Onwards);
        _draggedThisFrame += distance;
        Scroll(distance);
    }

    internal void TurnWheel(float notches)
    {
        _speed = 0;
        if (IsRunning) Scroll(-notches * UnitsPerNotch);
    }

    protected override void Awake()
    {
        var panel = Node.GetOrAdd<Panel>();
        (panel.Clipping, panel.HitBox) = (Clipping.Inside, true);
    }

    protected override void OnDisable() => (_speed, _isHeld) = (0, false);

    protected override void Update()
    {
        float seconds = Time.UnscaledDelta;
        if (_isHeld && seconds > 0)
        {
            _speed = (_speed + _draggedThisFrame / seconds) / 2;
        }
        else if (MathF.Abs(_speed) > SlowestSpeed)
        {
            _speed *= MathF.Pow(SpeedKeptPerSecond, seconds);
            Scroll(_speed * seconds);
        }
        _draggedThisFrame = 0;
    }

    private void Shift(float distance) => Moved?.LocalPosition += new Vector3(Onwards * distance, 0);

    /// <summary>How much of the content is hidden before the view and after it; null when there is none.</summary>
    private (float ToStart, float ToEnd)? Slack()
    {
        if (Moved is not { } moved || AreaOf(moved) is not { } content) return null;
        var view = ViewRect;
        return Movement == Orientation.Vertical
            ? (content.YMax - view.YMax, view.Y - content.Y)
            : (view.X - content.X, content.XMax - view.XMax);
    }

    /// <summary>What the widgets on and below a node cover, in its parent's space.</summary>
    private static Rect? AreaOf(SceneObject node)
    {
        if (!node.Active) return null;
        var widget = node.Get<Widget>();
        Rect? area = widget is { Enabled: true } ? widget.Rect : null;
        for (int i = 0; i < node.ChildCount && widget is not Panel { Clipping: Clipping.Inside }; i++)
        {
            if (AreaOf(node.GetChild(i)) is { } child) area = area?.Union(child) ?? child;
        }
        return area?.Transformed(node.LocalPose());
    }
}
