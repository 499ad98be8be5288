namespace Tanks.ContentBuilder;

/// <summary>One compiled asset under its full asset path, and the source file that it came from.</summary>
public sealed record BuiltAsset(string Path, byte[] Bytes, string Source)
{
    /// <summary>The name of the package that holds it, or null for a built-in resource.</summary>
    public string? Package => ContentLayout.PackageOf(Source);
}
