namespace Tanks.Client.Fx;

/// <summary>A point of a layer's path, with its two curve handles.</summary>
public sealed class points
{
    /// <summary>How the authoring tools tie the handles together.</summary>
    public int tangent;
    public Vector3 Point;

    /// <summary>The handle towards the next point.</summary>
    public Vector3 HandA;

    /// <summary>The handle towards the previous point.</summary>
    public Vector3 HandB;

    /// <summary>The tangent at t (0 to 1) of the curve to the next point, which it touches at t of its own length.</summary>
    internal (Vector3 Behind, Vector3 Ahead) TangentTowards(points next, float t)
    {
        var middle = Vector3.Lerp(HandA, next.HandB, t);
        var behind = Vector3.Lerp(Vector3.Lerp(Point, HandA, t), middle, t);
        return (behind, Vector3.Lerp(middle, Vector3.Lerp(next.HandB, next.Point, t), t));
    }
}
