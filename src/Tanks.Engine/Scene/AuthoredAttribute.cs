namespace Tanks.Engine;

/// <summary>Marks a property that templates set and instances copy, as they do every public field.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;
