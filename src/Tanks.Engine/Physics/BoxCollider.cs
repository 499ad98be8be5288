/*
 * Answers casts and overlap tests for a box that follows its node. Both tests and Bounds read Box,
 * which keeps the world-space box until the node's pose version changes. Setting Center or Size
 * discards that box through Reshape and reports the move to Physics.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Tanks.Engine;

/// <summary>A box in its node's space.</summary>
public sealed class BoxCollider : Collider
{
    private OrientedBox _box;
    private int _boxVersion = -1;

    [Authored]
    public Vector3 Center { get; set => Reshape(ref field, value); }

    [Authored]
    public Vector3 Size { get; set => Reshape(ref field, value); } = Vector3.One;

    public override Bounds Bounds => Box.Bounds;

    internal ref readonly OrientedBox Box
    {
        get
        {
            if (_boxVersion != Node.PoseVersion)
            {
                _box = new OrientedBox(Node.TransformPoint(Center), Node.Rotation, Vector3.Abs(Size * Node.WorldScale) / 2);
                _boxVersion = Node.PoseVersion;
            }

            return ref _box;
        }
    }

    internal override bool Cast(in Ray ray, float radius, float maxDistance, out Hit hit)
    {
        if (radius > 0) return Sweep(Box, ray, radius, out hit) && hit.Distance > 0 && hit.Distance <= maxDistance;
        var met = Box.Raycast(ray, out var distance, out var normal);
        // Filled in on a miss too, so callers must go by the returned value and not by
        // hit.Collider.
        hit = new Hit(this, ray.GetPoint(distance), normal, distance);
        return met && distance <= maxDistance;
    }

    internal override bool Overlaps(in OrientedBox box, out Vector3 center)
    {
        var region = new OverlapRegion(box);
        if (NarrowPhase.Overlap(box, Box, JQuaternion.Identity, JVector.Zero))
        {
            // Both ways are needed: when the tested box lies wholly inside this one, only the
            // second call finds any corners.
            box.ClipFacesOf(Box, ref region);
            Box.ClipFacesOf(box, ref region);
        }

        center = region.Center;
        return !region.IsEmpty;
    }

    private void Reshape(ref Vector3 part, Vector3 value)
    {
        part = value;
        // Comes before the report to Physics, so that Bounds read from then on has the new shape.
        _boxVersion = -1;
        Physics.ColliderMoved(this);
    }
}
