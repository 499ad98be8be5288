namespace Tanks.Client.Platform;

/// <summary>How a service that this device lacks says so.</summary>
internal static class Unavailable
{
    public static string Text(string service) => $"{service} is not available on this device.";

    public static void Log(string service) => EngineLog.Info(Text(service));

    public static bool PlayMovie(string name)
    {
        Log("Movie playback");
        return false;
    }
}
