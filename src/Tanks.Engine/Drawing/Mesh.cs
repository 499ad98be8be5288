using System.Buffers;
using System.Runtime.InteropServices;

namespace Tanks.Engine;

/// <summary>
/// Triangles with clockwise front faces. Every channel but the positions may be left empty. The setters copy into storage
/// that only grows, so a mesh can be rewritten every frame without allocating.
/// </summary>
/// <remarks>
/// The colours of a mesh read from a file are kept as the file has them, four bytes to a vertex, and spelled out as colours only
/// while something reads them; the renderer lets that spelling go once it has sent the mesh. They are the same colours either way.
/// A mesh read from a package's file keeps only its box and its counts until something reads its channels, and then reads the
/// file again (see <see cref="ReadChannels"/> for those who need them only for a moment); it is the same mesh either way.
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

    /// <summary>The file that the mesh was read from, while it is unchanged since, which it reads again for its channels.</summary>
    private FileRereading? _file;

    /// <summary>The channels' lengths while they are let go of, as they are in the file; null while they are held.</summary>
    private ChannelCounts? _unread;

    /// <summary>A mesh that reads its file again for these alone holds only these, as walks over its points ask for no more.</summary>
    public ReadOnlySpan<Vector3> Positions => CollectionsMarshal.AsSpan(Held(positionsOnly: true)._positions);
    public ReadOnlySpan<Vector3> Normals => CollectionsMarshal.AsSpan(Held()._normals);
    public ReadOnlySpan<Vector2> Uvs => CollectionsMarshal.AsSpan(Held()._uvs);
    public ReadOnlySpan<Color> Colors => CollectionsMarshal.AsSpan(Held().SpelledColors());

    /// <summary>How many colours <see cref="Colors"/> holds, without spelling out stored ones.</summary>
    public int ColorCount => Built()._unread?.Colors ?? _storedColors?.Length ?? _colors.Count;

    /// <summary>How many colours <see cref="StoredColors"/> holds, without reading them.</summary>
    internal int StoredColorCount => Built()._unread?.Colors ?? _storedColors?.Length ?? 0;

    /// <summary>How many normals <see cref="Normals"/> holds, without reading them.</summary>
    public int NormalCount => Built()._unread?.Normals ?? _normals.Count;

    /// <summary>How many texture places <see cref="Uvs"/> holds, without reading them.</summary>
    public int UvCount => Built()._unread?.Uvs ?? _uvs.Count;

    /// <summary>Three to a triangle.</summary>
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(Held()._indices);

    public int VertexCount => Built()._unread?.Vertices ?? _positions.Count;

    /// <summary>How many indices <see cref="Indices"/> holds, without reading them.</summary>
    public int IndexCount => Built()._unread?.Indices ?? _indices.Count;

    /// <summary>Whether <see cref="Indices"/> holds any, without reaching into them.</summary>
    public bool HasTriangles => (Built()._unread?.Indices ?? _indices.Count) > 0;

    /// <summary>Whether the mesh holds all its channels now, rather than only the way to read them again from its file.</summary>
    public bool HoldsChannels => Built()._unread is null;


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
        Held()._storedColors = null;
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
        Owned().SpelledColors();
        _storedColors = null;
        Version++;
        return CollectionsMarshal.AsSpan(_colors);
    }

    /// <summary>Gives every vertex the same colour.</summary>
    public void FillColors(Color color)
    {
        Owned();
        _storedColors = null;
        CollectionsMarshal.SetCount(_colors, VertexCount);
        CollectionsMarshal.AsSpan(_colors).Fill(color);
        Version++;
    }

    /// <summary>Empties the mesh, and forgets a build that has not yet run.</summary>
    public void Clear()
    {
        _build = null;
        (_file, _unread) = (null, null);
        _storedColors = null;
        SetPositions(ReadOnlySpan<Vector3>.Empty);
        _normals.Clear();
        _uvs.Clear();
        _colors.Clear();
        _indices.Clear();
    }

    /// <summary>A mesh of the same channels, its own. A mesh read from a file then holds what it read, as copies tend to be many.</summary>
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
    /// The channels, for one who needs them only until it disposes of what this returns: a mesh that holds only its box and counts
    /// reads them from its file into borrowed memory for the time, and does not keep them. Colours come either as stored or spelled
    /// out, as the mesh keeps them. Nothing may change the mesh meanwhile.
    /// </summary>
    public MeshChannels ReadChannels()
    {
        Built();
        if (_unread is not { } counts)
        {
            return new MeshChannels(
                CollectionsMarshal.AsSpan(_positions), CollectionsMarshal.AsSpan(_normals), CollectionsMarshal.AsSpan(_uvs),
                _storedColors, _storedColors is null ? CollectionsMarshal.AsSpan(_colors) : [], CollectionsMarshal.AsSpan(_indices),
                null);
        }

        var bytes = ArrayPool<byte>.Shared.Rent((int)_file!.Length);
        try
        {
            var file = MeshFile.Channels.Of(ReadFile(bytes));
            if (file.Counts != counts) throw new InvalidDataException("The mesh's file has changed since it was read.");
            return new MeshChannels(file.Positions, file.Normals, file.Uvs, file.Colors, [], file.Indices, bytes);
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException)
        {
            ArrayPool<byte>.Shared.Return(bytes);
            LostFile(exception);
            return default;
        }
    }

    /// <summary>
    /// A mesh that holds nothing but its box and counts until its channels are read, when it reads them from its file again (or
    /// from what writes one, for a combined mesh).
    /// </summary>
    internal static Mesh Unread(FileRereading file, Bounds bounds, ChannelCounts counts) =>
        new() { _file = file, _bounds = bounds, _unread = counts };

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
        Owned();
        _colors.Clear();
        _colors.Capacity = 0;
        _storedColors = colors;
        Version++;
    }

    /// <summary>The colours as a file stores them, or empty when the mesh's colours are not such (or there are none).</summary>
    public ReadOnlySpan<Pixel> StoredColors => Held()._storedColors;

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

    /// <summary>Runs a build left for later, and reads the channels from the file again if they were let go of.</summary>
    /// <param name="positionsOnly">Whether the positions are enough; while the others are let go of, the positions are held once
    /// they number as many as the file's.</param>
    private Mesh Held(bool positionsOnly = false)
    {
        Built();
        if (_unread is not { } counts || (positionsOnly && _positions.Count == counts.Vertices)) return this;
        if (!positionsOnly) _unread = null;
        var bytes = ArrayPool<byte>.Shared.Rent((int)_file!.Length);
        try
        {
            var file = MeshFile.Channels.Of(ReadFile(bytes));
            if (file.Counts != counts) throw new InvalidDataException("The mesh's file has changed since it was read.");
            Fill(_positions, file.Positions);
            if (positionsOnly) return this;
            Fill(_normals, file.Normals);
            Fill(_uvs, file.Uvs);
            Fill(_indices, file.Indices);
            _storedColors = file.Colors.ToArray();
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException)
        {
            LostFile(exception);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }

        return this;

        static void Fill<T>(List<T> channel, ReadOnlySpan<T> values)
        {
            channel.Capacity = values.Length;
            CollectionsMarshal.SetCount(channel, values.Length);
            values.CopyTo(CollectionsMarshal.AsSpan(channel));
        }
    }

    /// <summary>Runs a build left for later and holds the channels, which are the mesh's own from then on.</summary>
    private Mesh Owned()
    {
        Held()._file = null;
        return this;
    }

    private ReadOnlySpan<byte> ReadFile(byte[] bytes)
    {
        var file = bytes.AsSpan(0, (int)_file!.Length);
        _file.Into(file);
        return file;
    }

    /// <summary>
    /// The file cannot be read again, which a package's file that is held open only comes to when it is written over in place or the
    /// disk fails: the mesh is left empty, and counts as changed, so that it is not drawn with triangles that lack vertices.
    /// </summary>
    private void LostFile(Exception exception)
    {
        EngineLog.Error($"The mesh \"{Name}\" cannot be read again from {Path}: {exception.Message}");
        (_file, _unread, _storedColors) = (null, null, null);
        foreach (var channel in (System.Collections.IList[])[_positions, _normals, _uvs, _colors, _indices]) channel.Clear();
        Version++;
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
        Owned();
        CollectionsMarshal.SetCount(channel, values.Length);
        values.CopyTo(CollectionsMarshal.AsSpan(channel));
        Version++;
    }
}

