namespace Tanks.Client.Data;

/// <summary>
/// The registry of asset packages. It opens a package together with those that the manifest says it depends on.
/// </summary>
public sealed class PackageManager
{
    /// <summary>Ends the name of every asset that came from a downloaded package.</summary>
    public const string PackagedSuffix = ".cache";

    private static readonly string[] CommonPackages =
        ["Font", "Fxs", "UIPrefab.ResCommon", "UIPrefab.ResCommonEffect", "UIPrefab.UIFX", "Tank.Common"];

    private readonly Dictionary<string, PackageInfo> mAllPack = [];
    private readonly Dictionary<string, List<DependentStruck>> DependentMap = [];

    // The keys met within the load in progress; this is what ends a cycle of dependencies.
    private readonly HashSet<string> CurDependentList = [];
    private ELoadType mCurLoadType;

    /// <summary>The kind of load in progress.</summary>
    public enum ELoadType
    {
        E_None,
        E_Resource,
        E_Sence,
        E_Text,
    }

    public static PackageManager Instance => Singleton<PackageManager>.Instance;

    public static bool IsFromPackage(Asset asset) => asset.Name.EndsWith(PackagedSuffix, StringComparison.Ordinal);

    public static string KeyOf(string packageName) => packageName.ToLowerInvariant().Replace('/', '.') + ".ab";

    public Asset? LoadRes(string packageName, string resPath, ePackageUnLoadType unloadType) =>
        Load(ELoadType.E_Resource, _GetPackage(packageName, unloadType).GetResource, resPath);

    public byte[]? LoadTextFileBytes(string packageName, string resPath, ePackageUnLoadType unloadType) =>
        Load(ELoadType.E_Text, _GetPackage(packageName, unloadType).GetTextFileBytes, resPath);

    public SceneLoad LoadScene(string sceneName, string packageName, ePackageUnLoadType unloadType) =>
        Load(ELoadType.E_Sence, _GetPackage(packageName, unloadType).StartLoadScene, sceneName);

    public void UnLoadAssetBundle(string packageName) => _GetLoadedPackage(packageName)?.UnLoadAll();

    public void UnLoadSceneAssetBundle(string packageKey) => mAllPack.GetValueOrDefault(packageKey)?.UnLoadAll();

    public void ClearAllAssetBundle()
    {
        foreach (PackageInfo package in mAllPack.Values) package.UnLoadAll();
    }

    /// <summary>
    /// Reads the manifest and opens the common packages, so that the first screens and tanks do not wait for them.
    /// </summary>
    public void LoadAllPreRes()
    {
        LoadManifest();
        foreach (string name in CommonPackages) _GetPackage(name, ePackageUnLoadType.eUnloadType_NoUnload).PreLoadRes();
        CurDependentList.Clear();
    }

    /// <summary>What was read before any damage stays in force.</summary>
    public void LoadManifest()
    {
        DependentMap.Clear();
        string path = ResourcePath.sGetResourceCachePath() + ResourcePath.strAssetBundleBasePath + ResourcePath.strManifestName;
        if (!File.Exists(path))
        {
            EngineLog.Info("缺少依赖关系文件");
            return;
        }

        try
        {
            using var reader = new BinaryReader(File.OpenRead(path));
            ReadManifest(reader);
        }
        catch (Exception e) when (e is IOException or FormatException or ArgumentException or UnauthorizedAccessException)
        {
            EngineLog.Error(e.Message);
        }
    }

    /// <summary>Opens a package that the load in progress depends on; outside a load it does nothing.</summary>
    public void LoadPackageByDependent(string resPath)
    {
        if (mCurLoadType == ELoadType.E_None) return;

        var unloadType = mCurLoadType == ELoadType.E_Sence
            ? ePackageUnLoadType.eUnloadType_Manual
            : ePackageUnLoadType.eUnloadType_Immdiate;
        _GetPackage(resPath, unloadType).LoadDependentBundle();
    }

    internal void LoadDependencies(string packageKey)
    {
        if (!CurDependentList.Add(packageKey) || !DependentMap.TryGetValue(packageKey, out List<DependentStruck>? needed)) return;

        foreach (DependentStruck dependency in needed)
        {
            if (!CurDependentList.Contains(dependency.AbName)) LoadPackageByDependent(dependency.ResourceName);
        }
    }

    internal PackageInfo? _GetLoadedPackage(string name) => mAllPack.GetValueOrDefault(KeyOf(name));

    private PackageInfo _GetPackage(string name, ePackageUnLoadType unloadType) =>
        _GetLoadedPackage(name)
            ?? (mAllPack[KeyOf(name)] = new PackageInfo(KeyOf(name), name, new AndroidPackResLoader(), unloadType));

    private T Load<T>(ELoadType kind, Func<string, T> load, string path)
    {
        mCurLoadType = kind;
        try
        {
            return load(path);
        }
        finally
        {
            mCurLoadType = ELoadType.E_None;
            CurDependentList.Clear();
        }
    }

    private void ReadManifest(BinaryReader reader)
    {
        List<DependentStruck>? current = null;
        int count = reader.ReadInt32();
        for (int i = 0; i < count; i++)
        {
            string entry = reader.ReadString();
            EngineLog.Info($"{i} {entry}");

            string value = entry[(entry.IndexOf('#') + 1)..];
            if (entry.Contains("Name#")) DependentMap.Add(value, current = []);
            else if (entry.Contains("Dep#") && value.Split('@') is [var key, var name])
                current?.Add(new DependentStruck(key, name));
        }
    }
}
