using System.Collections;

namespace Tanks.Client.World;

// Loads a map's scene, and starts what each kind of map needs.
public sealed partial class MainSceneSys
{
    internal const string LoginSceneName = "Login";

    private const float NoLoadProgress = 1000;

    /// <summary>Lets the loading screen appear before the load stalls the frame.</summary>
    private const float LoadDelaySeconds = 0.3f;

    /// <summary>The tutorial's clock, long enough never to run out.</summary>
    private const float TutorialSeconds = 36000;

    private SceneLoad? mCurLoadSceneOp;

    /// <summary>Counts the loads asked for, so that one which is still waiting can tell that another has overtaken it.</summary>
    private int mLoadSerial;

    /// <summary>From 0 to 1 while a scene loads, and 1000 otherwise.</summary>
    public float PropLoadSceneProgress => mCurLoadSceneOp?.Progress ?? NoLoadProgress;

    public bool IsLoadingMap() => GameState.Instance.GetGameState() == enumGameState.eGameState_LoadingScene;

    /// <summary>The first half of a logout. The reset of all systems, which follows it, makes the map id the login's.</summary>
    public void LoadLoginScene()
    {
        LoggerHelper.Debug("开始加载登录场景");
        _BeginLoad();
        _ReleaseScene();
        UIManagerSystem.Instance.CloseLoginUI();
        UIManagerSystem.Instance.CloseAllFightUI();
        UIUserGuideSystem.Instance.CloseUI();
        CallScript(ScriptCalls.CloseAllUISystem);
        CallScript(ScriptCalls.CloseLoading);

        LoggerHelper.Debug("清理所有系统");
        _ClearResources();
        CallScript(ScriptCalls.OpenChangeMapLoading);

        LoggerHelper.Debug("开始加载场景");
        mCurLoadSceneOp = CResourceSys.Instance.LoadScene(LoginSceneName);
        RemoveLastTankID();
    }

    /// <summary>Runs in place of the world while a scene loads.</summary>
    public void UpdateLoadingScene()
    {
        if (mCurLoadSceneOp is not { IsDone: true } load) return;
        mCurLoadSceneOp = null;

        if (load.Error is not null) LoggerHelper.Error($"The scene of map {mMapID} failed to load: {load.Error}");
        // The login screen can do without its scene, and there is nowhere further back to go.
        if (load.Error is null || IsInLoginScene()) _OnSceneLoadOk();
        else CUtilityLogic.ReturnGameLogic();
    }

    /// <summary>The local player's first record on this map has arrived.</summary>
    public void OnMainCharacterLoadOk()
    {
        if (IsInMainCity())
        {
            CallScript(ScriptCalls.OpenMainUI);
            CameraSys.Instance.SetCurCameraState(eCameraState.eCamState_CheKu);
            CloseChangeMapLoading();
        }
        else
        {
            PropIsPiPeiing = false;
            UIManagerSystem.Instance.OpenAllFightUI(mCurSceneMode);
        }
    }

    public void CloseChangeMapLoading()
    {
        CallScript(ScriptCalls.CloseChangeMapLoading);
        UIUserGuideSystem.Instance.OnCondition_CloseChangeMap(mMapID);
    }

    private static void _SendLoadMapOK() => NetSys.Instance.SendCmd(new stLoadMapOKDataUserCmd());

    private void StartLoadScene(TankClientMap map) => CGameRoot.Instance.StartCoroutineSys(_LoadScene(map.mResourceName));

    private int _BeginLoad()
    {
        CameraSys.Instance.SetCurCameraState(eCameraState.eCamState_None);
        GameState.Instance.SetGameState(enumGameState.eGameState_LoadingScene);
        mCurLoadSceneOp = null;
        return ++mLoadSerial;
    }

