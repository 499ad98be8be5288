namespace Tanks.Client.World;

/// <summary>
/// A battle unit: the logic half of a tank, whose visible half is its <see cref="cAvatar"/>. Used as it stands for
/// map NPCs, and as the base of the players' tanks.
/// </summary>
public partial class gsNpc : gsSceneObject
{
    private const uint FirstClientAIID = 90_000;
    private const uint FirstPlayerID = 100_000;

    public cAvatar m_pCharacter = new();
    public float m_fCastEndTime;
    public float m_fCastTime;
    public string m_strCastSkill = "";

    protected readonly HashSet<uint> mSetVisibleEnemy = [];
    protected readonly SkillContainer mSkillContainer;
    protected readonly BuffContainer mBuffContainer;

    /// <summary>Map NPCs have no stats.</summary>
    protected CoreTankData? mTankData;

    public gsNpc()
    {
        m_dwSceneObjectType |= (uint)enumSceneObjectType.OBJECT_NPC;
        m_pCharacter.PropLogicObj = this;
        mSkillContainer = new SkillContainer(this);
        mBuffContainer = new BuffContainer(this);
    }

    public CoreTankData? PropTankData => mTankData;

    public SkillContainer PropSkillContainer => mSkillContainer;

    public BuffContainer PropBuffContainer => mBuffContainer;

    public SceneObject? gameobject => m_pCharacter.PropGameObj;

    private protected static MainSceneSys Scene => MainSceneSys.Instance;

    private protected static gsMainCharacter MainCharacter => Scene.GetMainCharacter();

    /// <summary>Engine time in milliseconds.</summary>
    private protected static uint Now => CGameTime.xtimeGetTime();

    public cAvatar GetInterface() => m_pCharacter;

    public bool IsNpc() => !IsCharacter();

    public bool IsCharacter() => IsSceneObjectType((uint)enumSceneObjectType.OBJECT_CHARACTER);

    public bool IsMainRole() => IsSceneObjectType((uint)enumSceneObjectType.OBJECT_MAINCHARACTER);

    public bool IsAI() => m_dwID < FirstPlayerID;

    public bool IsClientAI() => m_dwID is >= FirstClientAIID and < FirstPlayerID;

    public virtual bool IsSelfEnemy(gsNpc target) => GetCampID() != target.GetCampID();

    /// <summary>One world frame; <paramref name="elapsed"/> is in milliseconds.</summary>
    public virtual void Run(long elapsed)
    {
        if (IsDie() && !_RunDiePhrase(elapsed)) return;

        m_pCharacter.Run(elapsed);
        UpdatePosition();
        mSkillContainer.UpdateSkill();
        while (_LoopDealCommand()) { }
        _UpdateCharHeadBoard();
    }

    public override void Release()
    {
        if (MainCharacter.m_pAttackNpc == this) MainCharacter.m_pAttackNpc = null;
        mTankData = null;
        mIsCanUpdateHead = true;
        mCurTimePos = 0;
        _DestroyCharHeadBoard();
        DestoryAll();
        m_nSendWalk = m_nRecieveWalk = m_nSendAttack = m_nRecieveAttack = 0;
        mBuffContainer.ClearAllBuffData();
        m_pPetData = null;
        base.Release();
    }

    /// <summary>Stops the running skills and takes the tank out of the scene.</summary>
    public void DestoryAll()
    {
        mSkillContainer.ClearAllSkill();
        m_pCharacter.ReleaseAvatar();
    }

    public void DeleteObject() => Release();
}
