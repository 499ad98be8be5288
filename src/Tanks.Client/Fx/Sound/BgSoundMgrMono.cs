/*
 * Keeps the music in one list and starts at most one waiting piece in a pass. PlaySound reuses the
 * unit that already has the requested path, and the base class calls StartWaitingUnits to chain
 * the pieces.
 */
namespace Tanks.Client.Fx;

/// <summary>Plays the music. Queued pieces follow one another without a gap.</summary>
public sealed class BgSoundMgrMono : SoundMgrMonoBase
{
    private const float sBgSoundMaxDis = 1000;

    private readonly List<SoundUnitData> mBGMDataList = [];

    protected override List<SoundUnitData> Units => mBGMDataList;

    public uint PlaySound(string sound, float volume, float fadein, float fadeout, bool loop)
    {
        var unit = _GetSoundUnit(sound) ?? new SoundUnitData();
        unit.ClearSoundUnit(bUnload: false);
        unit.InitUnitData(sound, ESoundType.EST_Background, volume, fadein, fadeout, loop, delay: 0, isInitMute: false);
        return Enlist(unit);
    }

    public uint PlayExclusive(string sound, float volume, float fadein, float fadeout, bool loop, float exclusivefadeout)
    {
        // This has to come first, or the new piece would be faded out with the old ones.
        Stop(exclusivefadeout);
        return PlaySound(sound, volume, fadein, fadeout, loop);
    }

    public void Stop(float fadeout) => StopAll(fadeout);

    protected override void StartWaitingUnits()
    {
        SoundUnitData? current = null;
        foreach (var unit in mBGMDataList)
        {
            // A piece that is being faded out holds nothing back: the next one fades in over it.
            if (unit.IsCanRemove() || unit.IsFadingToStop) continue;
            if (!unit.PropIsStart)
            {
                // The rest of the current piece becomes the delay: with 0.4 seconds left, the next
                // one is started with a delay of 0.4.
                if (current?.IsCanPlayNext() ?? true) unit.PlayUnit(Node, current?.GetRemainLength() ?? 0, sBgSoundMaxDis, 0);
                return;
            }

            // Two started pieces mean that the successor is already under way, so later ones must
            // wait.
            if (current is not null) return;
            current = unit;
        }
    }

    /// <summary>
    /// Music units are not pooled, so their clip is unloaded when they retire.
    /// </summary>
    protected override void Retire(SoundUnitData unit) => unit.ClearSoundUnit(bUnload: true);

    protected override void OnDestroy() => StopAll(0);

    private SoundUnitData? _GetSoundUnit(string path) => mBGMDataList.Find(unit => unit.PropSoundPath == path);
}
