namespace Tanks.Engine;

/// <summary>
/// Casts against the enabled colliders. A cast returns the nearest hit on the layers of its mask, sees nodes that moved earlier
/// in the same frame, and ignores colliders that it starts inside.
/// </summary>
public static partial class Physics
{
    /// <summary>
    /// A cast whose layers hold no more running colliders than this, as the ground sample's layer holds the terrain alone,
    /// tests each of them rather than walk the tree, which holds every collider of every layer.
    /// </summary>
    private const int FewColliders = 4;

    private static readonly List<Collider> Moved = [];
    private static readonly List<Collider>[] OnLayer = [.. Enumerable.Range(0, Layers.Count).Select(_ => new List<Collider>())];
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
        if (HoldsFew(mask)) return CastEach(ray, radius, out hit, maxDistance, mask);

        PlaceMoved();
        foreach (var collider in _tree.Query(ray, radius, maxDistance))
        {
            if (Layers.Contains(mask, collider.Node.Layer) && collider.Cast(ray, radius, maxDistance, out var candidate))
                (hit, maxDistance) = (candidate, candidate.Distance);
        }

        return hit.Collider is not null;
    }

    private static bool HoldsFew(int mask)
    {
        var count = 0;
        for (var layers = (uint)mask; layers != 0 && count <= FewColliders; layers &= layers - 1)
            count += OnLayer[BitOperations.TrailingZeroCount(layers)].Count;
        return count <= FewColliders;
    }

    /// <summary>What the tree would find: it holds the colliders whose boxes are finite, and a cast meets a shape only in its box.</summary>
    private static bool CastEach(in Ray ray, float radius, out Hit hit, float maxDistance, int mask)
    {
        hit = default;
        for (var layers = (uint)mask; layers != 0; layers &= layers - 1)
        {
            foreach (var collider in OnLayer[BitOperations.TrailingZeroCount(layers)])
            {
                if (float.IsFinite(collider.Bounds.Size.LengthSquared()) && collider.Cast(ray, radius, maxDistance, out var candidate))
                    (hit, maxDistance) = (candidate, candidate.Distance);
            }
        }

        return hit.Collider is not null;
    }

    internal static void Add(Collider collider)
    {
        collider.Node.HasColliders = true;
        collider.Serial = ++_lastSerial;
        if (collider is BoxCollider box) Boxes.Add(box);
        File(collider);
        ColliderMoved(collider);
    }

    internal static void Remove(Collider collider)
    {
        if (collider is BoxCollider box) Boxes.Remove(box);
        Unfile(collider);
        TakeOutOfTree(collider);
    }

    internal static void LayerChanged(SceneObject node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not Collider { IsRunning: true } collider || collider.FiledLayer == LayerOf(node)) continue;
            Unfile(collider);
            File(collider);
        }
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
        foreach (var colliders in OnLayer) colliders.Clear();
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

    private static int LayerOf(SceneObject node) => node.Layer & (Layers.Count - 1);

    private static void File(Collider collider)
    {
        var colliders = OnLayer[collider.FiledLayer = LayerOf(collider.Node)];
        collider.LayerSlot = colliders.Count;
        colliders.Add(collider);
    }

    /// <summary>Takes the collider off its layer's list by moving the last one into its slot.</summary>
    private static void Unfile(Collider collider)
    {
        var (colliders, slot) = (OnLayer[collider.FiledLayer], collider.LayerSlot);
        collider.LayerSlot = -1;
        if ((uint)slot >= (uint)colliders.Count || colliders[slot] != collider) return;
        var last = colliders[^1];
        (colliders[slot], last.LayerSlot) = (last, slot);
        colliders.RemoveAt(colliders.Count - 1);
    }

    private static void TakeOutOfTree(Collider collider)
    {
        if (collider.Leaf is not null) _tree.Remove(collider.Leaf);
        collider.Leaf = null;
    }
}
