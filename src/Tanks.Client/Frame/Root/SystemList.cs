/*
 * Keeps the systems it was given apart from those already initialised; updates, preloads, clearing
 * and finalising walk only the latter, front to back.
 */
namespace Tanks.Client.Frame;

/// <summary>Takes systems through their life cycle in a fixed order. Only those that have been initialised take part.</summary>
internal sealed class SystemList(params GameSystemBase[] systems)
{
    private readonly List<GameSystemBase> _initialised = [];

    public IReadOnlyList<GameSystemBase> Initialised => _initialised;

    public void SysInitial()
    {
        foreach (var system in systems)
        {
            system.SysInitial();
            // Added only after SysInitial returns, so a system that throws there is never
            // finalised.
            _initialised.Add(system);
        }
    }

    public void SysUpdate() => ForEach(static system => system.SysUpdate());

    public void PreloadRes() => ForEach(static system => system.PreloadRes());

    public void ClearSysData() => ForEach(static system => system.ClearSysData());

    public void SysFinalize()
    {
        while (_initialised is [var system, ..])
        {
            // Removed before its finaliser runs, so a throw or a nested call cannot finalise it
            // twice.
            _initialised.RemoveAt(0);
            system.SysFinalize();
        }
    }

    private void ForEach(Action<GameSystemBase> step)
    {
        for (var i = 0; i < _initialised.Count; i++) step(_initialised[i]);
    }
}
