namespace Tanks.Widgets;

public sealed partial class Label
{
    /// <summary>
    /// From the top of a line to its baseline, in font sizes. It centres capitals and Chinese characters alike.
    /// </summary>
    private const float Ascent = 0.985f;

    private const float CapitalHeight = 0.76f;
    private const float CaretWidth = 1.5f;

    /// <summary>Small letters are drawn at this many positions within a pixel, which keeps their spacing even.</summary>
    private const float ShiftsPerPixel = 3;

    private const float LargestShiftedPixels = 28;
    private const float LargestGlyphPixels = 320;

    /// <summary>Text that is turned or scaled is drawn at this many sizes per doubling, not at a new one every frame.</summary>
    private const float SizesPerDoubling = 3;

    private TextAlignment _alignment;
    private TextEffect _effect;
    private Color _effectColor = new(0, 0, 0, 0.7f);
    private float _effectSize = 1;
    private bool _gradient;
    private Color _gradientTop = Color.White;
    private Color _gradientBottom = Color.Gray;
    private int? _caret;
    private bool _caretIsLit;
    private float _scroll;

    /// <summary>Auto follows the pivot. Up and down, the text always does.</summary>
    [Authored] public TextAlignment Alignment { get => _alignment; set => SetLook(ref _alignment, value); }

    [Authored] public TextEffect Effect { get => _effect; set => SetLook(ref _effect, value); }
    [Authored] public Color EffectColor { get => _effectColor; set => SetLook(ref _effectColor, value); }

    /// <summary>The width of the outline, or how far the shadow falls.</summary>
    [Authored] public float EffectSize { get => _effectSize; set => SetLook(ref _effectSize, value); }

    /// <summary>
    /// Whether each line is multiplied by a blend from <see cref="GradientTop"/> to <see cref="GradientBottom"/>.
    /// </summary>
    [Authored] public bool Gradient { get => _gradient; set => SetLook(ref _gradient, value); }

    [Authored] public Color GradientTop { get => _gradientTop; set => SetLook(ref _gradientTop, value); }
    [Authored] public Color GradientBottom { get => _gradientBottom; set => SetLook(ref _gradientBottom, value); }

    private float AlignmentFraction =>
        _alignment == TextAlignment.Auto ? Pivot.Fraction().X : (_alignment - TextAlignment.Left) / 2f;

    /// <summary>Shows a caret before an index of the text, or none.</summary>
    internal void SetCaret(int? index, bool lit)
    {
        SetLook(ref _caret, index);
        SetLook(ref _caretIsLit, lit);
    }

    /// <summary>The index of the text that is nearest to an x of the node's space, in the first line.</summary>
    internal int IndexAt(float x)
    {
        float pen = LineOrigin(Rect, 0).X;
        foreach (var character in _layout.Characters)
        {
            if (x < pen + character.Advance * _shownSize / 2) return character.Source;
            pen += character.Advance * _shownSize;
        }
        return _text.Length;
    }

    /// <summary>
    /// Whether a text whose glyphs all lie at their own size on whole window pixels reads the glyph sheet without smoothing, which
    /// gives the same picture for one read of it a pixel rather than four; off, every text reads it smoothed.
    /// </summary>
    public static bool ReadsGlyphsUnsmoothed { get; set; } = true;

    private protected override int PaintVersion(Painter painter) => painter.Glyphs.Version * 2 + (ReadsGlyphsUnsmoothed ? 1 : 0);

    private protected override void Paint(Painter painter, Rect rect, Color color)
    {
        var sheet = painter.Glyphs.Texture;
        painter.Use(sheet);
        if (painter.Scale <= 0) return;
        ScrollToCaret(rect.Width);
        bool ownSize = ReadsGlyphsUnsmoothed && painter.IsAligned;
        if (_effect != TextEffect.None) ownSize &= PaintText(painter, rect, _effectColor, _effect);
        ownSize &= PaintText(painter, rect, color, TextEffect.None);
        // The caret reads the middle of the sheet's solid white, smoothed or not.
        if (ownSize) painter.Use(sheet.Unsmoothed);
        if (_caret is not { } caret || !_caretIsLit) return;

        var foot = painter.Snap(LineOrigin(rect, 0) + new Vector2(WidthBefore(caret), (Ascent - LineHeight) * _shownSize));
        var head = painter.Snap(foot + new Vector2(CaretWidth, LineHeight * _shownSize));
        painter.Quad(Rect.FromMinMax(foot, head), painter.Glyphs.Solid, Theme.ColorOf(Ink.Accent));
    }

