namespace Tanks.Client.World;

/// <summary>
/// The local player: the one tank that local input drives, and the keeper of the account's profile. The same object
/// serves every map and every login.
/// </summary>
public sealed partial class gsMainCharacter : gsCharacter
{
    private const int TeamAttackState = (int)CharacterState.USTATE_TEAM_ATTACK_ONE_DIM;

    /// <summary>Set by the scripts when a role has just been created; cleared once that has been reported.</summary>
    public static bool sFirstCreate;

    public stMainUserMobileData m_maindata = new();

    private bool mIsFirstInScene = true;

    public gsMainCharacter()
    {
        m_dwID = InvalidID;
        m_dwSceneObjectType |= (uint)enumSceneObjectType.OBJECT_MAINCHARACTER;
        m_AStar.SetFreeTile(s_fn_FreeTile);
        m_pCharacter.SetMainCharacter();
    }

    public bool SetMainAttrib(uint sequence, stMainUserMobileData data)
    {
        InitTankData(data.dwBodyID, null);
        m_maindata = data;
        m_dwID = data.dwUserTempID;
        SetBitMask(data.bitmask);
        EventDispatcher.TriggerEvent(ESysEvent.MainUserDataChaged);
        return true;
    }

    /// <summary>While set, the next map record of the player is the one that opens the map's screens.</summary>
    public void SetIsFirstInScene(bool isFirst) => mIsFirstInScene = isFirst;

    // The base steps are left out on purpose: the player has no name board.
    public override void AfterSetAttrib()
    {
        _UpdateCharHeadHpData();
        if (!mIsFirstInScene) return;

        ReportRole(StartSteps.State, StartSteps.AttributesSet);
        CameraSys.Instance.SetCurDealAvatar(m_pCharacter);
        Scene.OnMainCharacterLoadOk();
        Scene.CloseChangeMapLoading();
        SetIsSelfCtrlSight(true);
        mIsFirstInScene = false;
    }

    public override void Run(long elapsed)
    {
        base.Run(elapsed);
        mTodayPlayedTime += elapsed;
        _RunSight();

        if (IsDie())
        {
            if (m_RunEvent.eventtype != enumEventType.eEventType_None) ClearRunEvent();
            if (m_AStar.IsHavePath()) ClearPath();
            return;
        }

        _RefreshEvent();
        _RunCurrentEvent();
        _TurnGun();
        _WalkPath();
    }

    public override void SetCard(ushort card, byte level, byte star)
    {
        // The garage shows a tank of its own.
        if (Scene.IsInMainCity()) return;
        m_maindata.dwBodyID = card;
        m_maindata.dwCardQuality = level;
        m_maindata.dwCardStar = star;
        base.SetCard(card, level, star);
    }

    public override void SetName(string name)
    {
        base.SetName(name);
        EventDispatcher.TriggerEvent(ESysEvent.MainUserNameChaged);
    }

    public override void InitPaoTaiHorDir(int dir)
    {
        base.InitPaoTaiHorDir(dir);
        if (m_pCharacter.IsCreate()) CameraSys.Instance.InitCamHorRot(m_pCharacter.GetPaoTaiRealAngle());
    }

    public override bool IsSkillBlockMove() => false;

    public override void Release()
    {
        _ClearSkills();
        _ClearBattleKnowledge();
        base.Release();
    }

    /// <summary>Leaves behind everything that belongs to the map that is going.</summary>
    public void OnMapRelease()
    {
        if (IsDie()) CameraSys.Instance.NormalScreen();
        mBuffContainer.ClearAllBuffData();
        _ClearBattleKnowledge();
        mSetVisibleEnemy.Clear();
        ClearCurHpAndMpSeq();
        Reset();
    }

    /// <summary>Forgets what the next account must not inherit; its own login replaces the rest.</summary>
    public void LoginOutClearData()
    {
        Release();
        _ClearBag();
        _ClearCounters();
        mPlatForm = mPlatForm2 = mBitMask = 0;
    }

    public int GetStartPkLevel() => 0;

    public void UnPauseMove() { }

    public void ChangeRelive() { }

    public void SetSwtichHero() { }

    public void settaskid(uint taskID) { }

    /// <summary>Restores the class values that the scripts may overwrite.</summary>
    internal static void ResetStatics()
    {
        sFirstCreate = false;
        Skill_Id = DefaultFireSkillID;
        ResetDepths();
        CAStar.ResetStatics();
    }

    private void _RunCurrentEvent()
    {
        switch (m_RunEvent.eventtype)
        {
            case enumEventType.eEventType_None:
                CheckBackToBattle();
                byte[] state = GetState();
                if (CharacterStateHelper.IsCrazyState(state)) _RunAutoAttack(enmAutoAttackObjectType.eAutoAttack_Character);
                else if (!isset_state(state, TeamAttackState)) _RunAutoAttack(enmAutoAttackObjectType.eAutoAttack_Summon);
                break;
            case enumEventType.eEventType_PickUp:
                _RunPickUpEvent();
                break;
            case enumEventType.eEventType_Move:
                _RunMoveEvent();
                break;
        }
    }

    private void _ClearBattleKnowledge()
    {
        mAllInSightEnemyData.Clear();
        mAllFriendList.Clear();
        mAllEnemyList.Clear();
        mLastFindEnemyNum = 0;
        mCurRevengeTempID = 0;
    }
}
