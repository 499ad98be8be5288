namespace Tanks.Client.World;

/// <summary>The armour that a shell met: front, side (lf) or back.</summary>
public enum eAttackPart
{
    eAttackPart_none,
    eAttackPart_armor_front,
    eAttackPart_armor_lf,
    eAttackPart_armor_back,
    eAttackPart_max,
}
