namespace Tanks.Client.Combat;

/// <summary>Names a sound. A cast does not play it: gunfire is heard through its effect.</summary>
public sealed class SkillEvtSound(uint start, SkillEvtSoundRecord mSoundRecord) : SkillEvtBase(ESkillEventType.ESET_Sound, start)
{
    public string GetSoundResName() => mSoundRecord.mSoundResName;
}
