// SHELL: not filled yet
namespace Tanks.Client.Combat;

public sealed class CRoleSkill : gsObject
{
    public uint GetColdDown() => 0;
    public float GetColdDownPecent(uint dwElapsed) => 1;
}
