/*
 * Plays a tank's idle and driving loops together and shifts the loudness between them.
 * InitTankSoundByType looks up the two table rows for the tank's type and starts both loops.
 * SetMoveModeToSoundVolume then moves the mix one small step per call, so it has to be called
 * repeatedly for a change to complete. From set-up until DestroyAll the manager listens for the
 * effects switch, and it mutes the loops rather than stopping them so that they can come back.
 */
namespace Tanks.Client.Fx;

/// <summary>A tank's engine: an idle loop and a driving loop, cross-faded as it speeds up and slows down.</summary>
public sealed class TankSoundMgrMono() : PooledSoundMgrMono(maxDistance: 20, spatialBlend: 1)
{
    private const uint cSmallIdleID = 1003, cSmallMoveID = 1002;
    private const uint cMiddleIdleID = 1103, cMiddleMoveID = 1102;
    private const uint cLargeIdleID = 1203, cLargeMoveID = 1202;
    private const uint cTDIdle = 1303, cTDMove = 1302;
    private const string cTankSoundBasePath = "TankSound/";

    /// <summary>The share of the way to its goal that the mix covers in a second, taken a frame at a time.</summary>
    private const float cSoundVolumeSpeed = 1;

    private readonly List<SoundUnitData> mTankDataList = [];
    private readonly List<SoundUnitData> mTankPoolList = [];
    private TankUniversalAudioTable? mMoveAudioRecord;
    private TankUniversalAudioTable? mIdleAudioRecord;
    private SoundUnitData? mMoveSound;
    private SoundUnitData? mIdleSound;
    private float mIdleSoundVolume;
    private float mMoveSoundVolume;
    private float mIdleMaxSoundVol = 1;
    private float mMoveMaxSoundVol = 1;
    private bool mIsListening;

    protected override List<SoundUnitData> Units => mTankDataList;

    protected override List<SoundUnitData> Pool => mTankPoolList;

    public void InitTankSoundByType(ETankType type)
    {
        Listen(true);
        _InitTankIdleAudioRecord(type);
        // A type that _InitTankIdleAudioRecord does not know leaves both rows as they were, which
        // is null on a new manager, so it ends here too.
        if (mMoveAudioRecord is null || mIdleAudioRecord is null)
        {
            LoggerHelper.Info("坦克声音表格数据为空，坦克类型： " + type);
            return;
        }

        mMoveSound = PlayLoop(mMoveAudioRecord, volume: 0);
        mIdleSound = PlayLoop(mIdleAudioRecord, volume: 1);
        mMoveMaxSoundVol = mMoveAudioRecord.mVolume;
        mIdleMaxSoundVol = mIdleAudioRecord.mVolume;
    }

    /// <summary>
    /// Having no direction wins over the speed mode: with EMD_None the idle loop is favoured even
    /// for EMAM_AddSpeed. Other modes keep the mix as it is. Nothing happens unless both loops are
    /// present.
    /// </summary>
    public void SetMoveModeToSoundVolume(EMoveDir targetDir, EMoveAddMode addMode)
    {
        if (mMoveSound is null || mIdleSound is null) return;
        if (targetDir == EMoveDir.EMD_None || addMode == EMoveAddMode.ENAM_SubSpeed) EaseMixTo(0, mIdleMaxSoundVol);
        else if (addMode == EMoveAddMode.EMAM_AddSpeed) EaseMixTo(mMoveMaxSoundVol, 0);

        mMoveSound.SetVolume(mMoveSoundVolume);
        mIdleSound.SetVolume(mIdleSoundVolume);
    }

    /// <returns>The sound's unit, or null when its clip did not load.</returns>
    public SoundUnitData? PlaySound(
        string sound, float volume, float fadein, float fadeout, bool loop, float delay, bool isInitMute)
    {
        var unit = _GetSoundUnitFromPool();
        unit.InitUnitData(sound, ESoundType.EST_Tank, volume, fadein, fadeout, loop, delay, isInitMute);
        return Enlist(unit) == SoundUnitData.sErrorSoundID ? null : unit;
    }

    public void StopAllTankSound(float fadeout) => StopAll(fadeout);

    public void NotMute()
    {
        foreach (var unit in mTankDataList) unit.NotMuteUnit();
    }

    public void DestroyAll()
    {
        Listen(false);
        // Without a fade each unit is cleared and retired within this call, so mMoveSound and
        // mIdleSound are null afterwards.
        StopAllTankSound(0);
    }

    protected override void Retire(SoundUnitData unit)
    {
        // The references must go when the unit is retired; otherwise SetMoveModeToSoundVolume
        // would keep setting the volume of a unit that no longer plays these loops.
        if (unit == mMoveSound) mMoveSound = null;
        if (unit == mIdleSound) mIdleSound = null;
        base.Retire(unit);
    }

    protected override void OnDestroy() => DestroyAll();

    private void _InitTankIdleAudioRecord(ETankType type)
    {
        (uint Idle, uint Move)? ids = type switch
        {
            ETankType.EType_Light => (cSmallIdleID, cSmallMoveID),
            ETankType.EType_Middle => (cMiddleIdleID, cMiddleMoveID),
            ETankType.EType_Heavy => (cLargeIdleID, cLargeMoveID),
            ETankType.EType_Anti => (cTDIdle, cTDMove),
            _ => null,
        };
        if (ids is not var (idle, move)) return;
        mIdleAudioRecord = CTableManagerSys.GetSoundRecord(idle);
        mMoveAudioRecord = CTableManagerSys.GetSoundRecord(move);
    }

    private SoundUnitData? PlayLoop(TankUniversalAudioTable row, float volume)
    {
        // With effects off the loops start muted instead of not at all, so NotMute can bring them
        // in when the switch is turned on.
        bool muted = !SoundSystem.Instance.IsEnableSfcSound();
        var unit = PlaySound(cTankSoundBasePath + row.mAudioName, volume, 0, 0, loop: true, delay: 0, muted);
        unit?.SetCollType(AudioRolloff.Linear);
        return unit;
    }

    private void EaseMixTo(float moveVolume, float idleVolume)
    {
        // At 0.02 seconds a frame the share is 0.02: towards a goal of 0.8 the volume goes from 0
        // to 0.016 and then to 0.03168, each step smaller than the last.
        float share = cSoundVolumeSpeed * Time.Delta;
        mMoveSoundVolume = Maths.Lerp(mMoveSoundVolume, moveVolume, share);
        mIdleSoundVolume = Maths.Lerp(mIdleSoundVolume, idleVolume, share);
    }

    private void Listen(bool listen)
    {
        // Keeps the handler from being added twice by a second set-up, and makes OnDestroy
        // harmless after an earlier DestroyAll.
        if (listen == mIsListening) return;
        mIsListening = listen;
        if (listen) EventDispatcher.AddEventListener(ESysEvent.ET_SFXSoundChanged, _SfxSoundChanged);
        else EventDispatcher.RemoveEventListener(ESysEvent.ET_SFXSoundChanged, _SfxSoundChanged);
    }

    private void _SfxSoundChanged(IEvent gameEvent)
    {
        if (gameEvent.GetParam1() is true) NotMute();
        else Mute(0);
    }
}
