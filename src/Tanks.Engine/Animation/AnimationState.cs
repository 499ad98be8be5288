namespace Tanks.Engine;

/// <summary>A named motion. One that neither loops nor has a next state holds its last pose.</summary>
public sealed class AnimationState
{
    public string Name = "";

    /// <summary>Each layer plays one state at a time, and the layers add up.</summary>
    public int Layer;

    public float Duration;
    public bool Loop;

    /// <summary>Below 0 the state plays backwards.</summary>
    public float Speed = 1;

    /// <summary>The state that follows when this one has run out.</summary>
    public string Next = "";

    public AnimationTrack[] Tracks = [];
}
