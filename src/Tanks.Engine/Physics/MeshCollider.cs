namespace Tanks.Engine;

/// <summary>The front faces of a mesh that stands still. Moving its node works, but sorts every triangle again.</summary>
public sealed class MeshCollider : Collider
{
    private (BoundsTree<Triangle> Tree, TriangleGrid Grid)? _triangles;
    private int _trianglesVersion;
    private bool _sortedOnce;

    [Authored]
    public Mesh? Mesh
    {
        get;
        set
        {
            field = value;
            (_triangles, _sortedOnce) = (null, false);
            Physics.ColliderMoved(this);
        }
    }

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Node.LocalToWorld);

    private BoundsTree<Triangle> Triangles => Sorted.Tree;

    private (BoundsTree<Triangle> Tree, TriangleGrid Grid) Sorted
    {
        get
        {
            if (_triangles is null || _trianglesVersion != Node.PoseVersion)
                (_triangles, _trianglesVersion) = (Sort(), Node.PoseVersion);
            return _triangles.Value;
        }
    }

    internal override bool Cast(in Ray ray, float radius, float maxDistance, out Hit hit)
    {
        if (radius > 0) return SweepByStretches(ray, radius, maxDistance, out hit);
        if (ray.Direction.Flat() == Vector3.Zero) return CastUpright(ray, maxDistance, out hit);
        hit = default;
        foreach (ref readonly var triangle in Triangles.Query(ray, radius, maxDistance))
        {
            if (!Cast(triangle, ray, radius, out var candidate) || candidate.Distance > maxDistance) continue;
            (hit, maxDistance) = (candidate, candidate.Distance);
        }

        return hit.Collider is not null;
    }

    private bool CastUpright(in Ray ray, float maxDistance, out Hit hit)
    {
        hit = default;
        var grid = Sorted.Grid;
        foreach (int index in grid.Under(ray.Origin))
        {
            if (!Cast(grid.Triangles[index], ray, 0, out var candidate) || candidate.Distance > maxDistance) continue;
            (hit, maxDistance) = (candidate, candidate.Distance);
        }

        return hit.Collider is not null;
    }

    /// <summary>
    /// The box round the whole way of a long sphere, such as the aim along a barrel, holds much of the terrain; so the part of
    /// the way that crosses the mesh is searched a stretch at a time, nearest first. A triangle that the sphere meets within a
    /// stretch lies in that stretch's box, so once a hit is no farther than the stretch's end no later one can be nearer.
    /// </summary>
    private bool SweepByStretches(in Ray ray, float radius, float maxDistance, out Hit hit)
    {
        const float Stretch = 8;
        hit = default;
        var (near, far) = (0f, MathF.Min(maxDistance, 1e5f));
        if (!Clip(ray, Bounds.Grown(radius), ref near, ref far)) return false;
        for (var from = near; from <= far; from += Stretch)
        {
            var to = MathF.Min(from + Stretch, far);
            foreach (ref readonly var triangle in Triangles.Query(Bounds.Around([ray.GetPoint(from), ray.GetPoint(to)]).Grown(radius)))
            {
                if (!Cast(triangle, ray, radius, out var candidate) || candidate.Distance > maxDistance) continue;
                (hit, maxDistance) = (candidate, candidate.Distance);
            }

            if (hit.Collider is not null && maxDistance <= to) break;
        }

        return hit.Collider is not null;
    }

    /// <summary>Narrows [near, far] to the distances at which the ray is inside the box; false if it never is.</summary>
    private static bool Clip(in Ray ray, Bounds box, ref float near, ref float far)
    {
        for (var axis = 0; axis < 3; axis++)
        {
            float origin = ray.Origin[axis], direction = ray.Direction[axis];
            if (direction == 0)
            {
                if (origin < box.Min[axis] || origin > box.Max[axis]) return false;
                continue;
            }

            float enter = (box.Min[axis] - origin) / direction, leave = (box.Max[axis] - origin) / direction;
            if (enter > leave) (enter, leave) = (leave, enter);
            (near, far) = (MathF.Max(near, enter), MathF.Min(far, leave));
            if (near > far) return false;
        }

        return true;
    }

    internal override bool Overlaps(in OrientedBox box, out Vector3 center)
    {
        var region = new OverlapRegion(box);
        foreach (ref readonly var triangle in Triangles.Query(box.Bounds))
            box.Clip([triangle.A, triangle.B, triangle.C], ref region);
        center = region.Center;
        return !region.IsEmpty;
    }

    // A mesh has no inside to start in. A sphere that grazes it at the start still hits where its centre goes through.
    private bool Cast(in Triangle triangle, in Ray ray, float radius, out Hit hit)
    {
        hit = default;
        if (radius > 0)
        {
            if (!(Vector3.Dot(triangle.Normal, ray.Direction) < 0) || !Sweep(triangle, ray, radius, out hit)) return false;
            if (hit.Distance > 0) return true;
        }

        if (!triangle.Raycast(ray, out var distance)) return false;
        hit = new Hit(this, ray.GetPoint(distance), triangle.Normal, distance);
        return true;
    }

    private (BoundsTree<Triangle>, TriangleGrid) Sort()
    {
        var tree = new BoundsTree<Triangle>();
        if (Mesh is null) return (tree, new TriangleGrid([]));
        // The triangles keep their corners, so a mesh read from a file need not hold its channels for them; but one that moves is
        // sorted again and again, and then holds them rather than reading its file each time.
        if (_sortedOnce) _ = Mesh.Positions;
        _sortedOnce = true;
        using var channels = Mesh.ReadChannels();
        var corners = Array.ConvertAll(channels.Positions.ToArray(), Node.TransformPoint);
        var indices = channels.Indices;
        var triangles = new Triangle[indices.Length / 3];
        for (var i = 0; i < triangles.Length; i++)
        {
            triangles[i] = new Triangle(corners[indices[3 * i]], corners[indices[3 * i + 1]], corners[indices[3 * i + 2]]);
            tree.Add(triangles[i], triangles[i].Bounds);
        }

        return (tree, new TriangleGrid(triangles));
    }
}
