using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Tanks.Engine;

/// <summary>A shape on its node's layer that casts can hit and bodies can touch, while it is enabled.</summary>
public abstract class Collider : Component
{
    /// <summary>Casts still hit a trigger; a body that enters one gets OnTriggerEnter in place of a contact.</summary>
    public bool IsTrigger;

    /// <summary>The nearest body on this node or above it.</summary>
    public Body? Body { get; private set; }

    /// <summary>The world-aligned box around the shape.</summary>
    public abstract Bounds Bounds { get; }

    internal TreeLeaf<Collider>? Leaf { get; set; }

    /// <summary>The layer on whose list the physics keeps it, and its place there; -1 when on none.</summary>
    internal int FiledLayer { get; set; }

    internal int LayerSlot { get; set; } = -1;

    /// <summary>Waiting to be put at its new place in the tree.</summary>
    internal bool HasMoved { get; set; }

    /// <summary>Tells two colliders apart in a way that is the same in every run.</summary>
    internal int Serial { get; set; }

    internal void FindBody() => Body = Node.GetInParents<Body>();

    /// <summary>Casts a sphere, or a ray when the radius is 0. One that starts inside misses.</summary>
    internal abstract bool Cast(in Ray ray, float radius, float maxDistance, out Hit hit);

    internal abstract bool Overlaps(in OrientedBox box, out Vector3 center);

    protected override void OnEnable()
    {
        FindBody();
        Physics.Add(this);
    }

    protected override void OnDisable() => Physics.Remove(this);

    protected override void OnParentChanged() => FindBody();

    /// <summary>A distance of 0 means that the sphere touches the shape from the start.</summary>
    private protected bool Sweep<TShape>(in TShape shape, in Ray ray, float radius, out Hit hit) where TShape : ISupportMappable
    {
        var met = NarrowPhase.Sweep(
            shape, SupportPrimitives.CreateSphere(radius), JQuaternion.Identity, ray.Origin, ray.Direction,
            out var point, out _, out var normal, out var distance);
        hit = new Hit(this, point, normal, distance);
        return met;
    }
}
