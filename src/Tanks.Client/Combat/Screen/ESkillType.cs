namespace Tanks.Client.Combat;

/// <summary>The skill buttons that have a tooltip.</summary>
public enum ESkillType
{
    None,
    eSpecial, // the commander's
    eGun,
    eDriver,
    eFixBox,
    eApBullet,
}
