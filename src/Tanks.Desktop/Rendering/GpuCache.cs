using System.Runtime.CompilerServices;

namespace Tanks.Desktop;

/// <summary>
/// The graphics card's copies of assets. A copy goes when its asset is released, and also when it has not been drawn for a
/// while: the asset may have been dropped without a word, and if not, it is simply sent again. A screen that lets go of its
/// pictures is often still drawn until the end of that frame, when it is destroyed; a copy made again for an asset that was
/// released goes as soon as a frame passes without it.
/// </summary>
internal sealed class GpuCache<TAsset, TCopy>(Func<TAsset, TCopy> create) : IDisposable
    where TAsset : Asset
    where TCopy : IDisposable
{
    private const int IdleFrames = 30 * 60;

    private readonly Dictionary<TAsset, Entry> _entries = [];

    /// <summary>The assets that were released, held weakly.</summary>
    private readonly ConditionalWeakTable<TAsset, object?> _released = new();

    private int _frame;

    public int Count => _entries.Count;

    public TCopy this[TAsset asset]
    {
        get
        {
            if (!_entries.TryGetValue(asset, out var entry))
                _entries[asset] = entry = new Entry(create(asset)) { WasReleased = _released.TryGetValue(asset, out _) };
            entry.LastUsed = _frame;
            return entry.Copy;
        }
    }

    public void Release(TAsset asset)
    {
        _released.AddOrUpdate(asset, null);
        Drop(asset);
    }

    public void EndFrame()
    {
        _frame++;
        foreach (var (asset, entry) in _entries)
        {
            // A render texture's picture exists nowhere else.
            var idle = _frame - entry.LastUsed;
            if ((idle > IdleFrames && asset is not RenderTexture) || (idle > 1 && entry.WasReleased)) Drop(asset);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) entry.Copy.Dispose();
        _entries.Clear();
    }

    private void Drop(TAsset asset)
    {
        if (_entries.Remove(asset, out var entry)) entry.Copy.Dispose();
    }

    private sealed class Entry(TCopy copy)
    {
        public TCopy Copy { get; } = copy;
        public int LastUsed { get; set; }
        public bool WasReleased { get; init; }
    }
}
