namespace Tanks.Widgets;

/// <summary>
/// What labels and text boxes ask of the game. It fills these in at start-up; they are forgotten when the engine stops.
/// </summary>
public static class TextHooks
{
    static TextHooks() => EngineLoop.Stopped += () => (Translate, FilterWords, CountBytes) = (null, null, null);

    /// <summary>The text of a language-table id in the current language; empty when there is none.</summary>
    public static Func<int, string?>? Translate { get; set; }

    /// <summary>The text with its forbidden words starred out.</summary>
    public static Func<string, string>? FilterWords { get; set; }

    /// <summary>The length of a text as byte limits count it. Without this hook it is the number of characters.</summary>
    public static Func<string, int>? CountBytes { get; set; }
}
