/*
 * Tracks cool-downs as a start time and a length for each skill id. InitCoolDownLengths must have
 * stored a length before a cool-down can start, and StartCoolDown is the one place that writes a
 * start time. IsSkillInCD relies on this: whatever has a start also has a length, and
 * ClearAllSkill empties both dictionaries together.
 */
namespace Tanks.Client.Combat;

// Cool-downs, in wrapping milliseconds of the engine clock. A skill without a length never cools down.
public sealed partial class SkillContainer
{
    /// <summary>When each skill's last cool-down began.</summary>
    private readonly Dictionary<uint, uint> mSkillCoolDownDic = [];

    /// <summary>How long each skill's cool-down is.</summary>
    private readonly Dictionary<uint, uint> mSkillCDDataDic = [];

    /// <summary>Takes the local player's changed reload time.</summary>
    public void UpdateSkillData()
    {
        if (MainSceneSys.Instance.GetMainCharacter()?.PropTankData is not { } stats) return;
        foreach (uint shell in (ReadOnlySpan<uint>)[PropNorSkillID, PropStrenSkillID])
        {
            // IsSkillInCD reads the current length, so a change also affects a running cool-down:
            // 3000 ms into one of 5000, a new length of 2500 ends it.
            if (mSkillCDDataDic.ContainsKey(shell)) mSkillCDDataDic[shell] = stats.PropBulletCD;
        }
    }

    /// <summary>
    /// Unsigned subtraction survives the clock's wrap: from 4294967000 to 704 is 1000 ms.
    /// </summary>
    public bool IsSkillInCD(uint skillID) =>
        mSkillCoolDownDic.TryGetValue(skillID, out uint start) && CGameTime.xtimeGetTime() - start <= mSkillCDDataDic[skillID];

    public bool IsSpecialSkillInCD() => PropSpecialSkillID != 0 && IsSkillInCD(PropSpecialSkillID);

    public void AddSkillToCD(uint skillID)
    {
        if (mSkillCDDataDic.TryGetValue(skillID, out uint length) && length != 0) StartCoolDown(skillID, length, length);
    }

    public void ForceSetSkillCD(uint skillID, uint lefttime)
    {
        // At least 1 ms is left, even when 0 is asked for.
        if (mSkillCDDataDic.TryGetValue(skillID, out uint length)) StartCoolDown(skillID, length, Math.Max(lefttime, 1));
    }

    public void ForceResetFireCD()
    {
        ForceSetSkillCD(PropNorSkillID, 0);
        ForceSetSkillCD(PropStrenSkillID, 0);
    }

    /// <summary>The two passive skills are set off by the server, so its echo starts their cool-down.</summary>
    public void SkillCDFromServer(uint skillid)
    {
        if (skillid == PropGunSkillID || skillid == PropDriverSkillID) AddSkillToCD(skillid);
    }

    private void InitCoolDownLengths(uint reloadTime)
    {
        foreach (uint shell in (ReadOnlySpan<uint>)[PropNorSkillID, PropStrenSkillID])
        {
            if (shell != 0) mSkillCDDataDic[shell] = reloadTime;
        }

        foreach (uint skill in (ReadOnlySpan<uint>)[PropFixBoxID, PropSpecialSkillID, PropGunSkillID, PropDriverSkillID])
        {
            // A skill without a record gets no length, so AddSkillToCD ignores it.
            if (skill != 0 && SkillSystem.Instance.GetSkillRecordData(skill) is { } record)
                mSkillCDDataDic[skill] = record.GetdwIntervalTime();
        }
    }

    private void StartCoolDown(uint skillID, uint length, uint left)
    {
        // The start is moved back by the part already served: with a length of 5000 and 1 left, it
        // lies 4999 ms in the past.
        mSkillCoolDownDic[skillID] = CGameTime.xtimeGetTime() + left - length;
        if (owner.IsMainRole()) UIControlMainSystem.Instance.StartCD(SlotOf(skillID), skillID, length, left);
    }

    private ESkillBtnType SlotOf(uint skillID)
    {
        // Must keep the order of ESkillBtnType. PropFixBoxID at index 2 gives eSkillBtn_FixBox,
        // and an id in no slot gives -1, hence eSkillBtn_None.
        ReadOnlySpan<uint> slots =
            [PropNorSkillID, PropStrenSkillID, PropFixBoxID, PropSpecialSkillID, PropGunSkillID, PropDriverSkillID];
        return ESkillBtnType.eSkillBtn_NorSkill + slots.IndexOf(skillID);
    }
}
