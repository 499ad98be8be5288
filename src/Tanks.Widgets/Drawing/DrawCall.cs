using System.Runtime.InteropServices;

namespace Tanks.Widgets;

/// <summary>Neighbouring widgets of one panel that share a texture, joined into one mesh.</summary>
public sealed class DrawCall
{
    private const string ShaderName = "Interface";

    // Room round each member's rectangle, in units of the root, so that shapes that only touch are taken to overlap.
    private const float Room = 0.5f;

    private readonly MeshRenderer _renderer;
    private readonly List<(Geometry Geometry, int Version)> _members = [];
    private readonly List<Rect> _areas = [];
    private Rect _area;
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _indices = [];
    private int _count;
    private bool _changed;

    internal DrawCall(SceneObject node, int order) =>
        _renderer = node.Add(new MeshRenderer { Mesh = Mesh, Material = Material, SortOrder = order, CastShadows = false });

    /// <summary>
    /// Whether a widget may join an earlier batch of its texture past batches that do not overlap it. Off, a widget joins only
    /// the batch just before it, as neighbours of one panel do.
    /// </summary>
    public static bool JoinsPastOthers { get; set; } = true;

    /// <summary>When not 0, the render queue of this draw call.</summary>
    public int CustomerRenderQueue { get; set; }

    /// <summary>In the root's space.</summary>
    public Mesh Mesh { get; } = new();

    public Material Material { get; } = new(ShaderName);

    /// <summary>What a widget must share besides the texture to join: the panel where it sets the queue, and the queue.</summary>
    internal (int Panel, int Queue) Key { get; set; }

    /// <summary>Opened by a widget that asked for a draw call of its own: nothing is moved past it.</summary>
    internal bool IsOwn { get; set; }

    internal void Begin(Texture? texture, int queue)
    {
        Material.MainTexture = texture;
        Material.Queue = CustomerRenderQueue != 0 ? CustomerRenderQueue : queue;
        (_count, _changed, _area) = (0, false, default);
        _areas.Clear();
    }

    internal void Add(Geometry geometry, Rect area)
    {
        var member = (geometry, geometry.Version);
        if (_count == _members.Count) _members.Add(default);
        _changed |= _members[_count] != member;
        _members[_count++] = member;
        area = Rect.FromMinMax(area.Min - new Vector2(Room), area.Max + new Vector2(Room));
        _area = _areas.Count == 0 ? area : Rect.FromMinMax(Vector2.Min(_area.Min, area.Min), Vector2.Max(_area.Max, area.Max));
        _areas.Add(area);
    }

    /// <summary>Whether any member covers part of an area.</summary>
    internal bool Overlaps(Rect area)
    {
        if (!_area.Overlaps(area)) return false;
        foreach (var member in _areas)
        {
            if (member.Overlaps(area)) return true;
        }
        return false;
    }

    /// <summary>Rewrites the mesh, unless it already holds exactly what was added.</summary>
    internal void End()
    {
        if (!_changed && _count == _members.Count) return;
        _members.RemoveRange(_count, _members.Count - _count);
        _positions.Clear();
        _uvs.Clear();
        _colors.Clear();
        _indices.Clear();
        foreach (var (geometry, _) in _members)
        {
            var first = _positions.Count;
            var indices = CollectionsMarshal.AsSpan(geometry.Indices);
            var indicesAt = _indices.Count;
            CollectionsMarshal.SetCount(_indices, indicesAt + indices.Length);
            var joined = CollectionsMarshal.AsSpan(_indices)[indicesAt..];
            for (var i = 0; i < indices.Length; i++) joined[i] = first + indices[i];

            var vertices = CollectionsMarshal.AsSpan(geometry.Vertices);
            CollectionsMarshal.SetCount(_positions, first + vertices.Length);
            CollectionsMarshal.SetCount(_uvs, first + vertices.Length);
            CollectionsMarshal.SetCount(_colors, first + vertices.Length);
            var positions = CollectionsMarshal.AsSpan(_positions)[first..];
            var uvs = CollectionsMarshal.AsSpan(_uvs)[first..];
            var colors = CollectionsMarshal.AsSpan(_colors)[first..];
            for (var i = 0; i < vertices.Length; i++)
            {
                ref readonly var vertex = ref vertices[i];
                (positions[i], uvs[i], colors[i]) = (new Vector3(vertex.Position, 0), vertex.Uv, vertex.Color);
            }
        }
        Mesh.SetPositions(_positions);
        Mesh.SetUvs(_uvs);
        Mesh.SetColors(_colors);
        Mesh.SetIndices(_indices);
    }

    internal void Release()
    {
        _renderer.DestroyNow();
        Mesh.DestroyNow();
        Material.DestroyNow();
    }
}
