using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Tanks.Desktop;

/// <summary>
/// How many threads the software renderer fills its tiles with. By itself it starts one for each core, and then the thread that
/// sets up every draw, which the frame waits for, shares a core with one of them whenever the picture is busy; so where there are
/// cores enough to fill the tiles with one fewer, one is left to it, and kept for it (<see cref="KeepApart"/>). Only the
/// software renderer reads the setting.
/// </summary>
/// <remarks>
/// A thread's cores pass to every thread and program that it starts, and the runtime gives each thread that it starts those of
/// the process's first thread, which is the kept one in the game; so no such thread may keep its one core. Threads are given the
/// cores of the process back as they are first seen, and programs are started with them (<see cref="Start"/>).
/// </remarks>
internal static unsafe partial class RendererThreads
{
    /// <summary>The renderer's own setting, which a player may give to override this one.</summary>
    public const string Variable = "LP_NUM_THREADS";

    /// <summary>With fewer cores every one of them is needed to fill the tiles as fast as the draws are set up.</summary>
    public const int FewestCoresToSpareOne = 8;

    private const string WorkerName = "llvmpipe-";

    /// <summary>Enough words for the masks of 1,024 cores.</summary>
    private const int MaskWords = 16;

    /// <summary>How often the threads of the process are looked through for those that a kept thread started.</summary>
    private static readonly TimeSpan WatchPeriod = TimeSpan.FromMilliseconds(200);

    private static readonly Lock Guard = new();

    /// <summary>The cores of the process, which the kept thread had before; the one core that it keeps; the renderer's.</summary>
    private static ulong[] _whole = [], _alone = [], _others = [];

    /// <summary>The thread kept to its core, by its id, and the renderer's threads kept off it; 0 and none if none is.</summary>
    private static int _kept;

    private static List<int> _workers = [];

    private static Thread? _watch;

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

    /// <summary>
    /// Keeps the calling thread, which sets up every draw, to the last core that the process may run on, and the renderer's
    /// threads to the others, so that none of them wakes on its core and takes it from it, and it does not move from core to
    /// core, leaving what it had in the core's caches, as they come and go; or, with <paramref name="apart"/> false, lets them
    /// all run on any of them again, from whichever thread. Nothing is kept unless the renderer started one thread for each core
    /// but one (<see cref="Choose"/>). While a thread is kept, every other thread found on its core alone is given the cores of
    /// the process back within <see cref="WatchPeriod"/> (one of the renderer's, the others).
    /// </summary>
    public static void KeepApart(bool apart)
    {
        if (!OperatingSystem.IsLinux()) return;
        lock (Guard)
        {
            if (apart) Keep();
            else LetGo();
        }
    }

    /// <summary>
    /// Starts a program with every core of the process, even from a thread kept to one of them, which the program would
    /// otherwise be kept to as well, with all that it starts.
    /// </summary>
    public static Process? Start(ProcessStartInfo start)
    {
        if (!OperatingSystem.IsLinux()) return Process.Start(start);
        lock (Guard)
        {
            if (_kept == 0) return Process.Start(start);
            var own = gettid();
            var alone = own == _kept || HasMask(own, _alone);
            if (alone) SetAffinity(own, _whole);
            try
            {
                return Process.Start(start);
            }
            finally
            {
                if (own == _kept) SetAffinity(own, _alone);
            }
        }
    }

    private static void Keep()
    {
        if (_kept != 0) return;
        var whole = new ulong[MaskWords];
        fixed (ulong* mask = whole)
        {
            if (sched_getaffinity(0, MaskWords * sizeof(ulong), mask) != 0) return;
        }

        var cores = Cores(whole).ToList();
        var workers = Workers();
        if (cores.Count < FewestCoresToSpareOne || workers.Count != cores.Count - 1) return;

        var own = cores[^1];
        (_whole, _alone, _others, _workers) = (whole, new ulong[MaskWords], (ulong[])whole.Clone(), workers);
        _alone[own / 64] = 1UL << (own % 64);
        _others[own / 64] &= ~(1UL << (own % 64));
        foreach (var worker in workers) SetAffinity(worker, _others);

        // Started before the thread is kept, so that it has every core itself.
        if (_watch is null)
        {
            _watch = new Thread(Watch) { IsBackground = true, Name = "Core keeper" };
            _watch.Start();
        }

        _kept = gettid();
        SetAffinity(_kept, _alone);
    }

