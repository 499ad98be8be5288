namespace Tanks.Client.Fx;

/// <summary>Turns the layer by Euler angles in degrees; by default one eased turn about y.</summary>
public sealed class MX_ROTATION() : AxisSubLayer(360, DefaultCurves.EasedRamp)
{
    internal Quaternion nowlrotate;

    protected override void Capture() => nowlrotate = mTrs.LocalRotation;

    protected override void Animate(float curveTime)
    {
        var turn = Rotations.Euler(Sample(curveTime));
        mTrs.LocalRotation = Localspace ? nowlrotate * turn : nowlrotate;
        if (!Localspace) mTrs.Rotation = turn * mTrs.Rotation;
    }
}
