using System.Globalization;
using System.Runtime.InteropServices;

namespace Tanks.Desktop;

/// <summary>
/// How many threads the software renderer fills its tiles with. By itself it starts one for each core, and then the thread that
/// sets up every draw, which the frame waits for, shares a core with one of them whenever the picture is busy; so where there are
/// cores enough to fill the tiles with one fewer, one is left to it. Only the software renderer reads the setting.
/// </summary>
internal static partial class RendererThreads
{
    /// <summary>The renderer's own setting, which a player may give to override this one.</summary>
    public const string Variable = "LP_NUM_THREADS";

    /// <summary>With fewer cores every one of them is needed to fill the tiles as fast as the draws are set up.</summary>
    public const int FewestCoresToSpareOne = 8;

    /// <summary>The number of threads for a machine with that many cores, or null to leave it to the renderer.</summary>
    public static int? For(int cores) => cores >= FewestCoresToSpareOne ? cores - 1 : null;

    /// <summary>Sets the number for the renderer that is made next, unless the game was started with one.</summary>
    public static void Choose()
    {
        if (Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } || For(Environment.ProcessorCount) is not { } threads)
            return;

        // The runtime keeps a copy of the environment of its own, which the renderer does not read.
        _ = setenv(Variable, threads.ToString(CultureInfo.InvariantCulture), overwrite: 1);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
