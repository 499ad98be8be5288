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
}
