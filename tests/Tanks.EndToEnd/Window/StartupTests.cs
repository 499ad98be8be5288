using System.Diagnostics;
using System.Globalization;
using Tanks.Desktop;
using Tanks.Testing;

namespace Tanks.EndToEnd;

/// <summary>The game's own executable, started as a player would.</summary>
public sealed class StartupTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly DirectoryInfo _dataFolder = Directory.CreateTempSubdirectory("tanks-startup-");
    private readonly VirtualDisplay _display = new();
    private Process? _game;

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
        Assert.Contains(
            expected, Assert.Single(game.StandardError.ReadToEnd().TrimEnd().Split('\n')), StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void The_game_patches_in_its_window_and_ends_cleanly_when_asked()
    {
        var game = Start(["--resource-url", ShippedContent.ResourceUrl, "--language", "en"]);
        for (var watch = Stopwatch.StartNew(); !HasPackages; Thread.Sleep(100))
            Assert.True(!game.HasExited && watch.Elapsed < Patience, "the game did not patch");
        Assert.Contains(_display.Look().Pixels.ToArray(), pixel => pixel.R > 128);

        Signals.Terminate(game);
        Assert.True(game.WaitForExit(Patience));
        Assert.Equal(0, game.ExitCode);
        Assert.Contains("SaveData_Language", File.ReadAllText(Path.Combine(_dataFolder.FullName, Preferences.FileName)));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("3")]
    public void The_software_renderer_leaves_a_core_to_the_game_unless_told(string? given)
    {
        var cores = Environment.ProcessorCount;
        var expected = given is null ? RendererThreads.For(cores) ?? (cores > 1 ? cores : 0) : int.Parse(given, CultureInfo.InvariantCulture);
        var game = Start(["--resource-url", ShippedContent.ResourceUrl, "--language", "en"], (RendererThreads.Variable, given));
        for (var watch = Stopwatch.StartNew(); !HasPackages; Thread.Sleep(100))
            Assert.True(!game.HasExited && watch.Elapsed < Patience, "the game did not patch");

        var threads = Directory.GetDirectories($"/proc/{game.Id}/task")
            .Count(task => File.ReadAllText(Path.Combine(task, "comm")).StartsWith("llvmpipe-", StringComparison.Ordinal));
        Assert.Equal(expected, threads);
    }

    public void Dispose()
    {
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
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        return _game = Process.Start(start)!;
    }
}
