namespace Tanks.Client.World;

/// <summary>The skill slots of the automatic fight.</summary>
public enum eAutoUseSkill
{
    eAutoUseSkill1 = 0,
    eAutoUseSkill2 = 1,
    eAutoUseSkill3 = 2,
    eAutoUseSkill4 = 3,
    eAutoUseSkillWeiShou = 4,
    eAutoSkillNum = 5,
}
