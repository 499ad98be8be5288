/*
 * Moves the main camera by curve-driven offsets once the delays have passed, adding only the
 * change since the last frame, so that other movement of the camera is kept. The first active
 * frame detaches the node and turns the layer's autodestroy off; once Lasttime has run out,
 * DestroyMe is set instead.
 */
namespace Tanks.Client.Fx;

/// <summary>Shakes the main camera. Layers have no switch for it: another component has to drive it.</summary>
public sealed class MX_CAMERA_SHAKE : MX_SUB_LAYER
{
    public bool X, Y = true, Z;
    public float Xvalue = 0.1f, Yvalue = 0.1f, Zvalue = 0.1f;
    public Curve Xcurve = DefaultCurves.DampedSwing, Ycurve = DefaultCurves.DampedSwing, Zcurve = DefaultCurves.DampedSwing;

    private float m2delay;
    private Camera? cam;
    private float Xeng, Yeng, Zeng;
    private bool once;

    /// <summary>The offset that the camera carries now.</summary>
    private Vector3 campoxy;

    public override void DoAwake()
    {
        cam = Camera.Main;
        m2delay = mSys.SystemDelay;
    }

    public override void DoUpdate(float timer)
    {
        if (!cam.IsAlive() || Lasttime <= 0 || timer < delay + m2delay) return;
        if (!once)
        {
            mSys.autodestroy = false;
            mTrs.Parent = null;
            once = true;
        }

        float step = Time.Delta * (mSys.HolyFather?.TimeScale ?? 1) / Lasttime;
        var MOVref = campoxy;
        if (X) MOVref.X = Xvalue * Xcurve.Evaluate(Xeng += step);
        if (Y) MOVref.Y = Yvalue * Ycurve.Evaluate(Yeng += step);
        if (Z) MOVref.Z = Zvalue * Zcurve.Evaluate(Zeng += step);
        // With 0.03 applied so far and 0.05 wanted now, the camera moves by 0.02.
        cam.Node.LocalPosition += MOVref - campoxy;
        campoxy = MOVref;
        if (timer >= delay + Lasttime + m2delay) mSys.DestroyMe = true;
    }
}
