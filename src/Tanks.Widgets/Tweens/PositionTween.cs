namespace Tanks.Widgets;

/// <summary>Moves the node within its parent.</summary>
public sealed class PositionTween : Tween
{
    public Vector3 From;
    public Vector3 To;

    /// <summary>Plays from where the node is now.</summary>
    public static PositionTween Begin(SceneObject node, float duration, Vector3 to)
    {
        var tween = Begin<PositionTween>(node, duration);
        (tween.From, tween.To) = (node.LocalPosition, to);
        return tween;
    }

    protected override void Apply(float factor) => Node.LocalPosition = Vector3.Lerp(From, To, factor);
}
