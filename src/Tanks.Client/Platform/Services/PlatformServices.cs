namespace Tanks.Client.Platform;

/// <summary>What lies outside the client on a phone. Whatever the host does not hand in is unavailable, and says so.</summary>
public sealed record PlatformServices
{
    public static PlatformServices Current => PluginSetting.Services;

    /// <summary>The game's activity, which wraps the channel's SDK.</summary>
    public IJavaObject Activity { get; init; } = new AbsentJavaObject("Activity");

    /// <summary>Starts an echo of an address. It gives the round trip in milliseconds, or a negative number.</summary>
    public Func<string, Task<int>> Ping { get; init; } = _ => Task.FromResult(-1);
}
