namespace Tanks.Widgets;

/// <summary>A font that is the same on every machine: wide characters are square, the others half as wide.</summary>
public sealed class BlockFont : Font
{
    public override float Advance(int codePoint, bool bold) => LineBreaks.IsWide(codePoint) ? 1f : 0.5f;

    public override GlyphImage Draw(GlyphKey glyph)
    {
        if (glyph.CodePoint == ' ') return GlyphImage.Blank;
        int width = Math.Max(1, (int)(glyph.Size * Advance(glyph.CodePoint, glyph.Bold)) - 1);
        int height = Math.Max(1, (int)(glyph.Size * 0.7f));
        var coverage = new byte[width * height];
        Array.Fill(coverage, byte.MaxValue);
        return new GlyphImage(0, height, width, height, coverage);
    }
}
