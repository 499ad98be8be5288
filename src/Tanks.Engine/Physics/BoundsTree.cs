using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Tanks.Engine;

/// <summary>Finds the items whose boxes a ray or a box touches. A query's answer is valid until the next query.</summary>
internal sealed class BoundsTree<T>
{
    // A ray along a face of a box, as every ray onto a terrain edge is, must still count as touching it.
    private const float Margin = 0.01f;

    /// <summary>
    /// How far, in metres, a moving item's stored box reaches beyond the item, so that a tank driving a few frames stays inside
    /// it and the tree is not rebuilt round it in every frame. Queries only pick out candidates; their callers test exactly.
    /// </summary>
    private const float Slack = 0.5f;

    /// <summary>
    /// How far, in metres, a moving item's stored box may reach ahead of it. An item that leaves its box has most likely
    /// gone on the way it went since it was last placed, and so its new box reaches that way again, but a jump is no drive.
    /// </summary>
    private const float MaxLead = 2;

    private readonly DynamicTree _tree = new(static (_, _) => false);
    private readonly List<IDynamicTreeProxy> _proxies = [];
    private readonly List<T> _found = [];

    public TreeLeaf<T> Add(T item, Bounds bounds)
    {
        var leaf = new TreeLeaf<T>(item) { WorldBoundingBox = ToBox(bounds), PlacedAt = bounds.Center };
        _tree.AddProxy(leaf, active: false);
        return leaf;
    }

    public void Move(TreeLeaf<T> leaf, Bounds bounds)
    {
        var box = ToBox(bounds);
        if (JBoundingBox.Contains(leaf.WorldBoundingBox, box)) return;

        var lead = bounds.Center - leaf.PlacedAt;
        if (lead.LengthSquared() > MaxLead * MaxLead) lead = lead.Normalized() * MaxLead;
        var (min, max) = (box.Min - new JVector(Slack), box.Max + new JVector(Slack));
        leaf.WorldBoundingBox = new JBoundingBox(JVector.Min(min, min + lead), JVector.Max(max, max + lead));
        leaf.PlacedAt = bounds.Center;
        _tree.Update(leaf);
    }

    public void Remove(TreeLeaf<T> leaf) => _tree.RemoveProxy(leaf);

    public ReadOnlySpan<T> Query(Bounds bounds)
    {
        _tree.Query(_proxies, ToBox(bounds));
        return TakeFound();
    }

    /// <summary>What a sphere may meet on its way; a radius of 0 makes it a ray.</summary>
    public ReadOnlySpan<T> Query(in Ray ray, float radius, float length)
    {
        // The box round a long slanting ray would hold half the map; that round a short or an upright one is tight.
        const float ShortWay = 8;
        var way = ray.Direction * MathF.Min(length, 1e5f);
        if (radius > 0 || way.Flat().LengthSquared() < ShortWay * ShortWay)
            return Query(Bounds.Around([ray.Origin, ray.Origin + way]).Grown(radius));

        _tree.Query(_proxies, (JVector)ray.Origin, (JVector)ray.Direction);
        return TakeFound();
    }

    private static JBoundingBox ToBox(Bounds bounds) => new(bounds.Min - new Vector3(Margin), bounds.Max + new Vector3(Margin));

    private ReadOnlySpan<T> TakeFound()
    {
        _found.Clear();
        foreach (var proxy in _proxies) _found.Add(((TreeLeaf<T>)proxy).Item);
        _proxies.Clear();
        return CollectionsMarshal.AsSpan(_found);
    }
}
