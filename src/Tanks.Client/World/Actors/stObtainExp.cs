namespace Tanks.Client.World;

/// <summary>An experience gain that waits for the actor it came from.</summary>
public sealed class stObtainExp
{
    public uint dwSrcID;
    public enumMapDataType eSrcType;
    public uint dwExp;

    /// <summary>The player's experience after the gain.</summary>
    public uint dwAbsExp;
    public ushort wWorldLevel;
    public ushort wWorldExp;

    /// <summary>Engine milliseconds at which the gain arrived.</summary>
    public uint dwTime;
}
