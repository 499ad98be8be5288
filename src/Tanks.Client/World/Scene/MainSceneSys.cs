namespace Tanks.Client.World;

/// <summary>The world manager: it loads the maps, owns their actors and runs them, and watches the connection.</summary>
public sealed partial class MainSceneSys : GameSystem<MainSceneSys>
{
    /// <summary>The NPCs to release after this frame's pass.</summary>
    public readonly List<uint> tempDelete = [];

    private readonly List<uint> mdelMapCharacterList = [];
    private readonly gsMainCharacter m_pMainCharacter = new();
    private ushort mLastUseTankID;

    /// <summary>The role of this login has been reported to the platform.</summary>
    private bool mSendToExtraU8;

    /// <summary>Matchmaking is in progress, and shows a loading screen of its own.</summary>
    public bool PropIsPiPeiing { get; set; }

    public bool PropIsFightRealStart { get; set; }

    public bool PropIsFightRealEnd { get; set; }

    public override void SysFinalize()
    {
        _LeaveWorld();
        gsMainCharacter.ResetStatics();
        base.SysFinalize();
    }

    public override void ClearSysData()
    {
        base.ClearSysData();
        _LeaveWorld();
        ResetSendToExtraU8();
        _ResetConnect();
    }

    /// <summary>One world frame; <paramref name="elapsed"/> is in milliseconds.</summary>
    public void Run(long elapsed)
    {
        _UpdateConnect();
        if (IsInMainCity()) return;

        _NpcRun(elapsed);
        _CharacterRun(elapsed);
        _UpdateSendToExtraU8();
    }

    public gsMainCharacter GetMainCharacter() => m_pMainCharacter;

    public void ResetSendToExtraU8() => mSendToExtraU8 = false;

    public void AddLastTankID(ushort tankID) => mLastUseTankID = tankID;

    public ushort GetLastTankID() => mLastUseTankID;

    public void RemoveLastTankID() => mLastUseTankID = 0;

    public void OpenGMUI()
    {
        if (PluginSetting.IsCommon()) UIGMPanelSystem.Instance.OpenUI();
    }

    private static void CallScript(string function) => LuaScriptMgr.Instance.CallLuaFunction(function);

    /// <summary>Runs the actors of a registry, then releases those that were marked, whose ids stay in the list.</summary>
    private static void RunActors<T>(OrderedDictionary<uint, T> registry, List<uint> deleted, long elapsed) where T : gsNpc
    {
        deleted.Clear();
        // By index, since an actor's run can reach a script, and a script can add an actor.
        for (int i = 0; i < registry.Count; i++)
        {
            var (id, actor) = registry.GetAt(i);
            if (actor.CanDelete()) deleted.Add(id);
            else actor.Run(elapsed);
        }

        foreach (uint id in deleted)
        {
            if (registry.Remove(id, out var actor)) actor.DeleteObject();
        }
    }

    private void _NpcRun(long elapsed) => RunActors(m_mapNpc, tempDelete, elapsed);

    private void _CharacterRun(long elapsed)
    {
        RunActors(m_mapCharacter, mdelMapCharacterList, elapsed);
        if (mdelMapCharacterList.Count == 0) return;

        foreach (uint id in mdelMapCharacterList) m_pMainCharacter.DropSightSource(id);
        _ChangeAllCharacterSightRelation();
    }

    private void _UpdateSendToExtraU8()
    {
        var player = m_pMainCharacter;
        if (mSendToExtraU8 || player.GetUserID() == 0 || player.GetProData().username == "" || player.GetLevel() == 0) return;

        if (gsMainCharacter.sFirstCreate) player.ReportRole(RoleReport.Created);
        gsMainCharacter.sFirstCreate = false;
        player.ReportRole(RoleReport.Entered);
        mSendToExtraU8 = true;
    }

    private void _LeaveWorld()
    {
        _ClearResources();
        _ReleaseScene();
        m_pMainCharacter.LoginOutClearData();
        mMapID = cLoginSceneID;
        mCurSceneMode = SceneMode.eSceneMode_None;
        m_pMapCmd = null;
        m_MapCube = null;
    }

    private void _ReleaseScene()
    {
        foreach (var npc in m_mapNpc.Values) npc.Release();
        foreach (var character in m_mapCharacter.Values)
        {
            if (character != m_pMainCharacter) character.Release();
        }
        m_mapNpc.Clear();

        m_pMainCharacter.OnMapRelease();
        m_pMainCharacter.ClearRunEvent();
        m_pMainCharacter.ClearPath();
        m_pMainCharacter.DestoryAll();
        m_pMainCharacter.SwitchAutoKillSummon(false);
        m_mapCharacter.Clear();

        mClientMapData = null;
        PropIsFightRealStart = PropIsFightRealEnd = false;
        _ClearFlagData();
        EndMvpShow();
        LvDaiSfxGenerator.ClearData();
        EffectSystem.Instance.ClearAllEffectData();
        // A start that failed before the scripts ran has no boxes, and no table to ask.
        if (LuaScriptMgr.Instance.IsStart) CallScript(ScriptCalls.ClearCells);
        SoundSystem.Instance.ClearAllPool();
    }

    private static void _ClearResources()
    {
        LuaUtil.ClearMemory();
        SoundSystem.Instance.DestroySfx();
        UiRoot.ReleaseUnusedDrawCalls();
        AssetPackage.ReleaseUnusedAssets();
        CUIUtility.ResetUiUnloadFlag();
    }
}
