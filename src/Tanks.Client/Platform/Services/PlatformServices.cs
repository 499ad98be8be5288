namespace Tanks.Client.Platform;

/// <summary>What lies outside the client on a phone. Whatever the host does not hand in is unavailable, and says so.</summary>
public sealed record PlatformServices
{
    public static PlatformServices Current => PluginSetting.Services;

    /// <summary>True on a real Android device only, whatever stands in for the activity elsewhere.</summary>
    public bool IsAndroidDevice { get; init; }

    /// <summary>The game's activity, which wraps the channel's SDK.</summary>
    public IJavaObject Activity { get; init; } = new AbsentJavaObject("Activity");

    /// <summary>Creates an object of a Java class: the plug-ins for notifications, the battery and the location.</summary>
    public Func<string, IJavaObject> NewJavaObject { get; init; } = className => new AbsentJavaObject(className);

    /// <summary>Starts an echo of an address. It gives the round trip in milliseconds, or a negative number.</summary>
    public Func<string, Task<int>> Ping { get; init; } = _ => Task.FromResult(-1);

    public Action Vibrate { get; init; } = () => Unavailable.Log("Vibration");

    /// <summary>Plays a movie over the whole screen, on black, and tells whether it could.</summary>
    public Func<string, bool> PlayFullScreenMovie { get; init; } = Unavailable.PlayMovie;

    public IProtectedStorage ProtectedStorage { get; init; } = new MemoryProtectedStorage();

    public IShareService Share { get; init; } = new UnavailableShareService();

    public ShareSettings ShareSettings { get; init; } = new();

    public IAnalytics Analytics { get; init; } = new UnavailableAnalytics();

    public string AnalyticsKey { get; init; } = "";

    public IVoiceChannel Voice { get; init; } = new UnavailableVoiceChannel();

    /// <summary>While this is off, <see cref="Voice"/> is never called.</summary>
    public bool IsVoiceEnabled { get; init; }

    /// <summary>The key that the voice service issued for the game.</summary>
    public string VoiceAppKey { get; init; } = "";
}
