namespace Tanks.Widgets;

/// <summary>Fades the node's widget and everything below it; in, unless it is told otherwise.</summary>
public sealed class AlphaTween : Tween
{
    public float From;
    public float To = 1;

    /// <summary>Plays from where the node is now.</summary>
    public static AlphaTween Begin(SceneObject node, float duration, float to)
    {
        var tween = Begin<AlphaTween>(node, duration);
        (tween.From, tween.To) = (node.Get<Widget>()?.Alpha ?? 1, to);
        return tween;
    }

    protected override void Apply(float factor) => Node.GetOrAdd<Widget>().Alpha = Maths.Lerp(From, To, factor);
}
