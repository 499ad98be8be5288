namespace Tanks.Client.Fx;

/// <summary>A sub-layer that drives the chosen axes by one curve for all, or by a curve each.</summary>
public abstract class AxisSubLayer(float amplitude, Curve defaultCurve) : TimedSubLayer
{
    public bool X, Y = true, Z;
    public float Xvalue = amplitude, Yvalue = amplitude, Zvalue = amplitude;
    public Curve Xcurve = defaultCurve, Ycurve = defaultCurve, Zcurve = defaultCurve;

    public bool useOneCurve = true;
    public float XYZvalue = amplitude;
    public Curve XYZcurve = defaultCurve;

    /// <summary>Whether the axes are the object's own.</summary>
    public bool Localspace = true;

    private Vector3 MovFunction;

    /// <summary>The values of the three axes. One that is switched off keeps its last value.</summary>
    protected Vector3 Sample(float curveTime)
    {
        float shared = useOneCurve ? XYZvalue * XYZcurve.Evaluate(curveTime) : 0;
        if (X) MovFunction.X = useOneCurve ? shared : Xvalue * Xcurve.Evaluate(curveTime);
        if (Y) MovFunction.Y = useOneCurve ? shared : Yvalue * Ycurve.Evaluate(curveTime);
        if (Z) MovFunction.Z = useOneCurve ? shared : Zvalue * Zcurve.Evaluate(curveTime);
        return MovFunction;
    }
}
