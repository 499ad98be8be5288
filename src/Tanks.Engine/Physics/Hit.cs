namespace Tanks.Engine;

/// <summary>Where a cast met a collider. The distance is how far the ray, or the sphere's centre, had come.</summary>
public readonly record struct Hit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject Node => Collider.Node;
}
