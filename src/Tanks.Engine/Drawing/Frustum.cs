using System.Runtime.CompilerServices;

namespace Tanks.Engine;

/// <summary>The space that a view and projection show.</summary>
public readonly struct Frustum
{
    /// <summary>Every plane, as <see cref="Touches(in Bounds, int)"/> takes them.</summary>
    public const int AllPlanes = (1 << 6) - 1;

    private readonly InlineArray6<Vector4> _planes;

    /// <summary>The sizes of the planes' normals along each axis, from which a box's reach across a plane follows.</summary>
    private readonly InlineArray6<Vector3> _reaches;

    /// <param name="worldToClip">With depth from 0 to 1.</param>
    public Frustum(Matrix4x4 worldToClip)
    {
        var m = Matrix4x4.Transpose(worldToClip);
        (_planes[0], _planes[1]) = (m.W + m.X, m.W - m.X);
        (_planes[2], _planes[3]) = (m.W + m.Y, m.W - m.Y);
        (_planes[4], _planes[5]) = (m.Z, m.W - m.Z);
        for (var i = 0; i < 6; i++) _reaches[i] = Vector3.Abs(_planes[i].AsVector3());
    }

    /// <summary>Whether the box lies wholly inside.</summary>
    public bool Holds(in Bounds box) => PlanesCrossed(box) == 0;

    /// <summary>False only if the box lies wholly outside; a box just past a corner may still count.</summary>
    public bool Touches(in Bounds box) => Touches(box, AllPlanes);

    /// <summary>
    /// As <see cref="Touches(in Bounds)"/>, against only the planes of the mask, a bit each: a box that lies within one that
    /// <see cref="PlanesCrossed"/> found wholly inside the others needs no test against those.
    /// </summary>
    public bool Touches(in Bounds box, int planes)
    {
        var (centre, half) = (new Vector4(box.Center, 1), box.Size / 2);
        for (var i = 0; i < 6; i++)
        {
            if ((planes & (1 << i)) != 0 && Vector4.Dot(_planes[i], centre) + Vector3.Dot(_reaches[i], half) < 0) return false;
        }

        return true;
    }

    /// <summary>
    /// Sorts a box against the planes of the mask, for the boxes within it: false where it lies wholly outside one of them, so that
    /// none of them touches the frustum; else true, with the planes that it lies wholly inside of in <paramref name="inside"/>, so
    /// that <see cref="Touches(in Bounds, int)"/> of a box within it gives the same answer without them. Only a box that lies
    /// beyond a plane by more than the rounding of these sums could undo counts either way, so that the answers for the boxes
    /// within it are those that testing each of them would give.
    /// </summary>
    public bool Sorts(in Bounds box, int planes, out int inside)
    {
        var (centre, half) = (new Vector4(box.Center, 1), box.Size / 2);
        var size = new Vector4(Vector3.Abs(box.Center) + half, 1);
        inside = 0;
        for (var i = 0; i < 6; i++)
        {
            if ((planes & (1 << i)) == 0) continue;
            var (middle, reach) = (Vector4.Dot(_planes[i], centre), Vector3.Dot(_reaches[i], half));
            var room = RoundingRoom * Vector4.Dot(Vector4.Abs(_planes[i]), size);
            if (middle + reach < -room) return false;
            if (middle - reach > room) inside |= 1 << i;
        }

        return true;
    }

    /// <summary>
    /// How far beyond a plane, for each unit of the sum of the sizes of its terms, a box must lie to count as beyond it in
    /// <see cref="Sorts"/>: far more than floats round by.
    /// </summary>
    private const float RoundingRoom = 1e-4f;

    /// <summary>The planes, a bit each, that the box does not lie wholly inside of; 0 for a box that the frustum holds.</summary>
    public int PlanesCrossed(in Bounds box)
    {
        var (centre, half) = (new Vector4(box.Center, 1), box.Size / 2);
        var crossed = 0;
        for (var i = 0; i < 6; i++)
        {
            if (Vector4.Dot(_planes[i], centre) - Vector3.Dot(_reaches[i], half) < 0) crossed |= 1 << i;
        }

        return crossed;
    }
}
