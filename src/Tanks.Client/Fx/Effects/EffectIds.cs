namespace Tanks.Client.Fx;

/// <summary>The ids of the effect table that the client names.</summary>
public static partial class EffectIds
{
    public const uint MuzzleFlash = 101;
    public const uint TankHit = 103;
    public const uint GroundHit = 106;
    public const uint PiercingMuzzleFlash = 107;

    /// <summary>A tank's track dust and exhaust.</summary>
    public const uint Walk = 110;

    public const uint Shell = 201;
    public const uint PiercingShell = 202;
}
