// SHELL: not filled yet
namespace Tanks.Client.Combat;

public sealed class stHitForce
{
    public bool bHitForce;
    public Vector2 ptCenter;
    public float fHitForceDir;
    public float fHitForceRatio;
    public ushort wdForceID;
}
