namespace Tanks.Protocol;

/// <summary>The way a message travels. Some layouts differ by it.</summary>
public enum Direction
{
    ToServer,
    FromServer,
}
