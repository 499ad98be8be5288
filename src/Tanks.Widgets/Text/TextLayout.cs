using System.Globalization;
using System.Text;

namespace Tanks.Widgets;

/// <summary>
/// Turns a text into characters and lines. Lengths are multiples of the font size, so one reading serves any size.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>The colour of a character outside every colour tag.</summary>
    public const int NoColor = -1;

    private const string EndTag = "[-]";
    private const int ColorTagLength = 8;
    private const int Ellipsis = '…';
    private const float Tolerance = 1e-3f;

    private readonly Stack<int> _colors = new();
    private bool _bold;

    public List<Character> Characters { get; } = [];
    public List<Line> Lines { get; } = [];

    /// <summary>The widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Whether the last wrapping had to end a line inside a word.</summary>
    public bool SplitAWord { get; private set; }

    /// <summary>
    /// Takes the characters of a text. With markup, "[rrggbb]" starts a colour and "[-]" returns to the one before.
    /// </summary>
    public void Read(ReadOnlySpan<char> text, bool markup, bool bold)
    {
        _bold = bold;
        _colors.Clear();
        Characters.Clear();
        for (int index = 0; index < text.Length;)
        {
            int tag = markup ? ReadTag(text[index..]) : 0;
            if (tag > 0)
            {
                index += tag;
                continue;
            }
            Rune.DecodeFromUtf16(text[index..], out var rune, out int length);
            int codePoint = rune.Value == '\t' ? ' ' : rune.Value;
            if (codePoint >= ' ' || codePoint == '\n')
            {
                float advance = codePoint == '\n' ? 0 : Font.Current.Advance(codePoint, bold);
                Characters.Add(new Character(codePoint, index, advance, _colors.TryPeek(out int rgb) ? rgb : NoColor));
            }
            index += length;
        }
    }

    /// <summary>Divides the characters into lines no wider than the limit. Even an empty text has one line.</summary>
    public void Wrap(float limit)
    {
        Lines.Clear();
        Width = 0;
        SplitAWord = false;
        int start = 0, lastBreak = 0;
        float width = 0;
        for (int i = 0; i < Characters.Count; i++)
        {
            var character = Characters[i];
            if (character.CodePoint == '\n')
            {
                AddLine(start, i);
                (start, width) = (i + 1, 0);
                continue;
            }
            if (i > start && LineBreaks.IsAllowed(Characters[i - 1].CodePoint, character.CodePoint)) lastBreak = i;
            while (i > start && character.CodePoint != ' ' && width + character.Advance > limit + Tolerance)
            {
                int end = lastBreak > start ? lastBreak : i;
                SplitAWord |= end != lastBreak;
                AddLine(start, WithoutTrailingSpaces(start, end));
                (start, width) = (end, Measure(end, i));
            }
            width += character.Advance;
        }
        AddLine(start, Characters.Count);
    }

    /// <summary>Drops the lines beyond a count, and ends the last one that stays with an ellipsis.</summary>
    public void Truncate(int lineCount, float limit)
    {
        if (Lines.Count <= lineCount) return;
        int start = Lines[lineCount - 1].Start, end = start;
        float advance = Font.Current.Advance(Ellipsis, _bold), width = advance;
        while (end < Characters.Count - 1 && Characters[end].CodePoint != '\n' && width + Characters[end].Advance <= limit)
        {
            width += Characters[end++].Advance;
        }
        end = WithoutTrailingSpaces(start, end);
        Characters[end] = Characters[end] with { CodePoint = Ellipsis, Advance = advance };
        Lines.RemoveRange(lineCount - 1, Lines.Count - lineCount + 1);
        AddLine(start, end + 1);
    }

    /// <summary>The width of the characters from one index up to another.</summary>
    public float Measure(int start, int end)
    {
        float width = 0;
        for (int i = start; i < end; i++) width += Characters[i].Advance;
        return width;
    }

    private void AddLine(int start, int end)
    {
        Lines.Add(new Line(start, end, Measure(start, end)));
        Width = MathF.Max(Width, Lines[^1].Width);
    }

    private int WithoutTrailingSpaces(int start, int end)
    {
        while (end > start && Characters[end - 1].CodePoint == ' ') end--;
        return end;
    }

    /// <summary>Obeys the tag at the start of the text and returns its length, or 0 when there is none.</summary>
    private int ReadTag(ReadOnlySpan<char> text)
    {
        if (text[0] != '[') return 0;
        if (text.StartsWith(EndTag))
        {
            _colors.TryPop(out _);
            return EndTag.Length;
        }
        if (text.Length < ColorTagLength || text[ColorTagLength - 1] != ']') return 0;
        var digits = text[1..(ColorTagLength - 1)];
        if (!int.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int rgb)) return 0;
        _colors.Push(rgb);
        return ColorTagLength;
    }

    /// <param name="Source">The character's index in the text.</param>
    public readonly record struct Character(int CodePoint, int Source, float Advance, int Rgb);

    public readonly record struct Line(int Start, int End, float Width);
}
