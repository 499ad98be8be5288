using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tanks.ContentBuilder;

/// <summary>Everything that the build has compiled, before it is packed.</summary>
public sealed class BuiltContent
{
    private static readonly JsonDocumentOptions Lenient = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 256,
    };

    private readonly Dictionary<string, BuiltAsset> byPath = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<BuiltAsset, JsonNode> documents = [];

    internal BuiltContent(List<BuiltAsset> assets, List<Table> tables, List<BuiltAsset> quests, ContentErrors errors)
    {
        Assets = assets;
        Tables = tables;
        Quests = quests;
        foreach (BuiltAsset asset in assets)
        {
            if (!byPath.TryAdd(asset.Path, asset))
                errors.Add(asset.Source, $"{asset.Path} is also made by {byPath[asset.Path].Source}");
            if (IsJson(asset)) errors.Guard(asset.Source, () => documents[asset] = JsonNode.Parse(asset.Bytes, null, Lenient)!);
        }
    }

    /// <summary>Built-in and packaged assets, ordered by path.</summary>
    public IReadOnlyList<BuiltAsset> Assets { get; }

    public IReadOnlyList<Table> Tables { get; }

    public IReadOnlyList<BuiltAsset> Quests { get; }

    /// <summary>The assets that are JSON (templates, scenes, materials and so on), parsed.</summary>
    public IReadOnlyDictionary<BuiltAsset, JsonNode> Documents => documents;

    public BuiltAsset? FindAsset(string path) => byPath.GetValueOrDefault(path);

    public Table? FindTable(string name) => Tables.FirstOrDefault(table => table.Name == name);

    /// <summary>A JSON node and everything below it.</summary>
    public static IEnumerable<JsonNode> Descendants(JsonNode node)
    {
        IEnumerable<JsonNode?> children = node switch
        {
            JsonObject fields => fields.Select(field => field.Value),
            JsonArray items => items,
            _ => [],
        };
        return children.OfType<JsonNode>().SelectMany(Descendants).Prepend(node);
    }

    /// <summary>Every text value in a JSON asset; those that are asset paths are its references.</summary>
    public IEnumerable<string> TextsIn(BuiltAsset asset) => documents.TryGetValue(asset, out JsonNode? root)
        ? Descendants(root).Where(node => node.GetValueKind() == JsonValueKind.String).Select(node => (string)node!).Distinct()
        : [];

    private static bool IsJson(BuiltAsset asset) => Path.GetExtension(asset.Path) switch
    {
        ".prefab" or ".scene" or ".json" => true,
        ".bytes" or ".txt" => false,
        _ => asset.Bytes is [(byte)'{', (byte)'"' or (byte)'\n' or (byte)' ', ..],
    };
}
