// SHELL: not filled yet
namespace Tanks.Client.Combat;

public sealed class CSkillManager
{
    public static CSkillManager Instance => Singleton<CSkillManager>.Instance;

    public void SetSkillPoint(uint skillPoint) { }
    public void SetSkillPointTime(uint time) { }
}
