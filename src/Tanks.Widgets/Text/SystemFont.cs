/*
 * Draws characters from outlines that are fetched once at a large measuring size and then scaled
 * to each size asked for. Advance and Draw both go through Character, which keeps the outline and
 * advance of each code point and calls FontFor only for a new one. FontFor searches the font list
 * in order and may lengthen it with a font the system suggests. The list and the cache are shared
 * without a lock, so calls must not overlap.
 */
using SkiaSharp;

namespace Tanks.Widgets;

/// <summary>Draws with the fonts installed on the machine, taking each character from the first one that has it.</summary>
public sealed class SystemFont : Font, IDisposable
{
    private const float MeasuringSize = 256;

    // Bold is the regular shape grown by this share of the size: few Chinese fonts have a bold cut.
    private const float BoldGrowth = 0.018f;

    // Light text on a dark ground looks starved with linear coverage.
    private const float CoverageGamma = 0.8f;

    private static readonly string[] PreferredFamilies = ["WenQuanYi Micro Hei", "Noto Sans CJK SC", "DejaVu Sans"];
    private static readonly string[] Languages = ["zh-Hans", "en"];

    /// <summary>
    /// Raises the middle levels and keeps both ends: 128 becomes 147, while 0 and 255 stay.
    /// </summary>
    private static readonly byte[] Contrast =
        [.. Enumerable.Range(0, 256).Select(level => (byte)MathF.Round(255 * MathF.Pow(level / 255f, CoverageGamma)))];

    private readonly List<SKFont> _fonts = [];
    private readonly Dictionary<int, (SKPath Shape, float Advance)> _characters = [];
    private bool _warned;

    public SystemFont()
    {
        foreach (string family in PreferredFamilies)
        {
            var typeface = SKFontManager.Default.MatchFamily(family);
            // The name is checked because a substitute family would otherwise take a place ahead
            // of the preferred ones that follow.
            if (typeface?.FamilyName == family) AddFont(typeface);
        }
        // The list must not be empty, since FontFor falls back on its first entry.
        if (_fonts.Count == 0) AddFont(SKTypeface.Default);
    }

    public override float Advance(int codePoint, bool bold) => Character(codePoint).Advance + (bold ? BoldGrowth : 0);

    public override GlyphImage Draw(GlyphKey glyph)
    {
        var shape = Character(glyph.CodePoint).Shape;
        if (shape.IsEmpty) return GlyphImage.Blank;

        float scale = glyph.Size / MeasuringSize;
        float growth = glyph.Outline + (glyph.Bold ? BoldGrowth * glyph.Size : 0);
        var bounds = shape.Bounds;
        // The edges are rounded outwards so that partly covered pixels fit: edges at 1.03 and 9.23
        // give left 1 and width 9.
        int left = (int)MathF.Floor(bounds.Left * scale + glyph.Shift - growth);
        int top = (int)MathF.Floor(bounds.Top * scale - growth);
        int width = (int)MathF.Ceiling(bounds.Right * scale + glyph.Shift + growth) - left;
        int height = (int)MathF.Ceiling(bounds.Bottom * scale + growth) - top;

        using var bitmap = new SKBitmap();
        // A row takes exactly width bytes, because the glyph sheet reads the coverage without
        // padding between rows.
        bitmap.TryAllocPixels(new SKImageInfo(width, height, SKColorType.Alpha8), width);
        using var canvas = new SKCanvas(bitmap);
        // A stroke lies half outside the outline, hence twice the growth; dividing by the scale
        // cancels the canvas scaling.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = growth > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = 2 * growth / scale,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.Clear();
        canvas.Translate(glyph.Shift - left, -top);
        canvas.Scale(scale);
        canvas.DrawPath(shape, paint);

        byte[] coverage = bitmap.Bytes;
        foreach (ref byte level in coverage.AsSpan()) level = Contrast[level];
        // Skia counts y downwards, whereas Top counts up from the baseline.
        return new GlyphImage(left, -top, width, height, coverage);
    }

    public void Dispose()
    {
        foreach (var character in _characters.Values) character.Shape.Dispose();
        foreach (var font in _fonts) font.Dispose();
        _characters.Clear();
        _fonts.Clear();
    }

    private (SKPath Shape, float Advance) Character(int codePoint)
    {
        if (_characters.TryGetValue(codePoint, out var known)) return known;
        var font = FontFor(codePoint);
        ushort glyph = font.GetGlyph(codePoint);
        // A glyph without an outline gets an empty path, so Draw returns a blank image while its
        // advance still moves the pen.
        return _characters[codePoint] = (font.GetGlyphPath(glyph) ?? new SKPath(), font.MeasureText([glyph]) / MeasuringSize);
    }

    private SKFont FontFor(int codePoint)
    {
        foreach (var font in _fonts)
        {
            if (font.ContainsGlyph(codePoint)) return font;
        }
        // The font found joins the list, so later characters can use it without another system
        // search.
        if (SKFontManager.Default.MatchCharacter(null, Languages, codePoint) is { } typeface) return AddFont(typeface);

        if (!_warned && LineBreaks.IsWide(codePoint))
        {
            _warned = true;
            EngineLog.Warning("No font with Chinese characters is installed, so they show as boxes. Install fonts-wqy-microhei.");
        }
        return _fonts[0];
    }

    private SKFont AddFont(SKTypeface typeface)
    {
        _fonts.Add(new SKFont(typeface, MeasuringSize) { Hinting = SKFontHinting.None, LinearMetrics = true });
        return _fonts[^1];
    }
}
