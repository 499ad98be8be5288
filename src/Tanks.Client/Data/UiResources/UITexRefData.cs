namespace Tanks.Client.Data;

/// <summary>A picture loaded for screens. One that failed to load is counted all the same, so that releases balance.</summary>
public sealed class UITexRefData(Texture? texture, string mResPath) : CountedResource
{
    private Texture? mUITex = texture;

    public Texture? GetRefTex() => mUITex;

    public void DestroyRefTex()
    {
        if (mUITex == null) return;

        if (PackageManager.IsFromPackage(mUITex)) CResourceSys.Instance.UnLoadUITexABPack(mResPath);
        else mUITex.Unload();
        mUITex = null;
        mRefCount = 0;
    }
}
