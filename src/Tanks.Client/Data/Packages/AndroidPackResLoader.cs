namespace Tanks.Client.Data;

/// <summary>
/// The loader that every package gets: it opens the package's file on the main thread when an asset is first needed.
/// </summary>
public sealed class AndroidPackResLoader : PackResLoader
{
    public override void PreLoadBundle()
    {
        // An open package is walked too: what it depends on may have been closed since, or left out by the preload.
        if (!mIsBuildInRes) LoadBundleByManifest();
    }

    public override void UnloadAllBundleRes()
    {
        mBundle?.Close();
        mBundle = null;
    }

    public override Asset? LoadResource(string path)
    {
        if (mIsBuildInRes) return LoadBuiltIn<Asset>(path, "安卓从Resource中加载资源错误： ");

        Asset? asset = LoadCached<Asset>(path, "安卓从AssetBundle中加载资源错误： ");
        if (asset != null && !PackageManager.IsFromPackage(asset)) asset.Name += PackageManager.PackagedSuffix;
        return asset;
    }

    public override byte[]? LoadTextFileBytes(string path) => mIsBuildInRes
        ? LoadBuiltIn<TextAsset>(path, "安卓从Resource中加载资源错误 ,LoadTextFileBytes： ")?.Bytes
        : LoadCached<TextAsset>(path, "安卓从AssetBundle中加载资源错误,LoadTextFileBytes： ")?.Bytes;

    public override SceneLoad LoadScene(string sceneName)
    {
        PreLoadBundle();
        return Scenes.LoadAsync(sceneName);
    }

    public override void LoadBundleByManifest()
    {
        PackageManager.Instance.LoadDependencies(mBundleName);
        if (!mIsBuildInRes) mBundle ??= AssetPackage.Open(mBundleCacheFile);
    }

    private T? LoadBuiltIn<T>(string path, string missingMessage) where T : Asset
    {
        string fullPath = $"{mInResPartPath}/{path}";
        string stem = Path.ChangeExtension(fullPath, null);
        T? asset = LoadEither<T>(BuiltInAssets.Package, fullPath, stem);
        if (asset == null) LoggerHelper.Info(missingMessage + stem);
        return asset;
    }

    private T? LoadCached<T>(string path, string missingMessage) where T : Asset
    {
        PreLoadBundle();

        // The bare name comes second, because files in different folders may share it.
        string name = path[(path.LastIndexOf('/') + 1)..];
        T? asset = LoadEither<T>(mBundle, $"{mInResPartPath}/{path}", name);
        if (asset == null) LoggerHelper.Info(missingMessage + name);
        return asset;
    }

    private static T? LoadEither<T>(AssetPackage? package, string first, string second) where T : Asset
    {
        try
        {
            return package?.Load<T>(first) ?? package?.Load<T>(second);
        }
        catch (AssetLoadException e)
        {
            LoggerHelper.Error(e.Message);
            return null;
        }
    }
}
