namespace Tanks.Engine;

/// <summary>
/// Casts against the enabled colliders. A cast returns the nearest hit on the layers of its mask, sees nodes that moved earlier
/// in the same frame, and ignores colliders that it starts inside.
/// </summary>
public static partial class Physics
{
    private static readonly List<Collider> Moved = [];
    private static BoundsTree<Collider> _tree = new();
    private static int _lastSerial;

    public static bool Raycast(
        Vector3 origin, Vector3 direction, out Hit hit, float maxDistance = float.MaxValue, int mask = Layers.All) =>
        SphereCast(new Ray(origin, direction), 0, out hit, maxDistance, mask);

    public static bool Raycast(Ray ray, out Hit hit, float maxDistance = float.MaxValue, int mask = Layers.All) =>
        SphereCast(ray, 0, out hit, maxDistance, mask);

    public static bool SphereCast(
        Vector3 origin, float radius, Vector3 direction, out Hit hit, float maxDistance, int mask = Layers.All) =>
        SphereCast(new Ray(origin, direction), radius, out hit, maxDistance, mask);

    public static bool SphereCast(Ray ray, float radius, out Hit hit, float maxDistance, int mask = Layers.All)
    {
        hit = default;
        if (ray.Direction == Vector3.Zero || !float.IsFinite(ray.Origin.LengthSquared() + radius) || !(maxDistance >= 0))
            return false;
        PlaceMoved();
        foreach (var collider in _tree.Query(ray, radius, maxDistance))
        {
            if (Layers.Contains(mask, collider.Node.Layer) && collider.Cast(ray, radius, maxDistance, out var candidate))
                (hit, maxDistance) = (candidate, candidate.Distance);
        }

        return hit.Collider is not null;
    }

    internal static void Add(Collider collider)
    {
        collider.Node.HasColliders = true;
        collider.Serial = ++_lastSerial;
        if (collider is BoxCollider box) Boxes.Add(box);
        ColliderMoved(collider);
    }

    internal static void Remove(Collider collider)
    {
        if (collider is BoxCollider box) Boxes.Remove(box);
        TakeOutOfTree(collider);
    }

    internal static void NodeMoved(SceneObject node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Collider collider) ColliderMoved(collider);
        }
    }

    internal static void ColliderMoved(Collider collider)
    {
        if (collider.HasMoved || !collider.IsRunning) return;
        collider.HasMoved = true;
        Moved.Add(collider);
    }

    internal static void Clear()
    {
        _tree = new BoundsTree<Collider>();
        Moved.Clear();
        ClearContacts();
    }

    private static void PlaceMoved()
    {
        foreach (var collider in Moved)
        {
            collider.HasMoved = false;
            if (!collider.IsRunning) continue;
            var bounds = collider.Bounds;
            if (!float.IsFinite(bounds.Size.LengthSquared())) TakeOutOfTree(collider);
            else if (collider.Leaf is null) collider.Leaf = _tree.Add(collider, bounds);
            else _tree.Move(collider.Leaf, bounds);
        }

        Moved.Clear();
    }

    private static void TakeOutOfTree(Collider collider)
    {
        if (collider.Leaf is not null) _tree.Remove(collider.Leaf);
        collider.Leaf = null;
    }
}
