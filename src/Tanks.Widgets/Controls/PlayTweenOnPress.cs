namespace Tanks.Widgets;

/// <summary>Plays a tween from its start whenever the node is pressed.</summary>
public sealed class PlayTweenOnPress : PointerHandler
{
    public Tween? Target;

    public override void OnPress(bool pressed)
    {
        if (pressed) Target.OrNull()?.Restart();
    }
}
