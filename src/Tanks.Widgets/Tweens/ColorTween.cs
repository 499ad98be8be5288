namespace Tanks.Widgets;

/// <summary>Changes the colour of the node's widget.</summary>
public sealed class ColorTween : Tween
{
    public Color From = Color.White;
    public Color To = Color.White;

    protected override void Apply(float factor) => Node.Get<Widget>()?.Color = Color.Lerp(From, To, factor);
}
