// SHELL: not filled yet
namespace Tanks.Client.Combat;

public sealed class SkillData
{
    public ushort GetID() => 0;
    public uint GetdwIntervalTime() => 0;
}
