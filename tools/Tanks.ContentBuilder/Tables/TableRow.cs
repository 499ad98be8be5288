namespace Tanks.ContentBuilder;

/// <summary>One record of a table. Numbers are in plain decimal, and the place is the file and line that it stands in.</summary>
public sealed record TableRow(string Place, IReadOnlyList<string> Cells);
