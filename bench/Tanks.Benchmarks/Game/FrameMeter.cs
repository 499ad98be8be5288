/*
 * Gathers frame times, allocations, collections, processor time and draw counts for a Report.
 * BeginFrame and EndFrame bracket a frame; WatchForHitches, Start and Stop are called in that
 * order around the run. Start takes a snapshot of running totals, and Stop divides what was added
 * since by the number of frames kept.
 */
using System.Diagnostics;
using Tanks.Desktop;

namespace Tanks.Benchmarks;

/// <summary>
/// Times frames, and counts what every thread allocates. Only what the main thread does between frames is left out: that is the
/// benchmark's own work.
/// </summary>
internal sealed class FrameMeter
{
    private readonly List<double> _frames = new(capacity: 10_000);
    private readonly FrameLog? _log = FrameLog.FromEnvironment();
    private long _frameStart;
    private double _longest;
    private long _threadBytesAtFrameEnd;
    private long _ownBytes;
    private (long Bytes, int FullCollections, TimeSpan Processor, long Draws, long Triangles, long Vertices)? _start;

    public void BeginFrame()
    {
        // What the main thread allocated since the last EndFrame is summed here, for Stop to
        // subtract from the process-wide total.
        _ownBytes += GC.GetAllocatedBytesForCurrentThread() - _threadBytesAtFrameEnd;
        _frameStart = Stopwatch.GetTimestamp();
        _log?.BeginFrame();
    }

    public void EndFrame()
    {
        var milliseconds = Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds;
        // Read before the list and the log are touched, so that what they allocate falls between
        // frames and not to the frame.
        _threadBytesAtFrameEnd = GC.GetAllocatedBytesForCurrentThread();
        _longest = Math.Max(_longest, milliseconds);
        if (_start is not null) _frames.Add(milliseconds);
        _log?.EndFrame();
    }

    /// <summary>From here on the longest frame is looked for.</summary>
    public void WatchForHitches()
    {
        // Start leaves this value alone, so Longest also covers the frames between this call and
        // Start.
        _longest = 0;
        _log?.Watch();
    }

    /// <summary>From here on everything is counted.</summary>
    public void Start()
    {
        (_ownBytes, _threadBytesAtFrameEnd) = (0, GC.GetAllocatedBytesForCurrentThread());
        _log?.Count();
        // Once this is set, EndFrame also keeps the frame times.
        _start = (
            GC.GetTotalAllocatedBytes(precise: true), GC.CollectionCount(2), Environment.CpuUsage.TotalTime, DrawCounts.Draws,
            DrawCounts.Triangles, DrawCounts.Vertices);
    }

    public Report Stop()
    {
        var start = _start!.Value;
        _log?.Write();
        _frames.Sort();
        // Of 1,000 sorted frames the median is at index 500 and the 99th percentile at 990. An
        // empty list would throw here, so at least one frame must have ended since Start.
        return new Report
        {
            Median = _frames[_frames.Count / 2],
            Percentile99 = _frames[_frames.Count * 99 / 100],
            Longest = _longest,
            ProcessorPerFrame = (Environment.CpuUsage.TotalTime - start.Processor).TotalMilliseconds / _frames.Count,
            BytesPerFrame = (double)(GC.GetTotalAllocatedBytes(precise: true) - start.Bytes - _ownBytes) / _frames.Count,
            FullCollections = GC.CollectionCount(2) - start.FullCollections,
            DrawsPerFrame = (double)(DrawCounts.Draws - start.Draws) / _frames.Count,
            TrianglesPerFrame = (double)(DrawCounts.Triangles - start.Triangles) / _frames.Count,
            VerticesPerFrame = (double)(DrawCounts.Vertices - start.Vertices) / _frames.Count,
        };
    }
}
