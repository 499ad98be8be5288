namespace Tanks.Client.World;

// Which map we are on, and the preparation of the next one.
public sealed partial class MainSceneSys
{
    public const int cMainCityID = 10;
    public const int cLoginSceneID = 99;
    public const int cCreateRoleID = 101;
    public const int cXinShouID = 1001;

    private const byte RankedBattle = 2;
    private const int UnknownMapSize = 10000;

    private uint mMapID = cLoginSceneID;
    private SceneMode mCurSceneMode;
    private bool mIsPaiWeiScene;
    private TankClientMap? mClientMapData;
    private Texture? m_MapCube;

    /// <summary>The server's last map message. A map that the client loads by itself leaves it standing.</summary>
    private stMapScreenSizeDataClientCmd? m_pMapCmd;

    public uint PropMapID => mMapID;

    public TankClientMap? GetClientMapData() => mClientMapData;

    public SceneMode GetSceneMode() => mCurSceneMode;

    /// <summary>The battle is ranked.</summary>
    public bool IsPaiWeiScene() => mIsPaiWeiScene;

    /// <summary>The environment that the tanks reflect.</summary>
    public Texture? GetMapCube() => m_MapCube;

    public uint GetCurServerMapId() => m_pMapCmd?.mapID ?? 0;

    public int GetWidth() => mClientMapData?.mWidth ?? UnknownMapSize;

    public int GetHeight() => mClientMapData?.mHeight ?? UnknownMapSize;

    public bool IsInMainCity() => mMapID == cMainCityID;

    public bool IsInLoginScene() => mMapID == cLoginSceneID;

    public bool IsInCreateRoleScene() => mMapID == cCreateRoleID;

    /// <summary>We are in the tutorial battle.</summary>
    public bool IsInXinShou() => mMapID == cXinShouID;

    public bool IsInFightScene() => mMapID is not (cMainCityID or cLoginSceneID or cCreateRoleID or cXinShouID);

    public void HandleMapScreenDataCmd(stMapScreenSizeDataClientCmd cmd) => InitMapByServer(cmd);

    public bool InitMapByServer(stMapScreenSizeDataClientCmd cmd)
    {
        SetServerMapData(cmd);
        _InitMap(cmd.mapID);
        return true;
    }

    public void SetServerMapData(stMapScreenSizeDataClientCmd cmd)
    {
        m_pMapCmd = cmd;
        mCurSceneMode = (SceneMode)cmd.patternID;
        mIsPaiWeiScene = cmd.qualifingflat == RankedBattle;
    }

    public void InitMapByClient(uint mapID) => _InitMap(mapID);

    public void LoadCreateRoleScene() => _InitMap(cCreateRoleID);

    public void LoadXinShouScene() => _InitMap(cXinShouID);

    /// <summary>Goes back to the map that the server last sent us to.</summary>
    public void LoadMapBySavedCmd()
    {
        if (m_pMapCmd is not null) InitMapByServer(m_pMapCmd);
    }

    private void _InitMap(uint mapID)
    {
        // A map without a record has no scene to go to, and the player would be left on none: go back to the login instead.
        if (CTableManagerSys.GetRecord<TankClientMap>(mapID) is not { } map)
        {
            LoggerHelper.Error($"Map {mapID} has no record, so the game returns to the login");
            CUtilityLogic.ReturnGameLogic();
            return;
        }

        mMapID = mapID;
        m_pMainCharacter.DestoryAll();
        m_pMainCharacter.ClearData();
        CameraSys.Instance.ResetCamera(true);
        HandleControlSys.Instance.ResetHandleCtrlData();
        _ReleaseScene();

        mClientMapData = map;
        gsAtkSequenceManager.Instance.Init();
        m_MapCube = _LoadMapCube();
        _InitMapInfo();
        mCurPingValue = 0;
        StartLoadScene(map);
    }

    private Texture? _LoadMapCube()
    {
        var resources = CResourceSys.Instance;
        var own = mClientMapData is null ? null : resources.GetMiscRes($"EvnBall/evnball_{mClientMapData.mResourceName}.hdr");
        return own as Texture ?? resources.GetMiscRes("Evnball/Defalut_evnball.cubemap") as Texture;
    }

    private void _InitMapInfo()
    {
        m_pMainCharacter.ClearCmdQueue();
        m_pMainCharacter.SetEmperorDareZone(false, 0);
        if (m_pMapCmd is not null) _ForceUpdateMainPos();
    }

    private void _ForceUpdateMainPos()
    {
        if (m_pMapCmd is null) LoggerHelper.Warning("The player has no start position: the server has sent no map yet");
        else m_pMainCharacter.ForceUpdateGridPosition(new Vector2(m_pMapCmd.mainRoleX, m_pMapCmd.mainRoleY));
    }
}
