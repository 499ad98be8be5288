/*
 * Raises one callback on its listed components. Additions wait in _joining until Run or RunStarts
 * moves them into _components, so a callback that adds components does not alter the list being
 * walked. A bit in the component's ListedIn prevents double listing, and a walk clears it on
 * dropping the component, which can then be added again.
 */
using System.Reflection;

namespace Tanks.Engine;

/// <summary>The components that want one of the per-frame callbacks. Those that stop running drop out on the next walk.</summary>
internal sealed class CallbackList(Callback callback)
{
    private readonly int _bit = 1 << (int)callback;
    private readonly Dictionary<Type, bool> _overriddenBy = [];
    private readonly List<Component> _components = [];
    private readonly List<Component> _joining = [];

    public void Add(Component component)
    {
        if ((component.ListedIn & _bit) != 0) return;
        component.ListedIn |= _bit;
        _joining.Add(component);
    }

    public void AddIfOverridden(Component component)
    {
        var type = component.GetType();
        if (!_overriddenBy.TryGetValue(type, out var overridden))
        {
            var method = type.GetMethod(callback.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            // A type that only inherits Component's own method is left out; the answer is cached
            // per type.
            _overriddenBy[type] = overridden = method?.DeclaringType != typeof(Component);
        }

        if (overridden) Add(component);
    }

    public void Run()
    {
        AdmitJoining();
        var kept = 0;
        for (var i = 0; i < _components.Count; i++)
        {
            var component = _components[i];
            if (component is { IsRunning: true, HasStarted: true }) component.Raise(callback);
            // IsRunning is read again because the callback may have stopped the component. If B
            // stops in A, B, C, then C moves to index 1 and the tail is cut.
            if (component.IsRunning) _components[kept++] = component;
            else component.ListedIn &= ~_bit;
        }

        _components.RemoveRange(kept, _components.Count - kept);
    }

    /// <summary>Starts every waiting component, and those that their Start brings in.</summary>
    public void RunStarts()
    {
        while (_joining.Count > 0)
        {
            AdmitJoining();
            foreach (var component in _components)
            {
                component.ListedIn &= ~_bit;
                if (!component.IsRunning || component.HasStarted) continue;
                // Set before the callback, so scheduling the component again from its Start does
                // not queue a second one.
                component.HasStarted = true;
                component.Raise(callback);
            }

            _components.Clear();
        }
    }

    public void Clear()
    {
        _components.Clear();
        _joining.Clear();
    }

    private void AdmitJoining()
    {
        // Inserting at 0 reverses components that update first: X then Y joining gives Y, X.
        foreach (var component in _joining) _components.Insert(component.UpdatesFirst ? 0 : _components.Count, component);
        _joining.Clear();
    }
}
