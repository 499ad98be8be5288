/*
 * Turns the text of one value into nested closures and runs them against a Scope. Evaluate
 * compiles on first use: Token cuts the text, then ReadList, ReadOperation and ReadTerm descend
 * recursively, consuming one shared queue from the front. Parsing looks up no names and draws no
 * random numbers; both happen in the closures, so one Expression can give a new result for each
 * scope or call.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Tanks.Engine;

namespace Tanks.ContentBuilder;

/// <summary>Arithmetic over rows of numbers, such as <c>w/2,0,i*1.1</c> or <c>mix(sand,#445522,0.3)</c>.</summary>
internal sealed partial class Expression(string text)
{
    /// <summary>From the loosest binding to the tightest.</summary>
    private static readonly Dictionary<string, Func<float, float, float>>[] Operators =
    [
        new() { ["<"] = (a, b) => a < b ? 1 : 0, [">"] = (a, b) => a > b ? 1 : 0 },
        new() { ["+"] = (a, b) => a + b, ["-"] = (a, b) => a - b },
        new() { ["*"] = (a, b) => a * b, ["/"] = (a, b) => a / b, ["%"] = (a, b) => a % b },
    ];

    /// <summary>
    /// Kept because a loop evaluates the same Expression for each copy of its block. A syntax error
    /// therefore surfaces at the first read, not while the file is cut into statements.
    /// </summary>
    private Func<Scope, Value>? _compiled;

    public string Text { get; } = text;

    public Value Evaluate(Scope scope) => (_compiled ??= Compile())(scope);

    /// <summary>
    /// Numbers come before words, so 2x splits into 2 and x, and \S comes last to catch signs and
    /// strays. The # is escaped because a bare one starts a comment in this mode.
    /// </summary>
    [GeneratedRegex("""
        "[^"]*"|\#\w+|\d*\.?\d+|\w+|\.[xyz]|\S
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Token();

    private Func<Scope, Value> Compile()
    {
        var tokens = new Queue<string>(Token().Matches(Text).Select(match => match.Value));
        var whole = Join(ReadList(tokens));
        return tokens.Count == 0 ? whole : throw new FormatException($"\"{tokens.Peek()}\" is out of place in {Text}");
    }

    // A semicolon joins like a comma; it only helps the eye to find the points of an outline.
    private static List<Func<Scope, Value>> ReadList(Queue<string> tokens)
    {
        List<Func<Scope, Value>> items = [ReadOperation(tokens, 0)];
        while (Take(tokens, ",") || Take(tokens, ";")) items.Add(ReadOperation(tokens, 0));
        return items;
    }

    /// <summary>
    /// A single item passes through untouched, which keeps its text; several are flattened, so
    /// (1,2),3 gives 1,2,3.
    /// </summary>
    private static Func<Scope, Value> Join(List<Func<Scope, Value>> items) =>
        items is [var only] ? only : scope => new Value([.. items.SelectMany(item => item(scope).Numbers)]);

    /// <summary>
    /// Each level reads its operands one level tighter and folds them from the left: 8-3-2 is
    /// (8-3)-2, so 3.
    /// </summary>
    private static Func<Scope, Value> ReadOperation(Queue<string> tokens, int level)
    {
        if (level == Operators.Length) return ReadTerm(tokens);
        var result = ReadOperation(tokens, level + 1);
        while (tokens.TryPeek(out var sign) && Operators[level].TryGetValue(sign, out var operation))
        {
            tokens.Dequeue();
            // The closure must hold this copy of result: if it held the variable itself, it would
            // call itself without end once result is reassigned.
            var (left, right) = (result, ReadOperation(tokens, level + 1));
            result = scope => Apply(left(scope), sign, operation, right(scope));
        }

        return result;
    }

    /// <summary>
    /// A plus with a text on either side joins: "wheel"+i with i at 2 gives wheel2. Other signs on
    /// a text throw in Value.Row.
    /// </summary>
    private static Value Apply(Value a, string sign, Func<float, float, float> operation, Value b) =>
        sign == "+" && (a.Text ?? b.Text) is not null ? new Value([], $"{a}{b}") : Value.Combine(a, b, operation);

    private static Func<Scope, Value> ReadTerm(Queue<string> tokens)
    {
        if (!tokens.TryDequeue(out var token)) throw new FormatException("a value is missing");
        if (token == "-")
        {
            // Takes a single term, so the minus binds tighter than the operators: -a*b is (-a)*b.
            var operand = ReadTerm(tokens);
            return scope => Value.Combine(operand(scope), -1, (a, b) => a * b);
        }

        // Brackets make a row one operand: (1,2)*3 gives 3,6, but 1,2*3 gives 1,6.
        if (token == "(") return Join(ReadBracketed(tokens));
        if (ReadLiteral(token) is { } literal) return _ => literal;
        if (Take(tokens, "("))
        {
            var arguments = ReadBracketed(tokens);
            // The arguments are evaluated before the call, so pick also runs the ones it does not
            // choose, along with their random draws.
            return scope => Call(token, [.. arguments.Select(argument => argument(scope))], scope.Random);
        }

        if (!tokens.TryPeek(out var next) || next is not (".x" or ".y" or ".z")) return scope => scope[token];
        // The letters are consecutive characters, so .y gives 'y' - 'x', which is index 1.
        var axis = tokens.Dequeue()[1] - 'x';
        return scope => axis < scope[token].Numbers.Length
            ? scope[token].Numbers[axis]
            : throw new FormatException($"{token} has no {next}");
    }

    /// <summary>
    /// The first character decides, and null means a name or function. An opaque colour stays at
    /// three numbers, so that it combines with other rows of three.
    /// </summary>
    private static Value? ReadLiteral(string token) => token[0] switch
    {
        '"' => new Value([], token.Trim('"')),
        '#' => Color.Parse(token) is var (r, g, b, a) && a < 1 ? new Value([r, g, b, a]) : new Value([r, g, b]),
        '.' or (>= '0' and <= '9') => float.Parse(token, CultureInfo.InvariantCulture),
        _ => null,
    };

    private static List<Func<Scope, Value>> ReadBracketed(Queue<string> tokens)
    {
        var items = ReadList(tokens);
        return Take(tokens, ")") ? items : throw new FormatException("a \")\" is missing");
    }

    /// <summary>
    /// Matched by name and number of arguments together, so sin of two values is reported like an
    /// unknown function. rand draws one share for the whole row: at a share of 0.5,
    /// rand((0,10),(2,20)) gives 1,15.
    /// </summary>
    private static Value Call(string function, Value[] arguments, Random random) => (function, arguments) switch
    {
        ("sin", [var degrees]) => MathF.Sin(degrees.Number * Maths.Deg2Rad),
        ("cos", [var degrees]) => MathF.Cos(degrees.Number * Maths.Deg2Rad),
        ("abs", [var a]) => MathF.Abs(a.Number),
        ("floor", [var a]) => MathF.Floor(a.Number),
        ("min", [var a, var b]) => Value.Combine(a, b, MathF.Min),
        ("max", [var a, var b]) => Value.Combine(a, b, MathF.Max),
        ("mix", [var a, var b, var share]) => Mix(a, b, share.Number),
        ("rand", [var a, var b]) => Mix(a, b, random.NextSingle()),
        ("pick", [_, ..]) => arguments[random.Next(arguments.Length)],
        _ => throw new FormatException($"there is no function {function} of {arguments.Length} values"),
    };

    private static Value Mix(Value a, Value b, float share) => Value.Combine(a, b, (from, to) => float.Lerp(from, to, share));

    private static bool Take(Queue<string> tokens, string token) =>
        tokens.TryPeek(out var next) && next == token && tokens.TryDequeue(out _);
}
