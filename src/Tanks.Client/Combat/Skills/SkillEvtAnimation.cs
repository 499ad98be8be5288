namespace Tanks.Client.Combat;

/// <summary>Plays an animation state on the caster's tank.</summary>
public sealed class SkillEvtAnimation(uint start, SkillEvtAniRecord mEvtAniRecord)
    : SkillEvtBase(ESkillEventType.ESET_Animation, start)
{
    public EAnimState GetActionID() => (EAnimState)mEvtAniRecord.mSkillActionID;
}
