// SHELL: not filled yet
namespace Tanks.Client.World;

// The learnt skills, the attackers and the revenge target.
public sealed partial class gsMainCharacter
{
    private const uint DefaultFireSkillID = 1201;

    public static uint Skill_Id = DefaultFireSkillID;

    public gsNpc? m_pAttackNpc;

    private uint mCurRevengeTempID;

    public CRoleSkill? FindSkillByID(uint id) => null;

    public void AddAttacker(uint id) { }

    public void SetCurRevengeInfo(uint id)
    {
        if (id == mCurRevengeTempID) return;
        if (mCurRevengeTempID != 0)
        {
            UIRadarSystem.Instance.CancelRevengeInfo(mCurRevengeTempID);
            Boards.SetRevengeInfo(mCurRevengeTempID, false);
        }
        mCurRevengeTempID = id;
        UIRadarSystem.Instance.SetRevengeInfo(id);
        Boards.SetRevengeInfo(id, true);
    }

    /// <summary>Empties the skill list and forgets the active skill.</summary>
    private void _ClearSkills() { }
}
