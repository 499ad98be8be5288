/*
 * Carries a sound through its life, driven by a manager. InitUnitData assigns an id and obtains
 * the clip, PlayUnit adds an audio source to a scene object, and UpdateUnit advances the fade once
 * a frame. StopUnit, PauseUnit and MuteUnit share one set of fade fields; when the fade runs out,
 * or at once if there is none, Perform carries out the operation. Stopping clears the unit, which
 * makes IsCanRemove true, so that the manager takes it off its list. A cleared unit can be set up
 * again with InitUnitData.
 */
namespace Tanks.Client.Fx;

/// <summary>One sound from its request to its end: the clip, the source that plays it, and its fades.</summary>
public sealed class SoundUnitData
{
    /// <summary>What happens when a downward fade ends.</summary>
    public enum EFadeOutOp
    {
        EFOO_None = 0,
        EFOO_Stop = 1,
        EFOO_Pause = 2,
        EFOO_Mute = 3,
    }

    /// <summary>The id of a sound that was not started.</summary>
    public const uint sErrorSoundID = 0;

    private const string CacheSuffix = ".cache";
    private const float HandOverSeconds = 1;

    /// <summary>
    /// Shared by all units: it holds the next id to hand out, and goes back to 1 when the engine
    /// loop stops.
    /// </summary>
    private static uint sSoundIDCounter = 1;

    private AudioClip? mClip;
    private AudioSource? mAudio;
    private uint mSoundID = sSoundIDCounter;
    private ESoundType mSoundType;
    private string mSoundPath = "";
    private string mSoundName = "";
    private float mVolume = 1;
    private float mDelayTime;
    private float mFadeInTime;
    private float mFadeOutTime;
    private bool mLoop;
    private bool mIsLoading;
    private bool mIsInitMute;
    private bool mIsFadeOuting;
    private EFadeOutOp mFadeOutOp;
    private bool mFading;
    private float mFadeTime;
    private float mCurFadeTime;
    private bool mPlayed;
    private AudioRolloff mRolloff;

    /// <summary>The share of the volume that a downward fade starts from; below 1 when it cuts a fade-in short.</summary>
    private float mFadeOutFrom = 1;

    static SoundUnitData() => EngineLoop.Stopped += () => sSoundIDCounter = 1;

    public uint PropSoundID => mSoundID;
    public string PropSoundName => mSoundName;
    public string PropSoundPath => mSoundPath;
    public float PropDelayTime => mDelayTime;
    public bool PropIsStart => mPlayed;
    public bool PropIsLoading => mIsLoading;
    public bool PropIsStoping => mFading;
    public bool IsFadingToStop => mFadeOutOp == EFadeOutOp.EFOO_Stop;

    private bool IsSounding => mAudio is { IsPlaying: true };

    public void InitUnitData(
        string sound, ESoundType soundType, float volume, float fadein, float fadeout, bool loop, float delay, bool isInitMute)
    {
        mSoundType = soundType;
        mSoundPath = sound;
        mIsInitMute = isInitMute;
        // The flag must be set before the request, because OnClipLoaded runs inside GetAudioClip
        // and clears it. If it is still set afterwards, the load failed and Enlist returns the
        // error id. A unit that still holds a clip keeps it and loads nothing.
        mIsLoading = mClip is null;
        if (mIsLoading) SoundSystem.Instance.GetAudioClip(sound, soundType, OnClipLoaded);
        _SetPropDataData(volume, fadein, fadeout, loop, delay);
    }

    public void InitUnitData(AudioClip clip, float volume, float fadein, float fadeout, bool loop)
    {
        mSoundPath = "";
        mIsInitMute = false;
        OnClipLoaded(clip);
        _SetPropDataData(volume, fadein, fadeout, loop, delay: 0);
    }

    public void OnClipLoaded(AudioClip clip)
    {
        mClip = clip;
        mSoundName = clip.Name;
        mIsLoading = false;
    }

    /// <summary>Whether the clip has this name. A clip read from the patch cache carries a suffix that callers omit.</summary>
    public bool HasClipNamed(string name) => mClip is not null && (mSoundName == name || mSoundName == name + CacheSuffix);

    /// <summary>
    /// A unit made directly from a clip has an empty path and so no cache entry to remove. Losing
    /// mClip is what marks the unit as removable.
    /// </summary>
    public void ClearSoundUnit(bool bUnload)
    {
        if (bUnload && mSoundPath.Length > 0) SoundSystem.Existing?.RemoveClip(mSoundPath, mSoundType);
        if (mAudio.IsAlive())
        {
            mAudio.Stop();
            mAudio.Destroy();
        }

        mAudio = null;
        mClip = null;
        mFadeInTime = mFadeOutTime = 0;
        mLoop = mPlayed = false;
        mVolume = 1;
        mSoundName = "";
        mRolloff = default;
        ForgetFade();
    }

    /// <summary>
    /// With a fade-in the source starts at volume 0 and UpdateUnit raises it; otherwise it starts
    /// at mVolume. If the root is gone, mPlayed stays false and the unit counts as not started.
    /// </summary>
    public void PlayUnit(SceneObject? root, float delay, float maxDis, float spatialValue)
    {
        if (!root.IsAlive()) return;
        mAudio = root.Add<AudioSource>();
        mAudio.Clip = mClip;
        mAudio.Loop = mLoop;
        mAudio.MaxDistance = maxDis;
        mAudio.SpatialBlend = spatialValue;
        mAudio.Rolloff = mRolloff;
        mAudio.Mute = mIsInitMute;
        mAudio.Volume = _StartFade(mFadeInTime, fadeout: false) ? 0 : mVolume;
        mAudio.Play(delay);
        mPlayed = true;
    }

