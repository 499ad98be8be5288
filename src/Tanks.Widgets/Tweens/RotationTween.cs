namespace Tanks.Widgets;

/// <summary>Turns the node by blending its Euler angles, so that 0 to 360 is a full turn.</summary>
public sealed class RotationTween : Tween
{
    public Vector3 From;
    public Vector3 To;

    protected override void Apply(float factor) => Node.LocalEulerAngles = Vector3.Lerp(From, To, factor);
}
