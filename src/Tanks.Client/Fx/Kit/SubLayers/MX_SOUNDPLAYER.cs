/*
 * Plays the source once the delays have passed; each DoAwake rearms it and applies the current
 * effect volume.
 */
namespace Tanks.Client.Fx;

/// <summary>Plays the layer's sound, once in every play.</summary>
public sealed class MX_SOUNDPLAYER : MX_SUB_LAYER
{
    public AudioSource? theplayerl;

    private float m2delay;
    private float FXVolumeRatio = 1;
    private bool awaked;
    private bool played;

    public override void DoAwake()
    {
        m2delay = mSys.SystemDelay;
        played = false;
        if (!theplayerl.IsAlive()) return;
        // Read only once, because the volume is overwritten below: a second reading would multiply
        // SFXVolume in again at every replay.
        if (!awaked) FXVolumeRatio = theplayerl.Volume;
        awaked = true;
        theplayerl.Volume = FXVolumeRatio * MX_FX_SYSTEM.SFXVolume;
    }

    public override void DoUpdate(float timer)
    {
        if (played || timer < delay + m2delay) return;
        played = true;
        if (theplayerl.IsAlive()) theplayerl.Play();
    }
}
