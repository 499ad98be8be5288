/*
 * Stores a box as two opposite corners and derives centre, size and extents from them. Operations
 * return a new box and leave this one unchanged. The corners are not put in order, so callers must
 * pass min no greater than max on each axis.
 */
namespace Tanks.Engine;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds
{
    private Bounds(Vector3 min, Vector3 max) => (Min, Max) = (min, max);

    public Vector3 Min { get; }

    public Vector3 Max { get; }

    public Vector3 Center => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    public Vector3 Extents => Size / 2;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new(min, max);

    public static Bounds FromCenter(Vector3 center, Vector3 size) => new(center - size / 2, center + size / 2);

    /// <summary>The smallest box round the points; an empty one at the origin for none.</summary>
    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty) return default;
        // Starts from a real point, since starting from the default box would always take in the
        // origin.
        var bounds = new Bounds(points[0], points[0]);
        foreach (var point in points) bounds = bounds.Including(point);
        return bounds;
    }

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Bounds Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    /// <summary>
    /// The point becomes a box of no size, so points on the faces count as inside.
    /// </summary>
    public bool Contains(Vector3 point) => Overlaps(new Bounds(point, point));

    public bool Overlaps(Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    /// <summary>The smallest axis-aligned box round this one after the transform.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        var half = Extents;
        // Each row is where one local axis goes; absolute values add up the furthest reach. Half
        // extents (1, 2, 3) turned 90 degrees about y give (3, 2, 1).
        var reach = Vector3.Abs(new Vector3(matrix.M11, matrix.M12, matrix.M13)) * half.X
            + Vector3.Abs(new Vector3(matrix.M21, matrix.M22, matrix.M23)) * half.Y
            + Vector3.Abs(new Vector3(matrix.M31, matrix.M32, matrix.M33)) * half.Z;
        return FromCenter(Vector3.Transform(Center, matrix), reach * 2);
    }
}
