/*
 * Wraps one skill row behind getters and adds the few things computed from it: phase ids, bit
 * tests and the description text. Every getter goes through Record, which falls back to a shared
 * blank row, so callers need no null check on the row. CSkillManager creates these objects while
 * loading and fills in the two attack circle bytes, which are parsed from the row's text.
 */
namespace Tanks.Client.Combat;

/// <summary>A skill's table row as the older attack code reads it. Without a row, every getter answers 0 or "".</summary>
public sealed class SkillData
{
    /// <summary>How far apart the ids of a skill's phases lie.</summary>
    internal const int PhaseIdStep = 10000;

    /// <summary>
    /// One instance serves all objects that have no row, so nothing may write to it.
    /// </summary>
    private static readonly SkillBaseRecord Absent = new();

    public SkillBaseRecord? mSkillRecord;
    public short mIndex;

    // The two numbers of the row's attack circle.
    public byte mBySkillAttackCircle;
    public byte mBySkillAttackR;

    private SkillBaseRecord Record => mSkillRecord ?? Absent;

    public ushort GetID() => Record.wdID;
    public string GetPstrName() => Record.pstrName;
    public byte GetbySerialType() => Record.bySerialType;
    public uint GetdwIntervalTime() => Record.dwIntervalTime;
    public uint GetCostMP() => Record.dwCostMP;
    public byte GetbyPlayState() => Record.byPlayState;
    public string GetstrSkillBonus() => Record.strSkillBonus;
    public string GetstrSkillStatus() => Record.strSkillStatus;
    public uint GetdwDis() => Record.dwDis;
    public ushort GetwdAtkCount() => Record.wdAtkCount;
    public uint GetdwIcon() => Record.dwIcon;
    public string GetstrDesc() => Record.strDesc;
    public uint GetdwTarget() => Record.dwTarget;
    public ushort GetwType() => Record.wType;
    public ushort GetwCastType() => Record.wCastType;
    public ushort GetwHitCount() => Record.wHitCount;
    public ushort GetwSource() => Record.wSource;
    public ushort GetwCastFlow() => Record.wCastFlow;
    public ushort GetwReplay() => Record.wReplay;
    public uint GetdwLastTime() => Record.dwLastTime;
    public uint GetdwIntervalHit() => Record.dwIntervalHit;
    public uint GetdwInitialCD() => Record.dwInitialCD;
    public byte GetbyCastFlag() => Record.byCastFlag;
    public ushort GetBackOffGrid() => Record.wdBackOffGrid;
    public ushort GetHealTime() => Record.wdHealTime;
    public string GetstrSkillAttackCircle() => Record.strSkillAttackCircle;
    public string GetstrScript() => Record.strScript;
    public string GetstrCastDesc() => Record.strCastDesc;
    public bool IsAutoCast() => Record.wdAutoCast == 1;

    /// <summary>
    /// Skill 503 in phase 2 gives 503 + 2 * 10000 = 20503. The cast keeps 16 bits, so a sum above
    /// 65535 wraps. Without a row the answer is 0, not the bare phase offset.
    /// </summary>
    public ushort GetPrahseID(int phrase) => (ushort)(mSkillRecord is null ? 0 : GetID() + phrase * PhaseIdStep);

    /// <summary>The description, with every "$" replaced by what the skill has gained at that level.</summary>
    public string GetFormattedDesc(SkillUpRecord? skillUp, uint level)
    {
        if (skillUp is null) return GetstrDesc().Replace("$", "x");
        uint gain = GainPerLevel(skillUp);
        // Level 3 with a gain of 50 per level puts 150 in place of each "$". The product is taken
        // as ulong so that two large uint values cannot overflow. A gain of 0 shows an x inside
        // the same markup.
        return GetstrDesc().Replace("$", gain == 0 ? "[00ff00]x[-]" : $"[00ff00]{(ulong)level * gain}[-]");
    }

    /// <summary>
    /// One shared bit is enough; a mask of several bits does not need all of them set.
    /// </summary>
    internal bool HasType(SkillTypeBits bits) => (GetwType() & (ushort)bits) != 0;

    internal bool HasTarget(enumSkillTargetType bits) => (GetdwTarget() & (uint)bits) != 0;

    /// <summary>
    /// The first non-zero gain in this order is the one described, so the order matters for a row
    /// that raises several values. All zero gives 0.
    /// </summary>
    private static uint GainPerLevel(SkillUpRecord up) => Array.Find(
        [
            up.dwIncDam, up.dwIncHP, up.dwPassiveIncAtk, up.dwPassiveIncMAtk, up.dwPassiveIncDef, up.dwPassiveIncMDef,
            up.dwPassiveIncCri, up.dwPassiveIncCriDmg, up.dwPassiveIncSpd, up.dwPassiveIncRec, up.dwPassiveIncHitRec,
            up.dwPassiveIncManaLimit, up.dwIncHeal,
        ],
        gain => gain != 0);
}
