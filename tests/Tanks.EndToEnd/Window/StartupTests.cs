/*
 * Runs the desktop program as a separate dotnet process and judges it from outside: by its exit
 * code, its error output, the files it leaves, the pixels on the display and the state of its
 * threads under /proc, so these tests need Linux. Start launches the game on this instance's data
 * folder and keeps the process in a field, which Dispose ends before it removes the display and
 * the folder. The tests of cores find the renderer's threads with Workers and read with CoresOf
 * where each may run.
 */
using System.Diagnostics;
using System.Globalization;
using Tanks.Desktop;
using Tanks.Testing;

namespace Tanks.EndToEnd;

/// <summary>The game's own executable, started as a player would.</summary>
public sealed class StartupTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>
    /// xUnit makes a new instance for each case, so every game starts with an empty folder and
    /// HasPackages starts false.
    /// </summary>
    private readonly DirectoryInfo _dataFolder = Directory.CreateTempSubdirectory("tanks-startup-");
    private readonly VirtualDisplay _display = new();
    private Process? _game;

    /// <summary>
    /// Turns true with the first package on disk, which may be before the last one has arrived.
    /// </summary>
    private bool HasPackages => _dataFolder.EnumerateFiles("*.ab", SearchOption.AllDirectories).Any();

    [Theory]
    [InlineData("DISPLAY", "", "4", "no display")]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1", "4", "libgl1-mesa-dri")]
    [InlineData("LANG", "C", "6", "login type")]
    public void A_start_that_cannot_work_ends_with_one_line(string variable, string value, string loginType, string expected)
    {
        var game = Start(["--login-type", loginType], (variable, value));
        Assert.True(game.WaitForExit(Patience));
        Assert.Equal(1, game.ExitCode);
        // TrimEnd drops the final line break, which would otherwise split off an empty second line
        // and fail Single.
        Assert.Contains(
            expected, Assert.Single(game.StandardError.ReadToEnd().TrimEnd().Split('\n')), StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void The_game_patches_in_its_window_and_ends_cleanly_when_asked()
    {
        var game = Start(["--resource-url", ShippedContent.ResourceUrl, "--language", "en"]);
        // A game that exits early fails here at once instead of using up the whole wait.
        for (var watch = Stopwatch.StartNew(); !HasPackages; Thread.Sleep(100))
            Assert.True(!game.HasExited && watch.Elapsed < Patience, "the game did not patch");
        Assert.Contains(_display.Look().Pixels.ToArray(), pixel => pixel.R > 128);

        Signals.Terminate(game);
        Assert.True(game.WaitForExit(Patience));
        Assert.Equal(0, game.ExitCode);
        // Read only after the exit, when the game can no longer be writing the file.
        Assert.Contains("SaveData_Language", File.ReadAllText(Path.Combine(_dataFolder.FullName, Preferences.FileName)));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("3")]
    public void The_software_renderer_leaves_a_core_to_the_game_unless_told(string? given)
    {
        var cores = Environment.ProcessorCount;
        // A given number is expected as it stands. With none given and no count from
        // RendererThreads, one worker per core is expected, or none on a single core.
        var expected = given is null ? RendererThreads.For(cores) ?? (cores > 1 ? cores : 0) : int.Parse(given, CultureInfo.InvariantCulture);
        var game = Start(["--resource-url", ShippedContent.ResourceUrl, "--language", "en"], (RendererThreads.Variable, given));
        for (var watch = Stopwatch.StartNew(); !HasPackages; Thread.Sleep(100))
            Assert.True(!game.HasExited && watch.Elapsed < Patience, "the game did not patch");

        var workers = Workers(game);
        Assert.Equal(expected, workers.Count);

        // Where the renderer left a core, the thread that sets up the draws has it to itself; else every thread may go anywhere.
        var whole = CoresOf("/proc/self");
        var main = CoresOf($"/proc/{game.Id}/task/{game.Id}");
        // With 8 cores and 7 workers, the main thread must be on core 7 alone and the workers on 0
        // to 6. A given 3 also takes this branch on a machine of four cores.
        if (expected == whole.Count - 1)
        {
            Assert.Equal(new[] { whole.Max }, main);
            Assert.All(workers, worker => Assert.Equal(whole.Except(main), CoresOf(worker)));

            // The threads that it started since have every core, soon after they start.
            var others = () => Directory.GetDirectories($"/proc/{game.Id}/task").Except(workers)
                .Where(task => !task.EndsWith($"/{game.Id}", StringComparison.Ordinal));
            // A new thread inherits the cores of the one that started it, so it may be confined
            // for a moment. The list is read afresh at each try, and the assertion after it names
            // a thread that stayed confined.
            Eventually(() => others().All(task => CoresOf(task).SetEquals(whole)));
            Assert.All(others(), task => Assert.Equal(whole, CoresOf(task)));
        }
        else Assert.All(workers.Append($"/proc/{game.Id}/task/{game.Id}"), task => Assert.Equal(whole, CoresOf(task)));
    }

    [Fact]
    public void What_a_thread_kept_to_its_core_starts_has_every_core()
    {
        // Cores are set per thread, so this reads the thread that opens the window, not the
        // process's main thread.
        var whole = CoresOf("/proc/thread-self");
        using (new TestWindow())
        {
            // Without a count from RendererThreads no core is set aside, so the window must leave
            // this thread as it was.
            if (RendererThreads.For(whole.Count) is not { } threads)
            {
                Assert.Equal(whole, CoresOf("/proc/thread-self"));
                return;
            }

            Assert.Equal(new[] { whole.Max }, CoresOf("/proc/thread-self"));

            // A program that it starts, and a game, which fills its tiles with as many threads as it would have anywhere.
            var status = new ProcessStartInfo("cat", ["/proc/self/status"]) { RedirectStandardOutput = true };
            // A child process inherits the cores of the thread that starts it, so its own status
            // shows whether Start gave back the whole set.
            using (var program = RendererThreads.Start(status)!)
                Assert.Equal(whole, Cores(program.StandardOutput.ReadToEnd().Split('\n')));

            var game = Start(["--resource-url", ShippedContent.ResourceUrl, "--language", "en"]);
            var main = $"/proc/{game.Id}/task/{game.Id}";
            // The workers and the main thread's single core appear some time after the start, so
            // both are awaited together.
            Eventually(() => Workers(game).Count == threads && CoresOf(main).Count == 1, Patience);
            Assert.Equal(threads, Workers(game).Count);
            Assert.Equal(new[] { whole.Max }, CoresOf(main));
        }

        // Closing the window must give the thread its cores back, or whatever runs on it next
        // would stay confined.
        Assert.Equal(whole, CoresOf("/proc/thread-self"));
    }

    /// <summary>
    /// Returns quietly when the time runs out, so the caller must assert the condition afterwards.
    /// </summary>
    private static void Eventually(Func<bool> condition, TimeSpan? patience = null)
    {
        for (var watch = Stopwatch.StartNew(); !condition() && watch.Elapsed < (patience ?? TimeSpan.FromSeconds(10));)
            Thread.Sleep(20);
    }

    private static List<string> Workers(Process game) => Directory.GetDirectories($"/proc/{game.Id}/task")
        .Where(task => File.ReadAllText(Path.Combine(task, "comm")).StartsWith("llvmpipe-", StringComparison.Ordinal)).ToList();

    /// <summary>The cores that a process or a thread may run on, from its status.</summary>
    private static SortedSet<int> CoresOf(string task) => Cores(File.ReadLines(Path.Combine(task, "status")));

    /// <summary>The cores in a status's list of them ("0-3,6").</summary>
    private static SortedSet<int> Cores(IEnumerable<string> status)
    {
        var list = status.Single(line => line.StartsWith("Cpus_allowed_list:", StringComparison.Ordinal)).Split(':')[1].Trim();
        var cores = new SortedSet<int>();
        foreach (var range in list.Split(','))
        {
            // A lone core such as "6" has one end, which serves as first and last; "0-3,6" gives
            // 0, 1, 2, 3 and 6.
            var ends = range.Split('-').Select(end => int.Parse(end, CultureInfo.InvariantCulture)).ToArray();
            for (var core = ends[0]; core <= ends[^1]; core++) cores.Add(core);
        }

        return cores;
    }

    public void Dispose()
    {
        // Kill does not wait for the process to end, so WaitForExit must come before the folder is
        // deleted under it.
        _game?.Kill();
        _game?.WaitForExit();
        _game?.Dispose();
        _display.Dispose();
        _dataFolder.Delete(recursive: true);
    }

    /// <param name="environment">Variables for the game, a null value to leave one out.</param>
    private Process Start(string[] options, params (string Name, string? Value)[] environment)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Tanks.Desktop.dll");
        string[] folders = ["--data-dir", _dataFolder.FullName, "--built-in-dir", ShippedContent.Build.BuiltInFolder];
        var start = new ProcessStartInfo("dotnet", [program, .. folders, .. options]) { RedirectStandardError = true };
        start.Environment.Remove("WAYLAND_DISPLAY");
        foreach (var (name, value) in environment)
        {
            // Removes a value inherited from the test run, which would otherwise reach the game.
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        // The field holds one process, so a second Start in a test would leave the first one
        // running after Dispose.
        return _game = RendererThreads.Start(start)!; // as the game starts programs, from whichever thread
    }
}
