using Tanks.Engine;

namespace Tanks.ContentBuilder;

/// <summary>A facet of the ground, clockwise from above.</summary>
internal readonly record struct GroundTriangle(Vector3 A, Vector3 B, Vector3 C)
{
    public Vector3 Centre => (A + B + C) / 3;

    public Vector3 Normal => Vector3.Cross(B - A, C - A).Normalized();

    /// <summary>In degrees.</summary>
    public float Slope => MathF.Acos(Maths.Clamp01(Normal.Y)) * Maths.Rad2Deg;

    /// <summary>A point's place on the map's plane.</summary>
    public static Vector2 Plan(Vector3 point) => new(point.X, point.Z);

    /// <summary>Whether the point of the plane lies under it, give or take a rounding error.</summary>
    public bool Covers(Vector2 point)
    {
        return IsRightOf(A, B) && IsRightOf(B, C) && IsRightOf(C, A);

        bool IsRightOf(Vector3 from, Vector3 to) => Vector2.Cross(Plan(to - from).Normalized(), point - Plan(from)) <= 0.001f;
    }

    public float HeightAt(Vector2 point) => A.Y - Vector2.Dot(Plan(Normal), point - Plan(A)) / Normal.Y;
}
