/*
 * Keeps the server's record of a map NPC together with its NPC table row, and answers questions
 * about type, camp, attack and talking from the two. SetAttrib is the main entry: it stores the
 * record, finds the row, then refreshes name, avatar, buffs, head board and HP in turn. Card and
 * pet data come through calls of their own. A pet shows its pet name; other actors show the forced
 * name, or else the name in the table.
 */
namespace Tanks.Client.World;

// What the server's record and the NPC table say about a map NPC.
public partial class gsNpc
{
    private const uint MonsterNpcType = 103;

    /// <summary>
    /// Both ids start as InvalidID, so an actor without a record does not pass for NPC 0.
    /// </summary>
    public stMapNpcData m_npcdata = new() { dwNpcDataID = InvalidID, dwMapNpcDataPosition = InvalidID };

    /// <summary>
    /// Set by UpdateNpcCard; null as well when the card table has no entry for the id and quality.
    /// </summary>
    protected CardBase? m_pHeroCard;

    private stCardNpcInfoClientCmd? mCardCmd;
    private string m_strHeroName = "";
    private stMapPetData? m_pPetData;
    private NpcBase? m_pNpcBase;
    private string? m_strForceName;

    public stMapNpcData GetMapNpcData() => m_npcdata;

    public NpcBase? GetCurNpcBase() => m_pNpcBase;

    public virtual byte[] GetState() => m_npcdata.byState;

    public virtual ushort GetLevel() => m_npcdata.level;

    public virtual byte GetCampID() => m_npcdata.campID;

    public virtual uint GetCountry() => m_npcdata.country;

    public virtual byte GetDefType() => (byte)m_npcdata.defType;

    public virtual byte GetHeroJob() => 1;

    public virtual int GetHeroCardNum() => 1;

    /// <summary>True for an elite tank.</summary>
    public virtual bool IsJingYingTank() => false;

    public enumNpcTypeItem GetNpcTypeItem() =>
        m_pNpcBase is null ? enumNpcTypeItem.NpcTypeItem_None : (enumNpcTypeItem)m_pNpcBase.dwType;

    public uint GetTypeID() => m_pNpcBase?.dwID ?? 0;

    public bool IsSurfaceType() => GetNpcTypeItem() == enumNpcTypeItem.NpcTypeItem_Surface;

    /// <summary>
    /// Without a table row the type is null, which matches none of these values, so the answer is
    /// false.
    /// </summary>
    public bool IsBoss() => m_pNpcBase?.dwType is 2 or 3 or 5 or 11 or 31 or 32;

    public bool IsNpcType(enumNpcType type)
    {
        // A monster counts as both FUNCTION and MONSTER but not as ATTACK. An actor without a
        // table row counts as ATTACK.
        bool hasFunction = m_pNpcBase?.dwType is 6 or 7 or MonsterNpcType;
        return type switch
        {
            enumNpcType.NPC_TYPE_ATTACK => !hasFunction,
            enumNpcType.NPC_TYPE_FUNCTION => hasFunction,
            enumNpcType.NPC_TYPE_MONSTER => m_pNpcBase?.dwType == MonsterNpcType,
            _ => false,
        };
    }

    /// <summary>
    /// True when at least one bit of the mask is set. Characters never match, so CanSelected holds
    /// for them.
    /// </summary>
    public bool HasShowType(enumNpcShowType mask) => IsNpc() && ((m_pNpcBase?.dwShowType ?? 0) & (uint)mask) != 0;

    public bool CanSelected() => !HasShowType(enumNpcShowType.eNSTUnSelectable);

    /// <summary>
    /// The local player's own pet is ruled out first, whatever its camp.
    /// </summary>
    public virtual bool IsCanAttack() => !(IsPet() && GetMasterID() == MainCharacter.GetID()) && IsSelfEnemy(MainCharacter);

    public bool IsCanAutoAttackNpc() => IsCanAttack();

    /// <summary>Whether the local player may talk to this NPC.</summary>
    public bool IsCanVisit()
    {
        // The relation to the local player decides which bit of defType must be set: an enemy
        // needs eDefType_otherCampV, a friend eDefType_selfCampV.
        var needed = IsSelfEnemy(MainCharacter) ? eDefType.eDefType_otherCampV : eDefType.eDefType_selfCampV;
        return (m_npcdata.defType & (uint)needed) != 0;
    }

