namespace Tanks.Engine;

/// <summary>Vector helpers for a left-handed world: x right, y up, z forward.</summary>
public static class Vectors
{
    private const float Tiny = 1e-5f;

    public static Vector3 Right => Vector3.UnitX;

    public static Vector3 Up => Vector3.UnitY;

    public static Vector3 Down => -Vector3.UnitY;

    public static Vector3 Forward => Vector3.UnitZ;

    /// <summary>Zero for a vector too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 vector) => vector.Length() is > Tiny and var length ? vector / length : default;

    public static Vector2 Normalized(this Vector2 vector) => vector.Length() is > Tiny and var length ? vector / length : default;

    /// <summary>The vector on the ground plane.</summary>
    public static Vector3 Flat(this Vector3 vector) => vector with { Y = 0 };

    /// <summary>Equal but for rounding.</summary>
    public static bool Near(this Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < Tiny * Tiny;

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * Maths.Clamp01(t);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * Maths.Clamp01(t);

    /// <summary>The unsigned angle in degrees, 0 to 180; a zero vector is at 90 to everything.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        (a, b) = (a.Normalized(), b.Normalized());
        if (a == Vector3.Zero || b == Vector3.Zero) return 90;
        return MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)) * Maths.Rad2Deg;
    }

    public static float Angle(Vector2 a, Vector2 b) => Angle(new Vector3(a, 0), new Vector3(b, 0));

    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 normal)
    {
        normal = normal.Normalized();
        return vector - normal * Vector3.Dot(vector, normal);
    }

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
        Vector3.DistanceSquared(from, to) <= maxStep * maxStep ? to : from + (to - from).Normalized() * maxStep;

    /// <summary>One frame of a critically damped spring that takes about <paramref name="smoothTime"/> to arrive.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime)
    {
        var stiffness = 2 / MathF.Max(smoothTime, 1e-4f);
        var offset = current - target;
        var drift = (velocity + offset * stiffness) * Time.Delta;
        var decay = MathF.Exp(-stiffness * Time.Delta);
        velocity = (velocity - drift * stiffness) * decay;
        return target + (offset + drift) * decay;
    }
}
