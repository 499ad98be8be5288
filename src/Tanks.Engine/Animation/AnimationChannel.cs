namespace Tanks.Engine;

/// <summary>One axis of a node's local pose. What is animated is an offset from the authored pose, in units or degrees.</summary>
public enum AnimationChannel
{
    PositionX,
    PositionY,
    PositionZ,
    RotationX,
    RotationY,
    RotationZ,
}
