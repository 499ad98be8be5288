using System.Text;

namespace Tanks.ContentBuilder;

/// <summary>
/// What a compiler sees of the build. Everything read through it is remembered, and the source is compiled again only when
/// one of those inputs changes.
/// </summary>
public sealed class CompileContext
{
    private readonly SourceTree sources;

    internal CompileContext(SourceTree sources, string sourcePath)
    {
        this.sources = sources;
        SourcePath = sourcePath;
        AssetPath = ContentLayout.AssetPathOf(sourcePath);
    }

    /// <summary>The source's path below the content folder: "packages/Sound/UISound/click.sound".</summary>
    public string SourcePath { get; }

    /// <summary>The source's path among the assets: "Sound/UISound/click.sound".</summary>
    public string AssetPath { get; }

    /// <summary>The source's file name up to its first point: "click".</summary>
    public string Name => Path.GetFileName(SourcePath).Split('.')[0];

    internal Dictionary<string, string> Inputs { get; } = [];

    internal List<BuiltAsset> Outputs { get; } = [];

    public byte[] ReadBytes() => ReadBytes("/" + SourcePath);

    public string ReadText() => ReadText("/" + SourcePath);

    /// <summary>Reads another source, named from this source's folder, or with a leading '/' from the content folder.</summary>
    public byte[] ReadBytes(string path)
    {
        string file = Resolve(path);
        Inputs[file] = sources.Stamp(file);
        return sources.Read(file);
    }

    /// <inheritdoc cref="ReadBytes(string)"/>
    public string ReadText(string path) => Encoding.UTF8.GetString(ReadBytes(path)).TrimStart('\uFEFF');

    /// <summary>The files in and below a folder, in a fixed order and in the form that the read operations take.</summary>
    public IReadOnlyList<string> ListFiles(string folder, string extension = "")
    {
        string prefix = Resolve(folder) + "/";
        Inputs[prefix] = sources.Stamp(prefix);
        return [.. sources.Below(prefix).Where(file => file.EndsWith(extension, StringComparison.Ordinal))
            .Select(file => "/" + file)];
    }

    /// <summary>
    /// Emits the asset named <see cref="Name"/> plus the suffix (".wav", "_normal.png") and returns its asset path.
    /// </summary>
    public string Emit(string suffix, byte[] bytes) => EmitNamed(Name + suffix, bytes);

    /// <inheritdoc cref="Emit(string, byte[])"/>
    public string Emit(string suffix, string text) => Emit(suffix, Encoding.UTF8.GetBytes(text));

    /// <summary>Emits an asset of any name in or below the source's folder and returns its asset path.</summary>
    public string EmitNamed(string fileName, byte[] bytes)
    {
        string path = AssetPath[..(AssetPath.LastIndexOf('/') + 1)] + fileName;
        Outputs.Add(new BuiltAsset(path, bytes, SourcePath));
        return path;
    }

    private string Resolve(string path)
    {
        List<string> segments = path.StartsWith('/') ? [] : [.. SourcePath.Split('/')[..^1]];
        foreach (string segment in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (segment == ".." && segments.Count == 0) throw new InvalidDataException($"{path} lies outside the content folder");
            if (segment == "..") segments.RemoveAt(segments.Count - 1);
            else if (segment != ".") segments.Add(segment);
        }
        return string.Join('/', segments);
    }
}
