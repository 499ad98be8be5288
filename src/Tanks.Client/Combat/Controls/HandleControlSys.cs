namespace Tanks.Client.Combat;

/// <summary>
/// Turns the stick and the pad into motion of the player's tank and view. It runs just before the camera, on what the controls
/// screen read at the end of the previous frame. Angles are degrees, positive to the right and downwards.
/// </summary>
public sealed partial class HandleControlSys : GameSystem<HandleControlSys>
{
    private EControlType mCurCtrlType;
    private bool mIsEnableContral;
    private bool mIsEnableTankMove;
    private bool mIsEnableViewMove;

    public EControlType PropCtrlType
    {
        get => mCurCtrlType;
        set
        {
            mCurCtrlType = value;
            (mCurUseCamRotUpLimit, mCurUseCamRotDownLimit) = IsGuided
                ? (GuideCamRotUp, GuideCamRotDown)
                : (cMaxCamRotUpParam, cMaxCamRotDownParam);
        }
    }

    public EStickCtrlMode PropCurStickMode { get; set; } = EStickCtrlMode.eStickMode_One;

    /// <summary>In the second stick mode, the hull turns the same way in reverse as it does going forward.</summary>
    public bool PropIsStickBackNormal { get; set; }

    public ControlStickMono? PropFightStickMono { get; set; }

    public TouchPadMono? PropFightTouchPadMono { get; set; }

    public cAvatar? PropCurCtrlAvatar { get; set; }

    internal bool IsTankMoveEnabled => mIsEnableTankMove;

    private bool IsGuided => mCurCtrlType == EControlType.eControlType_NewGuide;

    public override void SysUpdate()
    {
        base.SysUpdate();
        if (!mIsEnableContral || !(mIsEnableTankMove || mIsEnableViewMove)) return;
        if (PropCurCtrlAvatar is not { PropLogicObj: gsNpc { PropTankData: { } stats } } tank) return;

        switch (mCurCtrlType)
        {
            case EControlType.eControlType_NewGuide or EControlType.eControlType_NormalFight:
                _UpdatePaoTaiRotLimit(tank, stats);
                if (mIsEnableTankMove) UpdateStick(tank, stats);
                if (mIsEnableViewMove && IsGuided) _UpdateTouchPadMove_Guide();
                else if (mIsEnableViewMove) _UpdateTouchPadMove();
                break;
            case EControlType.eControlType_DieLook:
                _UpdateDieLook();
                break;
        }
    }

    public override void ClearSysData()
    {
        base.ClearSysData();
        PropCurCtrlAvatar = null;
        ResetGuideRotLimit();
    }

    /// <summary>Only a change touches the two partial switches, so enabling again does not lift a buff's movement lock.</summary>
    public void SetControlEnable(bool enable)
    {
        if (enable != mIsEnableContral)
        {
            SetTankMoveEnable(enable);
            mIsEnableViewMove = mIsEnableContral = enable;
        }
        if (enable) return;

        ResetFightStick();
        EndDrag();
        StopTank();
    }

    public void SetTankMoveEnable(bool enable)
    {
        mIsEnableTankMove = enable;
        if (!enable) StopTank();
    }

    public void SetViewMoveEnable(bool enable) => mIsEnableViewMove = enable;

    /// <summary>A map starts to load.</summary>
    public void ResetHandleCtrlData()
    {
        ResetFightStick();
        ResetMaxRotLimitData();
        PropCurCtrlAvatar = null;
    }

    public void ResetFightStick() => PropFightStickMono?.ResetStick();

    private void StopTank()
    {
        if (PropCurCtrlAvatar is not { } tank) return;
        if (tank.IsControling())
        {
            tank.StopMove();
            tank.GetAvatarDef()?.StopWalkRotate();
        }
        tank.SetRunningState(cAvatar.cRunningState.enumRunningType.Stop);
    }
}
