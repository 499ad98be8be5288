namespace Tanks.Client.Fx;

/// <summary>A sub-layer that waits for its start and then follows a curve time, which grows on past 1.</summary>
public abstract class TimedSubLayer : MX_SUB_LAYER
{
    private float m2delay;
    private float timeroper;
    private float lasttimerrate;
    private bool awaked;

    public override void DoAwake()
    {
        m2delay = mSys.SystemDelay;
        timeroper = m2delay + delay;
        lasttimerrate = 1 / Lasttime;
        if (!awaked) Capture();
        awaked = true;
    }

    public override void DoUpdate(float timer)
    {
        if (Lasttime > 0 && timer >= delay + m2delay) Animate((timer - timeroper) * lasttimerrate);
    }

    /// <summary>Notes, at the first play only, what is animated from, so that every play starts alike.</summary>
    protected virtual void Capture() { }

    protected abstract void Animate(float curveTime);

    /// <summary>Takes the curve time back by one whole run.</summary>
    protected void Rewind() => timeroper += Lasttime;
}
