/*
 * Finds by reflection which members of a type are authored and wraps each in a getter and a
 * setter. Of builds the list once per type, walking up the base classes, and NodeCopier reads and
 * writes through it.
 */
using System.Reflection;

namespace Tanks.Engine;

/// <summary>
/// A member that templates set and instances copy: a public field, or a property marked <see cref="AuthoredAttribute"/>.
/// </summary>
internal sealed record AuthoredMember(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    private const BindingFlags PublicInstance = BindingFlags.Public | BindingFlags.Instance;

    private static readonly Dictionary<Type, AuthoredMember[]> ByType = [];

    /// <summary>Those of the base class come first.</summary>
    public static AuthoredMember[] Of(Type type)
    {
        if (ByType.TryGetValue(type, out var known)) return known;
        var fields =
            from field in type.GetFields(PublicInstance | BindingFlags.DeclaredOnly)
            where !field.IsInitOnly && !field.FieldType.IsSubclassOf(typeof(Delegate))
            select new AuthoredMember(field.Name, field.FieldType, field.GetValue, field.SetValue);
        // A mark that names a store goes straight to that non-public field, so the property's
        // accessors do not run and the member takes the field's type.
        var properties =
            from property in type.GetProperties(PublicInstance | BindingFlags.DeclaredOnly)
            let mark = property.GetCustomAttribute<AuthoredAttribute>(inherit: false)
            where mark is not null
            let store = mark.Store is null ? null : type.GetField(mark.Store, BindingFlags.NonPublic | BindingFlags.Instance)
            select store is null
                ? new AuthoredMember(property.Name, property.PropertyType, property.GetValue, property.SetValue)
                : new AuthoredMember(property.Name, store.FieldType, store.GetValue, store.SetValue);
        // The recursion supplies inherited members, which is why both queries use DeclaredOnly;
        // without it they would be listed twice.
        return ByType[type] = [.. type.BaseType is { } parent ? Of(parent) : [], .. fields, .. properties];
    }
}
