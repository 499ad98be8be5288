using Silk.NET.OpenGL;

namespace Tanks.Desktop;

/// <summary>
/// A mesh's buffers, sent again whenever the mesh has changed. The mesh is handed in with each draw rather than kept, so that the
/// copy does not keep it alive.
/// </summary>
internal sealed unsafe class GpuMesh(GL gl) : IDisposable
{
    // The attribute locations of common.glsl.
    private const uint PositionSlot = 0, NormalSlot = 1, UvSlot = 2, ColorSlot = 3;

    /// <summary>The first of the four columns of a copy's matrix, read once for each copy.</summary>
    private const uint PlaceSlot = 4;

    /// <summary>Where a shader that reads a tiling for each copy takes it (tank.glsl), read once for each copy as well.</summary>
    public const uint TilingOfCopySlot = 8;

    /// <summary>Where the colours that a mesh keeps as stored are spelled out for sending, shared by every copy.</summary>
    private static Color[] _spelled = [];

    private readonly uint _array = gl.GenVertexArray();
    private readonly uint[] _channels = [gl.GenBuffer(), gl.GenBuffer(), gl.GenBuffer(), gl.GenBuffer()];
    private readonly uint _indices = gl.GenBuffer();
    private int _version = -1;
    private uint _indexCount;
    private MeshCells? _cells;
    private int _cellsVersion = -1;
    private bool _changes;
    private bool _placed;

    /// <summary>What the buffers hold, added up.</summary>
    private long _bytes;

    /// <summary>What the copies of meshes take in the renderer, their buffers' contents added up.</summary>
    public static long ResidentBytes { get; private set; }

    /// <summary>Sets what shaders read from a channel that a mesh leaves empty.</summary>
    public static void SetMissingChannels(GL gl)
    {
        gl.VertexAttrib3(NormalSlot, 0f, 1f, 0f);
        gl.VertexAttrib4(ColorSlot, 1f, 1f, 1f, 1f);
    }

    /// <param name="places">The buffer of the copies' matrices, one after another, or 0 where the program takes a single one.</param>
    public void Draw(Mesh mesh, int copies, uint places = 0)
    {
        gl.BindVertexArray(_array);
        if (_version != mesh.Version) Send(mesh);
        if (places != 0 && !_placed) Place(places);
        gl.DrawElementsInstanced(PrimitiveType.Triangles, _indexCount, DrawElementsType.UnsignedInt, null, (uint)copies);
        DrawCounts.Add((int)_indexCount / 3 * copies, (int)_indexCount * copies);
    }

    /// <summary>
    /// The cells of a large mesh, worked out when first asked for; null for a mesh drawn whole, and for one that has changed
    /// since, as a mesh that is rewritten once is rewritten again.
    /// </summary>
    public MeshCells? CellsOf(Mesh mesh)
    {
        if (_changes || mesh.Version == _cellsVersion) return _cells;
        _changes = _cellsVersion >= 0;
        (_cells, _cellsVersion) = (_changes ? null : MeshCells.Of(mesh), mesh.Version);
        // The straightened cells' runs lie past the mesh's indices, which a copy sent before them does not hold.
        if (_cells?.Straightened is not null && _version == mesh.Version) _version = -1;
        return _cells;
    }

    /// <summary>Draws runs of the mesh's indices in one call, in the order given.</summary>
    /// <param name="starts">Where each run starts in the indices.</param>
    /// <param name="counts">How many indices each takes.</param>
    /// <param name="places">As for <see cref="Draw"/>: where the one copy's matrix is, or 0.</param>
    public void DrawRuns(Mesh mesh, ReadOnlySpan<nint> starts, ReadOnlySpan<uint> counts, uint places = 0)
    {
        gl.BindVertexArray(_array);
        if (_version != mesh.Version) Send(mesh);
        if (places != 0 && !_placed) Place(places);
        if (_indexCount == 0) return;
        var indices = 0L;
        foreach (var count in counts) indices += count;
        fixed (uint* countsAt = counts)
        fixed (nint* startsAt = starts)
        {
            gl.MultiDrawElements(
                PrimitiveType.Triangles, countsAt, DrawElementsType.UnsignedInt, (void**)startsAt, (uint)counts.Length);
        }

        DrawCounts.Add((int)(indices / 3), (int)indices);
    }

    public void Dispose()
    {
        ResidentBytes -= _bytes;
        gl.DeleteVertexArray(_array);
        gl.DeleteBuffers(_channels);
        gl.DeleteBuffer(_indices);
    }

