namespace Tanks.Engine;

/// <summary>Marks a property that templates set and instances copy, as they do every public field.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute
{
    /// <summary>
    /// The private field that is set and copied in the property's place. For a property that falls back on other values while
    /// its field is null: a copy then falls back too.
    /// </summary>
    public string? Store { get; init; }
}
