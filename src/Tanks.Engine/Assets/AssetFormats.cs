/*
 * Turns the bytes of a file into an asset by looking its extension up in one table. The static
 * constructor fills that table and Register adds to it. AssetPackage asks TypeOf which paths suit
 * a requested type, without reading them, then calls Decode, which also stamps name, path and
 * package on the result. DecodeInline searches the same table by type instead.
 */
using System.Text.Json;

namespace Tanks.Engine;

/// <summary>The decoders by file extension. A file that none claims is a <see cref="TextAsset"/>.</summary>
public static class AssetFormats
{
    public const string TemplateExtension = ".prefab";
    public const string SceneExtension = ".scene";

    /// <summary>
    /// Keys keep the leading dot, as Path.GetExtension returns it, and ignore case: "maps/Wall.PNG"
    /// finds ".png".
    /// </summary>
    private static readonly Dictionary<string, (Type Type, Func<AssetFile, Asset> Decode)> Formats =
        new(StringComparer.OrdinalIgnoreCase);

    static AssetFormats()
    {
        Register(TemplateExtension, TemplateReader.Read);
        Register(SceneExtension, TemplateReader.Read);
        Register(".mesh", file => MeshFile.Read(file));
        Register(".png", file => Texture.FromPngOnDemand(file.Bytes));
        Register(".hdr", file => RadiancePicture.ReadTexture(file.Bytes));
        Register(".cubemap", file => EnvironmentMap.ReadCubeMap(file.Bytes));
        Register(".mat", MaterialFile.Read);
        Register(".wav", file => WaveFile.Read(file));
    }

    /// <summary>
    /// A second registration of an extension replaces the first.
    /// </summary>
    public static void Register<T>(string extension, Func<AssetFile, T> decode) where T : Asset =>
        Formats[extension] = (typeof(T), decode);

    /// <exception cref="AssetLoadException">The file is malformed or refers to something that is not there.</exception>
    public static Asset Decode(AssetFile file)
    {
        try
        {
            var asset = Formats.TryGetValue(Path.GetExtension(file.Path), out var format)
                ? format.Decode(file)
                : new TextAsset(file.Bytes);
            (asset.Name, asset.Path, asset.Package) = (Path.GetFileNameWithoutExtension(file.Path), file.Path, file.Package);
            return asset;
        }
        catch (Exception exception) when (IsBadData(exception))
        {
            // An AssetLoadException from a nested Resolve is not in IsBadData, so it passes
            // through unwrapped and still names the inner file that failed.
            throw new AssetLoadException(file.Path, exception.Message, exception);
        }
    }

    internal static Type TypeOf(string path) =>
        Formats.TryGetValue(Path.GetExtension(path), out var format) ? format.Type : typeof(TextAsset);

    /// <summary>Decodes an asset of a JSON format that a template spells out in place of naming a file.</summary>
    internal static Asset DecodeInline(Type type, AssetFile file) =>
        Formats.Values.FirstOrDefault(format => format.Type == type).Decode?.Invoke(file)
        ?? throw new FormatException($"a {type.Name} must be given by its path");

    /// <summary>
    /// Other exceptions leave Decode as they are; AssetPackage.Decode wraps the remaining
    /// IOExceptions.
    /// </summary>
    internal static bool IsBadData(Exception exception) => exception is JsonException or FormatException or InvalidDataException
        or InvalidOperationException or ArgumentException or KeyNotFoundException or EndOfStreamException or OverflowException;
}
