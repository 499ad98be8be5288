using Tanks.Engine;

namespace Tanks.ContentBuilder;

/// <summary>Gathers triangles into a mesh, sharing the vertices that are alike in every way.</summary>
internal sealed class MeshBuilder
{
    private readonly OrderedDictionary<Vertex, int> _vertices = [];
    private readonly List<int> _indices = [];

    public bool IsEmpty => _indices.Count == 0;

    /// <summary>Clockwise as seen from the front.</summary>
    public void Add(Vertex a, Vertex b, Vertex c)
    {
        foreach (var vertex in (ReadOnlySpan<Vertex>)[a, b, c])
        {
            _vertices.TryAdd(vertex, _vertices.Count, out var index);
            _indices.Add(index);
        }
    }

    public Mesh Build()
    {
        var mesh = new Mesh();
        mesh.SetPositions(Channel(vertex => vertex.Position));
        mesh.SetNormals(Channel(vertex => vertex.Normal));
        mesh.SetUvs(Channel(vertex => vertex.Uv));
        mesh.SetColors(Channel(vertex => vertex.Color));
        mesh.SetIndices(_indices);
        return mesh;
    }

    /// <summary>Empty if no vertex makes use of it.</summary>
    private List<T> Channel<T>(Func<Vertex, T> read) where T : struct, IEquatable<T> =>
        _vertices.Keys.All(vertex => read(vertex).Equals(default)) ? [] : [.. _vertices.Keys.Select(read)];

    public readonly record struct Vertex(Vector3 Position, Vector3 Normal = default, Color Color = default, Vector2 Uv = default);
}
