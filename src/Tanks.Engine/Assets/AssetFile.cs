using System.Text.Json;

namespace Tanks.Engine;

/// <summary>What a decoder is given: the bytes of one asset, and the way to the assets that it refers to.</summary>
public sealed class AssetFile(string path, byte[] bytes, AssetPackage? package = null)
{
    private static readonly JsonDocumentOptions Lenient =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public string Path { get; } = path;

    public byte[] Bytes { get; } = bytes;

    public AssetPackage? Package { get; } = package;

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
