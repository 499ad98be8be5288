using System.Runtime.CompilerServices;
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
        using var channels = mesh.ReadChannels();
        writer.Write(Tag);
        WriteChannel(writer, channels.Positions);
        WriteChannel(writer, channels.Normals);
        WriteChannel(writer, channels.Uvs);
        var stored = channels.StoredColors.Length > 0 || channels.Colors.IsEmpty;
        WriteChannel<Pixel>(writer, stored ? channels.StoredColors : Array.ConvertAll(channels.Colors.ToArray(), Pixel.From));
        WriteChannel(writer, channels.Indices);
        return stream.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are not a whole mesh.</exception>
    public static Mesh Read(ReadOnlySpan<byte> bytes)
    {
        var channels = Channels.Of(bytes);
        var mesh = new Mesh();
        mesh.SetPositions(channels.Positions);
        mesh.SetNormals(channels.Normals);
        mesh.SetUvs(channels.Uvs);
        mesh.SetStoredColors(channels.Colors.ToArray());
        mesh.SetIndices(channels.Indices);
        return mesh;
    }

    /// <summary>
    /// A mesh of a package's file that holds only its box and its counts, and reads the file again when its channels are read: a
    /// map's meshes are mostly read by the renderer, which keeps its own copy, and by little else.
    /// </summary>
    /// <exception cref="InvalidDataException">The file is not a whole mesh.</exception>
    internal static Mesh Read(AssetFile file)
    {
        if (file.Rereading() is not { } again) return Read(file.Bytes);
        var channels = Channels.Of(file.Bytes);
        return Mesh.Unread(again, Bounds.Around(channels.Positions), channels.Counts);
    }

    /// <summary>The length of a file of channels of these lengths.</summary>
    internal static int LengthOf(ChannelCounts counts) =>
        Tag.Length + 5 * sizeof(int) + (counts.Vertices + counts.Normals) * Unsafe.SizeOf<Vector3>()
        + counts.Uvs * Unsafe.SizeOf<Vector2>() + (counts.Colors + counts.Indices) * sizeof(int);

    /// <summary>Writes the tag and the counts of a file of channels of these lengths, and gives the room for their items.</summary>
    /// <param name="bytes">Of <see cref="LengthOf"/> bytes.</param>
    internal static Writable Carve(Span<byte> bytes, ChannelCounts counts)
    {
        Tag.CopyTo(bytes);
        bytes = bytes[Tag.Length..];
        return new Writable
        {
            Positions = Take<Vector3>(ref bytes, counts.Vertices),
            Normals = Take<Vector3>(ref bytes, counts.Normals),
            Uvs = Take<Vector2>(ref bytes, counts.Uvs),
            Colors = Take<Pixel>(ref bytes, counts.Colors),
            Indices = Take<int>(ref bytes, counts.Indices),
        };

        static Span<T> Take<T>(scoped ref Span<byte> bytes, int count) where T : unmanaged
        {
            MemoryMarshal.Write(bytes, count);
            var items = MemoryMarshal.Cast<byte, T>(bytes[sizeof(int)..])[..count];
            bytes = bytes[(sizeof(int) + MemoryMarshal.AsBytes(items).Length)..];
            return items;
        }
    }

    /// <summary>The room for the channels' items in a file that is being written.</summary>
    internal ref struct Writable
    {
        public Span<Vector3> Positions;
        public Span<Vector3> Normals;
        public Span<Vector2> Uvs;
        public Span<Pixel> Colors;
        public Span<int> Indices;
    }

    private static void WriteChannel<T>(BinaryWriter writer, ReadOnlySpan<T> items) where T : unmanaged
    {
        writer.Write(items.Length);
        writer.Write(MemoryMarshal.AsBytes(items));
    }

    /// <summary>The channels as the file holds them.</summary>
    internal readonly ref struct Channels
    {
        public ReadOnlySpan<Vector3> Positions { get; private init; }
        public ReadOnlySpan<Vector3> Normals { get; private init; }
        public ReadOnlySpan<Vector2> Uvs { get; private init; }
        public ReadOnlySpan<Pixel> Colors { get; private init; }
        public ReadOnlySpan<int> Indices { get; private init; }

        public ChannelCounts Counts => new(Positions.Length, Normals.Length, Uvs.Length, Colors.Length, Indices.Length);

        /// <exception cref="InvalidDataException">The bytes are not a whole mesh.</exception>
        public static Channels Of(ReadOnlySpan<byte> bytes)
        {
            if (!bytes.StartsWith(Tag)) throw new InvalidDataException("Not a mesh file.");
            bytes = bytes[Tag.Length..];
            var channels = new Channels
            {
                Positions = ReadChannel<Vector3>(ref bytes),
                Normals = ReadChannel<Vector3>(ref bytes),
                Uvs = ReadChannel<Vector2>(ref bytes),
                Colors = ReadChannel<Pixel>(ref bytes),
                Indices = ReadChannel<int>(ref bytes),
            };
            if (channels.Indices.ContainsAnyExceptInRange(0, channels.Positions.Length - 1))
                throw new InvalidDataException("A triangle names a vertex that the mesh does not have.");
            return channels;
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
}
