namespace Tanks.Client.Combat;

/// <summary>A skill slot, and the button of the battle controls that shows its cool-down.</summary>
public enum ESkillBtnType
{
    eSkillBtn_None,
    eSkillBtn_NorSkill,
    eSkillBtn_SuperBullet,
    eSkillBtn_FixBox,
    eSkillBtn_CheZhang,
    eSkillBtn_Gun,
    eSkillBtn_Driver,
}
