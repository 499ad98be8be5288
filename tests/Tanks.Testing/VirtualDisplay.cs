using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tanks.Testing;

/// <summary>An X server of a test's own, on which windows of this process and of its children open.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tanks-display-");
    private readonly Process _server;
    private readonly int _width, _height;

    public VirtualDisplay(int width = Screen.Width, int height = Screen.Height)
    {
        (_width, _height) = (width, height);
        string[] options =
            ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", _folder.FullName, "-noreset", "-nocursor"];
        _server =
            Process.Start(new ProcessStartInfo("Xvfb", options) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        _server.BeginErrorReadLine();
        var name = ":" + (_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));

        // The runtime keeps a copy of the environment for child processes; the window library reads the real one.
        Environment.SetEnvironmentVariable("DISPLAY", name);
        SetNativeVariable("DISPLAY", name, overwrite: 1);
    }

    /// <summary>
    /// Moves the mouse or works the keys, as in "mousemove 10 20 click 1".
    /// </summary>
    public void Do(string commands)
    {
        using var tool = Process.Start("xdotool", commands.Split(' '));
        tool.WaitForExit();
        if (tool.ExitCode != 0) throw new InvalidOperationException($"xdotool could not do \"{commands}\".");
    }

    /// <summary>What the display shows, read from the window dump that the server draws into.</summary>
    public Texture Look()
    {
        Do("sleep 0.05");
        var dump = File.ReadAllBytes(Path.Combine(_folder.FullName, "Xvfb_screen0"));
        const int HeaderSizeAt = 0, ColorCountAt = 76, ColorSize = 12;
        var start = BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(HeaderSizeAt))
            + BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(ColorCountAt)) * ColorSize;
        var picture = new Texture(_width, _height);
        for (var i = 0; i < _width * _height; i++)
        {
            var at = start + 4 * i;
            picture.SetPixel(i % _width, _height - 1 - i / _width, Color.FromBytes(dump[at + 2], dump[at + 1], dump[at]));
        }

        return picture;
    }

    public void Dispose()
    {
        Signals.Terminate(_server); // killing it would leave its socket behind
        _server.WaitForExit();
        _server.Dispose();
        _folder.Delete(recursive: true);
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);
}
