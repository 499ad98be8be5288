namespace Tanks.Engine;

/// <summary>The front faces of a mesh that stands still. Moving its node works, but sorts every triangle again.</summary>
public sealed class MeshCollider : Collider
{
    private BoundsTree<Triangle>? _triangles;
    private int _trianglesVersion;

    [Authored]
    public Mesh? Mesh
    {
        get;
        set
        {
            field = value;
            _triangles = null;
            Physics.ColliderMoved(this);
        }
    }

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Node.LocalToWorld);

    private BoundsTree<Triangle> Triangles
    {
        get
        {
            if (_triangles is null || _trianglesVersion != Node.PoseVersion)
                (_triangles, _trianglesVersion) = (Sort(), Node.PoseVersion);
            return _triangles;
        }
    }

    internal override bool Cast(in Ray ray, float radius, float maxDistance, out Hit hit)
    {
        hit = default;
        foreach (ref readonly var triangle in Triangles.Query(ray, radius, maxDistance))
        {
            if (!Cast(triangle, ray, radius, out var candidate) || candidate.Distance > maxDistance) continue;
            (hit, maxDistance) = (candidate, candidate.Distance);
        }

        return hit.Collider is not null;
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

    private BoundsTree<Triangle> Sort()
    {
        var tree = new BoundsTree<Triangle>();
        if (Mesh is null) return tree;
        var corners = Array.ConvertAll(Mesh.Positions.ToArray(), Node.TransformPoint);
        for (var indices = Mesh.Indices; indices.Length >= 3; indices = indices[3..])
        {
            var triangle = new Triangle(corners[indices[0]], corners[indices[1]], corners[indices[2]]);
            tree.Add(triangle, triangle.Bounds);
        }

        return tree;
    }
}
