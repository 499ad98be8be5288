/*
 * Plays sounds side by side through pooled units. Both PlaySound overloads take a unit from the
 * pool, fill it and enlist it; the base class starts it after its delay and returns it to the pool
 * when it retires.
 */
namespace Tanks.Client.Fx;

/// <summary>Plays the sounds that have no place in the world: clicks, notices and voice lines.</summary>
public sealed class SFXSoundMgrMono() : PooledSoundMgrMono(maxDistance: 500, spatialBlend: 0)
{
    private const uint sMaxHasSfxNum = 10;
    private const float GivenClipVolumeScale = 0.5f;

    private readonly List<SoundUnitData> mSfxDataList = [];
    private readonly List<SoundUnitData> mSfxPoolList = [];

    protected override List<SoundUnitData> Units => mSfxDataList;

    protected override List<SoundUnitData> Pool => mSfxPoolList;

    public uint PlaySound(string sound, float volume, float fadein, float fadeout, bool loop, float delay)
    {
        // A refused sound is dropped, not queued, and the caller gets the error id.
        if (!_IsCanPlaySfx()) return SoundUnitData.sErrorSoundID;
        var unit = _GetSoundUnitFromPool();
        unit.InitUnitData(sound, ESoundType.EST_SFX, volume, fadein, fadeout, loop, delay, isInitMute: false);
        return Enlist(unit);
    }

    public uint PlaySound(AudioClip clip, float volume, float fadein, float fadeout, bool loop)
    {
        if (!_IsCanPlaySfx()) return SoundUnitData.sErrorSoundID;
        var unit = _GetSoundUnitFromPool();
        // A clip handed in directly plays at half the volume asked for: 0.8 becomes 0.4.
        unit.InitUnitData(clip, volume * GivenClipVolumeScale, fadein, fadeout, loop);
        return Enlist(unit);
    }

    public void StopAllSfx(float fadeout) => StopAll(fadeout);

    public void DestroyAll()
    {
        // The sounds are stopped before the clips are cleared.
        StopAllSfx(0);
        SoundSystem.Existing?.ClearAllSFX();
    }

    protected override void OnDestroy() => DestroyAll();

    /// <summary>
    /// Units still waiting out their delay count too: nine listed let one more in, ten do not.
    /// </summary>
    private bool _IsCanPlaySfx() => mSfxDataList.Count < sMaxHasSfxNum;
}
