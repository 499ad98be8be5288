namespace Tanks.Client.Frame;

/// <summary>Angles and distances.</summary>
public static class CMathClient
{
    public const float EPSILON = 1.1920929e-07f;
    public const double EPSILON64 = 2.220446049250313e-16;
    public const double PI64 = Math.PI;
    public const double RECIPROCAL_PI64 = 1 / Math.PI;
    public const float DEGTORAD = 0.017453292f;
    public const double DEGTORAD64 = Math.PI / 180;
    public const float RADTODEG = 57.295776f;

    /// <summary>The angles of the eight directions; the diagonals are those of a 2:1 isometric tile.</summary>
    private static ReadOnlySpan<float> DIRDEGREES => [90, 26.5f, 0, -26.5f, -90, -153.5f, 180, 153.5f];

    /// <summary>The angle of a point from the x axis, from -π to π.</summary>
    public static float GetPointAngle(float x, float y)
    {
        var radius = MathF.Sqrt(x * x + y * y);
        if (radius == 0) return 0;
        var angle = MathF.Acos(Maths.Clamp(x / radius, -1, 1));
        return y < 0 ? -angle : angle;
    }

    public static float degToRad(float degrees) => degrees * DEGTORAD;

    public static float getDirDegree(int nDir) => DIRDEGREES[Math.Max(nDir, 0) % DIRDEGREES.Length];

    public static bool IsFloatValid(float x) => !float.IsNaN(x);

    /// <summary>The square of an ellipse's radius at an angle in radians from its long axis.</summary>
    public static float GetEllipseSquareRadius(float fSmallRadius, float fBigRadius, float fAngle)
    {
        var (small2, big2, tan) = (fSmallRadius * fSmallRadius, fBigRadius * fBigRadius, MathF.Tan(fAngle));
        var divisor = small2 + big2 * tan * tan;
        return MathF.Abs(divisor) > float.Epsilon ? small2 * big2 * (tan * tan + 1) / divisor : float.MaxValue;
    }

    /// <summary>The angle in degrees from one direction to the other, positive for a turn to the right.</summary>
    public static float GetDirAngle(Vector3 vec1, Vector3 vec2)
    {
        var (p, q) = (vec1.Normalized(), vec2.Normalized());
        return p.X * q.Z - p.Z * q.X > 0 ? -Vectors.Angle(p, q) : Vectors.Angle(p, q);
    }

    /// <inheritdoc cref="GetDirAngle"/>
    public static float GetDirAngleV2(Vector2 vec1, Vector2 vec2) =>
        GetDirAngle(new Vector3(vec1.X, 0, vec1.Y), new Vector3(vec2.X, 0, vec2.Y));

    public static float PosDisNoY(Vector3 startPos, Vector3 endPos) => Vector3.Distance(startPos.Flat(), endPos.Flat());
}
