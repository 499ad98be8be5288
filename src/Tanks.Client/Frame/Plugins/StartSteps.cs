namespace Tanks.Client.Frame;

/// <summary>The codes by which a player's progress from start-up into the game is reported to the platform.</summary>
public static class StartSteps
{
    /// <summary>The state under which <see cref="SDKBasePlugin.SetRoleData"/> carries a step.</summary>
    public const string State = "converstep";

    public const string RootStarted = "8052";
    public const string DownloadStarted = "8055";
    public const string DownloadFailed = "8057";
    public const string Unpacked = "8058";
    public const string ZoneListArrived = "8067";
    public const string ZoneEntered = "8068";
    public const string CreateRoleLoaded = "8070";
    public const string AttributesSet = "8076";
    public const string LevelledUp = "8078";
}