    private IEnumerator _LoadScene(string sceneName)
    {
        int serial = _BeginLoad();
        if (!PropIsPiPeiing) CallScript(ScriptCalls.OpenChangeMapLoading);
        SceneObjSys.Instance.ClearAllSceneObj();
        CallScript(ScriptCalls.CloseAllUISystem);
        UIManagerSystem.Instance.CloseAllFightUI();
        UIManagerSystem.Instance.CloseLoginUI();
        // What the old map's actors, effects and screens held goes before the loading screen's background is first drawn, so
        // that the two are not in memory at once; the old map's own scene goes with the collection once the next has come.
        LuaUtil.CollectAll();

        yield return Wait.Seconds(LoadDelaySeconds);
        if (serial != mLoadSerial) yield break;

        LoggerHelper.Debug("加载场景");
        mCurLoadSceneOp = CResourceSys.Instance.LoadScene(sceneName);
    }

    private void _OnSceneLoadOk()
    {
        LoggerHelper.Debug("场景加载完成！");
        _ClearResources();
        // The start cell was sampled on the ground of the map that has just gone.
        m_pMainCharacter.GetInterface().DropGroundSample();

        switch (mMapID)
        {
            case cMainCityID: _EnterMainCity(); break;
            case cLoginSceneID: _EnterLogin(); break;
            case cCreateRoleID: _EnterCreateRole(); break;
            case cXinShouID: _EnterTutorial(); break;
            default: _EnterBattle(); break;
        }

        HandleControlSys.Instance.SetControlEnable(true);
        if (mClientMapData is not null)
        {
            SoundSystem.Instance.PlayBgmByTableID(mClientMapData.mBackMusicID);
            CResourceSys.Instance.UnloadSceneBundle(mClientMapData.mResourceName);
        }

        // Again, now that the map has been entered: what that left behind, such as the file that the music was read from,
        // would otherwise take its room for the whole battle.
        LuaUtil.CollectAll();
    }

    private void _EnterMainCity()
    {
        m_pMainCharacter.SetIsFirstInScene(true);
        _SendLoadMapOK();
        CallScript(ScriptCalls.ShowGradeChange);
        EventDispatcher.TriggerEvent(ESysEvent.EventCanShowAchieve);
        GameState.Instance.SetGameState(enumGameState.eGameState_Run);
    }

    private void _EnterLogin()
    {
        SDKManager.Instance.GetCurUseSDK().ShowSDKInterface();
        GameState.Instance.SetGameState(enumGameState.eGameState_Null);
        UIGameLoginSystem.Instance.OpenUI();
        CloseChangeMapLoading();
    }

    private void _EnterCreateRole()
    {
        SDKManager.Instance.GetCurUseSDK().ReportStep(StartSteps.CreateRoleLoaded);
        CallScript(ScriptCalls.OpenCreateRoleUI);
        CameraSys.Instance.SetCurCameraState(eCameraState.eCamState_CreateRole);
        GameState.Instance.SetGameState(enumGameState.eGameState_Run);
        CloseChangeMapLoading();
    }

    // The tutorial is played without the server, which is not told of it.
    private void _EnterTutorial()
    {
        NewGuideSystem.Instance.PropIsInGuideScene = true;
        m_pMainCharacter.SetIsFirstInScene(true);
        _PrepareBattlefield();
        GameState.Instance.SetGameState(enumGameState.eGameState_Run);
        NewGuideSystem.Instance.AddAllCharacter();
        HandleControlSys.Instance.SetControlEnable(true);
        UIControlMainSystem.Instance.PropIsFightStart = true;
        UIHeadNoticeSystem.Instance.SetRemainTimeByServer(TutorialSeconds, false);
    }

    private void _EnterBattle()
    {
        m_pMainCharacter.SetIsFirstInScene(true);
        _SendLoadMapOK();
        _PrepareBattlefield();
        _ForceUpdateMainPos();
        GameState.Instance.SetGameState(enumGameState.eGameState_Run);
        SetMapSideMesh();
    }

    private static void _PrepareBattlefield()
    {
        CameraSys.Instance.SetCurCameraState(eCameraState.eCamState_FightNormal);
        SceneObjItemBase.ResetGuid();
        SceneObjSys.Instance.InitSceneObj();
        EffectSystem.Instance.InitEffectPool();
    }
}
