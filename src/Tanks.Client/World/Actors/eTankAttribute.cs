/*
 * Names positions in the attribute array, so each number must match the server's layout; 0, 5, 17
 * to 19, 26 and 27 have no name here.
 */
namespace Tanks.Client.World;

/// <summary>Indices into the server's array of tank attributes.</summary>
public enum eTankAttribute
{
    Attack = 1,
    Penetration = 2,
    PenetrationFactor = 3,
    ReloadSeconds = 4,
    FrontArmour = 6,
    SideArmour = 7,
    RearArmour = 8,
    FrontRicochet = 9,
    SideRicochet = 10,
    RearRicochet = 11,
    ForwardSpeed = 12,
    BackSpeed = 13,
    Acceleration = 14,
    TurretTurnSpeed = 15,
    HullTurnSpeed = 16,
    ViewRange = 20,
    BarrelDamage = 21,
    TrackDamage = 22,
    ShellDamage = 23,
    EngineDamage = 24,
    HullDamage = 25,
    MaxAimRadius = 28,
    MinAimRadius = 29,
    Accuracy = 30,
    /// <summary>
    /// One past the highest named index, 30: a length, not an attribute.
    /// </summary>
    Count = 31,
}
