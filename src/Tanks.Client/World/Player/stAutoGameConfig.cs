using System.Globalization;
using static Tanks.Client.World.eAutoUseSkill;

namespace Tanks.Client.World;

/// <summary>The settings of the automatic fight. A logout does not reset them.</summary>
public sealed class stAutoGameConfig
{
    public const int AUTO_USE_SKILL_SLOT = 5;
    public const int AUTO_AI_VERSION = 4;
    public const int DEFAULT_SKILL_SLOT = 1;
    public const int AUTO_SKILL_INTERVAL = 0;
    public const int MAX_ATK_DIST = 13;
    public const uint WEISHOU_SKILL_ID = CSkillManager.WEISHOU_SKILL_ID;

    private const uint NoSkill = CSkillManager.INVALID_SKILL_ID;

    /// <summary>The longest range, in grids, among the card's skills that are switched on.</summary>
    public uint dwMaxSkillGrid = 1;

    public uint minHP;
    public eAutoAILockRange eLockRange;

    /// <summary>The slots that are switched on, in the order in which they are tried.</summary>
    private readonly List<eAutoUseSkill> vecAutoSkill = [];

    private readonly stAutoSkill[] aSkillSlot = [new(NoSkill), new(NoSkill), new(NoSkill), new(NoSkill), new(WEISHOU_SKILL_ID)];

    public stAutoGameConfig() => ResetDefault();

    private static gsMainCharacter Player => MainSceneSys.Instance.GetMainCharacter();

    public static stAutoGameConfig GetAutoGameConfig() => Singleton<stAutoGameConfig>.Instance;

    public void ResetDefault()
    {
        minHP = 0;
        eLockRange = eAutoAILockRange.eAutoAILockNoLimit;
        vecAutoSkill.Clear();
        vecAutoSkill.AddRange(eAutoUseSkill1, eAutoUseSkill2, eAutoUseSkill3, eAutoUseSkill4, eAutoUseSkillWeiShou);
    }

    public List<eAutoUseSkill> GetAutoSkillList() => vecAutoSkill;

    public bool HasAutoSkill(eAutoUseSkill slot) => vecAutoSkill.Contains(slot);

    public void AddAutoSkill(eAutoUseSkill slot)
    {
        if (slot is < 0 or >= eAutoSkillNum || HasAutoSkill(slot)) return;
        vecAutoSkill.Add(slot);
        UpdateAutoSkillMaxDist();
    }

    public void RemoveAutoSkill(eAutoUseSkill slot)
    {
        vecAutoSkill.Remove(slot);
        UpdateAutoSkillMaxDist();
    }

    /// <summary>Switches on just the slots of a text such as "1;3". An empty text changes nothing.</summary>
    public void ParseAutoSkillString(string text)
    {
        if (text == "") return;
        vecAutoSkill.Clear();
        foreach (string piece in text.Split(';'))
        {
            if (int.TryParse(piece, CultureInfo.InvariantCulture, out int slot)) AddAutoSkill((eAutoUseSkill)slot);
        }
    }

    /// <summary>Fills one of the card's four slots; the fifth is fixed.</summary>
    public void SetAutoSkill(byte slot, uint skillID)
    {
        if (slot > (int)eAutoUseSkill4) return;
        aSkillSlot[slot] = new stAutoSkill(skillID);
        UpdateAutoSkillMaxDist();
    }

    public uint GetAutoSkill(byte slot) => slot < AUTO_USE_SKILL_SLOT ? aSkillSlot[slot].dwID : GetDefaultSkill();

    public uint GetDefaultSkill() => aSkillSlot[DEFAULT_SKILL_SLOT].dwID;

    /// <summary>The skill that automatic casting tries first.</summary>
    public uint StrokeSkill() => Player.IsSkillOpen(eCardSkill.eCardSkill_r) ? aSkillSlot[(int)eAutoUseSkill4].dwID : NoSkill;

    /// <summary>Not random: the first listed skill that is open, ready and marked for automatic casting.</summary>
    public uint RandomSkill()
    {
        foreach (var slot in vecAutoSkill)
        {
            if (slot == eAutoUseSkill1 || !Player.IsSkillOpen((eCardSkill)slot) || LearntIn(slot) is not { } skill) continue;
            if (skill.IsAutoCast() && Player.CanUseSkillByTime(skill, CGameTime.xtimeGetTime())) return skill.GetID();
        }
        return NoSkill;
    }

    public void UpdateAutoSkillMaxDist()
    {
        dwMaxSkillGrid = 1;
        foreach (var slot in vecAutoSkill)
        {
            if (slot <= eAutoUseSkill4) dwMaxSkillGrid = Math.Max(dwMaxSkillGrid, LearntIn(slot)?.GetdwDis() ?? 0);
        }
    }

    /// <summary>The lock range in grids.</summary>
    public uint GetMaxRange() => eLockRange switch
    {
        eAutoAILockRange.eAutoAILockPoint => 0,
        eAutoAILockRange.eAutoAILock5x5 => 5,
        eAutoAILockRange.eAutoAILock13x13 => 13,
        _ => 10000,
    };

    public uint GetMaxAttackDist(uint distance) => (distance == 0 ? dwMaxSkillGrid : distance) + GetMaxRange();

    private SkillData? LearntIn(eAutoUseSkill slot) => Player.FindSkillByID(aSkillSlot[(int)slot].dwID)?.GetSkillRecord();

    /// <summary>The skill in a slot.</summary>
    public readonly record struct stAutoSkill(uint dwID, uint dwLastUseTime = 0);
}
