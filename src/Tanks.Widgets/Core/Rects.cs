namespace Tanks.Widgets;

/// <summary>Rectangle and plane arithmetic. The interface is flat: z plays no part in it.</summary>
internal static class Rects
{
    /// <summary>Large enough to clip nothing, small enough to keep its precision.</summary>
    public static readonly Rect Everything = new(-32768, -32768, 65536, 65536);

    public static Rect Around(Vector2 center, Vector2 size) => Rect.FromMinMax(center - size / 2, center + size / 2);

    public static Rect Intersect(this Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        return Rect.FromMinMax(min, Vector2.Max(min, Vector2.Min(a.Max, b.Max)));
    }

    public static Rect Union(this Rect a, Rect b) => Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    public static Vector2 At(this Rect rect, Vector2 fraction) => rect.Min + rect.Size * fraction;

    /// <summary>The upright rectangle around the transformed one.</summary>
    public static Rect Transformed(this Rect rect, in Matrix3x2 matrix)
    {
        var size = Vector2.Abs(new(matrix.M11, matrix.M12)) * rect.Width + Vector2.Abs(new(matrix.M21, matrix.M22)) * rect.Height;
        return Around(Vector2.Transform(rect.Center, matrix), size);
    }

    public static Matrix3x2 Flat(this in Matrix4x4 matrix) =>
        new(matrix.M11, matrix.M12, matrix.M21, matrix.M22, matrix.M41, matrix.M42);

    /// <summary>From a node's space to its parent's.</summary>
    public static Matrix3x2 LocalPose(this SceneObject node)
    {
        var pose = Matrix4x4.CreateScale(node.LocalScale) * Matrix4x4.CreateFromQuaternion(node.LocalRotation);
        pose.Translation = node.LocalPosition;
        return pose.Flat();
    }
}
