namespace Tanks.Widgets;

public partial class Widget
{
    private static readonly Vector2 UnsetSize = new(100);

    private Pivot? _pivot;
    private Rect _rect;
    private Vector2 _measuredFor;
    private Vector2 _measured;
    private Vector2? _anchoredAt;
    private bool _needsMeasure = true;
    private bool _settling;

    /// <summary>The size asked for. A side of 0 is left to the widget: a sprite's own size, a label's text.</summary>
    [Authored] public Vector2 Size { get; set; }

    /// <summary>
    /// The point of the rectangle that stands on the node. Until it is set it is the anchor, or else the centre.
    /// </summary>
    [Authored(Store = nameof(_pivot))]
    public Pivot Pivot
    {
        get => _pivot ?? Anchor ?? Pivot.Center;
        set => _pivot = value;
    }

    /// <summary>Puts the node on this point of the target, plus <see cref="Offset"/>, whenever that point moves.</summary>
    [Authored] public Pivot? Anchor { get; set; }

    [Authored] public Vector2 Offset { get; set; }

    /// <summary>The axes along which the widget spans the target, less the <see cref="Margin"/>.</summary>
    [Authored] public Axes Stretch { get; set; }

    /// <summary>Left, bottom, right and top.</summary>
    [Authored] public Vector4 Margin { get; set; }

    /// <summary>What the widget anchors and stretches to; by default the widget above it, or else the screen.</summary>
    [Authored] public Widget? AnchorTarget { get; set; }

    /// <summary>Called after the width or the height has changed.</summary>
    public Action? SizeChanged { get; set; }

    public int Width
    {
        get => (int)Rect.Width;
        set => Resize(Size with { X = Math.Max(1, value) });
    }

    public int Height
    {
        get => (int)Rect.Height;
        set => Resize(Size with { Y = Math.Max(1, value) });
    }

    /// <summary>The rectangle in the node's own space, always up to date.</summary>
    public Rect Rect
    {
        get
        {
            Settle();
            return _rect;
        }
    }

    /// <summary>Gives the widget the size of what it shows.</summary>
    public virtual void MakePixelPerfect() => Resize(Vector2.Zero);

    /// <summary>Works out the size and follows the anchor.</summary>
    internal void Settle()
    {
        if (_settling) return;
        _settling = true;
        var before = _rect.Size;
        var area = Anchor is null && Stretch == Axes.None ? null : AnchorArea();
        var asked = Size;
        if (area is { } span)
        {
            if ((Stretch & Axes.Horizontal) != 0) asked.X = MathF.Max(1, span.Width - Margin.X - Margin.Z);
            if ((Stretch & Axes.Vertical) != 0) asked.Y = MathF.Max(1, span.Height - Margin.Y - Margin.W);
        }
        else if (Stretch != Axes.None)
        {
            asked = _measuredFor;
        }

        if (_needsMeasure || asked != _measuredFor)
        {
            (_needsMeasure, _needsPaint, _measuredFor) = (false, true, asked);
            _measured = Vector2.Round(Measure(asked));
        }
        var corner = -_measured * Pivot.Fraction();
        _rect = new Rect(corner.X, corner.Y, _measured.X, _measured.Y);
        if (area is { } target) FollowAnchor(target);
        _settling = false;
        if (_measured != before) SizeChanged?.Invoke();
    }

    /// <summary>The size that the widget takes when asked for this one.</summary>
    private protected virtual Vector2 Measure(Vector2 asked) => FilledIn(asked, UnsetSize);

    private protected static Vector2 FilledIn(Vector2 asked, Vector2 own) =>
        new(asked.X > 0 ? asked.X : own.X, asked.Y > 0 ? asked.Y : own.Y);

    /// <summary>Stores a value that the size may depend on.</summary>
    private protected void SetShape<T>(ref T store, T value)
    {
        if (EqualityComparer<T>.Default.Equals(store, value)) return;
        store = value;
        MarkReshaped();
    }

    private protected void MarkReshaped() => _needsMeasure = true;

    private void Resize(Vector2 size)
    {
        Size = size;
        if (IsRunning) Settle();
    }

    /// <summary>The target's rectangle in the space of this node's parent; null while that space is scaled to nothing.</summary>
    private Rect? AnchorArea()
    {
        var target = AnchorTarget.OrNull() ?? WidgetAbove;
        if (target is null || Node.Parent is not { } parent) return Rects.Around(Vector2.Zero, Screen.Size);

        // Reading the rectangle may move the target, so it comes before the poses.
        var rect = target.Rect;
        if (target.Node == parent) return rect;
        if (target.Node.Parent == parent) return rect.Transformed(target.Node.LocalPose());
        if (!Matrix3x2.Invert(parent.LocalToWorld.Flat(), out var toParent)) return null;
        rect = rect.Transformed(target.Node.LocalToWorld.Flat() * toParent);
        return Rect.FromMinMax(Vector2.Round(rect.Min), Vector2.Round(rect.Max));
    }

    // The node moves only when its anchor does, so that tweens and code may move it in between.
    private void FollowAnchor(Rect area)
    {
        var place = area.At((Anchor ?? Pivot.Center).Fraction()) + Offset;
        var stretched = area.Min + Margin.AsVector2() - _rect.Min;
        bool alongX = (Stretch & Axes.Horizontal) != 0, alongY = (Stretch & Axes.Vertical) != 0;
        place = new Vector2(alongX ? stretched.X : place.X, alongY ? stretched.Y : place.Y);
        if (place == _anchoredAt) return;
        _anchoredAt = place;

        var position = Node.LocalPosition;
        if (alongX || Anchor is not null) position.X = place.X;
        if (alongY || Anchor is not null) position.Y = place.Y;
        Node.LocalPosition = position;
    }
}
