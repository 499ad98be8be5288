namespace Tanks.Widgets;

/// <summary>
/// Draws for a <see cref="GuiComponent"/>, over every screen and in the order of the calls. Its coordinates are pixels from the
/// top left of the screen, y downwards. Behind it stand ordinary widgets, which the calls of the next frame reuse in turn.
/// </summary>
public sealed class Gui
{
    public const int DefaultFontSize = 15;

    private const int PanelDepth = 10000;
    private const float TickSize = 20;
    private const float TickGap = 6;

    private readonly SceneObject _root = new(nameof(Gui), (UiRoot.Current ?? UiRoot.Create()).Node);
    private readonly Pool<Sprite> _sprites = new();
    private readonly Pool<Picture> _pictures = new();
    private readonly Pool<Label> _labels = new();
    private readonly Pool<Widget> _hitAreas = new();
    private SceneObject? _clicked;
    private int _depth;

    internal Gui() => _root.Add<Panel>().Depth = PanelDepth;

    /// <summary>Turns a point of the screen, whose y runs upwards, into one of the GUI, and back.</summary>
    public static Vector2 Flip(Vector2 point) => point with { Y = Screen.Height - point.Y };

    public void Box(Rect rect, Color color) => Take(_sprites, rect, color).SpriteName = "White";

    /// <summary>A strip between two points: plain, or a texture whose top is at <paramref name="to"/>.</summary>
    public void Line(Vector2 from, Vector2 to, float width, Color color, Texture? texture = null)
    {
        var along = to - from;
        if (along.Length() < 1) return;
        var rect = Rects.Around((from + to) / 2, new Vector2(width, along.Length()));
        float degrees = MathF.Atan2(-along.X, -along.Y) / Maths.Deg2Rad;
        if (texture is null) Take(_sprites, rect, color, degrees).SpriteName = "White";
        else Take(_pictures, rect, color, degrees).Texture = texture;
    }

    /// <summary>One line of text, at the left and in the middle of the height.</summary>
    public void Label(Rect rect, string text, Color color, bool bold = false) =>
        Write(rect, text, color, DefaultFontSize, TextAlignment.Left, bold);

    /// <returns>Whether it has been clicked in this frame.</returns>
    public bool Button(Rect rect, string text, int fontSize = DefaultFontSize, Color? tint = null)
    {
        Take(_sprites, rect, tint ?? Color.White).SpriteName = "ButtonSecondary";
        Write(rect, text, tint ?? Theme.ColorOf(Ink.Text), fontSize, TextAlignment.Center, bold: false);
        return WasClicked(rect, text);
    }

    /// <returns>Whether it has been clicked in this frame.</returns>
    public bool Toggle(Rect rect, bool isOn, string text)
    {
        var tick = Rects.Around(new Vector2(rect.X + TickSize / 2, rect.Center.Y), new Vector2(TickSize));
        Take(_sprites, tick, Color.White).SpriteName = isOn ? "RadioOn" : "RadioOff";
        Label(Rect.FromMinMax(rect.Min + new Vector2(TickSize + TickGap, 0), rect.Max), text, Theme.ColorOf(Ink.Text));
        return WasClicked(rect, text);
    }

    internal void EndFrame()
    {
        _sprites.HideUnused();
        _pictures.HideUnused();
        _labels.HideUnused();
        _hitAreas.HideUnused();
        (_clicked, _depth) = (null, 0);
    }

    internal void Release()
    {
        _root.Active = false;
        _root.Destroy();
    }

    private void Write(Rect rect, string text, Color color, int fontSize, TextAlignment alignment, bool bold)
    {
        var label = Take(_labels, rect, color);
        (label.Text, label.FontSize, label.Alignment, label.Bold) = (text, fontSize, alignment, bold);
        (label.Markup, label.MaxLines) = (false, 1);
    }

    private bool WasClicked(Rect rect, string name)
    {
        var node = Take(_hitAreas, rect, Color.White).Node;
        node.Name = name;
        PointerListener.Of(node).onClick ??= NoteClick;
        return node == _clicked;
    }

    private void NoteClick(SceneObject node) => _clicked = node;

    private T Take<T>(Pool<T> pool, Rect rect, Color color, float degrees = 0) where T : Widget, new()
    {
        var widget = pool.Next(_root);
        (widget.Size, widget.Color, widget.Depth) = (rect.Size, color, ++_depth);
        widget.Node.LocalPosition = new Vector3(Flip(rect.Center) - Screen.Size / 2, 0);
        widget.Node.LocalEulerAngles = new Vector3(0, 0, degrees);
        return widget;
    }

    private sealed class Pool<T> where T : Widget, new()
    {
        private readonly List<T> _widgets = [];
        private int _used;

        public T Next(SceneObject root)
        {
            if (_used == _widgets.Count) _widgets.Add(new SceneObject(typeof(T).Name, root).Add<T>());
            _widgets[_used].Node.Active = true;
            return _widgets[_used++];
        }

        public void HideUnused()
        {
            for (int i = _used; i < _widgets.Count; i++) _widgets[i].Node.Active = false;
            _used = 0;
        }
    }
}
