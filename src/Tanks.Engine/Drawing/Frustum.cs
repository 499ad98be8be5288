using System.Runtime.CompilerServices;

namespace Tanks.Engine;

/// <summary>The space that a view and projection show.</summary>
public readonly struct Frustum
{
    private readonly InlineArray6<Vector4> _planes;

    /// <param name="worldToClip">With depth from 0 to 1.</param>
    public Frustum(Matrix4x4 worldToClip)
    {
        var m = Matrix4x4.Transpose(worldToClip);
        (_planes[0], _planes[1]) = (m.W + m.X, m.W - m.X);
        (_planes[2], _planes[3]) = (m.W + m.Y, m.W - m.Y);
        (_planes[4], _planes[5]) = (m.Z, m.W - m.Z);
    }

    /// <summary>Whether the box lies wholly inside.</summary>
    public bool Holds(in Bounds box)
    {
        var (centre, half) = (new Vector4(box.Center, 1), box.Size / 2);
        foreach (var plane in _planes)
            if (Vector4.Dot(plane, centre) - Vector3.Dot(Vector3.Abs(plane.AsVector3()), half) < 0) return false;
        return true;
    }

    /// <summary>False only if the box lies wholly outside; a box just past a corner may still count.</summary>
    public bool Touches(in Bounds box)
    {
        var (centre, half) = (new Vector4(box.Center, 1), box.Size / 2);
        foreach (var plane in _planes)
            if (Vector4.Dot(plane, centre) + Vector3.Dot(Vector3.Abs(plane.AsVector3()), half) < 0) return false;
        return true;
    }
}