    /// <summary>Paints the glyphs, and tells whether every one lies at its own size on whole window pixels.</summary>
    private bool PaintText(Painter painter, Rect rect, Color color, TextEffect effect)
    {
        float pixels = MathF.Min(_shownSize * painter.Density.Y * painter.Scale, LargestGlyphPixels);
        bool aligned = painter.IsAligned && pixels < LargestGlyphPixels;
        pixels = aligned
            ? _shownSize * painter.Density.Y
            : MathF.Pow(2, MathF.Ceiling(MathF.Log2(pixels) * SizesPerDoubling) / SizesPerDoubling);
        var key = new GlyphKey(0, pixels, Bold, effect == TextEffect.Outline ? _effectSize * pixels / _shownSize : 0, 0);
        var drop = effect == TextEffect.Shadow ? new Vector2(_effectSize, -_effectSize) : Vector2.Zero;
        bool scrolls = Overflow == Overflow.Scroll;
        bool ownSize = aligned;

        for (int row = 0; row < _layout.Lines.Count; row++)
        {
            var pen = LineOrigin(rect, row) + drop;
            for (int i = _layout.Lines[row].Start; i < _layout.Lines[row].End; i++)
            {
                var character = _layout.Characters[i];
                var (box, uv) = PlaceGlyph(painter, key with { CodePoint = character.CodePoint }, pen, aligned);
                ownSize = ownSize && (box.Width <= 0 || box.Height <= 0 || painter.LiesAtOwnSize(box, uv, painter.Glyphs.Texture));
                var ink = effect != TextEffect.None || character.Rgb == TextLayout.NoColor ? color : Theme.Rgb(character.Rgb);
                if (scrolls) painter.Quad(box, uv, ink, box with { X = rect.X, Width = rect.Width });
                else if (effect != TextEffect.None || !_gradient) painter.Quad(box, uv, ink);
                else painter.Quad(box, uv, ink * GradientAt(box.Y - pen.Y), ink * GradientAt(box.YMax - pen.Y));
                pen.X += character.Advance * _shownSize;
            }
        }
        return ownSize;
    }

    private GlyphSheet.Glyph PlaceGlyph(Painter painter, GlyphKey key, Vector2 pen, bool aligned)
    {
        var unitsPerPixel = new Vector2(_shownSize / key.Size);
        if (aligned)
        {
            var shifts = new Vector2(key.Size <= LargestShiftedPixels ? ShiftsPerPixel : 1, 1);
            var exact = Painter.Round(painter.ToPixels(pen) * shifts);
            float whole = MathF.Floor(exact.X / shifts.X);
            key = key with { Shift = (exact.X - whole * shifts.X) / shifts.X };
            pen = painter.FromPixels(exact with { X = whole });
            unitsPerPixel = Vector2.One / painter.Density;
        }
        var glyph = painter.Glyphs.Get(key);
        return glyph with { Box = Rect.FromMinMax(pen + glyph.Box.Min * unitsPerPixel, pen + glyph.Box.Max * unitsPerPixel) };
    }

    private Color GradientAt(float aboveBaseline) =>
        Color.Lerp(_gradientBottom, _gradientTop, aboveBaseline / (CapitalHeight * _shownSize));

    /// <summary>Where the pen starts on a line's baseline.</summary>
    private Vector2 LineOrigin(Rect rect, int row)
    {
        float spare = MathF.Max(0, rect.Width - _layout.Lines[row].Width * _shownSize);
        float top = rect.Y + (rect.Height - TextHeight) * Pivot.Fraction().Y + TextHeight;
        return new Vector2(
            rect.X + spare * AlignmentFraction - _scroll,
            top - row * (_shownSize * LineHeight + _lineSpacing) - Ascent * _shownSize);
    }

    private float WidthBefore(int index)
    {
        int count = 0;
        while (count < _layout.Characters.Count && _layout.Characters[count].Source < index) count++;
        return _layout.Measure(0, count) * _shownSize;
    }

    private void ScrollToCaret(float width)
    {
        float caret = _caret is { } index && Overflow == Overflow.Scroll ? WidthBefore(index) : 0;
        float furthest = MathF.Max(0, _layout.Width * _shownSize - width);
        _scroll = Maths.Clamp(Maths.Clamp(_scroll, caret - width, caret), 0, furthest);
    }
}
