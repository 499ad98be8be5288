/*
 * Stops the particles at every DoAwake and plays them once the effect's clock reaches the combined
 * delay.
 */
namespace Tanks.Client.Fx;

/// <summary>Starts the layer's particles by the effect's clock.</summary>
public sealed class MX_DELAY_PARTICLE : MX_SUB_LAYER
{
    private float m2delay;
    private bool once;

    public override void DoAwake()
    {
        m2delay = mSys.SystemDelay;
        once = false;
        if (mPart is null) return;
        mPart.PlayOnEnable = false;
        // The particles' own delay moves into this one and is then zeroed, so a replay does not
        // add it twice.
        delay += mPart.StartDelay;
        mPart.StartDelay = 0;
        mPart.Stop();
    }

    public override void DoUpdate(float timer)
    {
        if (once || timer < delay + m2delay) return;
        once = true;
        mPart?.Play();
    }
}
