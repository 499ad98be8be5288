namespace Tanks.Widgets;

/// <summary>Measures and draws characters. The host chooses the font; without a window it is <see cref="BlockFont"/>.</summary>
public abstract class Font
{
    private static readonly Font Default = new BlockFont();

    static Font() => EngineLoop.Stopped += () => Current = Default;

    /// <summary>Set this before the first label is made; it is forgotten when the engine stops.</summary>
    public static Font Current { get; set; } = Default;

    /// <summary>How far the pen moves after the character, as a fraction of the font size.</summary>
    public abstract float Advance(int codePoint, bool bold);

    public abstract GlyphImage Draw(GlyphKey glyph);
}
