namespace Tanks.Client.Frame;

/// <summary>A compiled screen. What it loads is counted under its dialog id, so that closing it releases exactly that.</summary>
public abstract class UISystemBase : GameSystemBase
{
    /// <summary>0 until the screen is first opened, and the same from then on.</summary>
    public uint mDlgGuid { get; private set; }

    public EUILayerType mUILayer { get; protected set; } = EUILayerType.EULT_First;

    /// <summary>For a screen that keeps the templates of its parts at hand, by path.</summary>
    protected Dictionary<string, Template> ChildPrefabMap { get; } = [];

    public static void AddUIToRoot(SceneObject gameObj) => AddItemToTheParent(gameObj, UIManagerSystem.sUIRootObj);

    public static void AddItemToTheParent(SceneObject targetObj, SceneObject? parent)
    {
        targetObj.SetParent(parent);
        targetObj.ResetLocalPose();
    }

    public static void SetObjVisible(SceneObject tarObj, bool isVisible)
    {
        if (tarObj.Active != isVisible) tarObj.Active = isVisible;
    }

    /// <summary>Shows the current language's version of a sprite, at its own size.</summary>
    public static void SetSpriteByLanguage(Sprite sprite, string sprname)
    {
        if (LanguagePrefix is { } prefix) sprite.SpriteName = prefix + sprname;
        sprite.MakePixelPerfect();
    }

    public virtual void OpenUI()
    {
        if (mDlgGuid == 0) mDlgGuid = DlgGuidGenerator.GenerateID();
    }

    public virtual void CloseUI()
    {
        if (mDlgGuid == 0) return;
        UIResLoadMgr.Instance.DisposeAllUIResByDlgID(mDlgGuid);
        UITextureMgr.Instance.DisposeAllTexsByDlgID(mDlgGuid);
    }

    /// <summary>Shows or hides the whole screen, if it is open.</summary>
    public virtual void SetUIVisible(bool isVisible) { }

    /// <summary>A new instance of a screen template, which is counted under this screen.</summary>
    public SceneObject InitUIObj(string prefabPath) => Instantiate(
        UIResLoadMgr.Instance.GetUIUseResLoad(mDlgGuid, EUIResLoadType.eUIResType_Prefab, prefabPath) as Template, prefabPath);

    /// <summary>The view holder on a new instance of a screen template.</summary>
    public T InitUIObj<T>(string prefabPath) where T : class => HolderOn<T>(InitUIObj(prefabPath), prefabPath);

    /// <summary>The view holder on a new instance of a built-in template, which is not counted.</summary>
    public T InitUIObjByResPath<T>(string prefabPath) where T : class =>
        HolderOn<T>(Instantiate(BuiltInAssets.Load<Template>(prefabPath), prefabPath), prefabPath);

    public void SetUITexBySys(Picture texCtrl, eUITexType texType, string texName) =>
        UITextureMgr.Instance.SetUITexToCtrl(mDlgGuid, texCtrl, texType, texName);

    /// <summary>Shows the current language's version of a picture, at its own size.</summary>
    public void SetTexByLanguage(Picture tex, eUITexType eTexType, string strResName)
    {
        SetUITexBySys(tex, eTexType, LanguagePrefix + strResName);
        tex.MakePixelPerfect();
    }

    private static string? LanguagePrefix => AllCommonData.CurLanguage switch
    {
        ELanguageType.Lan_Chinese => "C_",
        ELanguageType.Lan_English => "E_",
        _ => null,
    };

    private static SceneObject Instantiate(Template? template, string path) =>
        template?.Instantiate() ?? throw new InvalidOperationException($"There is no screen template \"{path}\".");

    private static T HolderOn<T>(SceneObject instance, string path) where T : class
    {
        if (instance.GetInChildren<T>(includeInactive: true) is { } holder) return holder;
        instance.DestroyNow();
        throw new InvalidOperationException($"The screen template \"{path}\" has no {typeof(T).Name}.");
    }
}
