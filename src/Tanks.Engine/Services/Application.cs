namespace Tanks.Engine;

/// <summary>What the game asks of, and hears from, the program that hosts it.</summary>
public static class Application
{
    public static int TargetFrameRate { get; set; } = 30;

    /// <summary>The host ends the run after the frame in which this became true.</summary>
    public static bool QuitRequested { get; private set; }

    public static bool IsPaused { get; private set; }

    public static string DataFolder => EngineLoop.Host.DataFolder;

    public static NetworkReach Network => EngineLoop.Host.Network;

    public static void Quit() => QuitRequested = true;

    public static void OpenUrl(string url) => EngineLoop.Host.OpenUrl?.Invoke(url);

    /// <summary>For the host: tells every running component that the game has gone to the background or come back.</summary>
    public static void SetPaused(bool paused)
    {
        if (paused == IsPaused) return;
        IsPaused = paused;
        foreach (var component in Scenes.FindAll<Component>().Where(component => component.IsRunning))
            component.RaisePause(paused);
    }

    internal static void Reset() => (TargetFrameRate, QuitRequested, IsPaused) = (30, false, false);
}
