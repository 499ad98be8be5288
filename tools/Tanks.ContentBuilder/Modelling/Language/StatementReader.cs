/*
 * Works in two layers over one position in the text: ReadWord cuts the next word, and ReadBlock
 * groups words into statements, calling itself for each "{". Line ends and braces outside brackets
 * and quotes come back as words of their own, and null means the end of the text. Values are
 * wrapped in an Expression but not parsed yet.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Tanks.ContentBuilder;

/// <summary>Cuts a model or map into statements. Blanks and line ends separate, except inside brackets and quotes.</summary>
internal sealed partial class StatementReader(string file, string text)
{
    private int _position;
    private int _line = 1;

    private string Place => $"{Path.GetFileName(file)}:{_line}";

    public List<Statement> ReadAll() => ReadBlock(opened: null);

    /// <summary>
    /// Singleline lets the value run across the line ends that a bracketed word may hold.
    /// </summary>
    [GeneratedRegex(@"^(\w+)=(.*)$", RegexOptions.Singleline)]
    private static partial Regex NamedValue();

    /// <summary>
    /// The parameter is the place of the command that owns the block, or null for the whole text,
    /// which no "}" may close.
    /// </summary>
    private List<Statement> ReadBlock(string? opened)
    {
        List<Statement> block = [];
        Statement? current = null;
        while (ReadWord() is { } word)
        {
            if (word == "}") return opened is null ? throw Fault(Place, "this \"}\" closes nothing") : block;
            if (word == "\n") current = null;
            else if (word == "{")
            {
                if (current is null) throw Fault(Place, "a \"{\" belongs on the line of its command");
                // The last entry is current itself; a statement gains its body by being replaced
                // with a copy.
                block[^1] = current with { Body = ReadBlock(current.Place) };
                current = null;
            }
            else if (current is null) block.Add(current = new Statement(Place, word, [], [], null));
            else if (NamedValue().Match(word) is not { Success: true, Groups: var parts })
                current.Words.Add(new Expression(word));
            else if (!current.Named.TryAdd(parts[1].Value, new Expression(parts[2].Value)))
                throw Fault(Place, $"{parts[1].Value} is given twice");
        }

        return opened is null ? block : throw Fault(opened, "this \"{\" is never closed");
    }

    private string? ReadWord()
    {
        var word = new StringBuilder();
        // Taken at the start, since an unmatched bracket reads on to the end of the text and takes
        // _line with it.
        var (depth, quoted, start) = (0, false, Place);
        for (; _position < text.Length; _position++)
        {
            if (!quoted && text.AsSpan(_position).StartsWith("//"))
                _position = text.IndexOf('\n', _position) is >= 0 and var end ? end : text.Length;
            if (_position == text.Length) break;

            var c = text[_position];
            var separates = depth == 0 && !quoted && (char.IsWhiteSpace(c) || c is '{' or '}');
            // Leaves the separator for the next call, before _line counts it, so a line end after
            // a word is counted once.
            if (separates && word.Length > 0) break;
            if (c == '\n') _line++;
            if (separates && c is '\n' or '{' or '}') return text[_position++].ToString();
            if (separates) continue;

            word.Append(c);
            quoted ^= c == '"';
            if (!quoted) depth += c == '(' ? 1 : c == ')' ? -1 : 0;
        }

        if (depth != 0 || quoted) throw Fault(start, "a bracket or quote is not matched");
        return word.Length > 0 ? word.ToString() : null;
    }

    private static InvalidDataException Fault(string place, string message) => new($"{place}: {message}");
}