/// <summary>The lengths of a mesh's channels, colours as stored.</summary>
internal readonly record struct ChannelCounts(int Vertices, int Normals, int Uvs, int Colors, int Indices);

/// <summary>A mesh's channels for a moment (see <see cref="Mesh.ReadChannels"/>); disposing of it gives back what they were read into.</summary>
public readonly ref struct MeshChannels
{
    private readonly byte[]? _borrowed;

    internal MeshChannels(
        ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Pixel> storedColors,
        ReadOnlySpan<Color> colors, ReadOnlySpan<int> indices, byte[]? borrowed)
    {
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        StoredColors = storedColors;
        Colors = colors;
        Indices = indices;
        _borrowed = borrowed;
    }

    public ReadOnlySpan<Vector3> Positions { get; }
    public ReadOnlySpan<Vector3> Normals { get; }
    public ReadOnlySpan<Vector2> Uvs { get; }

    /// <summary>The colours as a file stores them; empty where they are spelled out (<see cref="Colors"/>) or there are none.</summary>
    public ReadOnlySpan<Pixel> StoredColors { get; }

    /// <summary>The colours spelled out; empty where they are stored (<see cref="StoredColors"/>) or there are none.</summary>
    public ReadOnlySpan<Color> Colors { get; }

    public ReadOnlySpan<int> Indices { get; }

    public void Dispose()
    {
        if (_borrowed is not null) ArrayPool<byte>.Shared.Return(_borrowed);
    }
}
