/*
 * Turns a skill and an optional target into an attack event in m_RunEvent, and sends nothing
 * itself. SelectActiveSkill and OnSelectSkill lead to the one-argument BuildAttackEvent, which
 * decides whether the skill can do without a chosen target; the two-argument overload then settles
 * the phase, the aim point and the target. Repeated use of the default active skill moves through
 * phases kept in m_byASPhrase and m_fLastASPlayTime. Ranges are given in grids but measured in
 * world units as an ellipse, so the reach depends on the direction.
 */
using static Tanks.Protocol.UserMagicClientCmd.enumSkillTargetType;

namespace Tanks.Client.World;

// Choosing a skill and a target for an attack event. The run loop leaves such an event alone; the scripts act on it.
public sealed partial class gsMainCharacter
{
    /// <summary>Used again within so many seconds, the default active skill goes on to its next phase.</summary>
    private const float ChainSeconds = 2;

    private const int LastChainPhase = 2;

    /// <summary>A skill of this cast type always reaches as far as it can.</summary>
    private const int FullRangeCastType = 6;

    private float m_fLastASPlayTime;
    /// <summary>
    /// The phase last used, from 0 to LastChainPhase; building an event with another skill, or with
    /// none, puts it back to 0.
    /// </summary>
    private byte m_byASPhrase;

    public bool SelectActiveSkill() =>
        m_listSkill.Find(skill => CSkillManager.IsActiveSkill(skill.GetSkillRecord())) is { } first
        && OnSelectSkill(first.GetID(), null);

    public bool OnSelectSkill(uint id, gsNpc? target) => BuildAttackEvent(SkillRecords.GetSkillRecord((ushort)id));

    /// <summary>Uses a skill that needs no chosen target; false when it needs one or cannot be used.</summary>
    public bool BuildAttackEvent(SkillData? skill)
    {
        if (skill is null || IsDie() || skill.HasType(SkillTypeBits.Passive)) return false;
        // A skill with a script counts as handled, though no event is built for it.
        if (skill.GetstrScript() != "") return true;
        // Only a skill that the player has is checked for cost: for another the comparison is with
        // null, which is false and lets it pass. A cost equal to the MP passes too.
        if (FindSkillByID(skill.GetID())?.GetSkillRecord()?.GetCostMP() > GetMP()) return false;

        if (CSkillManager.IsNoTargetSkill(skill)) return BuildAttackEvent(skill, null);
        if (skill.HasTarget(SkillTarget_Self)) return BuildAttackEvent(skill, this);
        return skill.GetwCastType() is 1 or 3 or 4 && BuildAttackEvent(skill, null);
    }

    public bool BuildAttackEvent(SkillData? skill, gsNpc? target)
    {
        var aim = target?.GetPos() ?? _GetDirPos();
        if (skill is not null && IsDefActiveSkill(skill)) skill = _AdvanceChain(skill);
        else m_byASPhrase = 0;

        // The given target only sets the direction here: the aim moves out to the full range, even
        // past a nearer target, and the event carries no actor.
        if (skill?.GetwCastType() == FullRangeCastType)
        {
            aim = GetPos() + _Heading(aim - GetPos()) * _GridsToUnits(skill.GetdwDis());
            target = null;
        }
        else if (skill is not null && target is not null && IsOutOfSkillRange(target, skill))
        {
            // The aim is pulled back to the edge of the range, but the event keeps the target's
            // id.
            var offset = aim - GetPos();
            aim = GetPos() + _Heading(offset) * MathF.Sqrt(_GetSquareReach(skill.GetdwDis(), offset));
        }

        _SetEventTarget(target);
        m_RunEvent.pt = aim;
        m_RunEvent.pSkill = skill;
        m_RunEvent.speed = 1;
        m_RunEvent.eventtype = enumEventType.eEventType_Attack;
        return true;
    }

