/*
 * Loads sound clips on demand and keeps them in separate dictionaries for music, effects and
 * tanks, so that a repeated request does not load again. GetAudioClip looks in the dictionary that
 * CacheOf picks and falls back on _LoadAudioClipRes, which loads and answers within the same call.
 * RemoveClip and the ClearAll methods take clips out and unload them.
 */
namespace Tanks.Client.Fx;

// The clip caches, keyed by folder and name. A clip that leaves its cache plays on to its end.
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

        // The load finishes inside this call, so the callback has already run when null is
        // returned. A caller learns from the callback, not from the result, whether the clip
        // arrived.
        _LoadAudioClipRes(sound, soundType, OnLoadedSuccess);
        return null;
    }

    public void RemoveClip(string sound, ESoundType soundType)
    {
        if (CacheOf(soundType) is { } cache && cache.Remove(sound, out var clip)) clip.Unload();
    }

    public void ClearAllSFX() => Release(mDicSfxAudioPool);

    public void ClearAllBgSound() => Release(mDicBgmAudioPool);

    public void ClearAllTankSound() => Release(mDicTankAudioPool);

    private static void Release(Dictionary<string, AudioClip> cache)
    {
        foreach (var clip in cache.Values) clip.Unload();
        cache.Clear();
    }

    private void _LoadAudioClipRes(string path, ESoundType soundType, Action<AudioClip>? OnLoadedSuccess)
    {
        // A clip that cannot be loaded leaves no entry and runs no callback, so the next request
        // tries again.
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
