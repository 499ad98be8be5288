using System.Runtime.InteropServices;

namespace Tanks.Desktop;

/// <summary>
/// Meshes whose positions are world positions, joined into one for a frame so that a run of them (the smoke of many tanks) is
/// one draw. The triangles keep their order, so what is blended over what stays as it was.
/// </summary>
internal sealed class JoinedMeshes
{
    /// <summary>Joins that have not been needed for this many frames are let go of, with their copies on the graphics card.</summary>
    private const int IdleFrames = 10;

    private readonly List<Mesh> _joins = [];
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _indices = [];
    private int _used;
    private int _idleFrames;

    /// <summary>Whether the two meshes fill the same channels, each wholly or not at all, and so can be joined.</summary>
    public static bool CanJoin(Mesh first, Mesh other) => Channels(first) is { } channels && Channels(other) == channels;

    /// <summary>A mesh of all the meshes' triangles in turn, good until the end of the frame.</summary>
    public Mesh Join(ReadOnlySpan<Mesh> meshes)
    {
        _positions.Clear();
        _normals.Clear();
        _uvs.Clear();
        _colors.Clear();
        _indices.Clear();
        foreach (var mesh in meshes)
        {
            var first = _positions.Count;
            _positions.AddRange(mesh.Positions);
            _normals.AddRange(mesh.Normals);
            _uvs.AddRange(mesh.Uvs);
            _colors.AddRange(mesh.Colors);
            foreach (var index in mesh.Indices) _indices.Add(first + index);
        }

        if (_used == _joins.Count) _joins.Add(new Mesh { Name = "Joined" });
        var joined = _joins[_used++];
        joined.SetPositions(CollectionsMarshal.AsSpan(_positions));
        joined.SetNormals(CollectionsMarshal.AsSpan(_normals));
        joined.SetUvs(CollectionsMarshal.AsSpan(_uvs));
        joined.SetColors(CollectionsMarshal.AsSpan(_colors));
        joined.SetIndices(CollectionsMarshal.AsSpan(_indices));
        return joined;
    }

    public void EndFrame()
    {
        _idleFrames = _used < _joins.Count ? _idleFrames + 1 : 0;
        if (_idleFrames > IdleFrames)
        {
            for (var i = _used; i < _joins.Count; i++) _joins[i].DestroyNow();
            _joins.RemoveRange(_used, _joins.Count - _used);
            _idleFrames = 0;
        }

        _used = 0;
    }

    /// <returns>Null where a channel is filled only in part.</returns>
    private static (bool Normals, bool Uvs, bool Colors)? Channels(Mesh mesh)
    {
        var count = mesh.VertexCount;
        if (mesh.Normals.Length is var normals && normals != 0 && normals != count) return null;
        if (mesh.Uvs.Length is var uvs && uvs != 0 && uvs != count) return null;
        if (mesh.Colors.Length is var colors && colors != 0 && colors != count) return null;
        return (normals != 0, uvs != 0, colors != 0);
    }
}
