using System.Collections;
using System.Collections.ObjectModel;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tanks.Lua;

/// <summary>
/// The types that scripts may use. A script imports one by its name (nested types with "." between the names) and reaches its
/// public members. An object of any other type shows the members of its nearest listed base class or interface, or none.
/// </summary>
public sealed class LuaExports
{
    /// <summary>What the listed types' members take and return from the base library. These cannot be imported.</summary>
    private static readonly Type[] BaseLibrary =
    [
        typeof(List<>), typeof(Dictionary<,>), typeof(OrderedDictionary<,>), typeof(HashSet<>), typeof(KeyValuePair<,>),
        typeof(ReadOnlyCollection<>), typeof(ValueTuple<,>), typeof(ValueTuple<,,>), typeof(IEnumerator), typeof(DateTime),
        typeof(TimeSpan),
    ];

    private readonly Dictionary<string, Type> _byName = [];
    private readonly HashSet<Type> _listed = [.. BaseLibrary];
    private readonly ILookup<string, MethodInfo> _extensions;
    private readonly Dictionary<Type, BoundClass> _classes = [];

    /// <param name="types">Of two types with one name, the later is the one that can be imported.</param>
    public LuaExports(IEnumerable<Type> types)
    {
        foreach (Type type in types.Prepend(typeof(DelegateFactory)))
        {
            _listed.Add(type);
            if (!type.IsGenericTypeDefinition) _byName[NameOf(type)] = type;
        }

        _extensions = _byName.Values
            .Where(type => type.IsAbstract && type.IsSealed && type.IsDefined(typeof(ExtensionAttribute)))
            .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Static))
            .Where(method => method.IsDefined(typeof(ExtensionAttribute)))
            .ToLookup(method => method.Name);
    }

    public IReadOnlyCollection<string> Names => _byName.Keys;

    internal static string NameOf(Type type) => type.DeclaringType is { } outer ? $"{NameOf(outer)}.{type.Name}" : type.Name;

    internal Type? Find(string name) => _byName.GetValueOrDefault(name);

    internal IEnumerable<MethodInfo> ExtensionsOf(Type type, string name) =>
        _extensions[name].Where(method => method.GetParameters()[0].ParameterType.IsAssignableFrom(type));

    internal BoundClass ClassOf(Type type)
    {
        if (!_classes.TryGetValue(type, out BoundClass? bound)) _classes[type] = bound = new BoundClass(this, type, Shown(type));
        return bound;
    }

    private Type? Shown(Type type)
    {
        for (Type? candidate = type; candidate is not null; candidate = candidate.BaseType)
        {
            if (IsListed(candidate)) return candidate;
        }

        return Array.Find(type.GetInterfaces(), IsListed);
    }

    private bool IsListed(Type type) => _listed.Contains(type.IsGenericType ? type.GetGenericTypeDefinition() : type);
}
