/*
 * Runs the game as a process of its own on a virtual display, ends it at chosen moments and looks
 * at the files it leaves. Start launches it, WaitFor polls until a condition holds, and then
 * KillOutright or EndCleanly ends it. Every run uses the same temporary data folder, so each start
 * finds what the last one left. Only one game may run at a time, so it has to be ended before
 * Start is called again.
 */
using System.Diagnostics;
using Tanks.Client.Data;

namespace Tanks.EndToEnd.Robust;

/// <summary>The game's own executable is killed outright, as a crash or a power cut would end it, and started again.</summary>
public sealed class KillTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly DirectoryInfo _dataFolder = Directory.CreateTempSubdirectory("tanks-killed-");
    private readonly VirtualDisplay _display = new();
    private Process? _game;

    private string Cache => Path.Combine(_dataFolder.FullName, ResourcePath.m_strLocalCache, ResourcePath.m_strDataDir);

    [Fact]
    public void Killed_during_its_first_patch_the_game_completes_it_at_the_next_start_and_keeps_its_settings()
    {
        var game = Start();
        WaitFor(game, () => PackagesIn(Cache).Length > 0, "the game did not begin to patch");
        KillOutright(game);
        // Shows that the kill came in the middle of the patch; had it been complete, the next
        // start would prove nothing.
        Assert.NotEqual(Files(ShippedContent.PatchedCache), Files(Cache));

        game = Start();
        // The file names decide when the waiting ends; the contents are then compared byte for
        // byte.
        WaitFor(game, () => Files(Cache).SequenceEqual(Files(ShippedContent.PatchedCache)), "the patch was not completed");
        Assert.All(Files(ShippedContent.PatchedCache), file => Assert.Equal(
            File.ReadAllBytes(Path.Combine(ShippedContent.PatchedCache, file)), File.ReadAllBytes(Path.Combine(Cache, file))));
        EndCleanly(game);
        var settings = File.ReadAllText(PreferencesFile);
        Assert.Contains("SaveData_Language", settings);

        // A kill between writing new settings and putting them in place leaves a torn file beside them; this start changes
        // the language, and is killed as soon as it has saved that.
        File.WriteAllText(PreferencesFile + ".tmp", settings[..(settings.Length / 2)]);
        game = Start(language: "zh");
        WaitFor(game, () => File.ReadAllText(PreferencesFile) != settings, "the new language was not saved");
        KillOutright(game);
        var changed = File.ReadAllText(PreferencesFile);
        Assert.Contains("SaveData_Language", changed);

        // Started without a language option, the game must keep the saved one, which the last line
        // checks by comparing the whole file.
        game = Start(language: null);
        WaitFor(game, () => _display.Look().Pixels.ToArray().Any(pixel => pixel.R > 128), "the game did not show its window");
        EndCleanly(game);
        Assert.Equal(changed, File.ReadAllText(PreferencesFile));
    }

    public void Dispose()
    {
        // After a failed assertion the game may still be running, and it has to be gone before its
        // data folder is deleted.
        if (_game is { HasExited: false }) KillOutright(_game);
        _game?.Dispose();
        _display.Dispose();
        _dataFolder.Delete(recursive: true);
    }

    private string PreferencesFile => Path.Combine(_dataFolder.FullName, Preferences.FileName);

    private static string[] PackagesIn(string folder) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, "*.ab", SearchOption.AllDirectories) : [];

    /// <summary>The served files that a patch leaves in a cache, by their paths in it.</summary>
    private static string[] Files(string cache) => Directory.Exists(cache)
        ? [.. Directory.GetFiles(cache, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(cache, file))
            .Where(file => !file.StartsWith("Log", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)]
        : [];

    private static void WaitFor(Process game, Func<bool> condition, string failure)
    {
        // The condition is looked at first, then every 50 milliseconds. A game that has exited
        // fails the wait at once, without using up the 90 seconds.
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
            Assert.True(!game.HasExited && watch.Elapsed < Patience, failure);
    }

    private static void KillOutright(Process game)
    {
        game.Kill();
        // Kill may return before the process is gone, and the files are compared only once it can
        // no longer write to them.
        game.WaitForExit();
    }

    private static void EndCleanly(Process game)
    {
        Signals.Terminate(game);
        Assert.True(game.WaitForExit(Patience));
        // An exit code of 0 shows that the game shut down by itself on the signal and was not just
        // ended by it.
        Assert.Equal(0, game.ExitCode);
    }

    private Process Start(string? language = "en")
    {
        // Releases the handle only; it does not stop a process that is still running.
        _game?.Dispose();
        var program = Path.Combine(AppContext.BaseDirectory, "Tanks.Desktop.dll");
        string[] options =
        [
            "--data-dir", _dataFolder.FullName, "--built-in-dir", ShippedContent.Build.BuiltInFolder,
            "--resource-url", ShippedContent.ResourceUrl, .. language is null ? Array.Empty<string>() : ["--language", language],
        ];
        var start = new ProcessStartInfo("dotnet", [program, .. options]);
        // If this were inherited, the window could open on the desktop of whoever runs the tests
        // and not on the virtual display.
        start.Environment.Remove("WAYLAND_DISPLAY");
        return _game = Process.Start(start)!;
    }
}
