using System.Runtime.InteropServices;

namespace Tanks.Widgets;

/// <summary>
/// Walks the nodes below the root once a frame and keeps the batches and the hit boxes in step with them. Widgets do not
/// register anywhere, so they may be moved, reordered and destroyed freely; only those that changed are painted again.
/// </summary>
internal sealed class Canvas(SceneObject root)
{
    private const int MostRepaints = 4;

    private readonly Painter _painter = new();
    private readonly List<Entry> _widgets = [];
    private readonly List<(BoxCollider Box, Scope Scope)> _hitBoxes = [];
    private readonly List<DrawCall> _drawCalls = [];
    private int _drawCallsInUse;
    private int _visited;
    private bool _isInOrder;

    /// <summary>The places of the widgets of the last frame that was sorted, as they were visited, and where each went.</summary>
    private readonly List<Place> _lastPlaces = [];
    private int[] _lastOrder = [];
    private readonly List<Entry> _sorting = [];

    public ReadOnlySpan<DrawCall> DrawCalls => CollectionsMarshal.AsSpan(_drawCalls)[.._drawCallsInUse];

    public void Refresh()
    {
        Survey();
        if (!_isInOrder) Sort();

        // Filling the glyph sheet up empties it, which spoils the labels that were painted before.
        for (int pass = 0, sheet = -1; pass < MostRepaints && sheet != _painter.Glyphs.Version; pass++)
        {
            sheet = _painter.Glyphs.Version;
            foreach (var (widget, scope, _) in _widgets) widget.Repaint(_painter, scope.Surroundings);
        }
        _painter.Glyphs.Apply();
        Batch();
    }

    /// <summary>Lays the widgets out and finds them and the hit boxes anew.</summary>
    public void Survey()
    {
        _painter.BeginFrame(root);
        _widgets.Clear();
        _hitBoxes.Clear();
        (_visited, _isInOrder) = (0, true);
        Visit(root, new Scope(default, 0, Surroundings.Open));
    }

    /// <summary>The topmost node whose box collider covers a point of the camera's world.</summary>
    public SceneObject? HitTest(Vector2 world)
    {
        var point = root.InverseTransformPoint(new Vector3(world, 0)).AsVector2();
        (SceneObject? Node, Place Place) best = default;
        foreach (var (box, scope) in _hitBoxes)
        {
            if (!box.IsRunning || (best.Node is not null && scope.Place.CompareTo(best.Place) < 0)) continue;
            if (!scope.Surroundings.Shows(point) || !Matrix3x2.Invert(_painter.PoseOf(box.Node), out var toBox)) continue;
            var area = Rects.Around(box.Center.AsVector2(), box.Size.AsVector2());
            if (area.Contains(Vector2.Transform(point, toBox))) best = (box.Node, scope.Place);
        }
        return best.Node;
    }

    public void ReleaseUnusedDrawCalls()
    {
        for (int i = _drawCallsInUse; i < _drawCalls.Count; i++) _drawCalls[i].Release();
        _drawCalls.RemoveRange(_drawCallsInUse, _drawCalls.Count - _drawCallsInUse);
    }

    public void Release()
    {
        _drawCallsInUse = 0;
        ReleaseUnusedDrawCalls();
        _painter.Glyphs.Texture.DestroyNow();
    }

