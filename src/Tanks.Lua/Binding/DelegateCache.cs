namespace Tanks.Lua;

/// <summary>Gives one script function the same delegate every time, so a script can remove a handler that it added.</summary>
internal sealed class DelegateCache
{
    private const int FirstSweep = 64;

    // A living delegate keeps its function alive, so the function's address cannot have been reused while the entry answers.
    private readonly Dictionary<(nint Function, Type Type), WeakReference<Delegate>> _entries = [];
    private int _sweepAt = FirstSweep;

    public Delegate? Find(nint identity, Type type) =>
        _entries.TryGetValue((identity, type), out var entry) && entry.TryGetTarget(out Delegate? found) ? found : null;

    public Delegate Add(nint identity, Type type, LuaFunction function)
    {
        if (_entries.Count >= _sweepAt) Sweep();
        Delegate created = DelegateAdapter.Create(type, function);
        _entries[(identity, type)] = new WeakReference<Delegate>(created);
        return created;
    }

    private void Sweep()
    {
        foreach (var (key, entry) in _entries)
        {
            if (!entry.TryGetTarget(out _)) _entries.Remove(key);
        }

        _sweepAt = Math.Max(FirstSweep, _entries.Count * 2);
    }
}
