using System.Reflection;

namespace Tanks.Lua;

/// <summary>What a name means on a class: a method, or a field or property with its accessors.</summary>
internal sealed record BoundMember(Callback? Method, Callback? Getter, Callback? Setter);

/// <summary>The members of one type as scripts see them, each looked up on first use.</summary>
/// <param name="shown">The listed type whose members are shown; null when the type is opaque.</param>
internal sealed class BoundClass(LuaExports exports, Type type, Type? shown)
{
    private readonly Dictionary<(string Name, bool IsStatic), BoundMember> _members = [];
    private readonly Type? _builtIn = BuiltInMembers.For(type);

    public string Name { get; } = LuaExports.NameOf(type);

    public BoundMember Find(string name, bool isStatic)
    {
        if (!_members.TryGetValue((name, isStatic), out BoundMember? member))
            _members[(name, isStatic)] = member = (isStatic ? FindClassMember(name) : null) ?? Reflect(name, isStatic);
        return member;
    }

    private static BindingFlags Public(bool isStatic) =>
        BindingFlags.Public | BindingFlags.FlattenHierarchy | (isStatic ? BindingFlags.Static : BindingFlags.Instance);

    private static int DepthOf(Type? declaring) => declaring is null ? 0 : 1 + DepthOf(declaring.BaseType);

    /// <summary>The members that the binding itself gives to every class.</summary>
    private BoundMember? FindClassMember(string name)
    {
        Callback? method = name switch
        {
            "New" => Constructor(),
            "GetClassType" => args => args.Return(type),
            "IntToEnum" when type.IsEnum => args => args.Return(Enum.ToObject(type, args.Get<long>(0))),
            _ => null,
        };
        return method is null ? null : new BoundMember(method, null, null);
    }

    private Callback Constructor()
    {
        Callback declared = new MethodGroup($"{Name}.New", type.IsAbstract ? [] : type.GetConstructors()).Call;
        if (!type.IsValueType) return declared;
        return args => args.Count == 0 ? args.Return(Activator.CreateInstance(type)) : declared(args);
    }

    private BoundMember Reflect(string name, bool isStatic)
    {
        if ((isStatic || _builtIn is null) && shown?.GetField(name, Public(isStatic)) is { } field)
        {
            var accessor = new FieldAccessor(field);
            return new BoundMember(null, accessor.Get, field.IsInitOnly || field.IsLiteral ? null : accessor.Set);
        }

        return new BoundMember(
            Group(name, name, isStatic), Group(name, "get_" + name, isStatic), Group(name, "set_" + name, isStatic));
    }

    private Callback? Group(string memberName, string methodName, bool isStatic)
    {
        MethodBase[] methods = [.. Methods(methodName, isStatic)];
        return methods.Length == 0 ? null : new MethodGroup($"{Name}.{memberName}", methods).Call;
    }

    /// <summary>In the order of declaration, a class's own before its base's and extension methods last.</summary>
    private IEnumerable<MethodInfo> Methods(string name, bool isStatic)
    {
        if (_builtIn is not null) return isStatic || _builtIn.GetMethod(name, Public(true)) is not { } builtIn ? [] : [builtIn];
        if (type.IsAssignableTo(typeof(Delegate))) return name == nameof(Action.Invoke) ? [type.GetMethod(name)!] : [];
        if (shown is null) return [];

        IEnumerable<MethodInfo> own = shown.GetMember(name, MemberTypes.Method, Public(isStatic))
            .Cast<MethodInfo>()
            .Where(method => method.DeclaringType != typeof(object) || name is nameof(ToString) or nameof(Equals))
            .OrderByDescending(method => DepthOf(method.DeclaringType))
            .ThenBy(method => method.MetadataToken);
        return isStatic ? own : own.Concat(exports.ExtensionsOf(type, name));
    }
}
