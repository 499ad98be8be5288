namespace Tanks.LocalServer;

/// <summary>A box on the ground that tanks can neither see nor drive through.</summary>
internal sealed class Cover(Vector2 centre, Vector2 size, float yaw)
{
    private readonly Vector2 half = size / 2;
    private readonly Vector2 forward = Compass.Forward(yaw);

    /// <summary>Whether a straight line meets the box, grown by the margin on every side.</summary>
    public bool Blocks(Vector2 from, Vector2 to, float margin = 0)
    {
        Vector2 start = ToLocal(from), span = ToLocal(to) - start;
        float enter = 0, leave = 1;
        for (int axis = 0; axis < 2; axis++)
        {
            float reach = half[axis] + margin;
            if (span[axis] == 0)
            {
                if (MathF.Abs(start[axis]) > reach) return false;
                continue;
            }
            float near = (-reach - start[axis]) / span[axis], far = (reach - start[axis]) / span[axis];
            enter = MathF.Max(enter, MathF.Min(near, far));
            leave = MathF.Min(leave, MathF.Max(near, far));
        }
        return enter <= leave;
    }

    /// <summary>The nearest point that keeps the margin from the box.</summary>
    public Vector2 Outside(Vector2 point, float margin)
    {
        Vector2 local = ToLocal(point), depth = half + new Vector2(margin) - Vector2.Abs(local);
        if (depth.X <= 0 || depth.Y <= 0) return point;
        return point + (depth.X < depth.Y
            ? Compass.Right(forward) * MathF.CopySign(depth.X, local.X)
            : forward * MathF.CopySign(depth.Y, local.Y));
    }

    private Vector2 ToLocal(Vector2 point) =>
        new(Vector2.Dot(point - centre, Compass.Right(forward)), Vector2.Dot(point - centre, forward));
}
