namespace Tanks.Client.Ui;

/// <summary>Slides its node, such as the mark of the chosen tab, to where a script sends it.</summary>
public sealed class UITab : Component
{
    public float duration = 0.2f;
    public Curve anim = Curve.Linear(0, 0, 1, 1);

    public PositionTween StartMove(Vector3 targetPos)
    {
        var tween = PositionTween.Begin(Node, duration, targetPos);
        (tween.Ease, tween.Curve) = (Ease.Out, anim);
        return tween;
    }
}
