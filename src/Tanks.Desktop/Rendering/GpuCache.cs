namespace Tanks.Desktop;

/// <summary>
/// The graphics card's copies of assets. A copy goes when its asset is released, and also when it has not been drawn for a
/// while: the asset may have been dropped without a word, and if not, it is simply sent again.
/// </summary>
internal sealed class GpuCache<TAsset, TCopy>(Func<TAsset, TCopy> create) : IDisposable
    where TAsset : Asset
    where TCopy : IDisposable
{
    private const int IdleFrames = 30 * 60;

    private readonly Dictionary<TAsset, Entry> _entries = [];
    private int _frame;

    public int Count => _entries.Count;

    public TCopy this[TAsset asset]
    {
        get
        {
            if (!_entries.TryGetValue(asset, out var entry)) _entries[asset] = entry = new Entry(create(asset));
            entry.LastUsed = _frame;
            return entry.Copy;
        }
    }

    public void Release(TAsset asset)
    {
        if (_entries.Remove(asset, out var entry)) entry.Copy.Dispose();
    }

    public void EndFrame()
    {
        _frame++;
        foreach (var (asset, entry) in _entries)
        {
            // A render texture's picture exists nowhere else.
            if (_frame - entry.LastUsed > IdleFrames && asset is not RenderTexture) Release(asset);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) entry.Copy.Dispose();
        _entries.Clear();
    }

    private sealed class Entry(TCopy copy)
    {
        public TCopy Copy { get; } = copy;
        public int LastUsed { get; set; }
    }
}
