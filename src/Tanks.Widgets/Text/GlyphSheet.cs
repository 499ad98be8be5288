namespace Tanks.Widgets;

/// <summary>
/// The texture that holds the characters in use. When it is full it starts afresh, and larger if that comes too soon.
/// </summary>
internal sealed class GlyphSheet
{
    private const int FirstSide = 512;
    private const int LargestSide = 4096;
    private const int FramesThatAreTooSoon = 300;
    private const int Gap = 1;
    private const int SolidSide = 4;

    private readonly Dictionary<GlyphKey, Glyph> _glyphs = [];
    private int _x, _y, _rowHeight;
    private int _clearedInFrame;
    private bool _cleared;
    private (int First, int End)? _changedRows;

    public Texture Texture { get; } = new(FirstSide, FirstSide) { Name = "Glyphs" };

    /// <summary>Rises when every glyph handed out so far becomes invalid.</summary>
    public int Version { get; private set; }

    /// <summary>Texture coordinates of plain white.</summary>
    public Rect Solid => new(SolidSide / 2f / Texture.Width, SolidSide / 2f / Texture.Height, 0, 0);

    public Glyph Get(GlyphKey key)
    {
        if (_glyphs.TryGetValue(key, out var glyph)) return glyph;
        glyph = Place(Font.Current.Draw(key));
        return _glyphs[key] = glyph;
    }

    public void Clear()
    {
        _glyphs.Clear();
        // White throughout, so that filtering does not darken the edges.
        Texture.Pixels.Fill(new Pixel(255, 255, 255, 0));
        var white = Pixel.From(Color.White);
        for (int row = 0; row < SolidSide; row++) Texture.Pixels.Slice(row * Texture.Width, SolidSide).Fill(white);
        (_x, _y, _rowHeight) = (SolidSide, 0, SolidSide);
        (_clearedInFrame, _cleared) = (Time.Frame, true);
        Version++;
    }

    /// <summary>Shows the glyphs that were added; only their rows are sent again, unless the sheet was cleared.</summary>
    public void Apply()
    {
        if (_cleared) Texture.Apply();
        else if (_changedRows is var (first, end) && end > first) Texture.Apply(first, end - first);
        (_cleared, _changedRows) = (false, null);
    }

    private Glyph Place(GlyphImage image)
    {
        int width = image.Width + 2 * Gap, height = image.Height + 2 * Gap;
        if (image.Width == 0 || width + SolidSide > FirstSide || height > FirstSide) return default;
        if (_x + width > Texture.Width) (_x, _y, _rowHeight) = (0, _y + _rowHeight, 0);
        if (_y + height > Texture.Height) MakeRoom();

        for (int row = 0; row < image.Height; row++)
        {
            var pixels = Texture.Pixels[((_y + Gap + image.Height - 1 - row) * Texture.Width + _x + Gap)..];
            for (int x = 0; x < image.Width; x++) pixels[x] = new Pixel(255, 255, 255, image.Coverage[row * image.Width + x]);
        }
        var sheet = new Vector2(Texture.Width, Texture.Height);
        var glyph = new Glyph(
            new Rect(image.Left - Gap, image.Top - image.Height - Gap, width, height),
            Rect.FromMinMax(new Vector2(_x, _y) / sheet, new Vector2(_x + width, _y + height) / sheet));
        _changedRows = _changedRows is var (first, end) ? (Math.Min(first, _y), Math.Max(end, _y + height)) : (_y, _y + height);
        (_x, _rowHeight) = (_x + width, Math.Max(_rowHeight, height));
        return glyph;
    }

    private void MakeRoom()
    {
        if (Time.Frame - _clearedInFrame < FramesThatAreTooSoon && Texture.Width < LargestSide)
        {
            Texture.Resize(2 * Texture.Width, 2 * Texture.Height);
        }
        Clear();
    }

    /// <param name="Box">In pixels from the pen on the baseline.</param>
    public readonly record struct Glyph(Rect Box, Rect Uv);
}
