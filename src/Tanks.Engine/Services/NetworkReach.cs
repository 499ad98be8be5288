namespace Tanks.Engine;

/// <summary>How the device reaches the network.</summary>
public enum NetworkReach
{
    None,
    Carrier,
    LocalArea,
}
