/*
 * Adds the sampled curves to the scale captured at the first play, so neither frames nor replays
 * build up.
 */
namespace Tanks.Client.Fx;

/// <summary>Adds to the layer's scale.</summary>
public sealed class MX_SCALE() : AxisSubLayer(1, DefaultCurves.EasedRamp)
{
    internal Vector3 Movorange;

    protected override void Capture() => Movorange = mTrs.LocalScale;

    protected override void Animate(float curveTime) => mTrs.LocalScale = Movorange + Sample(curveTime);
}