    public void STOP_ATTACK_EVENT(SkillData? skill)
    {
        // A moveable skill leaves the path alone, so the player walks on when the attack ends.
        if (!CSkillManager.IsMoveableSkill(skill)) ClearPath();
        ClearRunEvent();
    }

    public bool IsOutOfSkillRange(gsNpc? target, SkillData? skill)
    {
        if (target is null || skill is null) return true;
        var offset = target.GetPos() - GetPos();
        // Both sides are squares, which spares a root; a target exactly on the edge is still in
        // range.
        return _GetSquareReach(skill.GetdwDis(), offset) < offset.LengthSquared();
    }

    public bool IsValidTargetType(gsNpc? target, enumSkillTargetType bits)
    {
        if (target is null || target.IsDie()) return false;
        // The pet type counts only for an actor with a master. One matching bit below is enough.
        var pet = target.GetMasterID() == InvalidID ? petType.PET_TYPE_NOTPET : target.GetPetType();
        return (bits.HasFlag(SkillTarget_Friend) && target.IsCharacter())
            || (bits.HasFlag(SkillTarget_Pet) && pet == petType.PET_TYPE_PET)
            || (bits.HasFlag(SkillTarget_Summon) && pet == petType.PET_TYPE_SUMMON)
            || (bits.HasFlag(SkillTarget_Enemy) && target.IsCanAttack());
    }

    public gsNpc? GetAttackTarget(uint id, enumTargetType type) => type switch
    {
        enumTargetType.eTargetType_Character => Scene.FindCharacterByID(id),
        enumTargetType.eTargetType_Npc => Scene.FindNpcByID(id),
        _ => null,
    };

    public bool CanAttackNpc(gsNpc? npc) => true;

    public bool CanAttackCharacter(gsCharacter? character) => true;

    public void SelectNearbyEnemy(ushort maxDistance, bool npcsOnly) { }

    public void SelectInterestNpc(gsNpc? npc) { }

    private static Vector2 _GridsToUnits(float grids) => new Vector2(CUtility.GRID_WIDTH, CUtility.GRID_HEIGHT) * grids;

    /// <summary>The unit vector along an offset; +x for no offset.</summary>
    private static Vector2 _Heading(Vector2 offset)
    {
        var (sin, cos) = MathF.SinCos(CMathClient.GetPointAngle(offset.X, offset.Y));
        return new Vector2(cos, sin);
    }

    /// <summary>The square of how far, in world units, a range of so many grids reaches along an offset.</summary>
    private static float _GetSquareReach(float grids, Vector2 offset)
    {
        var radii = _GridsToUnits(grids);
        return CMathClient.GetEllipseSquareRadius(radii.Y, radii.X, CMathClient.GetPointAngle(offset.X, offset.Y));
    }

    private SkillData _AdvanceChain(SkillData skill)
    {
        // Quick repeated uses run through phases 0, 1, 2 and then 0 again, since 2 is not below
        // LastChainPhase. A pause of two seconds or more also restarts at 0, and each use restarts
        // the clock.
        bool goesOn = m_byASPhrase < LastChainPhase && Time.Now - m_fLastASPlayTime < ChainSeconds;
        m_fLastASPlayTime = Time.Now;
        m_byASPhrase = (byte)(goesOn ? m_byASPhrase + 1 : 0);
        return goesOn ? SkillRecords.GetSkillRecord(m_pActiveSkill!.GetPrahseID(m_byASPhrase)) ?? skill : skill;
    }

    private void _SetEventTarget(gsNpc? target)
    {
        // Id and kind must change together, because GetAttackTarget uses the kind to choose where
        // the id is looked up.
        m_RunEvent.id = target?.GetID() ?? InvalidID;
        if (target is null) m_RunEvent.target = enumTargetType.eTargetType_None;
        else m_RunEvent.target = target.IsCharacter() ? enumTargetType.eTargetType_Character : enumTargetType.eTargetType_Npc;
    }
}
