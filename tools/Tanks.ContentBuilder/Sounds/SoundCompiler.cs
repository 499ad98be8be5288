/*
 * Turns each named recipe of a JSON source into a WAV clip. Every track first takes its missing
 * settings from the shared instrument that it names, and only then is the merged JSON read as a
 * SoundRecipe, which Synthesiser renders and WaveFile encodes. An unknown instrument or setting
 * ends the compile with an exception.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Tanks.Engine;

namespace Tanks.ContentBuilder;

/// <summary>A ".sounds" file holds recipes by name, and each becomes a ".wav" beside it. docs/sound.md describes them.</summary>
internal sealed class SoundCompiler : IAssetCompiler
{
    private const string InstrumentsPath = "/packages/Sound/_instruments.json";

    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip };

    private static readonly JsonSerializerOptions Strict = new(JsonSerializerDefaults.Web)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    public string Extension => ".sounds";

    public void Compile(CompileContext context)
    {
        JsonObject instruments = Parse(context.ReadText(InstrumentsPath));
        foreach ((string name, JsonNode? json) in Parse(context.ReadText()))
        {
            foreach (JsonNode? track in json?["tracks"]?.AsArray() ?? []) ApplyInstrument(track!.AsObject(), instruments);
            SoundRecipe recipe = json.Deserialize<SoundRecipe>(Strict) ?? throw new InvalidDataException($"{name} is empty");
            context.EmitNamed(name + ".wav", WaveFile.Write(Synthesiser.Render(recipe)));
        }
    }

    private static JsonObject Parse(string text) => JsonNode.Parse(text, documentOptions: Lenient)!.AsObject();

    /// <summary>Fills in what the track does not say from the instrument that it names.</summary>
    private static void ApplyInstrument(JsonObject track, JsonObject instruments)
    {
        if ((string?)track["use"] is not { } name) return;
        // The key has to go before the recipe is read, since Strict rejects a key that Track does
        // not have.
        track.Remove("use");
        JsonObject instrument = instruments[name]?.AsObject() ?? throw new InvalidDataException($"there is no instrument {name}");
        // TryAdd keeps what the track says itself: its gain of 0.5 wins over the instrument's 1.
        // The clone is needed because a JSON node can have only one parent, and several tracks may
        // name one instrument.
        foreach ((string setting, JsonNode? value) in instrument) track.TryAdd(setting, value?.DeepClone());
    }
}
