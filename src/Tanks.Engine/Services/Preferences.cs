/*
 * Keeps one in-memory dictionary of settings that the getters and setters work on, with a JSON
 * file as its lasting copy. Load must run first, since it sets the path and replaces the
 * dictionary. Setters and Delete only raise a shared changed flag, and Save writes the whole
 * dictionary when that flag is up.
 */
using System.Text.Json;

namespace Tanks.Engine;

/// <summary>Typed values by key that outlast the run. A key holds one value; asking for another type gives the default.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    /// <summary>
    /// Without the named literals, a NaN or infinite float would make serializing throw an
    /// exception that Save does not catch.
    /// </summary>
    private static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private static Dictionary<string, Entry> _entries = [];
    private static string _path = "";
    private static bool _changed;

    public static bool HasKey(string key) => _entries.ContainsKey(key);

    /// <summary>
    /// A missing key yields a default Entry whose fields are all null, so it takes the same
    /// fallback as a key holding another type.
    /// </summary>
    public static string GetString(string key, string fallback = "") => _entries.GetValueOrDefault(key).Text ?? fallback;

    public static int GetInt(string key, int fallback = 0) => _entries.GetValueOrDefault(key).Integer ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => _entries.GetValueOrDefault(key).Number ?? fallback;

    public static void SetString(string key, string value) => Set(key, new Entry { Text = value });

    public static void SetInt(string key, int value) => Set(key, new Entry { Integer = value });

    public static void SetFloat(string key, float value) => Set(key, new Entry { Number = value });

    public static void Delete(string key) => _changed |= _entries.Remove(key);

    /// <summary>Writes the file if anything has changed. The engine does so after every frame.</summary>
    public static void Save()
    {
        if (!_changed) return;
        // Lowered before the write, so a failed save is logged once and not tried again until
        // another change.
        _changed = false;
        try
        {
            AtomicFile.Write(_path, JsonSerializer.SerializeToUtf8Bytes(_entries, Format));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"The preferences could not be saved: {exception.Message}");
        }
    }

    internal static void Load(string path)
    {
        (_path, _entries, _changed) = (path, [], false);
        if (!File.Exists(path)) return;
        try
        {
            _entries = JsonSerializer.Deserialize<Dictionary<string, Entry>>(File.ReadAllBytes(path), Format) ?? [];
        }
        catch (JsonException)
        {
            // Takes the first free number: if damaged-1 exists, the file becomes damaged-2. The
            // store stays empty.
            var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(name => !File.Exists(name));
            File.Move(path, aside);
            EngineLog.Warning($"The preferences were damaged and have been set aside as {aside}.");
        }
    }

    private static void Set(string key, Entry entry)
    {
        // Compares by value, so setting 5 over 5 causes no write, while integer 5 over float 5
        // does.
        _changed |= !_entries.TryGetValue(key, out var old) || old != entry;
        _entries[key] = entry;
    }

    private readonly record struct Entry(string? Text, int? Integer, float? Number);
}
