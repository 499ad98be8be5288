using System.Runtime.InteropServices;

namespace Tanks.Desktop;

/// <summary>The C library's heap, which the software renderer draws from.</summary>
internal static partial class NativeHeap
{
    private static bool _canTrim = OperatingSystem.IsLinux();

    /// <summary>
    /// Hands the heap's free pages back to the system. The renderer frees much of what a map used once the map has gone, but in
    /// blocks spread among those still in use, and the heap keeps such pages resident until it is asked.
    /// </summary>
    public static void GiveBackFreePages()
    {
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
