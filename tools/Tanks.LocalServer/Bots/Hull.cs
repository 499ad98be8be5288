namespace Tanks.LocalServer;

/// <summary>
/// The footprint of a tank's hull: a rectangle a little larger than the body boxes of every class that the client stops at.
/// </summary>
internal static class Hull
{
    /// <summary>Half the width and half the length.</summary>
    public static readonly Vector2 Half = new(1.65f, 3);

    /// <summary>
    /// How far one hull would have to move to stand the clearance off the other; 0 or less when it already stands as far off or
    /// further.
    /// </summary>
    public static float Overlap(Vector2 place, float yaw, Vector2 otherPlace, float otherYaw, float clearance = 0) =>
        Contact(place, yaw, otherPlace, otherYaw, clearance).Depth;

    /// <summary>The overlap, and the direction from the other hull in which the first one would leave it soonest.</summary>
    public static (float Depth, Vector2 Away) Contact(
        Vector2 place, float yaw, Vector2 otherPlace, float otherYaw, float clearance = 0)
    {
        var offset = place - otherPlace;
        var (front, otherFront) = (Compass.Forward(yaw), Compass.Forward(otherYaw));
        (float Depth, Vector2 Away) least = (float.MaxValue, Vector2.Zero);
        foreach (var axis in (ReadOnlySpan<Vector2>)[Compass.Right(front), front, Compass.Right(otherFront), otherFront])
        {
            float apart = Vector2.Dot(offset, axis);
            float depth = ReachAlong(yaw, axis) + ReachAlong(otherYaw, axis) + clearance - MathF.Abs(apart);
            if (depth < least.Depth) least = (depth, apart < 0 ? -axis : axis);
        }
        return least;
    }

    /// <summary>How far a hull reaches from its centre along a direction.</summary>
    public static float ReachAlong(float yaw, Vector2 direction)
    {
        var front = Compass.Forward(yaw);
        return Half.X * MathF.Abs(Vector2.Dot(Compass.Right(front), direction))
            + Half.Y * MathF.Abs(Vector2.Dot(front, direction));
    }
}
