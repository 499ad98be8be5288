using System.Runtime.InteropServices;

namespace Tanks.Engine;

/// <summary>
/// The ".mesh" file: a tag, then positions, normals, uvs, colours (bytes) and indices, each a count and its items.
/// </summary>
public static class MeshFile
{
    private static ReadOnlySpan<byte> Tag => "MSH1"u8;

    public static byte[] Write(Mesh mesh)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Tag);
        WriteChannel(writer, mesh.Positions);
        WriteChannel(writer, mesh.Normals);
        WriteChannel(writer, mesh.Uvs);
        var stored = mesh.StoredColors.Length == mesh.ColorCount && mesh.ColorCount > 0;
        WriteChannel<Pixel>(writer, stored ? mesh.StoredColors : Array.ConvertAll(mesh.Colors.ToArray(), Pixel.From));
        WriteChannel(writer, mesh.Indices);
        return stream.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are not a whole mesh.</exception>
    public static Mesh Read(ReadOnlySpan<byte> bytes)
    {
        if (!bytes.StartsWith(Tag)) throw new InvalidDataException("Not a mesh file.");
        bytes = bytes[Tag.Length..];
        var mesh = new Mesh();
        mesh.SetPositions(ReadChannel<Vector3>(ref bytes));
        mesh.SetNormals(ReadChannel<Vector3>(ref bytes));
        mesh.SetUvs(ReadChannel<Vector2>(ref bytes));
        mesh.SetStoredColors(ReadChannel<Pixel>(ref bytes).ToArray());
        mesh.SetIndices(ReadChannel<int>(ref bytes));
        if (mesh.Indices.ContainsAnyExceptInRange(0, mesh.VertexCount - 1))
            throw new InvalidDataException("A triangle names a vertex that the mesh does not have.");
        return mesh;
    }

    private static void WriteChannel<T>(BinaryWriter writer, ReadOnlySpan<T> items) where T : unmanaged
    {
        writer.Write(items.Length);
        writer.Write(MemoryMarshal.AsBytes(items));
    }

    private static ReadOnlySpan<T> ReadChannel<T>(scoped ref ReadOnlySpan<byte> bytes) where T : unmanaged
    {
        if (!MemoryMarshal.TryRead(bytes, out int count)) throw new InvalidDataException("The mesh file is cut short.");
        var items = MemoryMarshal.Cast<byte, T>(bytes[sizeof(int)..]);
        if ((uint)count > items.Length) throw new InvalidDataException("The mesh file is cut short.");
        items = items[..count];
        bytes = bytes[(sizeof(int) + MemoryMarshal.AsBytes(items).Length)..];
        return items;
    }
}
