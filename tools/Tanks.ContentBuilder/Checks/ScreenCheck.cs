/*
 * Gathers the sprite names of the atlases, then walks the fields of each JSON document at any
 * depth and reports sprites and text ids that lead nowhere. Fields are recognised by name alone,
 * whatever object holds them.
 */
using System.Text.Json.Nodes;

namespace Tanks.ContentBuilder;

/// <summary>
/// The sprites and texts that a template names must exist: in the game, a missing one is just a gap on the screen.
/// </summary>
internal sealed class ScreenCheck : IContentCheck
{
    private const string LanguageTable = "clientyuyanbao";

    public void Check(BuiltContent content, ContentErrors errors)
    {
        // The empty name counts as known, so a sprite without a picture is no error.
        HashSet<string> sprites =
        [
            "",
            .. content.Documents.Where(document => document.Key.Path.EndsWith(".atlas", StringComparison.Ordinal))
                .SelectMany(atlas => atlas.Value["sprites"]!.AsObject().Select(sprite => sprite.Key)),
        ];
        // If this table is missing, each id other than -1 is reported.
        Table? texts = content.FindTable(LanguageTable);
        foreach ((BuiltAsset asset, JsonNode document) in content.Documents)
        {
            var fields = BuiltContent.Descendants(document).OfType<JsonObject>().SelectMany(record => record);
            foreach ((string field, JsonNode? value) in fields)
            {
                // A null, an object or an array becomes the empty text, and a number its digits.
                string text = $"{value as JsonValue}";
                if (Is(field, "SpriteName") && !sprites.Contains(text))
                    errors.Add(asset.Source, $"shows the sprite \"{text}\", which no atlas has");
                else if (Is(field, "mLanguageID") && text != "-1" && texts?.HasKey(text) != true)
                    errors.Add(asset.Source, $"shows the text {text}, which {LanguageTable} does not have");
            }
        }
    }

    private static bool Is(string field, string name) => field.Equals(name, StringComparison.OrdinalIgnoreCase);
}
