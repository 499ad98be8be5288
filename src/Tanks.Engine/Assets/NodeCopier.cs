/*
 * Copies a scene subtree in two passes. CopyNode first builds the nodes and bare components,
 * noting each source and its copy in a map; CopyMembers then fills the components in through
 * AuthoredMember, and CopyValue uses the map to redirect references.
 */
using System.Collections;

namespace Tanks.Engine;

/// <summary>
/// Copies a subtree into a dormant one. Lists and records are copied, assets shared, inner references redirected.
/// </summary>
internal sealed class NodeCopier
{
    /// <summary>
    /// Compared by reference, so that two equal but distinct records keep separate copies.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> _components = [];

    public static SceneObject Copy(SceneObject source, SceneObject? dormantParent = null)
    {
        var copier = new NodeCopier();
        var root = copier.CopyNode(source, dormantParent);
        // Waits until the whole tree exists, since a component may refer to a node or component
        // that comes later in it.
        foreach (var (from, to) in copier._components) copier.CopyMembers(from, to);
        return root;
    }

    private SceneObject CopyNode(SceneObject source, SceneObject? parent)
    {
        var node = SceneObject.CreateDormant(source.Name, parent);
        (node.Active, node.Layer, node.Tag) = (source.Active, source.Layer, source.Tag);
        node.LocalPosition = source.LocalPosition;
        node.LocalRotation = source.LocalRotation;
        node.LocalScale = source.LocalScale;
        _copies[source] = node;
        foreach (var component in source.Components)
        {
            var copy = node.Add(component.GetType());
            _copies[component] = copy;
            _components.Add((component, copy));
        }

        // Generated children get no copy, so a reference to one still points at the source's.
        foreach (var child in source.Children.Where(child => !child.IsGenerated)) CopyNode(child, node);
        return node;
    }

    private object CopyMembers(object source, object copy)
    {
        foreach (var member in AuthoredMember.Of(source.GetType())) member.Set(copy, CopyValue(member.Get(source)));
        return copy;
    }

    private object? CopyValue(object? value)
    {
        if (value is null or string or Curve or Gradient or Delegate) return value;
        if (_copies.TryGetValue(value, out var known)) return known;
        var type = value.GetType();
        switch (value)
        {
            case EngineObject:
                return value;
            case ValueType:
                // Reflection hands the struct over in a box, which is filled in place and then
                // stored by the caller. One with only value-type members needs no such work.
                return AuthoredMember.Of(type).Any(member => !member.Type.IsValueType) ? CopyMembers(value, value) : value;
            case Array array:
                return CopyItems((Array)array.Clone());
            case IList:
                return CopyItems((IList)Activator.CreateInstance(type, value)!);
            case IDictionary:
                return Activator.CreateInstance(type, value);
            default:
                var isRecord = AuthoredMember.Of(type).Length > 0 && type.GetConstructor(Type.EmptyTypes) is not null;
                // The new record enters the map before its members are copied, so a record that
                // refers back to itself ends the recursion, and one shared by two fields stays
                // shared.
                return isRecord ? CopyMembers(value, _copies[value] = Activator.CreateInstance(type)!) : value;
        }
    }

    private IList CopyItems(IList items)
    {
        for (var i = 0; i < items.Count; i++) items[i] = CopyValue(items[i]);
        return items;
    }
}
