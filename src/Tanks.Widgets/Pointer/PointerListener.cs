namespace Tanks.Widgets;

/// <summary>Passes the pointer's events on to callbacks, which screens and scripts set and may call themselves.</summary>
public sealed class PointerListener : PointerHandler
{
    /// <summary>The drag, in pixels, that cancels the two cancellable clicks.</summary>
    private const float DragLimit = 5;

    private bool IsHorizontalDrag;
    private bool IsVerticalDrag;
    private bool NeedCountDrag;
    private float DragDistance;

    /// <summary>Whatever the screen wants to know about this node when it is clicked.</summary>
    public object? Parameter { get; set; }

    /// <summary>Raised by a release over the node, even after a drag, unless <see cref="SelfClick"/> is set.</summary>
    public Action<SceneObject>? onClick { get; set; }

    /// <summary>Raised by a click without a drag. It takes the place of the three other click callbacks.</summary>
    public Action<SceneObject>? SelfClick { get; set; }

    /// <summary>Like <see cref="onClick"/>, but not after a horizontal drag.</summary>
    public Action<SceneObject>? onCancelHorizontalClick { get; set; }

    /// <summary>Like <see cref="onClick"/>, but not after a vertical drag.</summary>
    public Action<SceneObject>? onCancelVerticalClick { get; set; }

    public Action<SceneObject, bool>? onPress { get; set; }
    public Action<SceneObject>? onDragStart { get; set; }
    public Action<SceneObject, Vector2>? onDrag { get; set; }

    private bool ColliderIsEnabled => Node.Get<BoxCollider>() is { Enabled: true };

    /// <summary>The node's listener, which is added if it has none.</summary>
    public static PointerListener Of(SceneObject node) => node.GetOrAdd<PointerListener>();

    public override void OnClick()
    {
        if (ColliderIsEnabled) SelfClick?.Invoke(Node);
    }

    public override void OnPress(bool pressed)
    {
        if (ColliderIsEnabled) onPress?.Invoke(Node, pressed);
        if (pressed) return;

        var (horizontal, vertical) = (IsHorizontalDrag, IsVerticalDrag);
        (IsHorizontalDrag, IsVerticalDrag, NeedCountDrag, DragDistance) = (false, false, false, 0);
        if (SelfClick is not null || !UiCamera.IsTouched(Node)) return;
        if (!horizontal) onCancelHorizontalClick?.Invoke(Node);
        if (!vertical) onCancelVerticalClick?.Invoke(Node);
        if (ColliderIsEnabled) onClick?.Invoke(Node);
    }

    public override void OnDragStart()
    {
        onDragStart?.Invoke(Node);
        NeedCountDrag = onCancelHorizontalClick is not null || onCancelVerticalClick is not null;
        DragDistance = 0;
    }

    public override void OnDrag(Vector2 delta)
    {
        onDrag?.Invoke(Node, delta);
        if (!NeedCountDrag) return;
        if (onCancelHorizontalClick is not null) IsHorizontalDrag = CountDrag(delta.X);
        else if (onCancelVerticalClick is not null) IsVerticalDrag = CountDrag(delta.Y);
    }

    private bool CountDrag(float pixels)
    {
        DragDistance += pixels;
        NeedCountDrag = MathF.Abs(DragDistance) <= DragLimit;
        return !NeedCountDrag;
    }
}
