namespace Tanks.ContentBuilder;

/// <summary>Where a build's output lies, and how much work it took.</summary>
/// <param name="Fingerprint">Equal for two builds exactly when their sources and their builder were the same.</param>
/// <param name="Compiled">The sources whose compiler had to run.</param>
public sealed record BuildResult(string Folder, string Fingerprint, IReadOnlyList<string> Compiled)
{
    /// <summary>The resources that ship inside the application, as files under their asset paths.</summary>
    public string BuiltInFolder => Path.Combine(Folder, "builtin");

    /// <summary>What a resource server serves below "Data/".</summary>
    public string ServedFolder => Path.Combine(Folder, "served");
}
