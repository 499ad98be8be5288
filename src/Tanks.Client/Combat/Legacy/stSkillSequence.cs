namespace Tanks.Client.Combat;

/// <summary>One use of an older skill, with what it has touched and hurt.</summary>
public sealed class stSkillSequence
{
    public SkillData? pSkillRecord;
    public uint ulHitElapsTime;
    public readonly List<uint> skillEffectList = [];
    public readonly Dictionary<uint, stTargetCollideInfo> mapTarCollideInfo = [];
    public readonly Dictionary<uint, stHitTargetInfo> mapTarHitInfo = [];

    public void Reset()
    {
        (pSkillRecord, ulHitElapsTime) = (null, 0);
        skillEffectList.Clear();
        mapTarCollideInfo.Clear();
        mapTarHitInfo.Clear();
    }
}
