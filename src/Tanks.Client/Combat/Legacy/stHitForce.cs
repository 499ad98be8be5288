namespace Tanks.Client.Combat;

/// <summary>The last knock-back that acted on a unit.</summary>
public sealed class stHitForce
{
    public bool bHitForce;
    public Vector2 ptCenter;

    /// <summary>In radians.</summary>
    public float fHitForceDir;

    public float fHitForceRatio;
    public ushort wdForceID;

    public void Reset() =>
        (bHitForce, ptCenter, fHitForceDir, fHitForceRatio, wdForceID) = (false, Vector2.Zero, 0, 0, ushort.MaxValue);
}
