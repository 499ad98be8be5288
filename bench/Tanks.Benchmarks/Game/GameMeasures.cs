/*
 * Sends a client through ordered battles and turns its reports into rows, some held to a limit and
 * others only noted. Battle runs without a window and compares a small battle with a large one;
 * Window draws in real time and also times the start and the loading. Both are iterators, so
 * nothing runs until the rows are enumerated, and the client is disposed when the enumeration
 * ends.
 */
using Tanks.Testing;

namespace Tanks.Benchmarks;

/// <summary>Measures the whole client, in a process of its own, as it plays against the local server's bots.</summary>
internal static class GameMeasures
{
    private const double Kilobyte = 1024, Megabyte = 1024 * 1024;

    /// <summary>The game waits this long on purpose, showing its health notice.</summary>
    private const double NoticeSeconds = 2;

    public static IEnumerable<Row> Battle()
    {
        using var client = new ClientProcess();
        // These seconds pass on the client's stepped clock, not in real time. The pilot's approach
        // comes before them and is not counted.
        var ten = client.Run(new Order(HasWindow: false, FightSeconds: 300));
        yield return Row.AtMost("5 against 5, not drawn: median frame", 1, ten.Median, "ms");
        yield return Row.AtMost("  99th percentile", 3, ten.Percentile99, "ms");
        yield return Row.AtMost("  managed allocation in a frame", 8, ten.BytesPerFrame / Kilobyte, "KB");
        yield return Row.AtMost("  full collections in five minutes", 0, ten.FullCollections, "");

        var hundred = client.Run(new Order(HasWindow: false, FightSeconds: 120), teamSize: 50);
        yield return Row.Note("50 against 50, not drawn: median frame", hundred.Median, "ms");
        // Medians of 5 ms and 0.5 ms would give 10, within the limit of 12.
        yield return Row.AtMost("  against 5 against 5", 12, hundred.Median / ten.Median, "x");
    }

    /// <param name="teamSize">The tanks on each side. Beyond 5 the frame has the bars of a crowded battle.</param>
    public static IEnumerable<Row> Window(int teamSize)
    {
        // Declared before the client so that it is disposed after it.
        using var display = new VirtualDisplay();
        using var client = new ClientProcess();
        // With no fight the pilot stops at the login screen, so only SecondsToLogin is of use.
        // This run must come first, or the next would not be the warm start.
        var first = client.Run(new Order(HasWindow: true, FightSeconds: 0));
        var drawn = client.Run(new Order(HasWindow: true, FightSeconds: 45) { LooksForCrowd = teamSize > 5 }, teamSize);
        var (median, percentile99) = teamSize <= 5 ? (16, 33) : (25, 40);
        var battle = $"{teamSize} against {teamSize}, drawn in software";
        yield return Row.AtMost($"{battle}: median frame", median, drawn.Median, "ms");
        yield return Row.AtMost("  99th percentile", percentile99, drawn.Percentile99, "ms");
        // Unlike the median and the percentile, this takes in the count-in and the approach, so it
        // can exceed every frame that they are drawn from.
        yield return Row.Note("  longest frame, from the count-in on", drawn.Longest, "ms");
        yield return teamSize <= 5
            ? Row.AtMost("  processor time for a frame, all threads", 60, drawn.ProcessorPerFrame, "ms")
            : Row.Note("  processor time for a frame, all threads", drawn.ProcessorPerFrame, "ms");
        yield return Row.AtMost("  managed allocation in a frame", 8, drawn.BytesPerFrame / Kilobyte, "KB");
        yield return Row.Note("  tanks in view, the player's own included", drawn.TanksInView, "");
        yield return Row.Note("  draws in a frame, shadow maps included", drawn.DrawsPerFrame, "");
        yield return Row.Note("  triangles in a frame", drawn.TrianglesPerFrame / 1000, "k");
        yield return Row.Note("  vertices in a frame", drawn.VerticesPerFrame / 1000, "k");
        yield return teamSize <= 5
            ? Row.AtMost("  resident memory, at its highest", 300, drawn.ResidentBytes / Megabyte, "MB")
            : Row.Note("  resident memory, at its highest", drawn.ResidentBytes / Megabyte, "MB");
        // A measured 3.5 s would count as 1.5 s, as the notice's 2 s pass however fast the client
        // is.
        yield return Row.AtMost("warm start to the login screen, less the notice", 2, drawn.SecondsToLogin - NoticeSeconds, "s");
        yield return Row.Note("  first start, which patches", first.SecondsToLogin - NoticeSeconds, "s");
        yield return Row.Note("from the garage to the battle map", drawn.SecondsToMap, "s");
    }
}
