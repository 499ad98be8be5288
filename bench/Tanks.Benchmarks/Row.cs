/*
 * Holds finished text only: the factory methods compare the figure with its bar and format both,
 * and Print lines the cells up. The comparison uses the unrounded result, so 2.004 against at most
 * 2 prints as 2 and is still MISSED.
 */
namespace Tanks.Benchmarks;

/// <summary>One line of the table of results.</summary>
internal sealed record Row(string Measure, string Bar, string Result, string Verdict)
{
    public static Row AtMost(string measure, double bar, double result, string unit) =>
        new(measure, $"at most {Amount(bar, unit)}", Amount(result, unit), VerdictOf(result <= bar));

    public static Row AtLeast(string measure, double bar, double result, string unit) =>
        new(measure, $"at least {Amount(bar, unit)}", Amount(result, unit), VerdictOf(result >= bar));

    /// <summary>A figure that has no bar.</summary>
    public static Row Note(string measure, double result, string unit) => new(measure, "", Amount(result, unit), "");

    /// <summary>As a Markdown table, so that it can be pasted into the documentation.</summary>
    public static void Print(IEnumerable<Row> rows)
    {
        string[][] lines =
            [["measure", "bar", "result", ""], .. rows.Select(row => new[] { row.Measure, row.Bar, row.Result, row.Verdict })];
        // Each column is as wide as its longest cell, the heading included.
        int[] widths = [.. lines[0].Select((_, column) => lines.Max(cells => cells[column].Length))];
        string[] rule = [.. widths.Select(width => new string('-', width))];
        // The rule of dashes must come right after the heading for Markdown to see a table.
        foreach (var cells in lines[..1].Append(rule).Concat(lines[1..]))
            Console.WriteLine($"| {string.Join(" | ", cells.Zip(widths, (cell, width) => cell.PadRight(width)))} |");
    }

    /// <summary>
    /// G3 would turn 1234.6 into 1.23E+03, so from 100 on whole numbers are printed, here 1235;
    /// 0.2874 becomes 0.287.
    /// </summary>
    private static string Amount(double value, string unit) => $"{value.ToString(value < 100 ? "G3" : "F0")} {unit}".TrimEnd();

    private static string VerdictOf(bool met) => met ? "met" : "MISSED";
}
