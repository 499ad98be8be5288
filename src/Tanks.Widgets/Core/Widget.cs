namespace Tanks.Widgets;

/// <summary>
/// A rectangle of the interface. By itself it draws nothing: it groups, anchors and fades what hangs below it. Widgets are
/// drawn by panel, then by depth, then in the order of the hierarchy.
/// </summary>
public partial class Widget : Component
{
    /// <summary>Below this alpha a widget is neither drawn nor hit.</summary>
    internal const float FaintestAlpha = 0.002f;

    private Color? _color;
    private float? _alpha;
    private bool _needsPaint = true;
    private PaintState _paintedAs;

    /// <summary>Alpha included. Until it is set, the colour is that of <see cref="Ink"/>.</summary>
    [Authored(Store = nameof(_color))]
    public Color Color
    {
        get => (_color ?? Theme.ColorOf(Ink == Ink.Default ? DefaultInk : Ink)).WithAlpha(Alpha);
        set => (_color, _alpha) = (value, null);
    }

    [Authored] public Ink Ink { get; set; }

    /// <summary>Multiplies into every widget below this one too.</summary>
    [Authored(Store = nameof(_alpha))]
    public float Alpha { get => _alpha ?? _color?.A ?? 1; set => _alpha = value; }

    /// <summary>
    /// Higher is drawn later and hit first. 0 stands for the depth of the widget (for a panel, the panel) above.
    /// </summary>
    [Authored] public int Depth { get; set; }

    /// <summary>
    /// Keeps a box collider on the node, as large as the widget. Every <see cref="PointerHandler"/> turns it on.
    /// </summary>
    [Authored] public bool HitBox { get; set; }

    /// <summary>How far the hit box reaches beyond the widget on every side.</summary>
    [Authored] public float HitPadding { get; set; }

    /// <summary>Never joins the draw call of the widgets before it.</summary>
    [Authored] public bool UseSelfDrawCall { get; set; }

    /// <summary>The batch that the widget was last drawn in; null when it drew nothing.</summary>
    public DrawCall? DrawCall { get; internal set; }

    /// <summary>Whether it is running, not faded out, and at least partly inside the clips of the panels above it.</summary>
    public bool IsVisible
    {
        get
        {
            if (!IsRunning) return false;
            var area = Rect.Transformed(Node.LocalToWorld.Flat());
            float alpha = Alpha;
            for (var above = WidgetAbove; above is not null; above = above.WidgetAbove)
            {
                alpha *= above.Alpha;
                if (above is Panel { Clipping: Clipping.Inside } panel
                    && !panel.ClipRect.Transformed(panel.Node.LocalToWorld.Flat()).Overlaps(area)) return false;
            }
            return alpha >= FaintestAlpha;
        }
    }

    /// <summary>
    /// Multiplies into the red, green and blue of this widget and those below it, and leaves their colours alone.
    /// </summary>
    internal float Brightness { get; set; } = 1;

    internal Geometry Geometry { get; } = new();

    internal Widget? WidgetAbove => Node.Parent?.GetInParents<Widget>();

    private protected virtual Ink DefaultInk => Ink.White;

    /// <summary>Brings <see cref="Geometry"/> up to date.</summary>
    internal void Repaint(Painter painter, in Surroundings surroundings)
    {
        var state = new PaintState(Node.PoseVersion, _rect, Color, surroundings, PaintVersion(painter));
        if (!_needsPaint && state == _paintedAs) return;
        (_needsPaint, _paintedAs) = (false, state);
        painter.Begin(Geometry, Node, surroundings);
        Paint(painter, _rect, state.Color.WithAlpha(1));
    }

    /// <summary>Makes the box collider match the widget, adding it the first time.</summary>
    internal void FitHitBox()
    {
        var (box, rect) = (Node.GetOrAdd<BoxCollider>(), Rect);
        var (center, size) = (new Vector3(rect.Center, 0), new Vector3(rect.Size + new Vector2(2 * HitPadding), 0));
        if (box.Center != center) box.Center = center;
        if (box.Size != size) box.Size = size;
    }

    protected override void OnEnable()
    {
        // Off the default layer at once, or the world's rays could hit the box before the next frame is drawn.
        if (Node.Layer == Layers.Default) Node.Layer = Layers.Ui;
        Settle();
        if (HitBox) FitHitBox();
    }

    protected override void OnDisable() => DrawCall = null;

    private protected virtual void Paint(Painter painter, Rect rect, Color color) { }

    /// <summary>Changes when something that the widget does not own calls for painting it again.</summary>
    private protected virtual int PaintVersion(Painter painter) => 0;

    /// <summary>Stores a value that shows in the picture.</summary>
    private protected void SetLook<T>(ref T store, T value)
    {
        if (EqualityComparer<T>.Default.Equals(store, value)) return;
        store = value;
        _needsPaint = true;
    }

    private readonly record struct PaintState(int Pose, Rect Rect, Color Color, Surroundings Surroundings, int Version);
}
