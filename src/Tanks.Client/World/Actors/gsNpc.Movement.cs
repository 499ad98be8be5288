namespace Tanks.Client.World;

// Where the actor stands, and how the server moves, places and pushes it.
public partial class gsNpc
{
    /// <summary>The heading of a position command that leaves the hull as it is.</summary>
    private protected const ushort KeepHeading = 255;

    /// <summary>The force id of a position command that no skill caused.</summary>
    internal const ushort NoForceID = ushort.MaxValue;

    // A tank this many grids behind the server hurries, or jumps.
    private const int HurryDistance = 500;
    private const int JumpDistance = 1200;

    /// <summary>How long after a server move the tank cannot be pushed by the local player.</summary>
    private const float ServerMoveSeconds = 1;
    private const float CollideReportSeconds = 0.05f;

    public uint m_dwDraggerID = InvalidID;

    protected int m_nSendWalk;
    protected int m_nRecieveWalk;

    private readonly stHitForce m_stAffectForce = new();
    private bool m_bNpcDragger;
    private float m_fLastMoveTime;
    private float mLastCollideTime;

    private enum ForceType : byte
    {
        None = 0,
        KnockBack = 1,
        KnockAway = 2,
        Teleport = 3,
        Drag = 4,
    }

    public override Vector2 GetPos() => m_pCharacter.GetPos();

    public virtual bool IsMoving() => m_pCharacter.IsMoving();

    public virtual bool IsSkillBlockMove() => false;

    /// <summary>Takes the actor's position from its avatar.</summary>
    public void UpdatePosition()
    {
        m_ptPixelOffset = m_pCharacter.GetPos();
        m_ptGrid = MainSceneSys.PixelPosToGridPos(m_ptPixelOffset);
    }

    public override bool UpdateGridPosition(Vector2 grid)
    {
        if (m_dwDraggerID != InvalidID || _GetAvatarGrid() == grid) return false;
        _PlaceAvatar(grid);
        UpdatePosition();
        return true;
    }

    public bool TurnTo(int dir)
    {
        m_pCharacter.SetAvatarDirImm(dir);
        return true;
    }

    public bool TweenTurnGunTo(int dir)
    {
        m_pCharacter.SetPaoGunHorDesDir(dir);
        return true;
    }

    public virtual void InitPaoTaiHorDir(int dir) => m_pCharacter.SetPaoGuanHorDirImm(dir);

    public virtual bool HandleMoveCmd(stNullClientCmd cmd)
    {
        if (cmd is stCollideMoveClientCmd push) _OnCollideMove(push);

        var move = cmd is stNpcMoveMoveClientCmd npc
            ? new stUserMoveMoveClientCmd { x = npc.x, y = npc.y, byDirect = npc.byDirect, bySpeed = npc.bySpeed }
            : cmd as stUserMoveMoveClientCmd;
        if (move is null) return true;
        if (!_OnLoopMove(move)) return false;
        m_nRecieveWalk++;
        return true;
    }

    public void MagicTeleport(byte forceType, ushort forceID, uint x, uint y, ushort dir)
    {
        var grid = new Vector2(x, y);
        switch ((ForceType)forceType)
        {
            case ForceType.Drag:
                _UpdatePosByDrag(grid);
                break;
            case ForceType.Teleport:
                _UpdatePosByTeleport(grid);
                break;
            case ForceType.KnockBack or ForceType.KnockAway:
                if (forceID == NoForceID) break;
                // The tank ends up facing the place that it was thrown from.
                var back = (m_ptGrid - grid) * new Vector2(CUtility.GRID_WIDTH, CUtility.GRID_HEIGHT);
                TurnTo(HullHeading.FromDir8(MathDir.GetDir8((int)back.X, (int)back.Y)));
                UpdateGridPosition(grid);
                break;
            default:
                UpdateGridPosition(grid);
                break;
        }
    }

    public void UpdateDragInfo(uint draggerID, bool npcDragger)
    {
        m_dwDraggerID = draggerID;
        m_bNpcDragger = npcDragger;
    }

    /// <summary>Records a knock-back; <paramref name="dir"/> is in radians, and NaN stands for the hull's heading.</summary>
    public void UpdateHitForce(bool hitBack, Vector2 center, float dir, float ratio, ushort forceID)
    {
        m_stAffectForce.fHitForceDir = CMathClient.IsFloatValid(dir) ? dir : CMathClient.degToRad(m_pCharacter.GetDirAvatar());
        m_stAffectForce.ptCenter = center;
        m_stAffectForce.fHitForceRatio = ratio;
        m_stAffectForce.bHitForce = hitBack;
        m_stAffectForce.wdForceID = forceID;
    }

    public Vector2 HitForceCenter() => m_stAffectForce.ptCenter;

    public float HitForceDir() => m_stAffectForce.fHitForceDir;

    public ushort HitForceID() => m_stAffectForce.wdForceID;

    public bool IsCanLogicCollideMove(Vector3 movement, cAvatar? sender) =>
        m_pCharacter.IsCreate() && !IsDie() && Time.Now > m_fLastMoveTime;

