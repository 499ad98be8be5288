/*
 * Turns requests for sounds into calls on the music manager and the effect manager, both made in
 * SysInitial and kept across scenes. A request passes the on/off switches and a check for an empty
 * name, gains the folder of its kind, and returns the sound's id, or sErrorSoundID if nothing was
 * started. Requests by table id first look up a row for the name and volume. Tank engines have
 * their own managers, which AddTankSound creates and which learn of the effects switch through an
 * event.
 */
namespace Tanks.Client.Fx;

/// <summary>Everything that the client plays goes through here: music, interface sounds and the tanks' engines.</summary>
public sealed partial class SoundSystem : GameSystem<SoundSystem>
{
    public const uint cBtnUISoundID = SoundIds.ButtonClick;
    public const uint cCloseUISoundID = SoundIds.PanelClose;
    public const uint cLoginUISoundID = SoundIds.LoginMusic;

    private const string MusicFolder = "background/";
    private const string SkillFolder = "SfxSound/";
    private const string UIFolder = "UISound/";
    private const string GuideFolder = "XinShouYinDaoSound/";
    private const float MusicFadeInSeconds = 1;
    private const float ResumedMusicVolume = 0.5f;

    private readonly Dictionary<cAvatar, TankSoundMgrMono> mAllTankSoundDic = [];
    private BgSoundMgrMono? mBgSoundMgr;
    private SFXSoundMgrMono? mSfxSoundMgr;
    private string mBGMName = "";
    private bool mSoundEnable = true;
    private bool mSfxSoundEnable = true;
    private bool mFightSoundEnable = true;
    private TankUniversalAudioTable? mUIClosePanelSound;
    private TankUniversalAudioTable? mUIBtnClickSound;

    public override void SysInitial()
    {
        base.SysInitial();
        _InitPlayer();
    }

    public override void SysFinalize()
    {
        base.SysFinalize();
        ClearAllPool();
    }

    /// <summary>
    /// The music's name is forgotten along with the clips; otherwise a later request for the same
    /// piece with isCheckSame would be refused.
    /// </summary>
    public void ClearAllPool()
    {
        mBGMName = "";
        ClearAllSFX();
        ClearAllBgSound();
        ClearAllTankSound();
    }

    /// <summary>
    /// Drops the references to the tank managers without stopping them; each one stops its own
    /// loops when it is destroyed.
    /// </summary>
    public void DestroySfx()
    {
        mAllTankSoundDic.Clear();
        mSfxSoundMgr?.DestroyAll();
        ClearAllTankSound();
    }

    public uint PlayBGMExclusive(
        string sound, float volume, float fadein, float fadeout, bool loop, float exclusivefadeout, bool isCheckSame)
    {
        // A repeat of the remembered piece gets the error id too, so that id means that nothing
        // new was started, not that a clip failed to load.
        if (isCheckSame && sound == mBGMName) return SoundUnitData.sErrorSoundID;

        // Kept while music is off too, so that switching it on plays the right piece.
        mBGMName = sound;
        if (!mSoundEnable || string.IsNullOrEmpty(sound) || mBgSoundMgr is null) return SoundUnitData.sErrorSoundID;
        return mBgSoundMgr.PlayExclusive(MusicFolder + sound, volume, fadein, fadeout, loop, exclusivefadeout);
    }

    public void PlayBgmByTableID(uint soundTableID)
    {
        if (FindRow(soundTableID) is not { } row) return;
        PlayBGMExclusive(row.mAudioName, row.mVolume, MusicFadeInSeconds, 0, loop: true, 0, isCheckSame: true);
    }

    public void StopBGM() => mBgSoundMgr?.Stop(0);

    public void PauseBGM() => mBgSoundMgr?.Pause(0);

    public uint PlaySkillSfxSound(string sound, float volume, float fadein, float fadeout, bool loop) =>
        PlaySfx(SkillFolder, sound, volume, fadein, fadeout, loop);

    public uint PlayUISfxSound(string sound, float volume, float fadein, float fadeout, bool loop) =>
        PlaySfx(UIFolder, sound, volume, fadein, fadeout, loop);

    public uint PlayUIXinShouSound(string sound, float volume, float fadein, float fadeout, bool loop) =>
        PlaySfx(GuideFolder, sound, volume, fadein, fadeout, loop);

