/*
 * Blends the node's local scale from one vector to another, by the factor that the base class
 * eases and hands over; ends left unset hold it at one.
 */
namespace Tanks.Widgets;

/// <summary>Scales the node.</summary>
public sealed class ScaleTween : Tween
{
    public Vector3 From = Vector3.One;
    public Vector3 To = Vector3.One;

    /// <summary>Plays from where the node is now.</summary>
    public static ScaleTween Begin(SceneObject node, float duration, Vector3 to)
    {
        var tween = Begin<ScaleTween>(node, duration);
        (tween.From, tween.To) = (node.LocalScale, to);
        return tween;
    }

    protected override void Apply(float factor) => Node.LocalScale = Vector3.Lerp(From, To, factor);
}
