using System.Diagnostics;

namespace Tanks.Testing;

public static class Signals
{
    /// <summary>Asks a process to end, and lets it clean up.</summary>
    public static void Terminate(Process process) => Process.Start("sh", ["-c", $"kill {process.Id}"]).WaitForExit();
}
