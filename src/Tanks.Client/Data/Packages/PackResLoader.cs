namespace Tanks.Client.Data;

/// <summary>
/// Knows where a package lies: in the cache or, when its file is missing on first use, in the built-in resources.
/// </summary>
public abstract class PackResLoader
{
    protected string mBundleName = ""; // the key
    protected string mBundleCacheFile = "";
    protected string mInResPartPath = ""; // the folder of the package's assets, cached or built in
    protected bool mIsBuildInRes;
    protected AssetPackage? mBundle;

    public PackageInfo? mOwnerPack { get; private set; }

    public ePackageUnLoadType mUnloadType { get; private set; }

    public bool IsOpen => mBundle != null;

    public virtual void InitLoader(string key, string name, PackageInfo package, ePackageUnLoadType unloadType)
    {
        string subPath = name.Split('.') is [var first, _, ..] ? first + "/" : "";
        mBundleName = key;
        mBundleCacheFile = ResourcePath.sGetResourceCachePath() + ResourcePath.strAssetBundleBasePath + subPath + key;
        mInResPartPath = name.Replace('.', '/');
        mIsBuildInRes = !File.Exists(mBundleCacheFile);
        mOwnerPack = package;
        mUnloadType = unloadType;
    }

    public abstract void PreLoadBundle();

    /// <summary>Closes the package. Assets already taken from it stay in use, and the next request opens it again.</summary>
    public abstract void UnloadAllBundleRes();

    public abstract Asset? LoadResource(string path);

    public abstract byte[]? LoadTextFileBytes(string path);

    public abstract SceneLoad LoadScene(string sceneName);

    /// <summary>Opens the packages that this one depends on, and then this one.</summary>
    public abstract void LoadBundleByManifest();
}
