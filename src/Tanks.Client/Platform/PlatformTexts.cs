namespace Tanks.Client.Platform;

/// <summary>The ids of the texts that the platform layer shows, and the pop-up that shows most of them.</summary>
internal static class PlatformTexts
{
    public const int PaySucceeded = 10180;
    public const int PayFailed = 10181;
    public const int PurchaseRestored = 10182;
    public const int FirstDailyReminder = 10241;
    public const int Maintenance = 15008;
    public const int UnknownLocation = 52246;
    public const int ShareSucceeded = 55041;
    public const int ShareFailed = 55042;
    public const int ShareCancelled = 55043;
    public const int AuthorisationFailed = 55044;
    public const int AuthorisationCancelled = 55045;

    public static void PopUp(int textId) => LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.AddPopupText, textId);
}
