namespace Tanks.LocalServer;

/// <summary>Directions on the ground. A point is world (x, z); yaw is in degrees, 0 along z and 90 along x.</summary>
internal static class Compass
{
    public static Vector2 Forward(float yaw) =>
        new(MathF.Sin(float.DegreesToRadians(yaw)), MathF.Cos(float.DegreesToRadians(yaw)));

    public static Vector2 Right(Vector2 forward) => new(forward.Y, -forward.X);

    public static float YawOf(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Y));

    /// <summary>The shorter turn from one yaw to another, from -180 to 180.</summary>
    public static float Turn(float from, float to) => MathF.IEEERemainder(to - from, 360);

    public static float TurnTowards(float from, float to, float most) => from + Math.Clamp(Turn(from, to), -most, most);

    public static Vector2 Unit(Vector2 direction) => direction == Vector2.Zero ? direction : Vector2.Normalize(direction);
}
