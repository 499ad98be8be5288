namespace Tanks.Client.Combat;

/// <summary>One event of a skill's timeline, shared by every cast of the skill.</summary>
public abstract class SkillEvtBase(SkillEvtBase.ESkillEventType mEventType, uint mStartTimePos)
{
    public enum ESkillEventType
    {
        ESET_None,
        ESET_Animation,
        ESET_Effect,
        ESET_Sound,
        ESET_Control,
    }

    public ESkillEventType GetEventType() => mEventType;

    /// <summary>Milliseconds after the start of the cast.</summary>
    public uint GetStartTimePos() => mStartTimePos;
}