    public void UpdateUnit()
    {
        if (mClip is null || mAudio is null) return;
        // A fade in progress takes precedence. Otherwise the closing fade begins mFadeOutTime
        // before the end: a 10-second clip with a 2-second fade-out starts it at second 8. No
        // operation is attached to it, so it does not stop the source itself.
        if (mFading) _UpdateFade();
        else if (mFadeOutTime > 0 && mAudio.Position >= mClip.Length - mFadeOutTime) _StartFade(mFadeOutTime, fadeout: true);
    }

    public void StopUnit(float fadeout) => FadeOutThen(EFadeOutOp.EFOO_Stop, fadeout);

    public void PauseUnit(float fadeout) => FadeOutThen(EFadeOutOp.EFOO_Pause, fadeout);

    public void MuteUnit(float fadeout) => FadeOutThen(EFadeOutOp.EFOO_Mute, fadeout);

    public void NotMuteUnit() => _NotMuteSelf();

    public void SetCollType(AudioRolloff rolloff)
    {
        mRolloff = rolloff;
        mAudio?.Rolloff = rolloff;
    }

    public void SetVolume(float volume)
    {
        if (volume == mVolume) return;
        mVolume = volume;
        mAudio?.Volume = volume;
    }

    /// <summary>Seconds to the end of the clip.</summary>
    public float GetRemainLength() => (mClip?.Length ?? 0) - (mAudio?.Position ?? 0);

    /// <summary>
    /// A 30-second clip gives way once it reaches second 29, so two pieces can overlap. Without a
    /// source the position counts as 0.
    /// </summary>
    public bool IsCanPlayNext() => !mIsLoading && (IsCanRemove() || GetRemainLength() <= HandOverSeconds);

    /// <summary>Finished, or without a clip to play: stopped, or its clip did not load (loading never takes a frame).</summary>
    public bool IsCanRemove() => mClip is null || (mPlayed && (mAudio is null || (!mAudio.IsPlaying && mAudio.Position == 0)));

    private void _SetPropDataData(float volume, float fadein, float fadeout, bool loop, float delay)
    {
        // After uint.MaxValue the counter wraps to 0, which is reserved for errors, so 1 comes
        // next.
        if (sSoundIDCounter == sErrorSoundID) sSoundIDCounter = 1;
        mSoundID = sSoundIDCounter++;
        mVolume = volume;
        mFadeInTime = fadein;
        mFadeOutTime = fadeout;
        mLoop = loop;
        mDelayTime = delay;
    }

    private void FadeOutThen(EFadeOutOp operation, float fadeout)
    {
        // A fade advances only while the source plays, so a silent unit would wait for ever.
        if (fadeout <= 0 || !IsSounding)
        {
            Perform(operation);
        }
        else if (!IsFadingToStop)
        {
            // A pause or mute fade may be replaced by a later request, but a fade towards a stop
            // is left to finish. A request without fade time does not get here and acts at once.
            _StartFade(fadeout, fadeout: true);
            mFadeOutOp = operation;
        }
    }

    private bool _StartFade(float fade, bool fadeout)
    {
        if (fade <= 0) return false;
        // Must read the old fade before the lines below replace it. A 2-second fade-in cut after
        // 0.5 seconds stands at 0.25, so the fade-out goes on from 0.25 and is at 0.125 halfway,
        // without a jump in loudness.
        mFadeOutFrom = mFading ? FadeShare() : 1;
        mFading = true;
        mIsFadeOuting = fadeout;
        mFadeTime = fade;
        mCurFadeTime = 0;
        return true;
    }

    private void _UpdateFade()
    {
        if (mAudio is not { IsPlaying: true }) return;
        mCurFadeTime += Time.Delta;
        mAudio.Volume = mVolume * FadeShare();
        if (mCurFadeTime >= mFadeTime) _EndFade();
    }

    /// <summary>
    /// The division needs mFadeTime above 0, which holds while mFading is set because _StartFade
    /// refuses other values. The limit of 1 catches a last frame that overshoots.
    /// </summary>
    private float FadeShare()
    {
        float progress = Math.Min(mCurFadeTime / mFadeTime, 1);
        return mIsFadeOuting ? mFadeOutFrom * (1 - progress) : progress;
    }

    private void _EndFade()
    {
        // The operation runs first, because ForgetFade erases it.
        if (mIsFadeOuting) Perform(mFadeOutOp);
        ForgetFade();
    }

    private void ForgetFade()
    {
        mFadeOutOp = EFadeOutOp.EFOO_None;
        mIsFadeOuting = mFading = false;
        mFadeTime = mCurFadeTime = 0;
    }

    private void Perform(EFadeOutOp operation)
    {
        switch (operation)
        {
            case EFadeOutOp.EFOO_Stop: _StopSelf(); break;
            case EFadeOutOp.EFOO_Pause: _PauseSelf(); break;
            case EFadeOutOp.EFOO_Mute: _MuteSelf(); break;
        }
    }

    private void _StopSelf() => ClearSoundUnit(bUnload: false);

    private void _PauseSelf() => mAudio?.Pause();

    private void _MuteSelf() => SetMute(true);

    private void _NotMuteSelf() => SetMute(false);

    /// <summary>
    /// The state is also recorded, so that a unit without a source takes it over in PlayUnit.
    /// </summary>
    private void SetMute(bool mute)
    {
        mIsInitMute = mute;
        mAudio?.Mute = mute;
    }
}
