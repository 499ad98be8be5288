/*
 * Does the geometry of a turned box: ray hits, clipping of polygons and the support mapping that
 * Jitter's narrow phase asks for. Work is done in the box's own space, where its faces lie at plus
 * and minus HalfSize on each axis, and results are turned back into the world. ClipFacesOf feeds
 * another box's faces to Clip, which cuts them with KeepBehind and gathers what is left in an
 * OverlapRegion.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Tanks.Engine;

/// <summary>A box in the world.</summary>
internal readonly record struct OrientedBox(Vector3 Center, Quaternion Rotation, Vector3 HalfSize) : ISupportMappable
{
    public Bounds Bounds => Bounds.FromCenter(default, HalfSize * 2)
        .Transformed(Matrix4x4.CreateFromQuaternion(Rotation) with { Translation = Center });

    /// <summary>The four corners of each face in turn, by their bits: 1 for +x, 2 for +y, 4 for +z.</summary>
    private static ReadOnlySpan<byte> FaceCorners => [0, 2, 6, 4, 1, 3, 7, 5, 0, 1, 5, 4, 2, 3, 7, 6, 0, 1, 3, 2, 4, 5, 7, 6];

    /// <summary>
    /// The conjugate undoes the rotation only while Rotation has unit length.
    /// </summary>
    public Vector3 ToLocal(Vector3 world) => Quaternion.Conjugate(Rotation).Rotate(world - Center);

    public Vector3 ToWorld(Vector3 local) => Center + Rotation.Rotate(local);

    /// <summary>Misses when the ray starts inside.</summary>
    public bool Raycast(in Ray ray, out float distance, out Vector3 normal)
    {
        var (origin, direction) = (ToLocal(ray.Origin), Quaternion.Conjugate(Rotation).Rotate(ray.Direction));
        // Holds the latest entry and the earliest exit over the three pairs of faces. With a half
        // size of 1, a ray from z = -5 along +z enters at 4 and leaves at 6, so it hits at 4.
        var (enter, leave, enterAxis) = (float.MinValue, float.MaxValue, 0);
        (distance, normal) = (0, default);
        for (var axis = 0; axis < 3; axis++)
        {
            if (direction[axis] == 0)
            {
                // A ray parallel to these two faces never crosses them, so it must already run
                // between them; this also avoids dividing by zero.
                if (MathF.Abs(origin[axis]) > HalfSize[axis]) return false;
                continue;
            }

            var far = MathF.CopySign(HalfSize[axis], direction[axis]);
            var near = (-far - origin[axis]) / direction[axis];
            if (near > enter) (enter, enterAxis) = (near, axis);
            leave = MathF.Min(leave, (far - origin[axis]) / direction[axis]);
        }

        // From inside the box the entry lies behind the origin and is negative, which makes it a
        // miss.
        if (!(enter >= 0 && enter <= leave)) return false;
        normal[enterAxis] = -MathF.CopySign(1, direction[enterAxis]);
        (distance, normal) = (enter, Rotation.Rotate(normal));
        return true;
    }

    /// <summary>Adds the corners of what lies inside this box of the other's faces.</summary>
    public void ClipFacesOf(in OrientedBox other, ref OverlapRegion region)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        // Each bit becomes a sign: 5 gives (+1, -1, +1).
        for (var bits = 0; bits < 8; bits++)
            corners[bits] = other.ToWorld(other.HalfSize * new Vector3((bits & 1) * 2 - 1, (bits & 2) - 1, (bits & 4) / 2 - 1));

        for (var face = FaceCorners; !face.IsEmpty; face = face[4..])
            Clip([corners[face[0]], corners[face[1]], corners[face[2]], corners[face[3]]], ref region);
    }

    /// <summary>Adds the corners of what lies inside this box of a convex polygon.</summary>
    public void Clip(scoped ReadOnlySpan<Vector3> polygon, ref OverlapRegion region)
    {
        // Each of the six cuts adds at most one corner to a convex polygon, so a face of four ends
        // with no more than ten.
        const int MaxCorners = 16;
        Span<Vector3> points = stackalloc Vector3[MaxCorners], spare = stackalloc Vector3[MaxCorners];
        var count = polygon.Length;
        for (var i = 0; i < count; i++) points[i] = ToLocal(polygon[i]);
        for (var axis = 0; axis < 3; axis++)
        {
            // The two buffers swap roles, so after each axis the result is back in points.
            count = KeepBehind(points[..count], spare, axis, side: 1);
            count = KeepBehind(spare[..count], points, axis, side: -1);
        }

        foreach (var point in points[..count]) region.Add(ToWorld(point));
    }

    /// <summary>
    /// The farthest corner along a direction has the signs of that direction in local space.
    /// </summary>
    public void SupportMap(in JVector direction, out JVector result) =>
        result = ToWorld(Vector3.CopySign(HalfSize, Quaternion.Conjugate(Rotation).Rotate(direction)));

    public void GetCenter(out JVector point) => point = Center;

    private int KeepBehind(ReadOnlySpan<Vector3> polygon, Span<Vector3> kept, int axis, float side)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length && count + 2 <= kept.Length; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var (fromOut, toOut) = (from[axis] * side - HalfSize[axis], to[axis] * side - HalfSize[axis]);
            if (fromOut <= 0) kept[count++] = from;
            // The edge crosses the face, so the divisor cannot be zero: distances of -1 and 3 put
            // the new corner a quarter of the way along.
            if (fromOut <= 0 != toOut <= 0) kept[count++] = Vector3.Lerp(from, to, fromOut / (fromOut - toOut));
        }

        return count;
    }
}
