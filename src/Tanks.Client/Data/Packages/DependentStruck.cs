namespace Tanks.Client.Data;

/// <summary>A package that another depends on: its key, and its name.</summary>
public sealed record DependentStruck(string AbName, string ResourceName);
