using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tanks.Desktop;

/// <summary>The C library's heap, which the software renderer draws from.</summary>
internal static partial class NativeHeap
{
    /// <summary>
    /// What the renderer has freed in large pictures since the heap last gave its pages back, at which it gives them back again: a
    /// copy of the screen's picture (1280 x 720 or larger) is enough.
    /// </summary>
    private const long LargeFrees = 3 << 20;

    /// <summary>
    /// How often the heap's free pages are handed back while frames are drawn, at the most: the frame's own work frees as much as
    /// it takes, but not in the same places, so that the pages it has left free add up in the resident set over a fight. Handing
    /// them back takes a millisecond or two of the main thread.
    /// </summary>
    private static readonly long Period = Stopwatch.Frequency;

    private static bool _canTrim = OperatingSystem.IsLinux();
    private static long _freed;
    private static long _lastGivenBack;

    /// <summary>Whether the free pages are handed back every <see cref="Period"/> as frames are drawn; off, to compare.</summary>
    internal static bool GivesBackPeriodically { get; set; } = true;

    /// <summary>
    /// Whether enough has been freed in large blocks that the pages are worth handing back: the heap keeps such a block resident
    /// among the frame's own work, which seldom needs that much again.
    /// </summary>
    public static bool HasFreedMuch => _freed >= LargeFrees;

    /// <summary>Whether a period has passed since the free pages were last handed back, as of the time given.</summary>
    public static bool IsDue(long timestamp) => GivesBackPeriodically && timestamp - _lastGivenBack >= Period;

    /// <summary>Counts a large block that the renderer has let go of.</summary>
    public static void NoteFreed(long bytes) => _freed += bytes;

    /// <summary>
    /// Hands the heap's free pages back to the system. The renderer frees much of what a map used once the map has gone, but in
    /// blocks spread among those still in use, and the heap keeps such pages resident until it is asked.
    /// </summary>
    public static void GiveBackFreePages()
    {
        (_freed, _lastGivenBack) = (0, Stopwatch.GetTimestamp());
        if (!_canTrim) return;
        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            _canTrim = false; // a C library without it, which keeps its heap as it likes
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
