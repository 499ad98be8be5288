/*
 * Builds the paths and addresses that the patch and the packages use, by plain concatenation. The
 * local cache lies under the application's data folder; it holds the patched data, with the shared
 * content inside, and the logs beside it. Folder constants end in a slash so that a name can
 * follow directly, while package bases have none, since a dot and an item's name may follow. It
 * also writes cached files and checks names that come from outside.
 */
namespace Tanks.Client.Data;

/// <summary>The device's folders, the resource server's addresses and the base names of the packages.</summary>
public static class ResourcePath
{
    public const string m_strLocalCache = "LocalCache/";
    public const string m_strDataDir = "Data/";
    public const string m_strLogDir = "Log/";
    public const string m_strShareDir = "ShareContent/";
    /// <summary>
    /// Starts the query in sConvertHttpName. With an MD5 after it, the address changes only when
    /// the file's content does; otherwise random digits make a repeat unlikely.
    /// </summary>
    public const string m_strVerSign = "?v=";

    public const string strDataRandNamePath = "RandName.xml";
    public const string strAssetBundleBasePath = "AssetBundles/";
    public const string strEditorResBasePath = "Resources/";
    public const string strManifestName = "AllManifest";

    /// <summary>
    /// The case of these names matters for the asset folder, where PackResLoader keeps it and turns
    /// dots into slashes, but not for the key, which KeyOf puts in lower case.
    /// </summary>
    public const string strBaseResPath_Fx = "Fxs";
    public const string strBaseResPath_Misc = "Misc";
    public const string strBaseResPath_SceneArt = "scene";
    public const string strBaseResPath_SceneInitObj = "SceneInitObj";
    public const string strBaseResPath_Shader = "shader";
    public const string strBaseResPath_Tank = "TankModel";
    public const string strBaseResPath_TankSecTex = "Tank_SecTex";
    public const string strBaseResPath_TextData = "TextData";
    public const string strBaseResPath_UITex = "UIData/UITexture";
    public const string strBaseResPath_UIPrefab = "UIData/UIPrefab";
    public const string strBaseResPath_UIFX = "UIData/UIFX";
    public const string strBaseResPath_Lua = "LuaScriptBytes";
    public const string strBaseResPath_Sound = "Sound";
    public const string strBaseResPath_Share = "ShareContent";
    public const string strBaseResPath_NewItemGet = "UIData/UIFX.AssetRes";

    public static string sGetLocalCacheCachePath() => Application.DataFolder + "/" + m_strLocalCache;

    /// <summary>The folder that every patched file lives under.</summary>
    public static string sGetResourceCachePath() => sGetLocalCacheCachePath() + m_strDataDir;

    public static string sGetLogCachePath() => sGetLocalCacheCachePath() + m_strLogDir;

    public static string sGetShareContentPath() => sGetResourceCachePath() + m_strShareDir;

    public static string sGetResUrlBase() => sGetResUrlBaseByConfig(PluginSetting.GetPluginResPath());

    public static string sGetRealUrlPath() => sGetResUrlBase();

    /// <summary>
    /// The first part must end in a slash, as none is added: "base/" gives "base/Data/".
    /// </summary>
    public static string sGetResUrlBaseByConfig(string pathFirst) => pathFirst + m_strDataDir;

    /// <summary>Adds a query that keeps caches on the way from answering with an old copy.</summary>
    public static string sConvertHttpName(string name, string? md5 = null) =>
        name + m_strVerSign + (string.IsNullOrEmpty(md5) ? $"{Rng.Range(0, 500)}{Rng.Range(10, 800)}{Rng.Range(20, 1000)}" : md5);

    public static void sCacheLocalFile(string? path, byte[] data)
    {
        // A null or empty path writes nothing and raises no error, so the caller is not told.
        if (!string.IsNullOrEmpty(path)) AtomicFile.Write(path, data);
    }

    public static string GetStreamResPath()
    {
        // Trimmed because each form below adds its own separator after the path.
        string dataPath = Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory);
        // In a jar address the part before "!/" names the archive, and the part after it the entry
        // inside.
        if (OperatingSystem.IsAndroid()) return $"jar:file://{dataPath}!/assets/";
        return OperatingSystem.IsIOS() ? $"file://{dataPath}/Raw/" : $"file://{dataPath}/StreamingAssets/";
    }

    /// <summary>Whether a name from outside stays below the folder that it is appended to.</summary>
    internal static bool IsSafeRelativeName(string name) =>
        name.Length > 0 && name[0] != '/' && name is not [_, ':', ..] && name.AsSpan().IndexOfAny('\\', '\0') < 0
        && !name.Split('/').Contains("..");

    /// <summary>The package that an archive at this path unpacks to.</summary>
    internal static string CompanionPackage(string path) => Path.ChangeExtension(path, ".ab");
}
