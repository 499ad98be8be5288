/*
 * Gives the names that IJavaObject.Call looks up as plain text, so the compiler cannot notice a
 * wrong one.
 */
namespace Tanks.Client.Platform;

/// <summary>The methods of the game's Android activity, spelt as the Java side spells them.</summary>
public static class ActivityMethods
{
    public const string Login = "login";
    public const string LoginServer = "LoginServer";
    public const string Logout = "logout";
    public const string QuitGame = "quitGame";
    public const string SplashFinish = "splashFinish";
    public const string Pay = "pay";
    public const string SetRoleData = "SetRoleData";
    /// <summary>
    /// Takes a single "tag:value" text, such as "payurl:" followed by the address.
    /// </summary>
    public const string SetCustomData = "SetCustomData";
    public const string GetCustomData = "GetCustomData";
    public const string GetSdkVersion = "getSdkVersion";
    /// <summary>
    /// Keep this odd spelling and the next: they must match the Java names.
    /// </summary>
    public const string AddNotification = "addNotificaction";
    public const string CancelNotification = "cancleAlarmManager";
}
