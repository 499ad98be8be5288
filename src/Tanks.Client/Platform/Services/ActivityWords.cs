namespace Tanks.Client.Platform;

/// <summary>The words of the activity's "ReflectMsg" message that the client acts on.</summary>
public static class ActivityWords
{
    public const string LoginFailed = "loginfail";
    public const string TouchOn = "touchon";
    public const string TouchOff = "touchoff";

    /// <summary>More text may follow this one.</summary>
    public const string Maintenance = "maintenance";
}
