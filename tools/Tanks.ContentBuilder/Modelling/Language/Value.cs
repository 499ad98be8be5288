namespace Tanks.ContentBuilder;

/// <summary>A text, or a row of numbers: one for a plain number, three for a point or colour, many for an outline.</summary>
internal sealed record Value(float[] Numbers, string? Text = null)
{
    public static implicit operator Value(float number) => new([number]);

    public float Number => Numbers is [var only] ? only : throw new FormatException($"one number is expected, not {this}");

    /// <summary>Applies an operation number by number; a single number stands for a whole row of itself.</summary>
    public static Value Combine(Value a, Value b, Func<float, float, float> operation)
    {
        var count = Math.Max(a.Numbers.Length, b.Numbers.Length);
        return new Value([.. a.Row(count).Zip(b.Row(count), operation)]);
    }

    public float[] Row(int count) => Numbers.Length == count && Text is null ? Numbers
        : Numbers.Length == 1 ? [.. Enumerable.Repeat(Numbers[0], count)]
        : throw new FormatException($"{count} numbers are expected, not {this}");

    public override string ToString() => Text ?? string.Join(',', Numbers);
}
