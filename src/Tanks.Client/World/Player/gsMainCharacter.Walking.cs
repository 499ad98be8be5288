namespace Tanks.Client.World;

// Walking to a point along a searched path.
public sealed partial class gsMainCharacter
{
    public const int c_nMaxFindPathDisNear = 60;
    public const int c_nMaxFindPathDisGM = 1000;

    private const int GotoStep = 2;

    /// <summary>A walk that has come to rest this many grids from its target has arrived.</summary>
    private const int ArrivalGrids = 7;

    /// <summary>A path whose next node is this many grids away has been left.</summary>
    private const int OffPathGrids = 3;

    /// <summary>An escorting player waits when the cart has fallen this many world units behind.</summary>
    private const float EscortLeash = 450;

    private const int AimAheadDistance = 100;

    private readonly CAStar m_AStar = new();
    private tOnGotoFinalEventFunc? m_pGotoFinalEvent;
    private object? m_pGotoFinalParam;
    private enumFindPathingFlag m_eFindingPath;

    /// <summary>A walk started by <see cref="Goto"/> is under way.</summary>
    private bool m_QuestPathing;

    public delegate void tOnGotoFinalEventFunc(object? param);

    public enum enumFindPathingFlag
    {
        eNoFinding = 0,
        eFindingPath = 1,
        eClickToStop = 2,
    }

    /// <summary>The maps carry no grid of obstacles, so no cell is known to be free.</summary>
    public static bool s_fn_FreeTile(int x, int y) => false;

    /// <summary>Starts a walk to a grid; the callback runs once when the walk ends.</summary>
    public bool Goto(Vector2 grid, tOnGotoFinalEventFunc? onArrival, object? param)
    {
        if (CharacterStateHelper.IsOutOfCtrlState(GetState())) return false;

        ClearRunEvent();
        ClearPath();
        m_RunEvent.target = enumTargetType.eTargetType_None;
        m_RunEvent.pt = new Vector2(grid.X * CUtility.GRID_WIDTH, grid.Y * CUtility.GRID_HEIGHT);
        m_RunEvent.eventtype = enumEventType.eEventType_Move;
        m_RunEvent.speed = GotoStep;

        m_QuestPathing = true;
        m_fReturnBattleTime = 0;
        m_pAttackNpc = null;
        m_pGotoFinalEvent = onArrival;
        m_pGotoFinalParam = param;
        m_eFindingPath = onArrival is null ? enumFindPathingFlag.eNoFinding : enumFindPathingFlag.eFindingPath;
        return true;
    }

    public void Stop()
    {
        ClearPath();
        if (m_pCharacter.IsMoving()) m_pCharacter.Stop(m_pCharacter.GetPos());
        m_eFindingPath = enumFindPathingFlag.eNoFinding;
    }

    /// <summary>Gives the walk up without calling its callback.</summary>
    public void StopDoTask()
    {
        Stop();
        m_pGotoFinalEvent = null;
        m_QuestPathing = false;
        ClearRunEvent();
    }

    public void SetAutoFindPath(bool autoFind, bool stopAtOnce)
    {
        bool isFinding = m_eFindingPath == enumFindPathingFlag.eFindingPath;
        if (autoFind) m_eFindingPath = enumFindPathingFlag.eFindingPath;
        else if (isFinding && !stopAtOnce) m_eFindingPath = enumFindPathingFlag.eClickToStop;
        else m_eFindingPath = enumFindPathingFlag.eNoFinding;
    }

    public bool FindingPath() => m_eFindingPath != enumFindPathingFlag.eNoFinding;

    public bool IsTaskMoving() => m_QuestPathing;

    public override bool IsMoving() => base.IsMoving() || m_AStar.IsHavePath();

    public void ClearPath() => m_AStar.FreePath();

    public void SetMoveStep(ushort step)
    {
        if (step == m_RunEvent.speed) return;
        ClearPath();
        m_RunEvent.speed = step;
    }

    public CAStar GetAStar() => m_AStar;

    public List<Vector2> GetAStarPath() => m_AStar.GetAStarPath();

