namespace Tanks.Client.World;

// The learnt skills of the older attack code, and whether one of them may be used now.
public sealed partial class gsMainCharacter
{
    /// <summary>The server's entries up to this id are not skills.</summary>
    private const int LastReservedSkillID = 4;

    private const int CardSkillSource = 1;
    private const int SpecialSerialType = 6;

    /// <summary>The plain attack, which stands in for a skill that cannot attack.</summary>
    private const ushort PlainAttackID = 377;

    // While this state is set, the plain attack runs on another skill's cool-down.
    private const int AlteredAttackState = 85;
    private const ushort AlteredAttackID = 378;

    /// <summary>The ids of the skills that the last <see cref="AddSkill"/> took away.</summary>
    public readonly List<uint> mTRemoveSkills = [];

    private readonly OrderedDictionary<uint, stCardSkill> m_mapCardSkills = [];
    private readonly List<CRoleSkill> m_listSkill = [];

    /// <summary>The first skill of the player's card.</summary>
    private SkillData? m_pActiveSkill;

    public enum enumCanUseSkill
    {
        CanUseSkill_Ok = 0,
        CanUseSkill_TimerError = 1,
        CanUseSkill_LessMagic = 2,
        CanUseSkill_Other = 3,
    }

    private static CSkillManager SkillRecords => CSkillManager.Instance;

    /// <summary>Replaces the learnt skills by those of the message.</summary>
    public void AddSkill(stAddUserSkillPropertyClientCmd cmd)
    {
        var entries = cmd.info.Take(cmd.num).ToList();
        mTRemoveSkills.Clear();
        foreach (var skill in m_listSkill.ToArray())
        {
            if (entries.Exists(entry => entry.dwSkillID == skill.GetID())) continue;
            m_listSkill.Remove(skill);
            mTRemoveSkills.Add(skill.GetID());
        }

        _ReadCardSkills();
        foreach (var entry in entries)
        {
            if (entry.dwSkillID > LastReservedSkillID) _LearnSkill(entry);
        }
    }

    /// <summary>Makes a skill of the card the default active skill, or puts it into its slot of the automatic fight.</summary>
    public void AddCardSkill(ushort id)
    {
        if (!m_mapCardSkills.TryGetValue(id, out var cardSkill)) return;
        if (cardSkill.wdIndex == 0)
        {
            m_pActiveSkill = SkillRecords.GetSkillRecord(id);
            return;
        }
        if (m_dwAutoCastStroke == id) m_dwAutoCastStroke = CSkillManager.INVALID_SKILL_ID;
        AutoConfig.SetAutoSkill((byte)(cardSkill.wdIndex - 1), id);
    }

    public CRoleSkill? FindSkillByID(uint id)
    {
        foreach (var skill in m_listSkill)
        {
            if (skill.GetID() == id) return skill;
        }
        return null;
    }

    public bool IsSkillOpen(eCardSkill position)
    {
        if ((uint)position >= m_mapCardSkills.Count) return false;
        foreach (var (_, cardSkill) in m_mapCardSkills)
        {
            if (cardSkill.wdIndex == (int)position + 1) return cardSkill.bOpened;
        }
        return false;
    }

    /// <summary>The record of a learnt skill that may be used now.</summary>
    public SkillData? TryUseSkill(ushort id)
    {
        if (id == CSkillManager.INVALIDUSHORT_SKILL_ID) return null;
        if (FindSkillByID(id) is not { } learnt || learnt.GetSkillRecord() is not { } record) return null;
        if (m_aSkillUseTime.TryGetValue(id, out uint usedAt) && Now - usedAt < learnt.GetColdDown()) return null;
        return record.HasType(SkillTypeBits.Passive) || _LacksMagicFor(learnt) ? null : record;
    }

    /// <summary>True for the default active skill and for its two further phases.</summary>
    public bool IsDefActiveSkill(SkillData? skill)
    {
        if (skill is null || m_pActiveSkill is not { } active) return false;
        ushort id = skill.GetID();
        return id == active.GetID() || id == active.GetPrahseID(1) || id == active.GetPrahseID(2);
    }

    /// <summary>Checks cool-down and MP. With a target, it is the target's use times that count.</summary>
    public enumCanUseSkill CanUseSkill(SkillData? pSkill, gsNpc? pTarget, bool bShowHit)
    {
        if (pSkill is null || !CanUseSpecialSkill(pSkill)) return enumCanUseSkill.CanUseSkill_Other;
        bool isReady = pTarget?.CanUseSkillByTime(pSkill, Now) ?? CanUseSkillByTime(_GetCoolDownSkill(pSkill), Now);
        if (!isReady) return enumCanUseSkill.CanUseSkill_TimerError;
        return _LacksMagicFor(FindSkillByID(pSkill.GetID()))
            ? enumCanUseSkill.CanUseSkill_LessMagic
            : enumCanUseSkill.CanUseSkill_Ok;
    }

    public bool CanUseSpecialSkill(SkillData? skill) => skill?.GetbySerialType() != SpecialSerialType;

    public void UpdateAllSkillUpItemToolTips() { }

    private void _ReadCardSkills()
    {
        m_mapCardSkills.Clear();
        if (CTableManagerSys.GetCardBase(GetCardID(), GetCardQuality()) is not { } card) return;
        foreach (var (index, text) in card.strSkillList.Index())
        {
            CStringAttrParser.ParseCardSkill(text, out ushort id, out ushort level);
            m_mapCardSkills[id] = new stCardSkill { wdSkillID = id, wdIndex = (ushort)index, bOpened = id != 0 && level != 0 };
        }
    }

    private void _LearnSkill(stSkillInfo entry)
    {
        if (FindSkillByID(entry.dwSkillID) is not { } skill) m_listSkill.Add(skill = new CRoleSkill());
        skill.SetAttrib(entry, m_mapCardSkills.TryGetValue(entry.dwSkillID, out var onCard) ? onCard.wdLevel : entry.wdLevel);
        if (skill.GetSkillRecord() is not { } record) return;

        // The cool-down that is left runs from now.
        if (skill.GetColdDown() != 0) SetUseSkillTime(record, Now);
        if (record.GetwSource() == CardSkillSource) AddCardSkill(entry.dwSkillID);
    }

    /// <summary>Only a skill that can be upgraded is held to its cost.</summary>
    private bool _LacksMagicFor(CRoleSkill? learnt) =>
        learnt?.GetSkillUpRecord() is not null && GetMP() < learnt.GetSkillRecord()?.GetCostMP();

    private bool _IsAttackAltered() => isset_state(GetState(), AlteredAttackState);

    private SkillData? _GetCoolDownSkill(SkillData skill) =>
        skill.GetID() == PlainAttackID && _IsAttackAltered() ? SkillRecords.GetSkillRecord(AlteredAttackID) : skill;

    private void _ClearSkills()
    {
        m_listSkill.Clear();
        m_pActiveSkill = null;
    }

    /// <summary>A skill of the player's card.</summary>
    public sealed class stCardSkill
    {
        public ushort wdSkillID;
        public ushort wdLevel;

        /// <summary>Its place in the card's list: 0 is the default active skill, 1 to 4 feed the automatic fight.</summary>
        public ushort wdIndex;

        public bool bOpened;
    }
}
