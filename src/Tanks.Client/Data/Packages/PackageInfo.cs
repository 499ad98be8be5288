/*
 * Ties a package's key and name to one loader and forwards requests to it. Construction
 * initialises the loader, which settles then whether the package comes from the cache or the
 * built-in resources; PackageManager keeps one instance per key, so later requests follow that
 * choice.
 */
namespace Tanks.Client.Data;

/// <summary>A package that has been asked for, and its loader.</summary>
public sealed class PackageInfo
{
    public readonly string mPackageName; // the key
    public readonly string mOrgPackName; // the name as first asked for
    public readonly PackResLoader mResLoader;

    public PackageInfo(string key, string name, PackResLoader loader, ePackageUnLoadType unloadType)
    {
        (mPackageName, mOrgPackName, mResLoader) = (key, name, loader);
        // Comes after the assignment, because the loader is handed this object.
        loader.InitLoader(key, name, this, unloadType);
    }

    public void PreLoadRes() => mResLoader.PreLoadBundle();

    public void UnLoadAll() => mResLoader.UnloadAllBundleRes();

    public Asset? GetResource(string path) => mResLoader.LoadResource(path);

    public SceneLoad StartLoadScene(string sceneName) => mResLoader.LoadScene(sceneName);

    public byte[]? GetTextFileBytes(string path) => mResLoader.LoadTextFileBytes(path);

    public void LoadDependentBundle() => mResLoader.LoadBundleByManifest();
}
