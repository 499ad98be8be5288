namespace Tanks.Client.World;

// Tells the server where the tank is, and follows its corrections.
public sealed partial class gsMainCharacter
{
    private const uint MoveIntervalMs = 50;
    private const uint EchoTimeoutMs = 5000;
    private const float TurretIntervalSeconds = 0.5f;

    /// <summary>The largest hull turn that is not worth a message, in hundredths of a degree.</summary>
    private const int MinTurn = 150;

    // This many corrections within the window mean that the two sides disagree about the tank's speed.
    private const uint DragLimit = 5;
    private const uint DragWindowMs = 3000;
    private const uint SpeedSyncPauseMs = 5000;

    // What the server was last told; for the position, also what it last told us.
    private Vector2 m_ptSvrPos;
    private ushort m_uSvrDir;
    private uint m_uSvrGunDir;
    private short m_uSvrGunVerticalDir;

    private uint m_dwSendMoveTime;
    private float mLastUpdateSendGunTime;

    /// <summary>Since when a missing echo has held back the next move; 0 while none does.</summary>
    private uint timeCannotWalk;

    private uint m_dwLastDragBySvr;
    private uint m_dwDragBySvrCnt;
    private uint m_dwSyncSpeedTime;

    /// <summary>The server has placed the tank.</summary>
    public override bool UpdateGridPosition(Vector2 grid)
    {
        // The server echoes our own moves; placing the tank on an echo would pull it back.
        if (grid == m_ptSvrPos || !base.UpdateGridPosition(grid)) return false;
        m_ptSvrPos = grid;

        if (m_RunEvent.eventtype == enumEventType.eEventType_Move || !m_AStar.IsHavePath()) ClearPath();
        else _WalkTo(MainSceneSys.GridCenterToPixelPos(_GetPathEnd()), 1);

        _CountDrag();
        return true;
    }

    public bool ForceUpdateGridPosition(Vector2 grid)
    {
        _PlaceAvatar(grid);
        UpdatePosition();
        m_ptSvrPos = grid;
        ClearPath();
        return true;
    }

    public void UpdateCollidePosition(Vector2 grid, ushort dir)
    {
        m_ptSvrPos = grid;
        m_uSvrDir = dir;
        ClearPath();
    }

    /// <summary>Asks to be taken to an NPC of a quest.</summary>
    public void QuestTeleport(int mapID, uint npcID, ushort questID) =>
        NetSys.Instance.SendCmd(new stUserGoToPosClientCmd { mapID = (ushort)mapID, npcID = (ushort)npcID, posX = questID });

    public void QuestTeleport(int mapID, int x, int y) =>
        NetSys.Instance.SendCmd(new stUserGoToPosClientCmd { mapID = (ushort)mapID, posX = (ushort)x, posY = (ushort)y });

    private void _ReportMove(Vector2 grid)
    {
        if (!_CanSendWalkMsg()) return;
        timeCannotWalk = 0;

        int dir = m_pCharacter.GetDir();
        if (MainSceneSys.Scene_GetDis(grid, m_ptSvrPos) >= CUtility.MIN_MOVE_GRID || Math.Abs(m_uSvrDir - dir) > MinTurn)
        {
            _SendWalk(dir, m_pCharacter.GetPaoTaiDir(), m_pCharacter.GetDesMoveSpeedAvatar(), grid);
        }
    }

    private bool _CanSendWalkMsg()
    {
        if (NewGuideSystem.Instance.PropIsInGuideScene || Now - m_dwSendMoveTime < MoveIntervalMs) return false;
        if (HaveCommand(MOVE_CLIENT_CMD, USERMOVE_MOVE_CLIENT)) return false;
        if (m_nSendWalk <= m_nRecieveWalk) return true;

        if (timeCannotWalk == 0) timeCannotWalk = Now;
        else if (Now - timeCannotWalk >= EchoTimeoutMs) m_nSendWalk = m_nRecieveWalk;
        return false;
    }

    private bool _SendWalk(int dir, uint gunDir, float speed, Vector2 grid)
    {
        if (CharacterStateHelper.IsImmovableState(GetState())) return false;

        var move = new stUserMoveMoveClientCmd
        {
            byDirect = (ushort)dir,
            bySpeed = (ushort)(speed < 0 ? ESpeedMode.eSpeedMode_CharBack : ESpeedMode.eSpeedMode_CharForward),
            byTargetSpeed = (ushort)cAvatarDef.ToWire(MathF.Abs(speed)),
            gunDirect = gunDir,
            x = (uint)(int)grid.X,
            y = (uint)(int)grid.Y,
        };
        NetSys.Instance.SendCmd(move);

        m_ptSvrPos = grid;
        m_uSvrGunDir = move.gunDirect;
        m_uSvrDir = move.byDirect;
        m_dwSendMoveTime = Now;
        m_nSendWalk = Math.Max(m_nSendWalk, m_nRecieveWalk) + 1;
        return true;
    }

    private bool _TurnGun()
    {
        if (Time.Now < mLastUpdateSendGunTime + TurretIntervalSeconds) return false;
        mLastUpdateSendGunTime = Time.Now;
        if (!m_pCharacter.IsCreate()) return false;

        uint dir = m_pCharacter.GetPaoTaiDir();
        short pitch = (short)m_pCharacter.GetPaoGunVerDir();
        if (dir == m_uSvrGunDir && pitch == m_uSvrGunVerticalDir) return false;

        NetSys.Instance.SendCmd(new stUserChangeDirClientCmd { dwUserTempID = m_dwID, gunDirect = dir, turrentDirect = pitch });
        m_uSvrGunDir = dir;
        m_uSvrGunVerticalDir = pitch;
        return true;
    }

    private void _CountDrag()
    {
        uint now = Now;
        if (now - m_dwSyncSpeedTime <= SpeedSyncPauseMs) return;

        if (now - m_dwLastDragBySvr > DragWindowMs)
        {
            m_dwLastDragBySvr = now;
            m_dwDragBySvrCnt = 1;
        }
        else if (++m_dwDragBySvrCnt >= DragLimit)
        {
            // Asking for no horse makes the server send our speed again.
            NetSys.Instance.SendCmd(new stHorseChangeClientCmd { mUser = m_dwID });
            m_dwLastDragBySvr = m_dwSyncSpeedTime = now;
            m_dwDragBySvrCnt = 0;
        }
    }
}
