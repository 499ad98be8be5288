/*
 * Looks up skill rows and upgrade rows by id, tests a skill's type, cast and target bits, and
 * counts skill points against the clock. The two load methods copy table rows into dictionaries,
 * and a lookup for an id that is not there answers null. The static tests accept that null and
 * answer false, so a lookup's result can be passed straight in. Points enter through the two
 * setters and grow only inside GetSetSkillPointTime, so that call must come before reading the
 * count.
 */
using static Tanks.Protocol.UserMagicClientCmd.enumSkillTargetType;

namespace Tanks.Client.Combat;

/// <summary>
/// The skill records of the older attack code, and the player's skill points. The game calls neither loader, so it finds no
/// record here: its tanks fire through their <see cref="SkillContainer"/>.
/// </summary>
public sealed class CSkillManager
{
    public const uint WEISHOU_SKILL_ID = 503;
    public const uint PRECAST_SKILL_ID = 600;
    public const uint WIN_SKILL_ID = 700;
    public const uint INVALID_SKILL_ID = uint.MaxValue;
    public const ushort INVALIDUSHORT_SKILL_ID = ushort.MaxValue;
    public const uint SKILL_CD_DELAY = 50;
    public const uint FAILED_SKILL_CD_DELAY = 1000;
    public const uint MAX_AVALIABLE_SKILL_POINT = 20;

    /// <summary>Seconds for each point.</summary>
    public const uint SKILL_POINT_RECOVERY_TIME = 60;

    // The bits of a skill's cast flag.
    private const int SingleAttack = 0x01;
    private const int Interruptible = 0x02;
    private const int DieFallback = 0x04;

    internal readonly Dictionary<uint, SkillUpRecord> m_SkillUpRecordMap = [];

    private readonly Dictionary<uint, SkillData> m_SkillRecordMap = [];
    /// <summary>
    /// May stand above the maximum after SetSkillPoint; only GetSetSkillPointTime cuts it down.
    /// </summary>
    private uint m_dwAvaliableSkillPoint;

    /// <summary>The server time, in seconds, up to which points have been counted.</summary>
    private uint m_dwSetSkillPointTime;

    public static CSkillManager Instance => Singleton<CSkillManager>.Instance;

    public static bool IsActiveSkill(SkillData? skill) => skill?.HasType(SkillTypeBits.Active) ?? false;

    public static bool IsMoveableSkill(SkillData? skill) => skill?.HasType(SkillTypeBits.Moveable) ?? false;

    public static bool IsDrivingSkill(SkillData? skill) => skill?.HasType(SkillTypeBits.Driving) ?? false;

    public static bool IsNoTargetSkill(SkillData? skill) => skill?.GetwCastType() is 2 or 5 or 6 or 7;

    /// <summary>
    /// True when the bit is clear. A null skill still gives false, because null &amp; 1 stays null
    /// and null == 0 is false.
    /// </summary>
    public static bool IsContinueAttack(SkillData? skill) => (skill?.GetbyCastFlag() & SingleAttack) == 0;

    public static bool IsCanInterrupt(SkillData? skill) => (skill?.GetbyCastFlag() & Interruptible) > 0;

    public static bool IsDieFallback(SkillData? skill) => (skill?.GetbyCastFlag() & DieFallback) > 0;

    public static bool IsCanSelectInHandSkill(SkillData? skill)
    {
        // Passive is tested first because type bits can be combined: a passive bit rules the skill
        // out whatever its other bits or targets are.
        if (skill is null || skill.HasType(SkillTypeBits.Passive)) return false;
        return (IsDrivingSkill(skill) && skill.HasTarget(SkillTarget_Single))
            || skill.HasTarget(SkillTarget_Death | SkillTarget_Summon | SkillTarget_Pet);
    }

    /// <summary>
    /// Packs a group number into the upper 16 bits and the level into the lower 16. Skill 503 at
    /// level 5: 503 % 10 = 3, 3 &amp; 3 = 3, less 1 is 2, so the result is 2 * 65536 + 5 = 131077.
    /// GetSkillUpID then answers 2, not 503.
    /// </summary>
    public static uint GetSkillUpRecordID(ushort wSkillID, ushort wLevel) => (uint)((((wSkillID % 10) & 3) - 1) << 16) | wLevel;

    public static ushort GetSkillUpID(uint dwSkillUpRecordID) => (ushort)(dwSkillUpRecordID >> 16);

    public static ushort GetSkillUpLevel(uint dwSkillUpRecordID) => (ushort)dwSkillUpRecordID;

    public static int GetSkillGroup() => 1;

    public SkillData? GetSkillRecord(uint dwId) => m_SkillRecordMap.GetValueOrDefault(dwId);

    public SkillUpRecord? GetSkillUpRecord(ushort wdSkillId) => m_SkillUpRecordMap.GetValueOrDefault(wdSkillId);

    public Dictionary<uint, SkillData> GetSkillRecordMap() => m_SkillRecordMap;

    public void SetSkillPoint(uint skillPoint) => m_dwAvaliableSkillPoint = skillPoint;

    public void SetSkillPointTime(uint time) => m_dwSetSkillPointTime = time;

    public uint GetAvaliableSkillPoint() => m_dwAvaliableSkillPoint;

    /// <summary>Adds the points that have been earned meanwhile, and answers the time up to which they are counted.</summary>
    public uint GetSetSkillPointTime()
    {
        uint now = (uint)CGameTime.Instance.GetTimestamp();
        // The second test also keeps the unsigned subtraction below from wrapping when the clock
        // is behind the stored time.
        if (m_dwAvaliableSkillPoint < MAX_AVALIABLE_SKILL_POINT && now > m_dwSetSkillPointTime)
        {
            uint earned = (now - m_dwSetSkillPointTime) / SKILL_POINT_RECOVERY_TIME;
            m_dwAvaliableSkillPoint += earned;
            // Moves on by whole points only, so the started minute is kept. With 3 points counted
            // up to 1000 and now = 1150, 2 are earned, the total is 5 and the time becomes 1120;
            // the other 30 seconds count towards the next point.
            m_dwSetSkillPointTime += earned * SKILL_POINT_RECOVERY_TIME;
        }
        m_dwAvaliableSkillPoint = Math.Min(m_dwAvaliableSkillPoint, MAX_AVALIABLE_SKILL_POINT);
        return m_dwSetSkillPointTime;
    }

    public void LoadSkillRecord()
    {
        foreach (var record in CTableManagerSys.GetTableData<SkillBaseRecord>()?.Records ?? [])
        {
            CStringAttrParser.ParseSkillDefine(record.strSkillAttackCircle, out int circle, out int radius);
            // A later row with the same id replaces the earlier one.
            m_SkillRecordMap[record.wdID] =
                new SkillData { mSkillRecord = record, mBySkillAttackCircle = (byte)circle, mBySkillAttackR = (byte)radius };
        }
    }

    public void LoadSkillUpRecord()
    {
        foreach (var record in CTableManagerSys.GetTableData<SkillUpRecord>()?.Records ?? [])
        {
            // Here the first row for an id stays and later ones are ignored, unlike in
            // LoadSkillRecord.
            m_SkillUpRecordMap.TryAdd(record.wdID, record);
        }
    }

    public void Reload() { }

    public void ShowAtkRange(SkillData? pSkillRecord, gsCharacter? pChar, Vector2 ptDst) { }
}
