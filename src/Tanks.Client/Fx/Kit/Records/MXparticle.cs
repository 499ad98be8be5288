namespace Tanks.Client.Fx;

/// <summary>A point of a trail: its place relative to the trail's object, and the direction that it drifts in.</summary>
public record struct MXparticle(Vector3 position, Vector3 diriction);
