namespace Tanks.Widgets;

/// <summary>What a label does about a text that does not fit its size.</summary>
public enum Overflow
{
    /// <summary>Takes the size of the text, which is not wrapped.</summary>
    ResizeFreely,

    /// <summary>Wraps at its width and takes the height of the lines.</summary>
    ResizeHeight,

    /// <summary>Wraps, and makes the letters smaller until they fit.</summary>
    Shrink,

    /// <summary>Wraps, and ends the last line that fits with an ellipsis.</summary>
    Clamp,

    /// <summary>Does not wrap, and shows the stretch of text around the caret.</summary>
    Scroll,
}

public enum TextAlignment { Auto, Left, Center, Right }

public enum TextEffect { None, Shadow, Outline }

/// <summary>
/// A text. In it, "[rrggbb]" starts a colour and "[-]" returns to the one before; other brackets show as they are.
/// </summary>
public sealed partial class Label : Widget
{
    public const int NoLanguageId = -1;

    /// <summary>The height of a line, in font sizes.</summary>
    private const float LineHeight = 1.25f;

    private const int SmallestFontSize = 8;

    /// <summary>The language-table id of the text, looked up when the label starts.</summary>
    public int mLanguageID = NoLanguageId;

    private readonly TextLayout _layout = new();
    private string _text = "";
    private string? _translation;
    private TextStyle _style;
    private int? _fontSize;
    private bool? _bold;
    private Overflow? _overflow;
    private int _maxLines;
    private int _lineSpacing;
    private bool _markup = true;

    /// <summary>The font size after shrinking.</summary>
    private int _shownSize;

    [Authored] public string Text { get => _text; set => SetShape(ref _text, value ?? ""); }

    /// <summary>Gives the font size, the weight and the ink, as far as they are not set.</summary>
    [Authored] public TextStyle Style { get => _style; set => SetShape(ref _style, value); }

    [Authored(Store = nameof(_fontSize))]
    public int FontSize { get => _fontSize ?? Theme.LookOf(_style).FontSize; set => SetShape(ref _fontSize, value); }

    [Authored(Store = nameof(_bold))]
    public bool Bold { get => _bold ?? Theme.LookOf(_style).Bold; set => SetShape(ref _bold, value); }

    /// <summary>Until it is set: free without a size, growing downwards with only a width, and shrinking with both.</summary>
    [Authored(Store = nameof(_overflow))]
    public Overflow Overflow
    {
        get => _overflow ?? (Size.X <= 0 && (Stretch & Axes.Horizontal) == 0 ? Overflow.ResizeFreely
            : Size.Y <= 0 && (Stretch & Axes.Vertical) == 0 ? Overflow.ResizeHeight
            : Overflow.Shrink);
        set => SetShape(ref _overflow, value);
    }

    /// <summary>0 for no limit.</summary>
    [Authored] public int MaxLines { get => _maxLines; set => SetShape(ref _maxLines, value); }

    /// <summary>Extra units between two lines.</summary>
    [Authored] public int LineSpacing { get => _lineSpacing; set => SetShape(ref _lineSpacing, value); }

    /// <summary>Whether colour tags are obeyed.</summary>
    [Authored] public bool Markup { get => _markup; set => SetShape(ref _markup, value); }

    /// <summary>The lines as they are shown: wrapped, cut and without tags.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            Settle();
            return [.. _layout.Lines.Select(line => string.Concat(
                _layout.Characters[line.Start..line.End].Select(character => char.ConvertFromUtf32(character.CodePoint))))];
        }
    }

    private protected override Ink DefaultInk => Theme.LookOf(_style).Ink;

    private float TextHeight => HeightOf(_layout.Lines.Count);

    /// <summary>Does nothing: a label's size follows from its <see cref="Overflow"/>.</summary>
    public override void MakePixelPerfect() { }

    /// <summary>Shows a text of the language table, in a way that <see cref="Retranslate"/> can follow.</summary>
    public void ShowText(int languageId)
    {
        mLanguageID = languageId;
        Translate();
    }

    /// <summary>Follows a change of language, unless the label has been given another text since it was translated.</summary>
    public void Retranslate()
    {
        if (Text == _translation) Translate();
    }

    protected override void Start() => Translate();

    private void Translate()
    {
        if (mLanguageID != NoLanguageId && TextHooks.Translate?.Invoke(mLanguageID) is { Length: > 0 } text)
            Text = _translation = text;
    }

    private protected override Vector2 Measure(Vector2 asked)
    {
        _layout.Read(_text, _markup, Bold);
        _shownSize = Math.Max(1, FontSize);
        var overflow = Overflow;
        float width = asked.X > 0 && overflow is not (Overflow.ResizeFreely or Overflow.Scroll) ? asked.X : float.MaxValue;
        float height = asked.Y > 0 && overflow is (Overflow.Shrink or Overflow.Clamp) ? asked.Y : float.MaxValue;

        _layout.Wrap(width / _shownSize);
        while (overflow == Overflow.Shrink && _shownSize > SmallestFontSize
            && (_layout.Lines.Count > LinesWithin(height) || _layout.SplitAWord))
        {
            _layout.Wrap(width / --_shownSize);
        }
        _layout.Truncate(LinesWithin(height), width / _shownSize);

        var text = new Vector2(MathF.Ceiling(_layout.Width * _shownSize), MathF.Ceiling(TextHeight));
        return overflow switch
        {
            Overflow.ResizeFreely => text,
            Overflow.ResizeHeight => FilledIn(asked with { Y = 0 }, text),
            _ => FilledIn(asked, text),
        };
    }

    private float HeightOf(int lines) => lines * (_shownSize * LineHeight + _lineSpacing) - _lineSpacing;

    private int LinesWithin(float height)
    {
        float lines = MathF.Max(1, (height + _lineSpacing + 0.5f) / (_shownSize * LineHeight + _lineSpacing));
        return (int)MathF.Min(lines, _maxLines > 0 ? _maxLines : short.MaxValue);
    }
}
