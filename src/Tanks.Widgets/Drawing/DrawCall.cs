using System.Runtime.InteropServices;

namespace Tanks.Widgets;

/// <summary>Neighbouring widgets of one panel that share a texture, joined into one mesh.</summary>
public sealed class DrawCall
{
    private const string ShaderName = "Interface";

    private readonly MeshRenderer _renderer;
    private readonly List<(Geometry Geometry, int Version)> _members = [];
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _indices = [];
    private int _count;
    private bool _changed;

    internal DrawCall(SceneObject node, int order) =>
        _renderer = node.Add(new MeshRenderer { Mesh = Mesh, Material = Material, SortOrder = order, CastShadows = false });

    /// <summary>When not 0, the render queue of this draw call.</summary>
    public int CustomerRenderQueue { get; set; }

    /// <summary>In the root's space.</summary>
    public Mesh Mesh { get; } = new();

    public Material Material { get; } = new(ShaderName);

    internal void Begin(Texture? texture, int queue)
    {
        Material.MainTexture = texture;
        Material.Queue = CustomerRenderQueue != 0 ? CustomerRenderQueue : queue;
        (_count, _changed) = (0, false);
    }

    internal void Add(Geometry geometry)
    {
        var member = (geometry, geometry.Version);
        if (_count == _members.Count) _members.Add(default);
        _changed |= _members[_count] != member;
        _members[_count++] = member;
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
            foreach (int index in geometry.Indices) _indices.Add(_positions.Count + index);
            foreach (ref var vertex in CollectionsMarshal.AsSpan(geometry.Vertices))
            {
                _positions.Add(new Vector3(vertex.Position, 0));
                _uvs.Add(vertex.Uv);
                _colors.Add(vertex.Color);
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
