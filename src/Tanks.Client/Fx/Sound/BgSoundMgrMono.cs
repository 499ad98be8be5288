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
        Stop(exclusivefadeout);
        return PlaySound(sound, volume, fadein, fadeout, loop);
    }

    public void Stop(float fadeout) => StopAll(fadeout);

    protected override void StartWaitingUnits()
    {
        for (int i = 0; i < mBGMDataList.Count; i++)
        {
            var unit = mBGMDataList[i];
            if (!unit.PropIsStart && !unit.IsCanRemove())
            {
                unit.PlayUnit(Node, 0, sBgSoundMaxDis, 0);
                return;
            }

            if (unit.IsCanPlayNext() && i + 1 < mBGMDataList.Count)
            {
                // A piece that has ended has rewound, and would hold the next one back for its whole length.
                float delay = unit.IsCanRemove() ? 0 : unit.GetRemainLength();
                var next = mBGMDataList[i + 1];
                if (!next.PropIsStart) next.PlayUnit(Node, delay, sBgSoundMaxDis, 0);
                return;
            }
        }
    }

    protected override void Retire(SoundUnitData unit) => unit.ClearSoundUnit(bUnload: true);

    protected override void OnDestroy() => StopAll(0);

    private SoundUnitData? _GetSoundUnit(string path) => mBGMDataList.Find(unit => unit.PropSoundPath == path);
}
