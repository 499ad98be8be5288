using static Tanks.Client.Data.EUIResLoadType;

namespace Tanks.Client.Data;

/// <summary>An object loaded for screens. One that failed to load is counted all the same, so that releases balance.</summary>
public sealed class UIResLoadRefData(Asset? obj, string mResName, string mResPath, EUIResLoadType mResType) : CountedResource
{
    private Asset? mObj = obj;

    public Asset? GetResLoadObj() => mObj;

    /// <summary>
    /// Drops the object and closes the downloaded package that it came from. UI effects stay for the whole run.
    /// </summary>
    public void DestroryUILoadRes()
    {
        bool isFromPackage = mObj != null && PackageManager.IsFromPackage(mObj);
        mObj = null;
        if (!isFromPackage) return;

        if (mResType is eUIResType_Prefab or eUIResType_UIRes) CResourceSys.Instance.UnLoadUIPack(mResName);
        else if (mResType is eUIResType_Tank) CResourceSys.Instance.UnLoadTankRes(mResPath);
        else if (mResType is eUIResType_Misc) CResourceSys.Instance.UnLoadMiscRes();
    }
}
