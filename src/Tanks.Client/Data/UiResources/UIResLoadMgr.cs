using static Tanks.Client.Data.EUIResLoadType;

namespace Tanks.Client.Data;

/// <summary>
/// Shares the objects that screens load, counts their uses by dialog id, and unloads what no screen uses any more.
/// </summary>
public sealed class UIResLoadMgr
{
    private readonly Dictionary<UIDlgSysResLoadData, UIResLoadRefData> mUIResDicPools = [];
    private readonly Dictionary<uint, List<UIDlgSysResLoadData>> mDlgUIResDataDic = [];

    public static UIResLoadMgr Instance => Singleton<UIResLoadMgr>.Instance;

    /// <summary>Records a use and returns the shared object.</summary>
    /// <param name="resPath">For a tank, the name of its package; the other kinds do not use it.</param>
    public Asset? GetUIUseResLoad(uint uiDlgGuid, EUIResLoadType resType, string resName, string resPath = "")
    {
        if (resType is < eUIResType_None or >= eUIResType_Max)
        {
            LoggerHelper.Error($"设置UI使用资源，类型越界： {resType} 资源名： {resName}");
            return null;
        }

        var use = new UIDlgSysResLoadData(resType, resName);
        if (!mDlgUIResDataDic.TryAdd(uiDlgGuid, [use])) mDlgUIResDataDic[uiDlgGuid].Add(use);

        if (mUIResDicPools.TryGetValue(use, out UIResLoadRefData? shared)) shared.AddRefCount();
        else mUIResDicPools[use] = shared = new UIResLoadRefData(Load(resType, resName, resPath), resName, resPath, resType);
        return shared.GetResLoadObj();
    }

    public void DisposeAllUIResByDlgID(uint dlgGuid)
    {
        if (dlgGuid == 0) LoggerHelper.Error("释放界面使用的UI资源，界面ID为0");
        else if (mDlgUIResDataDic.Remove(dlgGuid, out List<UIDlgSysResLoadData>? uses)) uses.ForEach(Release);
    }

    /// <summary>Destroys a tank shown in a screen, and releases one use of its model.</summary>
    public void DestroryTankAndReleaseByID(SceneObject? tankObj, uint tankID)
    {
        DestroyTank(tankObj);
        if (CTableManagerSys.GetTankMainRecord(tankID) is { } tank)
            Release(new(eUIResType_Tank, tank.mTankModelName + ".prefab"));
    }

    /// <inheritdoc cref="DestroryTankAndReleaseByID"/>
    public void DestroryTankAndReleaseByName(SceneObject? tankObj, string tankResName)
    {
        DestroyTank(tankObj);
        Release(new(eUIResType_Tank, tankResName));
    }

    public void ClearAllUseUIRes()
    {
        foreach (UIResLoadRefData shared in mUIResDicPools.Values) shared.DestroryUILoadRes();
        mUIResDicPools.Clear();
        mDlgUIResDataDic.Clear();
    }

    private static Asset? Load(EUIResLoadType kind, string name, string path)
    {
        CResourceSys resources = CResourceSys.Instance;
        Asset? asset = kind switch
        {
            eUIResType_Prefab => resources.GetUIRes(name),
            eUIResType_UIRes => resources.GetUIResObj(name),
            eUIResType_UIFX => resources.GetUIFX(name),
            eUIResType_Tank => resources.GetTank(path, name),
            eUIResType_Misc => resources.GetMiscRes(name),
            _ => null,
        };
        if (asset == null) LoggerHelper.Warning($"UI使用资源没有加载到，类型: {kind}, 名称: {name}", false);
        return asset;
    }

    private static void DestroyTank(SceneObject? tank)
    {
        if (!tank.IsAlive()) return;

        tank.Get<cAvatarDef>()?.ClearAvatarDef();
        tank.DestroyNow();
    }

    private void Release(UIDlgSysResLoadData use)
    {
        if (!mUIResDicPools.TryGetValue(use, out UIResLoadRefData? shared) || !shared.DecRefCount()) return;

        mUIResDicPools.Remove(use);
        shared.DestroryUILoadRes();
    }

    /// <summary>One use by a dialog. Equal uses share an object, whatever path they came with.</summary>
    private readonly record struct UIDlgSysResLoadData(EUIResLoadType mResLoadType, string mUIResName);
}
