namespace Tanks.Client.Fx;

/// <summary>Plays a particle system now and then, when an animation asks for it.</summary>
public sealed class PlayFxWithAnimation : Component
{
    public ParticleSystem? fxs;

    /// <summary>The chance of playing, from 0 to 1.</summary>
    public float randomtime = 1;

    public void playFx()
    {
        if (Rng.Range(0f, 1f) <= randomtime) fxs?.Play();
    }
}
