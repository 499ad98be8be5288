using System.Collections;

namespace Tanks.Client.Frame;

/// <summary>The root of the client: owns the game systems and runs them, in one order, from start-up to the end.</summary>
public sealed class CGameRoot : Component
{
    public const string cRootName = "_GameRoot";

    private const float ExitRequestSeconds = 0.6f;
    private const float LogoutDelaySeconds = 0.5f;

    private static CGameRoot? mInstanceObj;

    private readonly SystemList mSystemList = new(
        SaveDataSystem.Instance,
        NetSys.Instance,
        CResourceSys.Instance,
        CTableManagerSys.Instance,
        DownloadSys.Instance,
        HandleControlSys.Instance,
        CameraSys.Instance,
        GameApplication.Instance,
        CServerConfigSys.Instance,
        EffectSystem.Instance,
        SkillSystem.Instance,
        MainSceneSys.Instance,
        TaskSys.Instance,
        LuaScriptMgr.Instance,
        VoiceSys.Instance,
        SoundSystem.Instance,
        SceneObjSys.Instance,
        NewGuideSystem.Instance,
        PlatformToolManager.Instance,
        UIManagerSystem.Instance);

    private float mLastEscape;

    /// <summary>Game code only runs under a root, so this is typed as present; see <see cref="Existing"/>.</summary>
    public static CGameRoot Instance => Existing!;

    /// <summary>Null before the start scene exists and after the root has been destroyed.</summary>
    public static CGameRoot? Existing => mInstanceObj = mInstanceObj.OrNull() ?? Scenes.Find(cRootName)?.Get<CGameRoot>();

    internal IReadOnlyList<GameSystemBase> Systems => mSystemList.Initialised;

    protected override bool UpdatesFirst => true;

    /// <summary>Runs a task for a system, which has no scene object of its own.</summary>
    public TaskHandle StartCoroutineSys(IEnumerator task) => StartTask(task);

    public void LogOutGame() => StartTask(LogOut());

    public void ClearSysData() => mSystemList.ClearSysData();

    public void PreloadRes() => mSystemList.PreloadRes();

    /// <summary>A message from the Android side, delivered by name.</summary>
    public void UserExternalCall(string text) => AnySdkLoginPlugin.UserExternalCall(text);

    /// <summary>A message from the Android side, delivered by name.</summary>
    public void IAPExternalCall(string text) => AnySdkLoginPlugin.IAPExternalCall(text);

    protected override void Awake()
    {
        Node.KeepAcrossScenes = true;
        LoggerHelper.Open();
    }

    protected override void Start()
    {
        if (!SDKManager.Instance.InitSDKManager())
        {
            LoggerHelper.Error(SDKManager.NoPluginMessage);
            Enabled = false;
            Application.Quit();
            return;
        }

        var plugin = SDKManager.Instance.GetCurUseSDK();
        plugin.OnSplashFinish();
        plugin.ClearAllGameNotification();
        Application.TargetFrameRate = AllCommonData.GameFPS;
        mSystemList.SysInitial();
        Physics.IgnoreLayerContacts(LayerHelper.BulletLayer, LayerHelper.ShenfuLayer);
        PlatformToolManager.Instance.InitPlatformToolBase();
        plugin.ReportStep(StartSteps.RootStarted);
    }

    protected override void Update()
    {
        mSystemList.SysUpdate();
        if (!Input.IsHeld(Key.Escape) || Time.Now <= mLastEscape + ExitRequestSeconds) return;
        mLastEscape = Time.Now;
        SDKManager.Instance.GetCurUseSDK().SDKGameExit();
    }

    protected override void LateUpdate() => LuaScriptMgr.Instance.LateUpate();

    protected override void OnDestroy()
    {
        mSystemList.SysFinalize();
        UITextureMgr.Instance.ClearAllUITex();
        UIResLoadMgr.Instance.ClearAllUseUIRes();
        LoggerHelper.Release();
        mInstanceObj = null;
        AssetPackage.ReleaseUnusedAssets();
        GC.Collect(1);
    }

    private static IEnumerator LogOut()
    {
        yield return Wait.Seconds(LogoutDelaySeconds);
        CUtilityLogic.ReturnGameLogic();
    }
}
