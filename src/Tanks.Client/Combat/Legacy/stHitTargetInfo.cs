namespace Tanks.Client.Combat;

/// <summary>The server's result for a unit, and how many of its hits have been shown.</summary>
public sealed class stHitTargetInfo
{
    public stRTMagicClientCmd? cmdHurt;
    public ushort wTotalHitCount;
    public ushort wHitCount;
}
