/*
 * Links the game scripts with the Android activity in both directions. Static methods pass
 * requests to the activity and do nothing when the login type or the device does not fit. The
 * activity answers through the instance methods: LoginU8 leads to the platform server, and
 * AccountSend carries the gate data that logs the player on at the gate. The chosen server is kept
 * in static fields between calls, and these return to their first values when a run ends. Daily
 * reminders and analytics events go out from here too.
 */
using System.Collections;

namespace Tanks.Client.Platform;

/// <summary>The older Android glue, which the scripts drive in place of <see cref="SDKAndroidPlugin"/>.</summary>
public sealed class AndroidSdkPlugin : Component
{
    public const string UMENG_EVENT_ID_LOGIN_SDK = "login_sdk";
    public const string UMENG_EVENT_ID_LOGIN_NAME = "login_name";

    private const string AnalyticsChannel = "baidu";
    /// <summary>
    /// The repeat interval of a daily reminder: 24 × 60 × 60 × 1000. It is text because the
    /// activity call takes text.
    /// </summary>
    private const string DayInMilliseconds = "86400000";
    private const string NothingYet = "Please enter a string";

    /// <summary>
    /// Filled by SetSendServerInfo and sent along by InvokeSetRoleData, so the server has to be set
    /// before the role data goes out.
    /// </summary>
    public static int mSendServerId;
    public static string mSendServerName = "";

    /// <summary>Set once a gate logon has been sent.</summary>
    public static bool mGameserSend;

    /// <summary>Whether events go to the analytics service.</summary>
    public static bool isUseUmeng = true;

    /// <summary>Their ids count from 1, and their texts from <see cref="PlatformTexts.FirstDailyReminder"/>.</summary>
    private static readonly TimeSpan[] DailyReminders =
        [new(12, 0, 0), new(12, 30, 0), new(18, 0, 0), new(20, 30, 0), new(21, 0, 0)];

    /// <summary>
    /// Both hold the placeholder until the activity calls U8AccountFun or AccountSend. As instance
    /// fields they are outside the reset after a run.
    /// </summary>
    public string accountName = NothingYet;
    public string accountSend = NothingYet;

    /// <summary>
    /// Runs after the static field initialisers and before any other use of the class, so the
    /// values recorded for the reset are the initial ones, such as true for isUseUmeng.
    /// </summary>
    static AndroidSdkPlugin() => OlderGlue.ResetAfterEachRun(typeof(AndroidSdkPlugin));

    private static PlatformServices Services => PlatformServices.Current;

    /// <summary>Null with another login type.</summary>
    private static IJavaObject? Activity => IsAndroidPlatformLogin() ? Services.Activity : null;

    /// <summary>Null with another login type, and anywhere but on an Android device.</summary>
    private static IJavaObject? DeviceActivity => Services.IsAndroidDevice ? Activity : null;

    public static bool IsAndroidPlatformLogin() => PluginSetting.IsU8Sdk();

    public static void ConnectServerAskNode() => OlderGlue.ConnectPlatformServer(ScriptCalls.AndroidLogin);

    /// <summary>
    /// The operator evaluates its right side even when the flag is already true, so a repeated
    /// logon is still sent, and a refused one does not clear the flag.
    /// </summary>
    public static void LoginGameServerByAccount(string account) =>
        mGameserSend |= AccountText.EnterGate(account, DecimalText.OrZero<ushort>);

    public static void SetSendServerInfo(int serverId, string serverName) =>
        (mSendServerId, mSendServerName) = (serverId, serverName);

    public static void InvokeLogin() { }

    public static void InvokeLoginServer(string serverId) { }

    public static IEnumerator DelayInvokeLogin(float delayTime)
    {
        yield return Wait.Seconds(delayTime);
    }

    /// <summary>
    /// Depends on the login type alone, unlike the calls below that also need an Android device.
    /// The result is null with another login type.
    /// </summary>
    public static string? GetCustomData(string tag) => Activity?.Call(ActivityMethods.GetCustomData, tag);

    public static void SetCustomData(string tag) => Activity?.Call(ActivityMethods.SetCustomData, tag);

    public static void SplashFinish() => DeviceActivity?.Call(ActivityMethods.SplashFinish);

    public static void InvokeExit() => DeviceActivity?.Call(ActivityMethods.QuitGame);

    public static void InvokeLogout() => DeviceActivity?.Call(ActivityMethods.Logout);

    public static void InvokeLoginWithInfo(string info) => DeviceActivity?.Call(ActivityMethods.Login, info);

    public static void InvokePay(
        string serverid, string productid, string productName, string money, string roleid, string rolelevel, string rolevip) =>
        DeviceActivity?.Call(ActivityMethods.Pay, serverid, productid, productName, money, roleid, rolelevel, rolevip);

