namespace Tanks.Engine;

/// <summary>An overlap between one of the receiver's colliders and another, with one point: the centre of the overlap.</summary>
public readonly record struct Contact(Collider Own, Collider Other, Vector3 Point);
