namespace Tanks.Client.World;

// Use timers and attack sequence numbers of the learnt skills.
public partial class gsNpc
{
    /// <summary>Added to the table's interval of a skill that the player has not learnt.</summary>
    private const uint IntervalMarginMs = 50;

    protected uint m_timeSendAttack;
    protected int m_nSendAttack;
    protected int m_nRecieveAttack;

    /// <summary>Skill id to the engine milliseconds of its last use; 0 when it is ready.</summary>
    private protected readonly Dictionary<uint, uint> m_aSkillUseTime = [];
    private byte mCurSeq;

    public byte AddSeq()
    {
        if (++mCurSeq == CUtility.INVALID_SKILL_SEQ) mCurSeq = 0;
        return mCurSeq;
    }

    public void SetUseSkillTime(SkillData skill, uint start) => m_aSkillUseTime[skill.GetID()] = start;

    public void ClearUseSkillTime(uint skillID) => m_aSkillUseTime[skillID] = 0;

    public uint GetSkillStartTime(uint skillID) => m_aSkillUseTime.GetValueOrDefault(skillID);

    public bool CanUseSkillByTime(SkillData? skill, uint start)
    {
        if (skill is null) return true;
        uint usedAt = GetSkillStartTime(skill.GetID());
        if (usedAt == 0) return true;

        uint coolDown = MainCharacter.FindSkillByID(skill.GetID())?.GetColdDown() ?? skill.GetdwIntervalTime() + IntervalMarginMs;
        return Now - usedAt >= coolDown;
    }

    /// <summary>The share of the skill's cool-down that has passed; 1 when it is ready.</summary>
    public float GetSkillDisableStatus(SkillData? skill)
    {
        if (skill is null) return 1;
        uint usedAt = GetSkillStartTime(skill.GetID());
        if (usedAt == 0) return 1;
        return MainCharacter.FindSkillByID(skill.GetID())?.GetColdDownPecent(Now - usedAt) ?? 1;
    }

    public bool IsSkillPlaying() => false;

    public enumCastMagicResult CastMagic(stAttackMagicClientCmd cmd, bool collideSkill, bool forceChange) =>
        enumCastMagicResult.eCastMagicResult_Succeeded;

    /// <summary>A shell of the attack sequence <paramref name="seq"/> has touched a collider.</summary>
    public void OnTankFireCollide(Collider collider, byte seq, Vector3 targetPos)
    {
        if (cAvatar.GetTankAvatarByCollider(collider)?.PropLogicObj is not gsNpc target || !IsSelfEnemy(target)) return;
        var part = cAvatar.GetTankAttackPartByCollider(collider);
        gsAtkSequenceManager.Instance.TriggerAtkSequence(this, seq, target, part, targetPos);
    }
}
