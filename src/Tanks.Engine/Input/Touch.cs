namespace Tanks.Engine;

/// <summary>A finger in this frame: where it is on the <see cref="Screen"/> and how far it has moved since the last.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 Delta);