    public bool IsCanLogciCollideRotate(float rotation, cAvatar? sender) => m_pCharacter.IsCreate() && !IsDie();

    /// <summary>The local player has pushed this tank: stops it, and tells the server where it stands.</summary>
    public void SendCmdBeCollide()
    {
        m_pCharacter.SetDes(m_pCharacter.GetPos());
        m_pCharacter.SetAvatarDesDir(m_pCharacter.GetDir());
        if (Time.Now < mLastCollideTime) return;

        var grid = _GetAvatarGrid();
        NetSys.Instance.SendCmd(new stCollideMoveClientCmd
        {
            dwMoveTempID = MainCharacter.GetID(),
            dwUserTempID = m_dwID,
            byDirect = (ushort)m_pCharacter.GetDir(),
            gunDirect = m_pCharacter.GetPaoTaiDir(),
            x = (uint)(int)grid.X,
            y = (uint)(int)grid.Y,
        });
        mLastCollideTime = Time.Now + CollideReportSeconds;
    }

    private protected Vector2 _GetAvatarGrid() => MainSceneSys.PixelPosToGridPos(m_pCharacter.GetPos());

    /// <summary>Puts the avatar at the centre of a grid, with nowhere further to go.</summary>
    private protected void _PlaceAvatar(Vector2 grid)
    {
        var centre = MainSceneSys.GridCenterToPixelPos(grid);
        m_pCharacter.SetPos(centre);
        m_pCharacter.SetDes(centre);
    }

    private bool _OnLoopMove(stUserMoveMoveClientCmd move)
    {
        // An echo with two or more of our own moves after it is too old to correct anything.
        if (m_nSendWalk > m_nRecieveWalk + 1 || IsDie()) return true;

        if (!IsMainRole())
        {
            m_fLastMoveTime = Time.Now + ServerMoveSeconds;
            m_pCharacter.SetPaoGunHorDesDir((int)move.gunDirect);
            m_pCharacter.SetAvatarDesDir(move.byDirect);
        }

        var grid = new Vector2(move.x, move.y);
        if (grid == GetCurGridPos()) return true;
        if (!IsMainRole())
        {
            return _MoveToByServer(MainSceneSys.GridCenterToPixelPos(grid), (short)move.bySpeed, (short)move.byTargetSpeed);
        }

        UpdateGridPosition(grid);
        return true;
    }

    private bool _MoveToByServer(Vector2 destination, int speedMode, int targetSpeed)
    {
        if (IsSkillBlockMove()) return false;

        int distance = MainSceneSys.Scene_GetDis(m_ptGrid, MainSceneSys.PixelPosToGridPos(destination));
        if (distance is 0 or > JumpDistance)
        {
            m_pCharacter.Stop(destination);
            UpdatePosition();
            return true;
        }
        if (distance > HurryDistance) targetSpeed *= 2;
        return m_pCharacter.MoveToDesByDesSpeed(destination, (ESpeedMode)speedMode, targetSpeed);
    }

    private void _OnCollideMove(stCollideMoveClientCmd push)
    {
        var grid = new Vector2(push.x, push.y);
        if (!m_pCharacter.IsCreate())
        {
            UpdateGridPosition(grid);
            return;
        }

        var place = new Vector3((int)push.x, 0, -(int)push.y) * cAvatarDef.S2CFloatTrans;
        if (this is gsMainCharacter player)
        {
            player.UpdateCollidePosition(grid, push.byDirect);
            // While we drive, a push that is less than a second's travel away is only lag.
            float distance = Vector3.Distance(place, m_pCharacter.GetAvatarPos() with { Y = 0 });
            if (distance < m_pCharacter.GetDesMoveSpeedAvatar()) return;
        }

        float turn = Maths.DeltaAngle(m_pCharacter.GetDirAvatar(), push.byDirect * cAvatarDef.S2CFloatTrans);
        m_pCharacter.DealCollideAwayAvatar(place, turn, Scene.FindCharacterByID(push.dwMoveTempID)?.GetInterface());
    }

    private void _OnMagicPos(stRTMagicPosClientCmd cmd)
    {
        var grid = new Vector2(cmd.pos.x, cmd.pos.y);
        if ((ForceType)cmd.byForceType != ForceType.None)
        {
            MagicTeleport(cmd.byForceType, cmd.wdForceID, cmd.pos.x, cmd.pos.y, 0);
        }
        else if (grid != GetCurGridPos())
        {
            if (m_bNpcDragger && m_dwDraggerID != InvalidID) _UpdatePosByDrag(grid);
            else if (IsNpc()) _UpdatePosByTeleport(grid);
        }

        if (cmd.pos.byDir != KeepHeading) TurnTo(cmd.pos.byDir);
    }

    private void _UpdatePosByDrag(Vector2 grid) => _PlaceAvatar(grid);

    private void _UpdatePosByTeleport(Vector2 grid) => _PlaceAvatar(grid);
}
