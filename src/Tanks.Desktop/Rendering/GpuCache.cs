using System.Runtime.CompilerServices;

namespace Tanks.Desktop;

/// <summary>
/// The graphics card's copies of assets. A copy goes when its asset is released, when the asset has been collected, and also
/// when it has not been drawn for a while: the asset may have been dropped without a word, and if not, it is simply sent again.
/// A screen that lets go of its pictures is often still drawn until the end of that frame, when it is destroyed; a copy made
/// again for an asset that was released goes as soon as a frame passes without it.
/// </summary>
/// <remarks>
/// The assets are held weakly, so that the copies do not keep them alive: the meshes of a map's scene, made afresh for every
/// battle, leave with the collection that follows the next map's load, rather than a minute later with their pictures and
/// vertices kept in both heaps until then.
/// </remarks>
internal sealed class GpuCache<TAsset, TCopy>(Func<TAsset, TCopy> create) : IDisposable
    where TAsset : Asset
    where TCopy : IDisposable
{
    private const int IdleFrames = 30 * 60;

    private readonly ConditionalWeakTable<TAsset, Entry> _byAsset = new();

    /// <summary>Every copy, in the order made, so that those of collected assets are found.</summary>
    private readonly List<Entry> _entries = [];

    /// <summary>The assets that were released, held weakly.</summary>
    private readonly ConditionalWeakTable<TAsset, object?> _released = new();

    private int _frame;

    public int Count => _entries.Count(entry => !entry.IsDropped);

    public TCopy this[TAsset asset]
    {
        get
        {
            if (!_byAsset.TryGetValue(asset, out var entry))
            {
                entry = new Entry(asset, create(asset)) { WasReleased = _released.TryGetValue(asset, out _) };
                _byAsset.Add(asset, entry);
                _entries.Add(entry);
            }

            entry.LastUsed = _frame;
            return entry.Copy;
        }
    }

    public void Release(TAsset asset)
    {
        _released.AddOrUpdate(asset, null);
        if (_byAsset.TryGetValue(asset, out var entry)) Drop(asset, entry);
    }

    /// <summary>Deletes the copies of assets that have been collected, and tells whether there were any.</summary>
    public bool DropCollected()
    {
        var dropped = false;
        foreach (var entry in _entries)
        {
            if (entry.IsDropped || entry.Asset.TryGetTarget(out _)) continue;
            entry.Copy.Dispose();
            entry.IsDropped = dropped = true;
        }

        if (dropped) _entries.RemoveAll(static entry => entry.IsDropped);
        return dropped;
    }

    public void EndFrame()
    {
        _frame++;
        foreach (var entry in _entries)
        {
            if (!entry.Asset.TryGetTarget(out var asset))
            {
                entry.Copy.Dispose();
                entry.IsDropped = true;
                continue;
            }

            // A render texture's picture exists nowhere else.
            var idle = _frame - entry.LastUsed;
            if ((idle > IdleFrames && asset is not RenderTexture) || (idle > 1 && entry.WasReleased)) Drop(asset, entry);
        }

        _entries.RemoveAll(static entry => entry.IsDropped);
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Where(entry => !entry.IsDropped)) entry.Copy.Dispose();
        _entries.Clear();
        _byAsset.Clear();
    }

    // The entry leaves the list at the end of the frame.
    private void Drop(TAsset asset, Entry entry)
    {
        if (entry.IsDropped) return;
        entry.IsDropped = true;
        _byAsset.Remove(asset);
        entry.Copy.Dispose();
    }

    private sealed class Entry(TAsset asset, TCopy copy)
    {
        public WeakReference<TAsset> Asset { get; } = new(asset);
        public TCopy Copy { get; } = copy;
        public int LastUsed { get; set; }
        public bool WasReleased { get; init; }
        public bool IsDropped { get; set; }
    }
}
