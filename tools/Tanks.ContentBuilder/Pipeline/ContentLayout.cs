namespace Tanks.ContentBuilder;

/// <summary>How a source file's place decides its asset path and its package. docs/content.md tells the same in words.</summary>
public static class ContentLayout
{
    public const string BuiltIn = "builtin/";
    public const string Packages = "packages/";
    public const string Scripts = "scripts/";
    public const string Tables = "tables/";
    public const string Quests = "quests/";

    public const string LanguageTable = "clientyuyanbao";

    private const string ScriptPackage = "LuaScriptBytes";

    private static readonly string[] SinglePackages = ["Fxs", "Misc", "Sound", "TextData", "Tank_SecTex", "Font", "shader"];

    /// <summary>Each subfolder of these is a package of its own.</summary>
    private static readonly string[] PackageFamilies =
        ["TankModel", "Tank", "scene", "SceneInitObj", "UIData/UIPrefab", "UIData/UITexture", "UIData/UIFX", "UIPrefab"];

    /// <summary>Whether a file is compiled. A name that starts with '_' marks a file or folder that only others read.</summary>
    public static bool IsAssetSource(string sourcePath) =>
        (IsIn(sourcePath, BuiltIn) || IsIn(sourcePath, Packages) || IsIn(sourcePath, Scripts)) && !sourcePath.Contains("/_");

    public static string AssetPathOf(string sourcePath)
    {
        string below = sourcePath[(sourcePath.IndexOf('/') + 1)..];
        return IsIn(sourcePath, Scripts) ? $"{ScriptPackage}/{below}" : below;
    }

    /// <summary>The package name that the client asks for, or null for a built-in resource.</summary>
    public static string? PackageOf(string sourcePath)
    {
        if (IsIn(sourcePath, BuiltIn)) return null;
        if (IsIn(sourcePath, Scripts)) return ScriptPackage;

        string path = AssetPathOf(sourcePath);
        if (SinglePackages.FirstOrDefault(name => IsIn(path, name + "/")) is { } single) return single;

        string? family = PackageFamilies.FirstOrDefault(name => IsIn(path, name + "/"));
        if (family != null && path[(family.Length + 1)..].Split('/') is [var member, _, ..]) return $"{family}.{member}";
        throw new InvalidDataException("lies in no package's folder (see docs/content.md)");
    }

    public static string KeyOf(string package) => package.ToLowerInvariant().Replace('/', '.') + ".ab";

    /// <summary>The name under which the archive of a package is listed and served.</summary>
    public static string ArchiveOf(string package)
    {
        string folder = package.Split('.') is [var first, _, ..] ? first + "/" : "";
        return $"AssetBundles/{folder}{Path.ChangeExtension(KeyOf(package), ".tk")}";
    }

    private static bool IsIn(string path, string folder) => path.StartsWith(folder, StringComparison.Ordinal);
}
