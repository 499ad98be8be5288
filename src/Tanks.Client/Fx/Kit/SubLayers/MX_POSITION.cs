namespace Tanks.Client.Fx;

/// <summary>Moves the layer by its axis curves, or along a path.</summary>
public sealed class MX_POSITION() : AxisSubLayer(1, DefaultCurves.LinearRamp)
{
    /// <summary>Follow <see cref="CurveB"/> in place of the axis curves.</summary>
    public bool UseBazer;
    public List<points> CurveB = [];

    /// <summary>The progress along the path, from 0 at its first point to 1 at its last.</summary>
    public Curve BAZcurve = DefaultCurves.LinearRamp;

    /// <summary>Turn the object along the path.</summary>
    public bool ROtWithCurve;

    // The pose that the layer started from; the authoring panel rewrites it when the layer is dragged.
    internal Vector3 Movorange;
    internal Quaternion firstpot;

    protected override void Capture() => (Movorange, firstpot) = (mTrs.LocalPosition, mTrs.LocalRotation);

    protected override void Animate(float curveTime)
    {
        if (!UseBazer)
        {
            var offset = Sample(curveTime);
            mTrs.LocalPosition = Movorange + (Localspace ? Vector3.Transform(offset, firstpot) : offset);
        }
        else if (CurveB.Count >= 2)
        {
            FollowPath((CurveB.Count - 1) * BAZcurve.Evaluate(curveTime));
        }
    }

    private void FollowPath(float progress)
    {
        int Irate = (int)progress;
        float mrate = Math.Max(progress - Irate, 0);
        var from = CurveB[Math.Clamp(Irate, 0, CurveB.Count - 1)];
        var to = CurveB[Math.Clamp(Irate + 1, 0, CurveB.Count - 1)];

        var (behind, ahead) = from.TangentTowards(to, mrate);
        var place = Vector3.Lerp(behind, ahead, mrate);

        if (Localspace) mTrs.LocalPosition = place;
        else mTrs.Position = place;
        if (ROtWithCurve && ahead != behind) mTrs.LocalRotation = Rotations.Look(ahead - behind);
    }
}
