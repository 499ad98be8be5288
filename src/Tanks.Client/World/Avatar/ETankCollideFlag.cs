namespace Tanks.Client.World;

/// <summary>What a tank's contacts say to a move or a turn.</summary>
public enum ETankCollideFlag
{
    /// <summary>Nothing is in the way.</summary>
    eNone,

    /// <summary>A lighter tank is in the way and gives way.</summary>
    eCMove,

    /// <summary>Blocked. A turn still goes on, slowed.</summary>
    eObstable,

    /// <summary>Blocked by a tank that cannot give way.</summary>
    eTankObstable,
}
