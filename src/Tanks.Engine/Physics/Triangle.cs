using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Tanks.Engine;

/// <summary>Three corners in the world, clockwise as seen from the front.</summary>
internal readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C) : ISupportMappable
{
    public Vector3 Normal => Vector3.Normalize(Vector3.Cross(B - A, C - A));

    public Bounds Bounds => Bounds.Around([A, B, C]);

    /// <summary>
    /// Hits the front face only. Edges reach a hair into their neighbours, so no ray slips between two triangles.
    /// </summary>
    public bool Raycast(in Ray ray, out float distance)
    {
        const float Overlap = 1e-3f;
        distance = 0;
        var (ab, ac) = (B - A, C - A);
        var normal = Vector3.Cross(ab, ac);
        var approach = -Vector3.Dot(ray.Direction, normal);
        if (!(approach > 0)) return false;

        distance = Vector3.Dot(ray.Origin - A, normal) / approach;
        var inPlane = ray.Origin - A + ray.Direction * distance;
        var u = Vector3.Dot(Vector3.Cross(inPlane, ac), normal) / normal.LengthSquared();
        var v = Vector3.Dot(Vector3.Cross(ab, inPlane), normal) / normal.LengthSquared();
        return distance >= 0 && u >= -Overlap && v >= -Overlap && u + v <= 1 + Overlap;
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        var (a, b, c) = (Vector3.Dot(A, direction), Vector3.Dot(B, direction), Vector3.Dot(C, direction));
        result = a >= b && a >= c ? A : b >= c ? B : C;
    }

    public void GetCenter(out JVector point) => point = (A + B + C) / 3;
}