    public static void InvokeSetRoleData(
        string state, string roleid, string rolename, string rolelevel, string money, string createTime) =>
        DeviceActivity?.Call(
            ActivityMethods.SetRoleData, state, roleid, rolename, rolelevel, $"{mSendServerId}", mSendServerName, money,
            createTime);

    /// <summary>
    /// Asks the activity whatever the login type is, since it goes round the Activity property. Off
    /// an Android device the activity is not touched and the result is 0.
    /// </summary>
    public static int getSdkVersion() =>
        Services.IsAndroidDevice ? DecimalText.OrZero<int>(Services.Activity.Call(ActivityMethods.GetSdkVersion) ?? "") : 0;

    /// <summary>The delay <paramref name="ticker"/> and the interval <paramref name="repeat"/> are in milliseconds.</summary>
    public static void AddNotification(string id, string ticker, string repeat, string title, string content) =>
        DeviceActivity?.Call(ActivityMethods.AddNotification, id, ticker, repeat, title, content);

    public static void CancelNotification(string id) => DeviceActivity?.Call(ActivityMethods.CancelNotification, id);

    /// <summary>Schedules the daily reminders, by the server's clock.</summary>
    public static void AddGameNotification()
    {
        if (!IsAndroidPlatformLogin()) return;
        // The reminders follow the server's clock, so only a delay is handed over, not a time of
        // day that the device would read by its own clock.
        var date = CGameTime.Instance.GetDateTime();
        var now = new TimeSpan((int)date.tm_hour, (int)date.tm_min, (int)date.tm_sec);
        foreach (var (index, time) in DailyReminders.Index())
        {
            long delay = (long)NotificationDates.UntilDaily(now, time).TotalMilliseconds;
            string title = CUtilityLogic.GetCommon(PlatformTexts.FirstDailyReminder + index);
            // Ids and texts both follow the array order: 12:30 has index 1, so it gets id "2" and
            // the text FirstDailyReminder + 1. Reordering the array changes which text goes with
            // which time.
            AddNotification($"{index + 1}", $"{delay}", DayInMilliseconds, title, CUtilityLogic.GetGameName());
        }
    }

    public static void ClearGameNotification()
    {
        // Covers the same ids, 1 to 5, that AddGameNotification hands out, because both take the
        // count from the array.
        for (int id = 1; id <= DailyReminders.Length; id++) CancelNotification($"{id}");
    }

    public static void UmengLoginSDK() => Report(UMENG_EVENT_ID_LOGIN_SDK);

    public static void UmengLoginName() => Report(UMENG_EVENT_ID_LOGIN_NAME);

    public string GetAcountName() => accountName;

    public string GetAcountSend() => accountSend;

    /// <summary>From the activity: the channel's login has succeeded.</summary>
    public void LoginU8(string channelId)
    {
        // The channel id is stored first, so that the script function called by the next step
        // already sees the new channel.
        PluginSetting.ChannelID = DecimalText.OrZero<int>(channelId);
        ConnectServerAskNode();
        BillboardSys.Instance.OpenBoardCanClose(true);
    }

    /// <summary>From the activity: the name of the account.</summary>
    public void U8AccountFun(string accountname) => accountName = accountname;

    /// <summary>From the activity: the login to the chosen zone has succeeded.</summary>
    public void AccountSend(string accountstring)
    {
        // Kept before the logon is tried, so GetAcountSend returns the text even when the gate
        // data is refused.
        accountSend = accountstring;
        LoginGameServerByAccount(accountstring);
    }

    /// <summary>From the activity: the channel's account has logged out.</summary>
    public void SdkLogout(string unused) => CUtilityLogic.ReturnGameLogic();

    /// <summary>From the activity: one of the <see cref="ActivityWords"/>, or a word that is only logged.</summary>
    public void ReflectMsg(string word)
    {
        EngineLog.Info("reflectmsg:" + word);
        // The touch and failure words must match exactly, while the maintenance word needs only to
        // begin the message and may have more text after it.
        if (word is ActivityWords.TouchOn or ActivityWords.TouchOff)
            UiCamera.Current?.TakesTouches = word == ActivityWords.TouchOn;
        else if (word == ActivityWords.LoginFailed)
            LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.FailLoginBack);
        else if (word.StartsWith(ActivityWords.Maintenance, StringComparison.Ordinal))
            BillboardSys.Instance.OpenBoardCanClose(false);
    }

    protected override void Start()
    {
        if (isUseUmeng) Services.Analytics.Start(Services.AnalyticsKey, AnalyticsChannel, logs: false);
    }

    private static void Report(string eventName)
    {
        // The flag is read at every event, so clearing it during a run stops further reports,
        // although the service stays started.
        if (isUseUmeng && Services.IsAndroidDevice) Services.Analytics.Report(eventName);
    }
}
