namespace Tanks.Client.Combat;

/// <summary>How often one use of a skill has touched a unit.</summary>
public sealed class stTargetCollideInfo
{
    public bool bGenHit = true;
    public uint dwHitCount;
}
