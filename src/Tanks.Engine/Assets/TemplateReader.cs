/*
 * Builds a tree of nodes from JSON in two passes. ReadNode goes through the JSON depth first,
 * creates or finds each node, sets its properties and adds its components, but only queues their
 * fields in _components. Once the tree stands, Read hands the queued fields to a ValueReader and
 * wraps the root in a Template. Bad data is caught in At, which names the node it belongs to.
 */
using System.Text.Json;

namespace Tanks.Engine;

/// <summary>Reads the JSON node format of templates and scenes; docs/content.md describes it.</summary>
internal sealed class TemplateReader(AssetFile file)
{
    private readonly List<(Component Component, JsonElement Fields)> _components = [];

    public static Template Read(AssetFile file)
    {
        // The queued JsonElements point into this document, so it must stay open until the last
        // component is read.
        using var json = file.ParseJson();
        var reader = new TemplateReader(file);
        var root = reader.ReadNode(json.RootElement, parent: null, overridable: []);

        // Fields are read once the whole tree stands, since they may refer to any node of it.
        foreach (var (component, fields) in reader._components)
        {
            // ReadMembers puts the field's name before the reason and this prefix adds the
            // component, as in "AudioSource.Volume: reason".
            reader.At(component.Node.Path, $"{component.GetType().Name}.",
                () => new ValueReader(file, component.Node).ReadMembers(component, fields));
        }

        return new Template(root);
    }

    private SceneObject ReadNode(JsonElement json, SceneObject? parent, List<SceneObject> overridable)
    {
        // The node does not exist yet, so a failure here is reported under its parent's path.
        var node = At(parent?.Path ?? "", "", () => CreateNode(json, parent, overridable));
        // Taken before any child is read, so a later sibling cannot override an earlier new one:
        // two new children of one name stay two nodes.
        var inherited = node.Children.ToList();
        foreach (var property in json.EnumerateObject())
            At(node.Path, $"{property.Name}: ", () => ReadProperty(node, property.Name, property.Value));

        // Children come after the other properties, wherever they stand in the JSON, so a new
        // child inherits the layer just read.
        if (json.TryGetProperty("children", out var children))
        {
            foreach (var child in At(node.Path, "children: ", children.EnumerateArray)) ReadNode(child, node, inherited);
        }

        return node;
    }

    // A node is a copy of another template, an override of a child that such a copy brought along, or new.
    private SceneObject CreateNode(JsonElement json, SceneObject? parent, List<SceneObject> overridable)
    {
        var name = json.TryGetProperty("name", out var text) ? text.GetString() : null;
        if (json.TryGetProperty("template", out var path))
        {
            var copy = NodeCopier.Copy(file.Resolve<Template>(path.GetString() ?? "").Root, parent);
            copy.Name = name ?? copy.Name;
            return copy;
        }

        if (overridable.Find(child => child.Name == name) is { } inherited) return inherited;
        var node = SceneObject.CreateDormant(name ?? (parent is null ? Path.GetFileNameWithoutExtension(file.Path) : ""), parent);
        node.Layer = parent?.Layer ?? Layers.Default;
        return node;
    }

    private object? ReadProperty(SceneObject node, string name, JsonElement json) => name switch
    {
        "name" or "template" or "children" => null,
        "active" => node.Active = json.GetBoolean(),
        "tag" => node.Tag = json.GetString() ?? SceneObject.NoTag,
        "layer" => node.Layer = Layers.IndexOf(json.GetString() ?? "") is >= 0 and var layer
            ? layer
            : throw new FormatException($"there is no layer {json}"),
        "position" => node.LocalPosition = file.ReadValue<Vector3>(json),
        "rotation" => node.LocalEulerAngles = file.ReadValue<Vector3>(json),
        "scale" => node.LocalScale = file.ReadValue<Vector3>(json),
        "components" => AddComponents(node, json),
        _ => throw new FormatException("a node has no such property"),
    };

    private SceneObject AddComponents(SceneObject node, JsonElement json)
    {
        foreach (var entry in json.EnumerateObject())
        {
            var type = ComponentTypes.Find(entry.Name) ?? throw new FormatException($"there is no component {entry.Name}");
            // An array adds a new component for each entry. An object sets up the first component
            // of exactly this type, such as one a template brought along, and adds one only if
            // there is none.
            if (entry.Value.ValueKind == JsonValueKind.Array)
                _components.AddRange(entry.Value.EnumerateArray().Select(fields => (node.Add(type), fields)));
            else
                _components.Add((node.Components.FirstOrDefault(own => own.GetType() == type) ?? node.Add(type), entry.Value));
        }

        return node;
    }

    private T At<T>(string nodePath, string prefix, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception exception) when (exception is AssetLoadException || AssetFormats.IsBadData(exception))
        {
            // The new exception is given the file's path separately, so the path is cut from the
            // inner message.
            var reason = exception.Message.Replace($"{file.Path}: ", "");
            throw new AssetLoadException(file.Path, $"node \"{nodePath}\": {prefix}{reason}", exception);
        }
    }
}
