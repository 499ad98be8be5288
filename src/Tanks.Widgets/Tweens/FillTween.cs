namespace Tanks.Widgets;

/// <summary>Fills the node's image; empties it, unless it is told otherwise.</summary>
public sealed class FillTween : Tween
{
    public float From = 1;
    public float To;

    protected override void Apply(float factor) => Node.Get<ImageWidget>()?.FillAmount = Maths.Lerp(From, To, factor);
}