    /// <summary>
    /// Ids from BattleFirst to BattleLast, both included, need the battle switch as well as the
    /// effects switch that PlaySfx checks.
    /// </summary>
    public uint PlayUISoundByTableID(uint soundTableID)
    {
        bool isBattleSound = soundTableID is >= SoundIds.BattleFirst and <= SoundIds.BattleLast;
        return isBattleSound && !mFightSoundEnable ? SoundUnitData.sErrorSoundID : PlayRow(UIFolder, FindRow(soundTableID));
    }

    public uint PlayXinShouSoundByTableID(uint soundTableID) => PlayRow(GuideFolder, FindRow(soundTableID));

    /// <summary>
    /// The row is looked up on the first click and kept. A missing row stays null, so the next
    /// click looks again.
    /// </summary>
    public uint PlayUISoundBtnClick() => PlayRow(UIFolder, mUIBtnClickSound ??= FindRow(cBtnUISoundID));

    public uint PlayUISoundClose() => PlayRow(UIFolder, mUIClosePanelSound ??= FindRow(cCloseUISoundID));

    public void StopSfxByID(uint id, float fadeout) => mSfxSoundMgr?.StopByID(id, fadeout);

    public void StopSfxByName(string name, float fadeout) => mSfxSoundMgr?.StopByName(name, fadeout);

    public void StopSfx(float fadeout) => mSfxSoundMgr?.StopAllSfx(fadeout);

    public void StopAllSound()
    {
        StopBGM();
        StopSfx(0);
    }

    /// <summary>
    /// The switch is set first because PlayBGMExclusive reads it. The name passed is the remembered
    /// one, so isCheckSame must be false or the music would not resume. It restarts at half volume,
    /// not at its table volume, and with no name remembered nothing plays.
    /// </summary>
    public void EnableSound(bool open)
    {
        mSoundEnable = open;
        if (open) PlayBGMExclusive(mBGMName, ResumedMusicVolume, 0, 0, loop: true, 0, isCheckSame: false);
        else StopBGM();
    }

    /// <summary>
    /// The flag is set before the event, so a listener that asks IsEnableSfcSound gets the new
    /// value. Effects already playing are not stopped here: the flag blocks new ones in PlaySfx,
    /// while tank managers mute or unmute their loops on the event.
    /// </summary>
    public void EnableSfxSound(bool open)
    {
        mSfxSoundEnable = open;
        EventDispatcher.TriggerEvent(ESysEvent.ET_SFXSoundChanged, open);
    }

    public bool IsEnableSfcSound() => mSfxSoundEnable;

    public void EnableFightSound(bool isOpen) => mFightSoundEnable = isOpen;

    public bool IsEnableFightSound() => mFightSoundEnable;

    /// <summary>Makes a tank's engine-sound manager; the avatar parents it and starts its loops.</summary>
    public TankSoundMgrMono AddTankSound(cAvatar ownerAvatar)
    {
        var manager = new SceneObject("TankSoundMgr").Add<TankSoundMgrMono>();
        mAllTankSoundDic.TryAdd(ownerAvatar, manager);
        return manager;
    }

    private void _InitPlayer()
    {
        var root = new SceneObject("SoundMgr") { KeepAcrossScenes = true };
        mBgSoundMgr = new SceneObject("BgSoundObj", root).Add<BgSoundMgrMono>();
        mSfxSoundMgr = new SceneObject("SfxSoundObj", root).Add<SFXSoundMgrMono>();
    }

    private static TankUniversalAudioTable? FindRow(uint id) => CTableManagerSys.GetSoundRecord(id);

    private uint PlayRow(string folder, TankUniversalAudioTable? row) =>
        row is null ? SoundUnitData.sErrorSoundID : PlaySfx(folder, row.mAudioName, row.mVolume, 0, 0, loop: false);

    /// <summary>
    /// Refuses with the error id when effects are off, the name is empty or SysInitial has not yet
    /// made the manager.
    /// </summary>
    private uint PlaySfx(string folder, string sound, float volume, float fadein, float fadeout, bool loop)
    {
        if (!mSfxSoundEnable || string.IsNullOrEmpty(sound) || mSfxSoundMgr is null) return SoundUnitData.sErrorSoundID;
        return mSfxSoundMgr.PlaySound(folder + sound, volume, fadein, fadeout, loop, delay: 0);
    }
}
