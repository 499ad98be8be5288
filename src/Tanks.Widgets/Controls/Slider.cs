namespace Tanks.Widgets;

/// <summary>A bar that shows a value by filling an image. With a thumb, the player can drag it.</summary>
public sealed class Slider : PointerHandler
{
    public SceneObject? Thumb;

    private ImageWidget? _foreground;
    private float _value = 1;

    /// <summary>What is filled; by default the image on the first child.</summary>
    [Authored(Store = nameof(_foreground))]
    public ImageWidget? Foreground
    {
        get => _foreground ?? (Node?.ChildCount > 0 ? Node.GetChild(0).Get<ImageWidget>() : null);
        set => _foreground = value;
    }

    /// <summary>From 0 to 1.</summary>
    [Authored]
    public float Value
    {
        get => _value;
        set
        {
            value = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
            if (_value == value) return;
            _value = value;
            if (IsRunning) Show();
            Changed?.Invoke(value);
        }
    }

    public Action<float>? Changed { get; set; }

    protected internal override bool TakesDrags => NeedsHitBox;

    protected override bool NeedsHitBox => Thumb is not null;

    public override void OnPress(bool pressed)
    {
        if (pressed) FollowPointer();
    }

    public override void OnDrag(Vector2 delta) => FollowPointer();

    protected override void OnEnable() => Show();

    private void FollowPointer()
    {
        if (Thumb is null || Foreground is not { } bar || UiCamera.Current is not { } camera) return;
        var fraction = (camera.ScreenToLocal(UiCamera.CurrentTouchPosition, bar.Node) - bar.Rect.Min) / bar.Rect.Size;
        float along = bar.Fill == FillKind.Vertical ? fraction.Y : fraction.X;
        Value = bar.InvertFill ? 1 - along : along;
    }

    private void Show()
    {
        if (Foreground is not { } bar) return;
        bar.FillAmount = _value;
        if (Thumb is null) return;

        // The thumb is the bar's child or its sibling.
        float along = bar.InvertFill ? 1 - _value : _value;
        var end = bar.Rect.At(bar.Fill == FillKind.Vertical ? new Vector2(0.5f, along) : new Vector2(along, 0.5f));
        Thumb.LocalPosition = new Vector3(Thumb.Parent == bar.Node ? end : Vector2.Transform(end, bar.Node.LocalPose()), 0);
    }
}