    public void AddPetData(stMapPetData pet)
    {
        m_pPetData = pet;
        // Set directly, because _RefreshName leaves pets alone.
        SetName(pet.name);
    }

    public bool IsPet() => GetMasterID() != InvalidID;

    public petType GetPetType() => (petType)(m_pPetData?.pet_type ?? 0);

    /// <summary>
    /// A character gets InvalidID even if it has pet data, and IsPet relies on that.
    /// </summary>
    public uint GetMasterID() => IsNpc() && m_pPetData is not null ? m_pPetData.masterID : InvalidID;

    public int GetPetId() => m_pPetData is null ? -1 : (int)m_pPetData.tempID;

    public bool IsPartner() => GetPetType() == petType.PET_TYPE_PET && m_pPetData?.masterID == MainCharacter.GetID();

    public bool IsMyPet() => false;

    /// <summary>Takes the server's record; false when the NPC table has no row for it.</summary>
    public bool SetAttrib(uint sequence, stMapNpcData data)
    {
        // Must be compared before the new record replaces the old one, or the record would be
        // compared with itself.
        bool stateChanged = CUtility.ByteMemcmp(m_npcdata.byState, data.byState) != 0;
        m_npcdata = data;
        // The actor's id is its position entry on the map; dwNpcDataID only selects the table row.
        m_dwID = data.dwMapNpcDataPosition;
        // A nonzero forceAvatar takes the place of the NPC's own row, and so changes its type and
        // name too.
        m_pNpcBase = CTableManagerSys.GetNpcBase(data.forceAvatar != 0 ? data.forceAvatar : data.dwNpcDataID);
        // On this exit the record and id are already the new ones, while the name, avatar and HP
        // are still as before.
        if (m_pNpcBase is null) return false;

        _RefreshName();
        m_bDeleted = false;
        _LoadAvatar();
        if (stateChanged) ResetState();
        AfterSetAttrib();
        SetHP(sequence, data.hp, false);
        SetMaxHP(sequence, data.maxhp);
        return true;
    }

    public virtual void AfterSetAttrib()
    {
        mBuffContainer.InitAllBuff();
        // The board is filled only when _CreateCharHeadBoard reports true.
        if (_CreateCharHeadBoard()) _FillCharHeadBoard();
    }

    /// <summary>Builds the tank that the stats describe. An actor without stats gets none.</summary>
    public bool CreateCharacter(uint modelID) => mTankData is not null && m_pCharacter.CreateAvatar(mTankData);

    /// <summary>
    /// Null goes back to the name in the table. On a pet the name is stored but not shown.
    /// </summary>
    public void SetForceName(string? name)
    {
        m_strForceName = name;
        _RefreshName();
    }

    public void SetCardNpcInfo(stCardNpcInfoClientCmd info)
    {
        // Kept so that _LoadAvatar can apply it again after a later SetAttrib.
        mCardCmd = info;
        UpdateNpcCard();
    }

    public void UpdateNpcCard()
    {
        // The card info and the table row may arrive in either order; whichever comes second
        // completes the update.
        if (mCardCmd is null || m_pNpcBase is null) return;

        foreach (var card in mCardCmd.data)
        {
            // The NPC's card is the one whose id equals dwPic in its row. If several match, the
            // last wins; if none does, the former card and hero name stay.
            if (card.mCardId != m_pNpcBase.dwPic) continue;
            m_pHeroCard = CTableManagerSys.GetCardBase(card.mCardId, card.mQuality);
            // An mStar of 3 gives the card's name followed by three star strings.
            m_strHeroName = m_pHeroCard is null
                ? ""
                : m_pHeroCard.strName + string.Concat(Enumerable.Repeat(CUtilityLogic.GetStrStar(), card.mStar));
        }
        // Applied even when no card matched.
        SetForceName(mCardCmd.name);
    }

    private void _LoadAvatar()
    {
        // The avatar is created before TurnTo, which sets the heading on it.
        CreateCharacter(GetTypeID());
        TurnTo(m_npcdata.byDirect);
        UpdateNpcCard();
    }

    private void _RefreshName()
    {
        // With neither a forced name nor a table row, the current name stays.
        if (!IsPet() && (m_strForceName ?? m_pNpcBase?.strName) is { } name) SetName(name);
    }
}
