namespace Tanks.Client.Fx;

/// <summary>Eats the layer away by raising its material's dissolve threshold.</summary>
public sealed class MX_DISSLOVE : TimedSubLayer
{
    private const string Threshold = "_T";
    private const float LowestThreshold = 0.001f;

    public Curve disslove = DefaultCurves.LinearRamp;
    public float Tsize = 1;

    protected override void Animate(float curveTime) =>
        mMat?.SetFloat(Threshold, disslove.Evaluate(curveTime) * Tsize + LowestThreshold);
}
