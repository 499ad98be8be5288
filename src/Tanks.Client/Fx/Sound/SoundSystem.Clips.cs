namespace Tanks.Client.Fx;

// The clip caches, keyed by folder and name. A clip that leaves its cache is freed once no source plays it any more.
public sealed partial class SoundSystem
{
    private readonly Dictionary<string, AudioClip> mDicBgmAudioPool = [];
    private readonly Dictionary<string, AudioClip> mDicSfxAudioPool = [];
    private readonly Dictionary<string, AudioClip> mDicTankAudioPool = [];

    /// <summary>Hands the clip to the callback. Only a clip that was cached already is also returned.</summary>
    public AudioClip? GetAudioClip(string sound, ESoundType soundType, Action<AudioClip>? OnLoadedSuccess)
    {
        if (CacheOf(soundType) is not { } cache) return null;
        if (cache.TryGetValue(sound, out var clip))
        {
            OnLoadedSuccess?.Invoke(clip);
            return clip;
        }

        _LoadAudioClipRes(sound, soundType, OnLoadedSuccess);
        return null;
    }

    public void RemoveClip(string sound, ESoundType soundType) => CacheOf(soundType)?.Remove(sound);

    public void ClearAllSFX() => mDicSfxAudioPool.Clear();

    public void ClearAllBgSound() => mDicBgmAudioPool.Clear();

    public void ClearAllTankSound() => mDicTankAudioPool.Clear();

    private void _LoadAudioClipRes(string path, ESoundType soundType, Action<AudioClip>? OnLoadedSuccess)
    {
        if (CResourceSys.Instance.GetSoundRes(path) is not { } clip) return;
        OnLoadedSuccess?.Invoke(clip);
        CacheOf(soundType)?[path] = clip;
    }

    private Dictionary<string, AudioClip>? CacheOf(ESoundType soundType) => soundType switch
    {
        ESoundType.EST_Background => mDicBgmAudioPool,
        ESoundType.EST_SFX => mDicSfxAudioPool,
        ESoundType.EST_Tank => mDicTankAudioPool,
        _ => null,
    };
}