    /// <summary>Searches a path to a point of the map plane.</summary>
    public bool FindPath(Vector2 point, int step)
    {
        ClearPath();
        CAStar.gbGetNewPoint = true;
        CAStar.g_AStarFast = m_QuestPathing;
        m_AStar.SetFindPathMode(CAStar.enumFindPathMode.eFindPathMode1);
        int maxDistance = m_QuestPathing ? c_nMaxFindPathDisGM : c_nMaxFindPathDisNear;
        return FindPathNear(MainSceneSys.PixelPosToGridPos(point), step, maxDistance);
    }

    public bool FindPathNear(Vector2 grid, int step, int maxDistance)
    {
        var start = _GetAvatarGrid();
        m_AStar.SetMaxFindDis(maxDistance);
        m_AStar.SetStep(step);
        m_AStar.FindPath((int)start.X, (int)start.Y, (int)grid.X, (int)grid.Y);
        if (!m_AStar.IsHavePath()) return false;

        // The first node is where we stand.
        m_AStar.PathNextNode();
        return true;
    }

    internal int _GetMoveStep() => 1;

    internal float _GetSoundVolumeByDistance(Vector2 grid) => 1;

    internal bool _IsSurroundWithMoveObstacle() => true;

    /// <summary>A point well ahead of the hull, in the nearest of the eight directions.</summary>
    internal Vector2 _GetDirPos()
    {
        var point = GetPos();
        MathDir.OffsetPointByDir(ref point, HullHeading.ToDir8(m_pCharacter.GetDir()), AimAheadDistance);
        return point;
    }

    /// <summary>Reports the tank's position and follows the path; true when a node was passed.</summary>
    private bool _WalkPath()
    {
        if (IsSkillBlockMove() || CharacterStateHelper.IsImmovableState(GetState()) || _IsWaitingForCart()) return false;

        var grid = _GetAvatarGrid();
        _ReportMove(grid);
        if (m_AStar.IsHavePath()) return _StepAlongPath(grid);

        if (!IsAutoAttack() && IsAutoCastStroke()) SwitchAutoKillSummon(true);
        return false;
    }

    private bool _IsWaitingForCart() =>
        m_QuestPathing && mDartCarId != 0 && Scene.FindNpcByID(mDartCarId) is { } cart
        && Vector2.Distance(cart.GetPos(), GetPos()) > EscortLeash;

    private bool _StepAlongPath(Vector2 grid)
    {
        if (_GetNextNode() == grid) m_AStar.PathNextNode();
        if (m_AStar.IsHavePath() && MainSceneSys.Scene_GetDis(grid, _GetNextNode()) >= OffPathGrids)
        {
            ClearPath();
            return false;
        }
        m_AStar.PathNextNode();
        return true;
    }

    private Vector2 _GetNextNode() => new(m_AStar.NodeGetX(), m_AStar.NodeGetY());

    private Vector2 _GetPathEnd() => new(m_AStar.GetDstX(), m_AStar.GetDstY());

    private void _RunMoveEvent()
    {
        if (Scene.IsLoadingMap()) return;
        if (IsDie())
        {
            ClearRunEvent();
            return;
        }
        if (CharacterStateHelper.IsImmovableState(GetState())) return;

        var target = MainSceneSys.PixelPosToGridPos(m_RunEvent.pt);
        if (m_ptGrid != target)
        {
            _WalkTo(m_RunEvent.pt, m_RunEvent.speed);
            bool atRest = m_QuestPathing && !m_AStar.IsHavePath() && m_pCharacter.IsReachDesAvatar();
            if (!atRest || MainSceneSys.Scene_GetDis(m_ptGrid, target) > ArrivalGrids) return;
        }
        ClearRunEvent();
    }

    /// <summary>Heads for a point of the map plane; false when no path leads there.</summary>
    private bool _WalkTo(Vector2 point, int step)
    {
        var grid = MainSceneSys.PixelPosToGridPos(point);
        var heading = MainSceneSys.PixelPosToGridPos(m_pCharacter.GetDes());
        bool onPathThere = m_AStar.IsHavePath() && m_AStar.GetStep() == step && _GetPathEnd() == grid;
        if (onPathThere || (m_pCharacter.IsMoving() && heading == grid) || m_ptGrid == grid) return true;
        if (!FindPath(point, step)) return false;

        bool headingAstray = m_AStar.IsHavePath() && !m_pCharacter.IsReachDesAvatar() && _GetNextNode() != heading;
        if (headingAstray) m_pCharacter.Stop(m_pCharacter.GetPos());
        return true;
    }
}
