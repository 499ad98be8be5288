namespace Tanks.Engine;

/// <summary>One living particle. Its place and velocity are in the world or in its node's space, as its system is.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>The share of its life that has passed, 0 to 1.</summary>
    public float Age;
    public float Lifetime;
    public float Size;

    /// <summary>In radians, and radians a second.</summary>
    public float Roll, Spin;
    public float Brightness;
}
