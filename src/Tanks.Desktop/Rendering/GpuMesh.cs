using Silk.NET.OpenGL;

namespace Tanks.Desktop;

/// <summary>A mesh's buffers, sent again whenever the mesh has changed.</summary>
internal sealed unsafe class GpuMesh(GL gl, Mesh mesh) : IDisposable
{
    // The attribute locations of common.glsl.
    private const uint PositionSlot = 0, NormalSlot = 1, UvSlot = 2, ColorSlot = 3;

    private readonly uint _array = gl.GenVertexArray();
    private readonly uint[] _channels = [gl.GenBuffer(), gl.GenBuffer(), gl.GenBuffer(), gl.GenBuffer()];
    private readonly uint _indices = gl.GenBuffer();
    private int _version = -1;
    private uint _indexCount;

    /// <summary>Sets what shaders read from a channel that a mesh leaves empty.</summary>
    public static void SetMissingChannels(GL gl)
    {
        gl.VertexAttrib3(NormalSlot, 0f, 1f, 0f);
        gl.VertexAttrib4(ColorSlot, 1f, 1f, 1f, 1f);
    }

    public void Draw(int copies)
    {
        gl.BindVertexArray(_array);
        if (_version != mesh.Version) Send();
        gl.DrawElementsInstanced(PrimitiveType.Triangles, _indexCount, DrawElementsType.UnsignedInt, null, (uint)copies);
        DrawCounts.Add((int)_indexCount / 3 * copies, (int)_indexCount * copies);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(_array);
        gl.DeleteBuffers(_channels);
        gl.DeleteBuffer(_indices);
    }

    private void Send()
    {
        var usage = _version < 0 ? BufferUsageARB.StaticDraw : BufferUsageARB.StreamDraw;
        _version = mesh.Version;
        SendChannel(PositionSlot, mesh.Positions, usage);
        SendChannel(NormalSlot, mesh.Normals, usage);
        SendChannel(UvSlot, mesh.Uvs, usage);
        SendChannel(ColorSlot, mesh.Colors, usage);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, mesh.Indices, usage);

        // A driver may crash on an index past the end of a buffer.
        var broken = mesh.VertexCount == 0 || mesh.Indices.ContainsAnyExceptInRange(0, mesh.VertexCount - 1);
        if (broken) EngineLog.Error($"The mesh \"{mesh.Name}\" has triangles without vertices and is not drawn.");
        _indexCount = broken ? 0 : (uint)mesh.Indices.Length;
    }

    private void SendChannel<T>(uint slot, ReadOnlySpan<T> values, BufferUsageARB usage) where T : unmanaged
    {
        if (values.Length < mesh.VertexCount)
        {
            gl.DisableVertexAttribArray(slot);
            return;
        }

        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _channels[slot]);
        gl.BufferData(BufferTargetARB.ArrayBuffer, values, usage);
        gl.VertexAttribPointer(slot, sizeof(T) / sizeof(float), VertexAttribPointerType.Float, false, 0, null);
        gl.EnableVertexAttribArray(slot);
    }
}