    // Size callbacks run in here and may change the hierarchy, so nothing is held across them.
    private void Visit(SceneObject node, Scope scope)
    {
        if (node.Layer == Layers.Default) node.Layer = Layers.Ui;
        scope.Place.Order = ++_visited;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Widget { IsRunning: true } widget) Enter(widget, ref scope);
        }
        if (node.Get<BoxCollider>() is { } box) _hitBoxes.Add((box, scope));

        for (int i = 0; i < node.ChildCount; i++)
        {
            if (node.GetChild(i) is { Active: true } child) Visit(child, scope);
        }
    }

    private void Enter(Widget widget, ref Scope scope)
    {
        widget.DrawCall = null;
        widget.Settle();
        if (!widget.IsRunning) return;
        if (widget.HitBox) widget.FitHitBox();

        var above = scope.Surroundings;
        scope.Surroundings = above with
        {
            Alpha = above.Alpha * Maths.Clamp01(widget.Alpha),
            Brightness = above.Brightness * widget.Brightness,
        };
        if (widget is Panel panel)
        {
            EnterPanel(panel, ref scope);
            return;
        }

        if (widget.Depth != 0) scope.Place.Depth = widget.Depth;
        if (scope.Surroundings.Alpha < Widget.FaintestAlpha || widget is not (ImageWidget or Label)) return;
        _isInOrder &= _widgets.Count == 0 || _widgets[^1].Scope.Place.CompareTo(scope.Place) <= 0;
        _widgets.Add(new Entry(widget, scope, _widgets.Count));
    }

    private void EnterPanel(Panel panel, ref Scope scope)
    {
        scope.Place = new Place(panel.Depth != 0 ? panel.Depth : scope.Place.PanelDepth, _visited, 0, _visited);
        scope.RenderQueue = panel.RenderQueue;
        if (panel.Clipping == Clipping.None) return;

        var region = panel.ClipRect.Transformed(_painter.PoseOf(panel.Node));
        scope.Surroundings = panel.Clipping == Clipping.Inside
            ? scope.Surroundings with { Clip = region.Intersect(scope.Surroundings.Clip) }
            : scope.Surroundings with { Hole = region };
    }

    /// <summary>
    /// Puts the widgets in drawing order, by their places alone. A frame whose widgets come in the same places as the last one's,
    /// as nearly every frame's do, takes them in the order that sorting found then, which sorting those places again would give.
    /// </summary>
    private void Sort()
    {
        var entries = CollectionsMarshal.AsSpan(_widgets);
        if (ReusesLastOrder && entries.Length == _lastPlaces.Count && _lastOrder.Length >= entries.Length)
        {
            var same = true;
            var last = CollectionsMarshal.AsSpan(_lastPlaces);
            for (var i = 0; i < entries.Length && same; i++) same = entries[i].Scope.Place == last[i];
            if (same)
            {
                _sorting.Clear();
                _sorting.AddRange(entries);
                var visited = CollectionsMarshal.AsSpan(_sorting);
                for (var i = 0; i < entries.Length; i++) entries[i] = visited[_lastOrder[i]];
                _sorting.Clear();
                return;
            }
        }

        _lastPlaces.Clear();
        foreach (ref var entry in entries) _lastPlaces.Add(entry.Scope.Place);
        _widgets.Sort();
        if (_lastOrder.Length < entries.Length) _lastOrder = new int[entries.Length * 2];
        for (var i = 0; i < entries.Length; i++) _lastOrder[i] = entries[i].Visit;
    }

    /// <summary>Whether a frame whose widgets come in the last one's places takes the last one's order; off, to compare.</summary>
    internal static bool ReusesLastOrder { get; set; } = true;

    /// <summary>
    /// Puts each widget into a batch in drawing order. A widget joins the last batch of its texture unless something drawn
    /// since then covers part of its area: where nothing between them overlaps, the order of the draws changes no pixel.
    /// </summary>
    private void Batch()
    {
        int wereInUse = _drawCallsInUse;
        _drawCallsInUse = 0;
        foreach (ref var entry in CollectionsMarshal.AsSpan(_widgets))
        {
            var geometry = entry.Widget.Geometry;
            if (geometry.Indices.Count == 0 || !geometry.Texture.IsAlive()) continue;
            var area = geometry.Bounds;
            var call = JoinableDrawCall(geometry.Texture, entry.Scope, area, entry.Widget.UseSelfDrawCall);
            if (call is null)
            {
                call = OpenDrawCall(geometry.Texture, entry.Scope.RenderQueue);
                call.Key = KeyOf(entry.Scope);
                call.IsOwn = entry.Widget.UseSelfDrawCall;
            }
            call.Add(geometry, area);
            entry.Widget.DrawCall = call;
        }
        foreach (var call in DrawCalls) call.End();

        for (int i = _drawCallsInUse; i < wereInUse; i++)
        {
            _drawCalls[i].Begin(null, RenderQueues.Transparent);
            _drawCalls[i].End();
        }
    }

    /// <summary>The batch that a widget can be added to without changing the picture, if any.</summary>
    private DrawCall? JoinableDrawCall(Texture texture, in Scope scope, Rect area, bool own)
    {
        if (own) return null;
        var key = KeyOf(scope);
        int last = _drawCallsInUse - 1;
        for (int i = last; i >= 0; i--)
        {
            var call = _drawCalls[i];
            if (call.Material.MainTexture == texture && call.Key == key && (!call.IsOwn || i == last)) return call;
            if (call.IsOwn || !DrawCall.JoinsPastOthers || call.Overlaps(area)) return null;
        }
        return null;
    }

    // A panel that sets the queue keeps its batches to itself, and so did every panel before batches joined past others.
    private static (int Panel, int Queue) KeyOf(in Scope scope) =>
        (scope.RenderQueue != 0 || !DrawCall.JoinsPastOthers ? scope.Place.Panel : 0, scope.RenderQueue);

    private DrawCall OpenDrawCall(Texture texture, int explicitQueue)
    {
        int index = _drawCallsInUse++;
        if (index == _drawCalls.Count) _drawCalls.Add(new DrawCall(root, index));
        _drawCalls[index].Begin(texture, explicitQueue != 0 ? explicitQueue : RenderQueues.Transparent + index);
        return _drawCalls[index];
    }

    /// <summary>A node's turn in drawing. <c>Panel</c> and <c>Order</c> count the nodes of the hierarchy.</summary>
    private record struct Place(int PanelDepth, int Panel, int Depth, int Order)
    {
        public readonly int CompareTo(Place other) =>
            PanelDepth != other.PanelDepth ? PanelDepth.CompareTo(other.PanelDepth)
            : Panel != other.Panel ? Panel - other.Panel
            : Depth != other.Depth ? Depth.CompareTo(other.Depth)
            : Order - other.Order;
    }

    /// <summary>What is handed down the hierarchy.</summary>
    private struct Scope(Place place, int renderQueue, Surroundings surroundings)
    {
        public Place Place = place;
        public int RenderQueue = renderQueue;
        public Surroundings Surroundings = surroundings;
    }

    /// <param name="Visit">Where the widget came as the hierarchy was walked.</param>
    private readonly record struct Entry(Widget Widget, Scope Scope, int Visit) : IComparable<Entry>
    {
        public int CompareTo(Entry other) => Scope.Place.CompareTo(other.Scope.Place);
    }
}
