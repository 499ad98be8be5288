using System.Reflection;

namespace Tanks.Engine;

public sealed partial class SceneObject
{
    private readonly List<Component> _components = [];

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Set once a collider has been enabled here; the physics is then told of every move.</summary>
    internal bool HasColliders { get; set; }

    /// <summary>Adds a component. On an active node its Awake and OnEnable run before this returns.</summary>
    public T Add<T>() where T : Component, new() => Add(new T());

    public Component Add(Type type) => Add((Component)Activator.CreateInstance(type)!);

    /// <summary>Adds a component whose fields are already set, so that its Awake sees them.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (_destroying) throw new InvalidOperationException($"{Name} has been destroyed.");
        component.Node = this;
        _components.Add(component);
        component.SyncState();
        return component;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match) return match;
        }

        return null;
    }

    public Component? Get(Type type) => _components.Find(type.IsInstanceOfType);

    public List<T> GetAll<T>() where T : class => [.. _components.OfType<T>()];

    /// <summary>The nearest such component on this node or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? _parent?.GetInParents<T>();

    /// <summary>The first such component on this node or below it, depth first. The node itself is always searched.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own) return own;
        foreach (var child in _children)
        {
            if ((includeInactive || child._active) && child.GetInChildren<T>(includeInactive) is { } found) return found;
        }

        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        GetAllInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Appends every such component of the subtree to the caller's list.</summary>
    public void GetAllInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match) found.Add(match);
        }

        foreach (var child in _children)
        {
            if (includeInactive || child._active) child.GetAllInChildren(found, includeInactive);
        }
    }

    /// <summary>Calls the method of that name on each component that has one; false when none has.</summary>
    public bool SendMessage(string methodName, object? argument = null)
    {
        const BindingFlags AnyInstanceMethod = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var received = false;
        foreach (var component in _components.ToArray())
        {
            var method = Array.Find(component.GetType().GetMethods(AnyInstanceMethod), Accepts);
            if (method is null) continue;
            received = true;
            object?[] arguments = method.GetParameters().Length == 0 ? [] : [argument];
            EngineLog.Guard(() => method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null));
        }

        return received;

        bool Accepts(MethodInfo method) => method.Name == methodName && method.GetParameters() switch
        {
            [] => true,
            [var only] => argument is null || only.ParameterType.IsInstanceOfType(argument),
            _ => false,
        };
    }

    internal void Remove(Component component) => _components.Remove(component);
}
