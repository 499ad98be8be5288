namespace Tanks.Client.Combat;

/// <summary>The masks with which the older attack code tests a skill's type. Some of them overlap.</summary>
[Flags]
internal enum SkillTypeBits : ushort
{
    Active = 0x01 | 0x10,
    Moveable = 0x04 | 0x20,
    Driving = 0x02 | Moveable | 0x40 | 0x80 | 0x200,
    Passive = 0x08,
    KnockBack = 0x100,
}
