namespace Tanks.Engine;

/// <summary>
/// A way to read one file of a package again, whole, into memory that the reader lends, after the package may have closed: for an
/// asset that lets go of what it read and reads it again when it is needed.
/// </summary>
/// <param name="Length">In bytes.</param>
/// <param name="Into">Fills a span of exactly <paramref name="Length"/> bytes.</param>
internal sealed record FileRereading(long Length, FileRereading.Fill Into)
{
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidDataException">It is not what it was.</exception>
    public delegate void Fill(Span<byte> bytes);

    /// <summary>A file of a folder, which is read again only while it has the length that it had.</summary>
    public static FileRereading FromFile(string file) => new(new FileInfo(file).Length, bytes =>
    {
        using var source = File.OpenRead(file);
        if (source.Length != bytes.Length) throw new InvalidDataException($"{file} has changed");
        source.ReadExactly(bytes);
    });
}
