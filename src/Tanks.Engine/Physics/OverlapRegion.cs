namespace Tanks.Engine;

/// <summary>
/// Gathers the corners of an overlap, and measures it along the axes of the body's box so that it turns with the body.
/// </summary>
internal struct OverlapRegion(OrientedBox frame)
{
    private Bounds _local;

    public bool IsEmpty { get; private set; } = true;

    public readonly Vector3 Center => frame.ToWorld(_local.Center);

    public void Add(Vector3 worldPoint)
    {
        var point = frame.ToLocal(worldPoint);
        _local = IsEmpty ? Bounds.FromMinMax(point, point) : _local.Including(point);
        IsEmpty = false;
    }
}
