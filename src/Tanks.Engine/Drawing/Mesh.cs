using System.Runtime.InteropServices;

namespace Tanks.Engine;

/// <summary>
/// Triangles with clockwise front faces. Every channel but the positions may be left empty. The setters copy into storage
/// that only grows, so a mesh can be rewritten every frame without allocating.
/// </summary>
/// <remarks>
/// The colours of a mesh read from a file are kept as the file has them, four bytes to a vertex, and spelled out as colours only
/// while something reads them; the renderer lets that spelling go once it has sent the mesh. They are the same colours either way.
/// </remarks>
public sealed class Mesh : Asset
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _indices = [];

    /// <summary>The colours as the mesh's file stores them, while they are unchanged; <see cref="_colors"/> may then be empty.</summary>
    private Pixel[]? _storedColors;

    private Bounds? _bounds;
    private int _version;
    private Action<Mesh>? _build;

    public ReadOnlySpan<Vector3> Positions => CollectionsMarshal.AsSpan(Built()._positions);
    public ReadOnlySpan<Vector3> Normals => CollectionsMarshal.AsSpan(Built()._normals);
    public ReadOnlySpan<Vector2> Uvs => CollectionsMarshal.AsSpan(Built()._uvs);
    public ReadOnlySpan<Color> Colors => CollectionsMarshal.AsSpan(Built().SpelledColors());

    /// <summary>How many colours <see cref="Colors"/> holds, without spelling out stored ones.</summary>
    public int ColorCount => Built()._storedColors?.Length ?? _colors.Count;

    /// <summary>Three to a triangle.</summary>
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(Built()._indices);

    public int VertexCount => Built()._positions.Count;

    /// <summary>Whether <see cref="Indices"/> holds any, without reaching into them.</summary>
    public bool HasTriangles => Built()._indices.Count > 0;


    /// <summary>Rises with every change, so that whoever keeps a copy knows when it is stale.</summary>
    public int Version
    {
        get => Built()._version;
        private set => _version = value;
    }

    /// <summary>The box around the positions, in the mesh's own space.</summary>
    public Bounds Bounds => _bounds ??= Bounds.Around(Positions);

    /// <summary>
    /// Leaves the mesh to be filled by <paramref name="build"/> when it is next read or written, and not before, so that a mesh
    /// made anew in every frame costs nothing while nothing draws it. A later call stands in for one that has not yet run.
    /// </summary>
    public void BuildWhenRead(Action<Mesh> build)
    {
        _build = build;
        _bounds = null;
    }

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        Replace(_positions, positions);
        _bounds = null;
    }

    public void SetNormals(ReadOnlySpan<Vector3> normals) => Replace(_normals, normals);
    public void SetUvs(ReadOnlySpan<Vector2> uvs) => Replace(_uvs, uvs);
    public void SetColors(ReadOnlySpan<Color> colors)
    {
        Built()._storedColors = null;
        Replace(_colors, colors);
    }
    public void SetIndices(ReadOnlySpan<int> indices) => Replace(_indices, indices);

    public void SetPositions(List<Vector3> positions) => SetPositions(CollectionsMarshal.AsSpan(positions));
    public void SetNormals(List<Vector3> normals) => SetNormals(CollectionsMarshal.AsSpan(normals));
    public void SetUvs(List<Vector2> uvs) => SetUvs(CollectionsMarshal.AsSpan(uvs));
    public void SetColors(List<Color> colors) => SetColors(CollectionsMarshal.AsSpan(colors));
    public void SetIndices(List<int> indices) => SetIndices(CollectionsMarshal.AsSpan(indices));

    /// <summary>The colours, to be changed in place; the mesh counts as changed.</summary>
    public Span<Color> ChangeColors()
    {
        Built().SpelledColors();
        _storedColors = null;
        Version++;
        return CollectionsMarshal.AsSpan(_colors);
    }

    /// <summary>Gives every vertex the same colour.</summary>
    public void FillColors(Color color)
    {
        Built();
        _storedColors = null;
        CollectionsMarshal.SetCount(_colors, VertexCount);
        CollectionsMarshal.AsSpan(_colors).Fill(color);
        Version++;
    }

    /// <summary>Empties the mesh, and forgets a build that has not yet run.</summary>
    public void Clear()
    {
        _build = null;
        _storedColors = null;
        SetPositions(ReadOnlySpan<Vector3>.Empty);
        _normals.Clear();
        _uvs.Clear();
        _colors.Clear();
        _indices.Clear();
    }

    public Mesh Copy()
    {
        var copy = new Mesh { Name = Name };
        copy.SetPositions(Positions);
        copy.SetNormals(Normals);
        copy.SetUvs(Uvs);
        if (_storedColors is { } stored) copy.SetStoredColors([.. stored]);
        else copy.SetColors(Colors);
        copy.SetIndices(Indices);
        return copy;
    }

    /// <summary>
    /// Lets go of the colours spelled out from stored ones, which are spelled out again when next read. The mesh does not count as
    /// changed: what it reads as is the same.
    /// </summary>
    public void LetGoOfSpelledColors()
    {
        if (_storedColors is null || _colors.Capacity == 0) return;
        _colors.Clear();
        _colors.Capacity = 0;
    }

    /// <summary>Gives the mesh colours as a file stores them, which it keeps as they are; the array is the mesh's own from then on.</summary>
    internal void SetStoredColors(Pixel[] colors)
    {
        Built();
        _colors.Clear();
        _colors.Capacity = 0;
        _storedColors = colors;
        Version++;
    }

    /// <summary>The colours as a file stores them, or empty when the mesh's colours are not such (or there are none).</summary>
    public ReadOnlySpan<Pixel> StoredColors => Built()._storedColors;

    /// <summary>A square of side 1 around the origin in the x-y plane, facing a camera that looks along +z.</summary>
    public static Mesh Quad()
    {
        var quad = new Mesh { Name = "Quad" };
        quad.SetPositions(
            stackalloc Vector3[] { new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0) });
        quad.SetNormals(stackalloc Vector3[] { -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ });
        quad.SetUvs(stackalloc Vector2[] { new(0, 0), new(0, 1), new(1, 1), new(1, 0) });
        quad.SetIndices(stackalloc int[] { 0, 1, 2, 0, 2, 3 });
        return quad;
    }

    /// <summary>Runs the build that was left for later, once.</summary>
    private Mesh Built()
    {
        if (_build is { } build)
        {
            _build = null;
            build(this);
        }

        return this;
    }

    private List<Color> SpelledColors()
    {
        if (_storedColors is { } stored && _colors.Count != stored.Length)
        {
            CollectionsMarshal.SetCount(_colors, stored.Length);
            var colors = CollectionsMarshal.AsSpan(_colors);
            for (var i = 0; i < stored.Length; i++) colors[i] = stored[i].ToColor();
        }

        return _colors;
    }

    private void Replace<T>(List<T> channel, ReadOnlySpan<T> values)
    {
        Built();
        CollectionsMarshal.SetCount(channel, values.Length);
        values.CopyTo(CollectionsMarshal.AsSpan(channel));
        Version++;
    }
}