    private void Send(Mesh mesh)
    {
        var usage = _version < 0 ? BufferUsageARB.StaticDraw : BufferUsageARB.StreamDraw;
        _version = mesh.Version;
        DrawCounts.NoteMeshSent();
        ResidentBytes -= _bytes;
        _bytes = 0;
        // A mesh that has let go of its channels reads them from its file for the moment and does not keep them: this copy does.
        using var channels = mesh.ReadChannels();
        var vertexCount = channels.Positions.Length;
        SendChannel(PositionSlot, channels.Positions, vertexCount, usage);
        SendChannel(NormalSlot, channels.Normals, vertexCount, usage);
        SendChannel(UvSlot, channels.Uvs, vertexCount, usage);
        SendChannel(ColorSlot, ColorsOf(channels), vertexCount, usage);
        mesh.LetGoOfSpelledColors();
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        var own = _cellsVersion == mesh.Version ? _cells?.Straightened?.OwnIndices : null;
        if (own is null) gl.BufferData(BufferTargetARB.ElementArrayBuffer, channels.Indices, usage);
        else
        {
            var meshBytes = (nuint)(channels.Indices.Length * sizeof(int));
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, meshBytes + (nuint)(own.Length * sizeof(int)), null, usage);
            gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, 0, channels.Indices);
            gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, (nint)meshBytes, new ReadOnlySpan<int>(own));
        }

        _bytes += (channels.Indices.Length + (own?.Length ?? 0)) * sizeof(int);
        ResidentBytes += _bytes;

        // A driver may crash on an index past the end of a buffer.
        var broken = vertexCount == 0 || channels.Indices.ContainsAnyExceptInRange(0, vertexCount - 1);
        if (broken) EngineLog.Error($"The mesh \"{mesh.Name}\" has triangles without vertices and is not drawn.");
        _indexCount = broken ? 0 : (uint)channels.Indices.Length;
    }

    /// <summary>
    /// The mesh's colours, spelled out here rather than in the mesh when it keeps them as stored. They go as floats: the renderer's
    /// own reading of bytes rounds a few of them the other way, which shows in the picture.
    /// </summary>
    private static ReadOnlySpan<Color> ColorsOf(in MeshChannels channels)
    {
        var stored = channels.StoredColors;
        if (stored.IsEmpty) return channels.Colors;
        if (_spelled.Length < stored.Length) _spelled = new Color[Math.Max(stored.Length, _spelled.Length * 2)];
        for (var i = 0; i < stored.Length; i++) _spelled[i] = stored[i].ToColor();
        return _spelled.AsSpan(0, stored.Length);
    }

    /// <summary>
    /// Whether the mesh reads its copies' attributes from the buffer of copies, having been drawn as copies: it can then no
    /// longer be given them as values (<see cref="DrawAlone"/>).
    /// </summary>
    public bool ReadsCopiesBuffer => _placed;

    /// <summary>
    /// Draws the mesh once by a copies' program, with the copy's matrix and tiling given as the values of its attributes rather
    /// than sent through the buffer of copies; for a mesh that does not read that buffer (<see cref="ReadsCopiesBuffer"/>).
    /// </summary>
    public void DrawAlone(Mesh mesh, in Copy copy)
    {
        gl.BindVertexArray(_array);
        if (_version != mesh.Version) Send(mesh);
        GiveAlone(copy);
        gl.DrawElementsInstanced(PrimitiveType.Triangles, _indexCount, DrawElementsType.UnsignedInt, null, 1);
        DrawCounts.Add((int)_indexCount / 3, (int)_indexCount);
    }

    /// <summary>As <see cref="DrawRuns"/>, with the one copy's matrix and tiling given as for <see cref="DrawAlone"/>.</summary>
    public void DrawRunsAlone(Mesh mesh, ReadOnlySpan<nint> starts, ReadOnlySpan<uint> counts, in Copy copy)
    {
        gl.BindVertexArray(_array);
        if (_version != mesh.Version) Send(mesh);
        GiveAlone(copy);
        DrawRuns(mesh, starts, counts);
    }

    // A mesh not yet drawn as copies has the arrays of these attributes off, so that the shader reads these values.
    private void GiveAlone(in Copy copy)
    {
        var m = copy.MeshToWorld;
        gl.VertexAttrib4(PlaceSlot, m.M11, m.M12, m.M13, m.M14);
        gl.VertexAttrib4(PlaceSlot + 1, m.M21, m.M22, m.M23, m.M24);
        gl.VertexAttrib4(PlaceSlot + 2, m.M31, m.M32, m.M33, m.M34);
        gl.VertexAttrib4(PlaceSlot + 3, m.M41, m.M42, m.M43, m.M44);
        gl.VertexAttrib4(TilingOfCopySlot, copy.Tiling.X, copy.Tiling.Y, copy.Tiling.Z, copy.Tiling.W);
    }

    private void Place(uint places)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, places);
        for (uint column = 0; column < 4; column++)
            PlaceAttribute(PlaceSlot + column, column * 4 * sizeof(float));
        PlaceAttribute(TilingOfCopySlot, (uint)sizeof(Matrix4x4));
        _placed = true;
    }

    private void PlaceAttribute(uint slot, uint offset)
    {
        gl.VertexAttribPointer(slot, 4, VertexAttribPointerType.Float, false, (uint)sizeof(Copy), (void*)offset);
        gl.VertexAttribDivisor(slot, 1);
        gl.EnableVertexAttribArray(slot);
    }

    /// <summary>What a copy drawn at once reads of its own: its matrix and, where the shader takes one, its tiling.</summary>
    public struct Copy
    {
        public Matrix4x4 MeshToWorld;
        public Vector4 Tiling;
    }

    private void SendChannel<T>(uint slot, ReadOnlySpan<T> values, int vertexCount, BufferUsageARB usage) where T : unmanaged
    {
        if (values.Length < vertexCount)
        {
            gl.DisableVertexAttribArray(slot);
            return;
        }

        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _channels[slot]);
        gl.BufferData(BufferTargetARB.ArrayBuffer, values, usage);
        _bytes += (long)values.Length * sizeof(T);
        gl.VertexAttribPointer(slot, sizeof(T) / sizeof(float), VertexAttribPointerType.Float, false, 0, null);
        gl.EnableVertexAttribArray(slot);
    }
}
