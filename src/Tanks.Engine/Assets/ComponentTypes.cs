using System.Reflection;

namespace Tanks.Engine;

/// <summary>The components that templates may name: the engine's own, and those of each registered assembly.</summary>
public static class ComponentTypes
{
    private static readonly Dictionary<string, Type> ByName = [];
    private static readonly HashSet<Assembly> Registered = [];

    static ComponentTypes() => Register(typeof(Component).Assembly);

    public static void Register(Assembly assembly)
    {
        if (!Registered.Add(assembly)) return;
        foreach (var type in assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract))
            ByName.TryAdd(type.Name, type);
    }

    public static Type? Find(string name) => ByName.GetValueOrDefault(name);
}
