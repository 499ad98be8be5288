namespace Tanks.Client.World;

/// <summary>A player's tank, whether a person or the computer drives it.</summary>
public partial class gsCharacter : gsNpc
{
    // No tank has the id that a new record starts with, so the first record from the server always builds the avatar.
    protected stMapUserMobileDataPos m_charadata = new() { dwBodyID = ushort.MaxValue };

    private uint TeamID;

    public gsCharacter() => m_dwSceneObjectType |= (uint)enumSceneObjectType.OBJECT_CHARACTER;

    /// <summary>Tracks cannot be damaged: always false, whatever is written.</summary>
    public bool ChassisNeedFix
    {
        get => false;
        set { }
    }

    public eAttackPart LvdaiFixPart => eAttackPart.eAttackPart_armor_front;

    public stMapUserMobileDataPos GetProData() => m_charadata;

    public uint GetTeamID() => TeamID;

    public void SetTeamID(uint teamID) => TeamID = teamID;

    public override byte[] GetState() => m_charadata.state;

    public override ushort GetLevel() => m_charadata.level;

    public override byte GetCampID() => m_charadata.campID;

    public override uint GetCountry() => m_charadata.country;

    public override byte GetHeroJob() => (byte)(m_pHeroCard?.wHeroType ?? 1);

    public override bool IsJingYingTank() => m_charadata.dwCardStar == 1;

    public override bool IsCanAttack() => IsSelfEnemy(MainCharacter);

    public bool CanAttack() => true;

    /// <summary>The tank id.</summary>
    public virtual uint GetCardID() => m_charadata.dwBodyID;

    public virtual uint GetCardQuality() => m_charadata.dwCardQuality;

    public virtual byte GetPKMode() => m_charadata.pkMode;

    public virtual void SetPKMode(byte mode) => m_charadata.pkMode = mode;

    public void SetMoveSpeed(ushort speed) => m_charadata.movespeed = speed;

    /// <summary>Changes the id in the record only; the actor keeps its own.</summary>
    public void SetTempID(uint tempID) => m_charadata.dwUserTempID = tempID;

    /// <summary>Takes the server's record, and builds the tank when its id has changed.</summary>
    public bool SetCharaAttrib(uint sequence, stMapUserMobileDataPos data)
    {
        bool stateChanged = CUtility.ByteMemcmp(m_charadata.state, data.state) != 0;
        m_dwID = data.dwUserTempID;
        SetName(data.username);
        var stats = InitTankData(data.dwBodyID, data.tankAttribute);
        SetCard(data.dwBodyID, data.dwCardQuality, data.dwCardStar);
        m_charadata = data;
        m_bDeleted = false;

        SetHP(sequence, data.hp, false);
        SetMaxHP(sequence, data.maxhp);
        mSkillContainer.InitAllHasSkillID(stats);
        if (stateChanged) ResetState();
        m_pCharacter.InitAnimState(IsDie());
        AfterSetAttrib();
        return true;
    }

    public CoreTankData InitTankData(uint tankID, int[]? attributes)
    {
        var stats = mTankData = mTankData?.PropID == tankID ? mTankData : new CoreTankData(tankID);
        stats.InitTankDataByServer(attributes);
        if (IsMainRole()) EventDispatcher.TriggerEvent(ESysEvent.ET_SelfTankDataInitOK);
        return stats;
    }

    public void ChangeTankAttr(stFightAttrClient attributes)
    {
        if (mTankData is null) return;
        mTankData.ChangeTankAttrByServer(attributes);
        mSkillContainer.UpdateSkillData();
    }

    public virtual void SetCard(ushort card, byte level, byte star)
    {
        if (card == m_charadata.dwBodyID) return;
        m_charadata.dwBodyID = card;
        m_charadata.dwCardQuality = level;
        _ResetImage();
    }

    public override void AfterSetAttrib()
    {
        base.AfterSetAttrib();
        Boards.SetHeadVipSign(m_dwID, m_charadata.vip);
    }

    public override bool HandleMapScreenCmd(stNullClientCmd cmd)
    {
        switch (cmd)
        {
            case stRefreshStateMapScreenClientCmd refresh:
                refresh.state.CopyTo(GetState(), 0);
                ResetState();
                return true;
            case stAddUserAndPosMapScreenStateMobileClientCmd { data: var data }:
                SetCharaAttrib(cmd.gsKey, data);
                TurnTo(data.byDir);
                InitPaoTaiHorDir((int)data.gunDirect);
                UpdateGridPosition(new Vector2(data.x, data.y));
                _UpdateCharHeadHpData();
                return true;
            default:
                return base.HandleMapScreenCmd(cmd);
        }
    }

    public override void SetHPAndMP(uint sequence, int hp, int mp, int sp)
    {
        base.SetHPAndMP(sequence, hp, mp, sp);
        m_charadata.hp = (uint)hp;
    }

    public override void OnDead()
    {
        base.OnDead();
        m_pCharacter.DeathEffect();
        mBuffContainer.AddNewBuff(BuffContainer.cDeadBuffID);
        Boards.SetAlphaOnDead(m_dwID);
    }

    public override void OnRecover()
    {
        base.OnRecover();
        Boards.SetAlphaOnRecover(m_dwID);
        Boards.SetHeadBoardVisible(m_dwID, false);
        SetCanNotUpdateHead();
        m_pCharacter.InitAnimState(false);
        m_pCharacter.PlayeAnimation(EAnimState.EAS_Idle);
        mBuffContainer.RemoveBuff(BuffContainer.cDeadBuffID);
        UIHeadNoticeSystem.Instance.ResurgencePlayerHeadTime(m_dwID);
    }

    /// <summary>
    /// Forgets the death. It is the cleared dead bit that restores the tank's look and the next record that places it.
    /// </summary>
    public virtual void Relive(stMainUserReliveReliveClientCmd cmd)
    {
        Reset();
        (this as gsMainCharacter)?.ClearRunEvent();
        PushCommand(new stRTMagicPosClientCmd
        {
            byTarget = (byte)enumMapDataType.MAPDATATYPE_USER,
            pos = { dwTempID = m_dwID, x = (ushort)cmd.x, y = (ushort)cmd.y, byDir = KeepHeading },
        });
        GameState.Instance.SetGameStateItem(enumGameStateItem.eGameStateItem_Normal);
    }

    public override void Release()
    {
        ClearData();
        base.Release();
    }

    /// <summary>Forgets the tank, so that the next record builds it anew.</summary>
    public void ClearData()
    {
        m_charadata.dwBodyID = 0;
        m_charadata.dwCardQuality = 0;
        Array.Clear(m_charadata.state);
        mTankData = null;
        mSelfViewSet.Clear();
    }

    private void _ResetImage()
    {
        // The board hangs on the old model and shows its class; the record that brought the new tank makes another.
        _DestroyCharHeadBoard();
        CreateCharacter(GetCardID());
        if (Scene.GetMapCube() is { } cube) m_pCharacter.SetCubeTex(cube);
    }
}
