/*
 * Gives the skill code access to a table row without letting it change the row. SkillSystem builds
 * one for each skill id, and casts share it. Most getters hand a column through; the logic lies in
 * the passive test and the icon name.
 */
namespace Tanks.Client.Combat;

/// <summary>A read-only view of a skill's table row. Times are milliseconds.</summary>
public sealed class SkillRecordData(SkillBaseRecord mSkillBaseRecord)
{
    /// <summary>
    /// One flag among the bits of wType: 0x0A counts as passive, 0x05 does not.
    /// </summary>
    private const ushort PassiveTypeBit = 0x08;
    private const uint UnprefixedIcon = 1000;

    public ushort GetID() => mSkillBaseRecord.wdID;

    /// <summary>The cool-down.</summary>
    public uint GetdwIntervalTime() => mSkillBaseRecord.dwIntervalTime;

    /// <summary>The length of the timeline.</summary>
    public uint GetLastTime() => mSkillBaseRecord.dwLastTime;

    public uint GetCostMP() => mSkillBaseRecord.dwCostMP;

    public byte GetbyPlayState() => mSkillBaseRecord.byPlayState;

    public string GetSkillName() => mSkillBaseRecord.pstrName;

    public uint GetUseDis() => mSkillBaseRecord.dwDis;

    public ushort GetAtkCount() => mSkillBaseRecord.wdAtkCount;

    public uint GetTargetType() => mSkillBaseRecord.dwTarget;

    public ushort GetAtkType() => mSkillBaseRecord.wType;

    public ushort GetCastType() => mSkillBaseRecord.wCastType;

    public string GetSkillDes() => mSkillBaseRecord.strCastDesc;

    public uint GetIconID() => mSkillBaseRecord.dwIcon;

    public string GetMemberIconResName() => mSkillBaseRecord.cheZhangIcon;

    public ushort GetHitCount() => mSkillBaseRecord.wHitCount;

    /// <summary>
    /// The same answer for every skill, whatever its row holds.
    /// </summary>
    public bool IsSelectDirSkill() => false;

    public bool IsPassiveSkill() => (mSkillBaseRecord.wType & PassiveTypeBit) != 0;

    /// <summary>
    /// Icon 1000 gives "1000", while 1001 gives "skill1001".
    /// </summary>
    public string GetIconResName() => GetIconID() == UnprefixedIcon ? $"{UnprefixedIcon}" : $"skill{GetIconID()}";

    public uint GetSkillAddDamage() => 0;

    public uint GetSkillHitDownValue() => 0;
}
