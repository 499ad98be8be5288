/*
 * Evaluates a statement's words and named values on demand in the given scope, and records in
 * _read and _bodyRead what has been asked for. A command pulls what it needs through the typed
 * readers, which throw a FormatException for missing or misshapen input. ModelScript.Run calls
 * CheckAllRead once the command has finished, so a value that a command reads only under some
 * condition counts as a mistake whenever that condition fails.
 */
using Tanks.Engine;

namespace Tanks.ContentBuilder;

/// <summary>A statement's values as its command reads them. What the command never asks for is a mistake in the source.</summary>
internal sealed class Arguments(Statement statement, Scope scope)
{
    /// <summary>
    /// Keyed by the Expression object, not its text, so equal words stay apart. A null marks a word
    /// taken as a name or flag without evaluation; Evaluate still computes it if its value is asked
    /// for later.
    /// </summary>
    private readonly Dictionary<Expression, Value?> _read = [];
    private bool _bodyRead;

    public Statement Statement => statement;

    public List<Statement> Body
    {
        get
        {
            _bodyRead = true;
            return statement.Body ?? throw new FormatException("a { block } is missing");
        }
    }

    public Value this[string name] => Find(name) ?? throw new FormatException($"{name}= is missing");

    public bool Has(string name) => statement.Named.ContainsKey(name);

    public Value? Find(string name) => statement.Named.TryGetValue(name, out var expression) ? Evaluate(expression) : null;

    /// <summary>The value that directly follows the command.</summary>
    public Value First() => Evaluate(FirstWord);

    /// <summary>The word that directly follows the command, as it is written.</summary>
    public string Name()
    {
        _read.TryAdd(FirstWord, null);
        return FirstWord.Text;
    }

    public bool Flag(string word)
    {
        if (statement.Words.Find(other => other.Text == word) is not { } flag) return false;
        _read.TryAdd(flag, null);
        return true;
    }

    /// <summary>
    /// The last arm is reached only without a value and without a default, where the indexer throws
    /// that the name is missing.
    /// </summary>
    public float Number(string name, float? otherwise = null) => Find(name)?.Number ?? otherwise ?? this[name].Number;

    /// <summary>
    /// The cast cuts towards zero: 2.9 gives 2.
    /// </summary>
    public int Count(string name, int otherwise) => (int)Number(name, otherwise);

    public Vector2 Pair(string name, Vector2? otherwise = null) =>
        !Has(name) && otherwise is { } given ? given : new(this[name].Row(2));

    /// <summary>
    /// Row lets one number fill the row, so scale=2 reads as 2,2,2.
    /// </summary>
    public Vector3 Triple(string name, Vector3? otherwise = null) =>
        !Has(name) && otherwise is { } given ? given : new(this[name].Row(3));

    public string Text(string name, string? otherwise = null) =>
        !Has(name) && otherwise is not null ? otherwise : this[name].ToString();

    public Color Color(string name) => ToColor(this[name]);

    /// <summary>
    /// With width 2 and atLeast 3, 0,0,1,0,1,1 gives three rows, while four or seven numbers throw.
    /// </summary>
    public float[][] Rows(string name, int width, int atLeast)
    {
        var numbers = this[name].Numbers;
        return numbers.Length % width == 0 && numbers.Length >= width * atLeast
            ? [.. numbers.Chunk(width)]
            : throw new FormatException($"{name}= needs {atLeast} or more groups of {width} numbers");
    }

    public Vector2[] Pairs(string name, int atLeast) => Array.ConvertAll(Rows(name, 2, atLeast), row => new Vector2(row));

    /// <summary>
    /// Four numbers carry alpha; otherwise three are needed, or one that Row repeats, so 0.5 is a
    /// grey.
    /// </summary>
    public static Color ToColor(Value value) =>
        value.Numbers is [var r, var g, var b, var a]
            ? new Color(r, g, b, a)
            : new Color(value.Row(3)[0], value.Row(3)[1], value.Row(3)[2]);

    public void CheckAllRead()
    {
        var unread = statement.Words.Where(word => !_read.ContainsKey(word)).Select(word => word.Text)
            .Concat(statement.Named.Where(pair => !_read.ContainsKey(pair.Value)).Select(pair => pair.Key + "="))
            .Concat(statement.Body is null || _bodyRead ? [] : ["a block"]);
        if (unread.FirstOrDefault() is { } stray) throw new FormatException($"{stray} has no meaning here");
    }

    private Expression FirstWord => statement.Words.FirstOrDefault() ?? throw new FormatException("a name or value must follow");

    // Only once, since it may draw a random number.
    private Value Evaluate(Expression expression) =>
        _read[expression] = _read.GetValueOrDefault(expression) ?? expression.Evaluate(scope);
}
