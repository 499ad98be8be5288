namespace Tanks.Client.World;

// The player's death and return change the whole battle screen, and their HP goes to the own-tank panel.
public sealed partial class gsMainCharacter
{
    /// <summary>How many grids the wreck may stand from where the server last had the tank.</summary>
    private const float WreckTolerance = 2;

    /// <summary>
    /// What the player's death ends, whether the server sent the death command or set the dead bit: the experience still to be
    /// shown, the automatic fight and casting, the run event and the path.
    /// </summary>
    internal void StopAtDeath()
    {
        ClearObtainedExp();
        SwitchAutoKillSummon(false);
        SwitchAutoCastStroke(false);
        ClearRunEvent();
        ClearPath();
    }

    public override void OnDead()
    {
        base.OnDead();
        StopAtDeath();
        CUtilityLogic.PlayRandomSound(SoundIds.OwnDeathFirst, SoundIds.OwnDeathLast);
        CameraSys.Instance.GrayScreen();

        var drift = Vector2.Abs(m_ptGrid - m_ptSvrPos);
        if (drift.X > WreckTolerance || drift.Y > WreckTolerance)
        {
            _PlaceAvatar(m_ptSvrPos);
            UpdatePosition();
        }
        m_pCharacter.StopMove();

        UITankFightUnderAttackSystem.Instance.ClearAllAttInfo();
        UITankStateSystem.Instance.SetDieState();
        UITankFightResurgenceSystem.Instance.SetUIVisible(true);
        UIControlMainSystem.Instance.SetMiddleCtrlVisible(false);
        CameraSys.Instance.SetCurCameraState(eCameraState.eCamState_DieLook);
    }

    public override void OnRecover()
    {
        base.OnRecover();
        CUtilityLogic.PlayRandomSound(SoundIds.OwnRespawnFirst, SoundIds.OwnRespawnLast);
        CameraSys.Instance.NormalScreen();
        CameraSys.Instance.SetCurDealAvatar(m_pCharacter);
        HandleControlSys.Instance.SetControlEnable(true);
        CameraSys.Instance.SetCurCameraState(eCameraState.eCamState_FightNormal);

        UIControlMainSystem.Instance.SetMiddleCtrlVisible(true);
        UITankFightResurgenceSystem.Instance.ReliveResetData();
        UITankStateSystem.Instance.Recover();
    }

    public void SetHPAndMP(uint sequence, uint hp, uint mp)
    {
        SetHP(sequence, hp, false);
        SetMP(sequence, (ushort)mp);
    }

    public void OnPowerVarChanged(stPowerChangeClientCmd cmd)
    {
        SetMaxHP(cmd.gsKey, cmd.maxhp);
        SetMaxMP(cmd.gsKey, cmd.maxmp);
    }

    public void SetHPMPSPEmpty() => ResetHPMP();

    protected override void _UpdateCharHeadHpData() =>
        UITankStateSystem.Instance.UpdateHpState(GetHP(), m_DecHpEffect.m_ulDecHP, m_ulMaxHP);

    // Unlike a board, the panel is also seen while the tank is out of the picture, as it is when the player looks up.
    private protected override void _UpdateCharHeadBoard() => _RunHpDrain();
}
