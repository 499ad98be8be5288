/*
 * Reads search this scope and then outwards, while writes stay here, so an inner block can hide an
 * outer value but not change it.
 */
namespace Tanks.ContentBuilder;

/// <summary>The named values and parts that a block can see, and its source of chance.</summary>
internal sealed class Scope(Scope? outer, Random? random = null)
{
    private readonly Dictionary<string, Value> _values = [];
    private readonly Dictionary<string, (Statement Definition, Scope Scope)> _parts = [];

    /// <summary>
    /// Shared with the outer scope unless given; the outermost falls back to seed 0, so its draws
    /// repeat on each run.
    /// </summary>
    public Random Random { get; } = random ?? outer?.Random ?? new Random(0);

    public Value this[string name]
    {
        get => _values.GetValueOrDefault(name) ?? outer?[name] ?? throw new FormatException($"nothing is named \"{name}\"");
        set => _values[name] = value;
    }

    public void Define(string name, Statement definition) => _parts[name] = (definition, this);

    public (Statement Definition, Scope Scope)? FindPart(string name) =>
        _parts.TryGetValue(name, out var part) ? part : outer?.FindPart(name);
}
