/*
 * Converts JSON to a value of a requested type, which Read picks a way for: a table of plain types
 * first, then enums, numbers, assets, references, lists and at last objects. Lists and objects
 * come back to Read for their items and members, so values nest to any depth. Bad data met in a
 * member becomes a FormatException that starts with the member's name. References are looked up
 * from the origin node, so the tree must stand before they are read.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Tanks.Engine;

/// <summary>
/// Turns JSON into the value of a field. References to nodes and components are paths from <paramref name="origin"/>.
/// </summary>
internal sealed class ValueReader(AssetFile file, SceneObject? origin = null)
{
    /// <summary>
    /// Looked up by exact type before the general rules in Read, which would otherwise take a
    /// Vector3, for instance, as an object with named members.
    /// </summary>
    private static readonly Dictionary<Type, Func<JsonElement, object>> Plain = new()
    {
        [typeof(string)] = json => json.GetString()!,
        [typeof(bool)] = json => json.GetBoolean(),
        [typeof(float)] = json => json.GetSingle(),
        [typeof(int)] = json => ReadIntegerOrMask(json),
        [typeof(Vector2)] = json => new Vector2(Numbers(json, 2)),
        [typeof(Vector3)] = json => new Vector3(Numbers(json, 3)),
        [typeof(Vector4)] = json => new Vector4(Numbers(json, 4)),
        [typeof(Quaternion)] = json => Rotations.Euler(new Vector3(Numbers(json, 3))),
        [typeof(Rect)] = json => Numbers(json, 4) is var n ? new Rect(n[0], n[1], n[2], n[3]) : default,
        [typeof(Color)] = json => ReadColor(json),
        [typeof(Curve)] = ReadCurve,
        [typeof(Gradient)] = ReadGradient,
    };

    public object? Read(Type type, JsonElement json)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        // Null is a value only for reference types and nullable ones. For other types it goes on
        // to the readers below, as any other JSON does.
        if (json.ValueKind == JsonValueKind.Null && (underlying is not null || !type.IsValueType)) return null;
        type = underlying ?? type;

        if (Plain.TryGetValue(type, out var read)) return read(json);
        // ToString gives a string's content or a number's digits, so an enum may be written as a
        // name in any case, a number, or names parted by commas.
        if (type.IsEnum) return Enum.Parse(type, json.ToString(), ignoreCase: true);
        // A number too large for the type, such as 300 for a byte, throws an OverflowException
        // instead of wrapping round.
        if (type.IsPrimitive) return Convert.ChangeType(json.GetDecimal(), type, CultureInfo.InvariantCulture);
        if (type.IsAssignableTo(typeof(Asset))) return ReadAsset(type, json);
        if (type.IsAssignableTo(typeof(EngineObject))) return ReadReference(type, json.GetString()!);
        if (type.IsAssignableTo(typeof(IList))) return ReadList(type, json);
        if (type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null)
            return ReadMembers(Activator.CreateInstance(type)!, json);
        throw new FormatException($"a {type.Name} cannot be authored");
    }

    /// <summary>
    /// Members that the JSON leaves out keep the value they have. A struct arrives boxed, so the
    /// caller must use the returned object, which is the box that was filled.
    /// </summary>
    public object ReadMembers(object target, JsonElement json)
    {
        var members = AuthoredMember.Of(target.GetType());
        foreach (var property in json.EnumerateObject())
        {
            try
            {
                // An exact match goes first, so two members that differ only in case can both be
                // reached.
                var member = Array.Find(members, member => member.Name == property.Name)
                    ?? Array.Find(members, member => member.Name.Equals(property.Name, StringComparison.OrdinalIgnoreCase))
                    ?? throw new FormatException("there is no such field");
                member.Set(target, Read(member.Type, property.Value));
            }
            catch (Exception exception) when (AssetFormats.IsBadData(exception) || exception is TargetInvocationException)
            {
                // Reflection wraps what a setter throws; the innermost exception holds the useful
                // message.
                var cause = exception is TargetInvocationException ? exception.GetBaseException() : exception;
                // Nested members add up from the outside in: a bad "x" within "offset" reads
                // "offset: x: reason".
                throw new FormatException($"{property.Name}: {cause.Message}");
            }
        }

        return target;
    }

    /// <summary>
    /// An object is an asset written in place, decoded under this file's path and package;
    /// otherwise the JSON is the path of another asset.
    /// </summary>
    private Asset ReadAsset(Type type, JsonElement json) => json.ValueKind == JsonValueKind.Object
        ? AssetFormats.DecodeInline(type, new AssetFile(file.Path, Encoding.UTF8.GetBytes(json.GetRawText()), file.Package))
        : file.Resolve(type, json.GetString()!);

    /// <summary>
    /// "Gun#1" means the second component on Gun that fits the type, derived types included;
    /// without "#" the index is 0. The index plays no part when the node itself is wanted.
    /// </summary>
    private EngineObject ReadReference(Type type, string reference)
    {
        var (path, index) = reference.Split('#') is [var before, var after] ? (before, int.Parse(after)) : (reference, 0);
        // A leading slash starts at the root, other paths at the origin. Only a bare name is also
        // searched for among all descendants.
        var node = (path.StartsWith('/') ? origin?.Root : origin)?.Find(path)
            ?? (path.Contains('/') ? null : origin?.FindDescendant(path))
            ?? throw new FormatException($"there is no node \"{path}\"");
        if (type == typeof(SceneObject)) return node;
        return node.Components.Where(type.IsInstanceOfType).ElementAtOrDefault(index)
            ?? throw new FormatException($"\"{reference}\" has no {type.Name}");
    }

    private object ReadList(Type type, JsonElement json)
    {
        var itemType = type.GetElementType() ?? type.GetGenericArguments()[0];
        var items = Array.CreateInstance(itemType, json.GetArrayLength());
        foreach (var (index, item) in json.EnumerateArray().Index()) items.SetValue(Read(itemType, item), index);
        // A list type is built from the finished array, so it needs a constructor that takes one,
        // as List has.
        return type.IsArray ? items : Activator.CreateInstance(type, items)!;
    }

    /// <summary>
    /// An int may also be an array of layer names, which becomes a mask. Names are checked first so
    /// that the error can quote the unknown one.
    /// </summary>
    private static int ReadIntegerOrMask(JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Array) return json.GetInt32();
        string[] names = [.. json.EnumerateArray().Select(name => name.GetString() ?? "")];
        return Array.Find(names, name => Layers.IndexOf(name) < 0) is { } unknown
            ? throw new FormatException($"there is no layer \"{unknown}\"")
            : Layers.Mask(names);
    }

    // One number stands for the same value on every axis.
    private static float[] Numbers(JsonElement json, int count)
    {
        if (json.ValueKind == JsonValueKind.Number) return [.. Enumerable.Repeat(json.GetSingle(), count)];
        if (json.GetArrayLength() != count) throw new FormatException($"{count} numbers are expected");
        return [.. json.EnumerateArray().Select(number => number.GetSingle())];
    }

    private static Color ReadColor(JsonElement json)
    {
        if (json.ValueKind == JsonValueKind.String) return Color.Parse(json.GetString()!);
        // Three numbers leave alpha at 1. Any other length is held to four, so two or five are
        // refused.
        var n = Numbers(json, json.GetArrayLength() == 3 ? 3 : 4);
        return new Color(n[0], n[1], n[2], n.Length == 4 ? n[3] : 1);
    }

    // A key is [time, value, in slope, out slope]; [time, value] runs straight to its neighbours.
    private static Curve ReadCurve(JsonElement json)
    {
        if (json.ValueKind == JsonValueKind.Number) return Curve.Constant(json.GetSingle());
        float[][] keys = [.. json.EnumerateArray().Select(key => Numbers(key, key.GetArrayLength() == 2 ? 2 : 4))];
        return new Curve([.. keys.Select((key, i) => key.Length == 4
            ? new Curve.Key(key[0], key[1], key[2], key[3])
            : new Curve.Key(key[0], key[1], Slope(i - 1), Slope(i)))]);

        // The slope of the line from one key to the next, or 0 past either end or where both times
        // are equal, which would divide by zero. For [0, 0], [2, 1], [3, 1] the middle key gets 1
        // / 2 = 0.5 in and 0 / 1 = 0 out.
        float Slope(int from) => from < 0 || from + 1 >= keys.Length || keys[from + 1][0] == keys[from][0]
            ? 0
            : (keys[from + 1][1] - keys[from][1]) / (keys[from + 1][0] - keys[from][0]);
    }

    /// <summary>
    /// A single colour string becomes one stop at time 0.
    /// </summary>
    private static Gradient ReadGradient(JsonElement json) => json.ValueKind == JsonValueKind.String
        ? new Gradient(new Gradient.Stop(0, ReadColor(json)))
        : new Gradient([.. json.EnumerateArray().Select(stop => stop.GetArrayLength() == 2
            ? new Gradient.Stop(stop[0].GetSingle(), ReadColor(stop[1]))
            : throw new FormatException("a gradient stop is [time, colour]"))]);
}