    private static void LetGo()
    {
        if (_kept == 0) return;
        foreach (var worker in _workers) SetAffinity(worker, _whole);
        SetAffinity(_kept, _whole);
        GiveBack(_kept, _whole);
        (_kept, _workers) = (0, []);
    }

    private static void Watch()
    {
        while (true)
        {
            Thread.Sleep(WatchPeriod);
            lock (Guard)
            {
                if (_kept != 0) GiveBack(_kept, _others);
            }
        }
    }

    /// <summary>
    /// Gives the cores of the process back to every thread but the one kept that is on its core alone, and to a renderer's
    /// thread started since those of <paramref name="workers"/>.
    /// </summary>
    private static void GiveBack(int kept, ulong[] workers)
    {
        var tasks = opendir("/proc/self/task");
        if (tasks == 0) return;
        try
        {
            for (var entry = readdir(tasks); entry != 0; entry = readdir(tasks))
            {
                if (ThreadId((byte*)entry + DirentName) is not { } thread || thread == kept || !HasMask(thread, _alone)) continue;
                if (!IsWorker(thread)) SetAffinity(thread, _whole);
                else
                {
                    SetAffinity(thread, workers);
                    _workers.Add(thread);
                }
            }
        }
        finally
        {
            _ = closedir(tasks);
        }
    }

    /// <summary>Where the name lies in a directory entry: after its inode, offset, length and type.</summary>
    private const int DirentName = 19;

    private static int? ThreadId(byte* name)
    {
        var id = 0;
        var digits = 0;
        for (; name[digits] != 0; digits++)
        {
            if (name[digits] is < (byte)'0' or > (byte)'9') return null;
            id = id * 10 + name[digits] - '0';
        }

        return digits == 0 ? null : id;
    }

    private static bool HasMask(int thread, ulong[] expected)
    {
        var mask = stackalloc ulong[MaskWords];
        if (sched_getaffinity(thread, MaskWords * sizeof(ulong), mask) != 0) return false;
        for (var word = 0; word < MaskWords; word++)
            if (mask[word] != expected[word]) return false;
        return true;
    }

    private static bool IsWorker(int thread)
    {
        try
        {
            return File.ReadAllText($"/proc/self/task/{thread}/comm").StartsWith(WorkerName, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false; // it ended
        }
    }

    /// <summary>The renderer's threads of this process, by their ids.</summary>
    private static List<int> Workers()
    {
        var workers = new List<int>();
        foreach (var task in Directory.EnumerateDirectories("/proc/self/task"))
        {
            if (int.TryParse(Path.GetFileName(task), NumberStyles.None, CultureInfo.InvariantCulture, out var id) && IsWorker(id))
                workers.Add(id);
        }

        return workers;
    }

    private static IEnumerable<int> Cores(ulong[] mask)
    {
        for (var core = 0; core < mask.Length * 64; core++)
            if ((mask[core / 64] & (1UL << (core % 64))) != 0) yield return core;
    }

    private static void SetAffinity(int thread, ulong[] mask)
    {
        fixed (ulong* words = mask) _ = sched_setaffinity(thread, (nuint)(mask.Length * sizeof(ulong)), words);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    [LibraryImport("libc")]
    private static partial int gettid();

    [LibraryImport("libc")]
    private static partial int sched_getaffinity(int thread, nuint size, ulong* mask);

    [LibraryImport("libc")]
    private static partial int sched_setaffinity(int thread, nuint size, ulong* mask);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint opendir(string path);

    [LibraryImport("libc")]
    private static partial nint readdir(nint directory);

    [LibraryImport("libc")]
    private static partial int closedir(nint directory);
}
