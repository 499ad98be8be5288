namespace Tanks.Client.Combat;

/// <summary>A skill that the local player has learnt. Its object id is the skill id.</summary>
public sealed class CRoleSkill : gsObject
{
    private SkillData? m_pSkillRecord;
    private SkillUpRecord? m_pSkillUpRecord;
    private uint m_dwLevel;

    /// <summary>The milliseconds of cool-down that were left when the server sent the skill.</summary>
    private uint m_dwColdTime;

    public override string GetName() => m_pSkillRecord?.GetPstrName() ?? "";

    public uint GetLevel() => m_dwLevel;

    public uint GetColdDown() => m_dwColdTime;

    public void SetColdDown(uint dwColdDown) => m_dwColdTime = dwColdDown;

    public SkillData? GetSkillRecord() => m_pSkillRecord;

    public SkillUpRecord? GetSkillUpRecord() => m_pSkillUpRecord;

    public void Reset() => (m_pSkillRecord, m_pSkillUpRecord, m_dwLevel, m_dwColdTime) = (null, null, 0, 0);

    /// <summary>Takes the server's entry; false, with only the id taken, when the skill has no record.</summary>
    public bool SetAttrib(stSkillInfo pCmd, ushort wdLevel)
    {
        m_dwID = pCmd.dwSkillID;
        m_pSkillRecord = CSkillManager.Instance.GetSkillRecord(m_dwID);
        if (m_pSkillRecord is null) return false;

        var player = MainSceneSys.Instance.GetMainCharacter();
        if (wdLevel != m_dwLevel) player.ClearUseSkillTime(m_dwID);
        m_pSkillUpRecord = CSkillManager.Instance.GetSkillUpRecord(pCmd.dwSkillID);
        m_dwLevel = wdLevel;
        m_dwColdTime = pCmd.coldTime;

        uint interval = m_pSkillRecord.GetdwIntervalTime();
        if (m_dwColdTime < interval)
        {
            (uint now, uint served) = (CGameTime.xtimeGetTime(), interval - m_dwColdTime);
            player.SetUseSkillTime(m_pSkillRecord, served < now ? now - served : 0);
        }
        return true;
    }

    /// <summary>The share of the cool-down that so many milliseconds cover. Covering all of it ends it.</summary>
    public float GetColdDownPecent(uint dwElapsed)
    {
        if (m_pSkillRecord is null || m_pSkillRecord.GetdwIntervalTime() == 0) return 1;
        if (dwElapsed < m_dwColdTime) return (float)dwElapsed / m_dwColdTime;
        m_dwColdTime = 0;
        return 1;
    }
}
