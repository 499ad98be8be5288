/*
 * Each public method runs one benchmark class and turns its mean times into rows for the results
 * table. They are iterators, so a run starts only when the caller begins to enumerate the rows,
 * and an exception surfaces there too. Run gives back a summary, from which Nanoseconds picks one
 * mean by method name and parameter values; the local functions then scale it to the unit of the
 * row.
 */
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Loggers;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Perfolizer.Horology;

namespace Tanks.Benchmarks;

/// <summary>Runs the benchmarks of single parts, and holds their mean times against their bars.</summary>
internal static class MicroMeasures
{
    private static readonly Job Brief =
        Job.Default.WithIterationTime(TimeInterval.FromMilliseconds(100)).WithWarmupCount(6).WithIterationCount(8);

    /// <summary>
    /// Monitoring times single invocations instead of batches, which suits a world frame that needs
    /// its own setup before it. Without forced collections the garbage of earlier frames stays in
    /// play, as in a running game.
    /// </summary>
    private static readonly Job FrameByFrame =
        Job.Default.WithStrategy(RunStrategy.Monitoring).WithGcForce(false).WithIterationCount(600);

    public static IEnumerable<Row> Framing()
    {
        const int Short = ReceiveFramingBenchmarks.ShortBacklog, Long = ReceiveFramingBenchmarks.LongBacklog;
        var summary = Run<ReceiveFramingBenchmarks>(Brief);
        // A thousand divided by nanoseconds per message gives millions a second: 500 ns makes 2
        // million/s.
        yield return Row.AtLeast("receive framing", 1, 1e3 / PerMessage(Long, enciphered: false), "million/s");
        yield return Row.AtLeast("  enciphered", 1, 1e3 / PerMessage(Long, enciphered: true), "million/s");
        double growth = PerMessage(Long, enciphered: false) / PerMessage(Short, enciphered: false);
        yield return Row.AtMost("  time for a message, 100 times the backlog", 2, growth, "x");

        // One invocation cuts the whole backlog, so its mean is divided by the number of messages.
        double PerMessage(int backlog, bool enciphered) =>
            Nanoseconds(summary, nameof(ReceiveFramingBenchmarks.CutBacklog), backlog, enciphered) / backlog;
    }

    public static IEnumerable<Row> Scripts()
    {
        var summary = Run<ScriptCallBenchmarks>(Brief);
        yield return Row.AtMost("named script call", 2, Microseconds(nameof(ScriptCallBenchmarks.NamedCall)), "us");
        yield return Row.Note("  with a message", Microseconds(nameof(ScriptCallBenchmarks.NamedCallWithMessage)), "us");
        yield return Row.Note("  from a script to the client", Microseconds(nameof(ScriptCallBenchmarks.BoundCallFromScript)), "us");

        double Microseconds(string method) => Nanoseconds(summary, method) / 1e3;
    }

    public static IEnumerable<Row> World()
    {
        var summary = Run<WorldRunBenchmarks>(FrameByFrame);
        yield return Row.AtMost("world run, 10 tanks", 0.3, Milliseconds(tanks: 10), "ms");
        // Time in proportion to the tanks would give 10.
        yield return Row.AtMost("  100 tanks against 10", 12, Milliseconds(tanks: 100) / Milliseconds(tanks: 10), "x");

        double Milliseconds(int tanks) => Nanoseconds(summary, nameof(WorldRunBenchmarks.RunWorld), tanks) / 1e6;
    }

    private static Summary Run<T>(Job job) => BenchmarkRunner.Run<T>(ManualConfig.CreateEmpty()
        .AddJob(job.WithToolchain(InProcessEmitToolchain.Instance))
        .AddLogger(NullLogger.Instance)
        .WithArtifactsPath(Path.Combine(AppContext.BaseDirectory, "results")));

    /// <summary>
    /// Parameter values are compared as a set, so their order is free, and passing none matches
    /// only a benchmark without parameters. A missing case or one without statistics throws rather
    /// than yielding a row.
    /// </summary>
    private static double Nanoseconds(Summary summary, string method, params object[] parameters) =>
        summary.Reports.SingleOrDefault(report => report.BenchmarkCase.Descriptor.WorkloadMethod.Name == method
            && report.BenchmarkCase.Parameters.Items.Select(item => item.Value).ToHashSet().SetEquals(parameters))
            ?.ResultStatistics?.Mean ?? throw new InvalidOperationException($"{method} failed; see {summary.LogFilePath}.");
}
