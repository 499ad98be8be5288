namespace Tanks.Engine;

/// <summary>Moves one channel of one node along a curve.</summary>
public sealed class AnimationTrack
{
    public SceneObject? Target;
    public AnimationChannel Channel;

    /// <summary>The offset by the state's time in seconds, or by the parameter's value.</summary>
    public Curve Curve = new();

    /// <summary>In an animator's drivers: the parameter that the curve is read at.</summary>
    public string Parameter = "";
}
