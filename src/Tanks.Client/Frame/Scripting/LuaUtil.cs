namespace Tanks.Client.Frame;

/// <summary>Where script files are, which platform this is, and the clearing of memory.</summary>
public static class LuaUtil
{
    private const string SourceExtension = ".lua";

    public static bool isUseCacheLuaFile => false;

    /// <summary>The folder of the resource cache that the scripts arrive in.</summary>
    public static string CachePath => ResourcePath.sGetResourceCachePath();

    public static bool isApplePlatform => OperatingSystem.IsIOS() || OperatingSystem.IsMacOS();

    public static bool IsEditorPlatform => OperatingSystem.IsWindows();

    public static bool IsAndroidPlatform => OperatingSystem.IsAndroid();

    /// <summary>The file of a module: "ui.login" and "ui/login.lua" are both "ui/login.bytes".</summary>
    public static string LuaPath(string name)
    {
        if (name.EndsWith(SourceExtension, StringComparison.OrdinalIgnoreCase)) name = name[..^SourceExtension.Length];
        return name.Replace('.', '/') + ".bytes";
    }

    public static byte[]? GetLuaFileByte(string name) => CResourceSys.Instance.GetLuaFileResByte(LuaPath(name));

    public static void ClearMemory()
    {
        AssetPackage.ReleaseUnusedAssets();
        CollectAll();
    }

    /// <summary>
    /// Every generation, not the young ones alone: this runs behind a loading screen, and a map that has just been loaded would
    /// otherwise be promoted into the old generation during the battle and set off a full collection there. The large objects
    /// are compacted too: they are only ever swept in a full collection, which a battle does not bring, so the space of those
    /// that died while a map was entered (the file of its music among them) would stay taken for the whole battle.
    /// </summary>
    public static void CollectAll()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        LuaGC();
    }

    public static void LuaGC() => LuaScriptMgr.Existing?.lua.CollectGarbage();
}
