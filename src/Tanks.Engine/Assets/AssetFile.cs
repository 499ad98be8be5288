using System.Text.Json;

namespace Tanks.Engine;

/// <summary>What a decoder is given: the bytes of one asset, and the way to the assets that it refers to.</summary>
public sealed class AssetFile
{
    private static readonly JsonDocumentOptions Lenient =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly AssetPackage.Entry _entry;
    private byte[]? _bytes;

    public AssetFile(string path, byte[] bytes, AssetPackage? package = null)
        : this(path, AssetPackage.Entry.Of(bytes), package) => _bytes = bytes;

    internal AssetFile(string path, AssetPackage.Entry entry, AssetPackage? package) =>
        (Path, _entry, Package) = (path, entry, package);

    public string Path { get; }

    /// <summary>Read when first asked for.</summary>
    public byte[] Bytes => _bytes ??= _entry.Read();

    /// <summary>In bytes.</summary>
    public long Length => _entry.Length;

    public AssetPackage? Package { get; }

    /// <summary>
    /// A way to open the file from its start, as often as needed and on any thread, apart from the package's own reads; it goes on
    /// working after the package is closed. Null when the file cannot be opened so (the package's file has been replaced).
    /// </summary>
    public Func<Stream>? Reader() => _entry.Reader();

    /// <summary>
    /// A way to read the file again, whole, after the package may have closed, for a decoder that lets go of what it read; null when
    /// it cannot be read so. Meant for many files at once: they share one handle on the package's file.
    /// </summary>
    internal FileRereading? Rereading() => _entry.Again();

    /// <summary>Comments and trailing commas are allowed.</summary>
    public JsonDocument ParseJson() => JsonDocument.Parse(Bytes, Lenient);

    /// <summary>Loads an asset by its full path: from this file's package, another open package or the built-in assets.</summary>
    /// <exception cref="AssetLoadException">There is no such asset of that type.</exception>
    public T Resolve<T>(string assetPath) where T : Asset => (T)Resolve(typeof(T), assetPath);

    /// <summary>
    /// Reads a value as a template's field of that type is read: a vector, colour, curve, record, list or asset.
    /// </summary>
    public T ReadValue<T>(JsonElement json) => (T)new ValueReader(this).Read(typeof(T), json)!;

    internal Asset Resolve(Type type, string assetPath)
    {
        var holder = Package?.Contains(assetPath) == true ? Package : AssetPackage.FindHolder(assetPath);
        var asset = holder?.Load<Asset>(assetPath);
        return type.IsInstanceOfType(asset)
            ? asset
            : throw new AssetLoadException(Path, $"there is no {type.Name} \"{assetPath}\"");
    }
}
