/*
 * Sends notification, battery and location commands to Java plug-ins and takes their answers back
 * as strings. A notification call needs no setup, since it creates its Java object on the spot.
 * The battery and location plug-ins must be initialised first; until then registering and
 * unregistering do nothing. onBatteryChange and onLocationChange pass a message on to the handler
 * fields, while the two methods with a leading underscore parse a text into the fields that the
 * getters read.
 */
using System.Text.Json;

namespace Tanks.Client.Platform;

/// <summary>The tool that works through the game's Java plug-ins. So far only its notifications are started.</summary>
public sealed class PlatformAndroidTool : PlatformBaseTool
{
    private const string NotificationClass = "com.platform.tools.NotificationPlugin";
    private const string BatteryClass = "com.platform.tools.BatteryPlugin";
    private const string LocationClass = "com.platform.tools.LocationPlugin";
    /// <summary>
    /// 7 × 24 × 3600 × 1000, kept as text because the plug-in is given its numbers as strings.
    /// </summary>
    private const string WeekInMilliseconds = "604800000";
    private const string IconName = "app_icon";

    public EventHandler? mOnBatteryChangeHandler;
    public EventHandler? mLocationPluginChangeHandler;

    private IJavaObject? mBatteryPlugin;
    private IJavaObject? mLocationPlugin;

    public delegate void EventHandler(string data);

    /// <summary>The whole seconds from 1970-01-01 00:00 to a local date.</summary>
    public static long GetTimeStamp(DateTime date) => (long)Math.Round((date - DateTime.UnixEpoch).TotalSeconds);

    /// <summary>Schedules the week. The ids count from 1 every time, so a new schedule replaces the old.</summary>
    public override void AddGameNotification()
    {
        // An entry uses up its id even if its date turns out to be past, so ids follow the table
        // order alone.
        foreach (var (index, (date, textId)) in WeeksNotifications().Index())
            NotificationMessageDateTime($"{index + 1}", CUtilityLogic.GetCommon(textId), date, isRepeatDay: true);
    }

    public override void ClearGameNotification()
    {
        // Counts the same sequence again to get the ids, so it matches the schedule as long as the
        // table and its texts are unchanged. Three entries cancel "1", "2" and "3".
        foreach (int id in Enumerable.Range(1, WeeksNotifications().Count())) ClearNOtificationMsg($"{id}");
    }

    /// <summary>Schedules one notification, if its date is still to come. It repeats every week.</summary>
    public override void NotificationMessageDateTime(string id, string message, DateTime newDate, bool isRepeatDay)
    {
        var now = NotificationDates.LocalNow;
        if (newDate <= now) return;

        // Both stamps are local, so the time zone cancels out. Each is rounded to whole seconds:
        // from 12:00:00.4 to 12:01:00 gives 60 seconds, or 60000.
        long delay = (GetTimeStamp(newDate) - GetTimeStamp(now)) * TimeSpan.MillisecondsPerSecond;
        // The Java method is found by this string, so its spelling must stay as it is.
        PlatformServices.Current.NewJavaObject(NotificationClass).Call(
            "addNotificaction", id, $"{delay}", isRepeatDay ? WeekInMilliseconds : "0", CUtilityLogic.GetGameName(), message,
            IconName);
    }

    public void ClearNOtificationMsg(string id) =>
        PlatformServices.Current.NewJavaObject(NotificationClass).Call("cancelNotificaction", id);

    public override void UseVibrate() => PlatformServices.Current.Vibrate();

    /// <summary>
    /// Zero until _OnBatteryChangeEvent has stored a level.
    /// </summary>
    public override int GetBatterValue() => mBatterValue;

    public void InitBatteryPlugin() => mBatteryPlugin = CreatePlugin("init BatteryPlugin", BatteryClass);

    public void Register() => mBatteryPlugin?.Call("register");

    public void UnRegister() => mBatteryPlugin?.Call("unregister");

    public void InitGpsMap()
    {
        mLocationPlugin = CreatePlugin("init InitGpsMap", LocationClass);
        mLocationPlugin.Call("init");
    }

    public void RegisterByGps() => mLocationPlugin?.Call("register");

    public override void UnRegisterByGps() => mLocationPlugin?.Call("unregister");

    /// <summary>From the battery plug-in.</summary>
    public void onBatteryChange(string data)
    {
        if (!string.IsNullOrEmpty(data)) mOnBatteryChangeHandler?.Invoke(data);
    }

    /// <summary>From the location plug-in.</summary>
    public void onLocationChange(string data)
    {
        EngineLog.Info("onLocationChange:" + data);
        if (!string.IsNullOrEmpty(data)) mLocationPluginChangeHandler?.Invoke(data);
    }

    public void _OnBatteryChangeEvent(string text)
    {
        if (!string.IsNullOrEmpty(text)) mBatterValue = ConvertHelper.StrToInt(text);
    }

    public void _OnLocationChangeEvent(string text)
    {
        EngineLog.Info(text);
        // Empty text and a JSON "null" keep the last location, but malformed JSON throws. Data and
        // text change together, because GetLocaltionValue tests the one and returns the other.
        if (string.IsNullOrEmpty(text) || JsonSerializer.Deserialize<GpsMapObj>(text) is not { } location) return;
        (mLocationData, mLocationValue) = (location, $"{location.country}.{location.city}");
    }

    /// <summary>
    /// Shared by scheduling and clearing, so that both skip entries without a text and number the
    /// rest alike.
    /// </summary>
    private static IEnumerable<(DateTime Date, uint TextId)> WeeksNotifications() =>
        NotificationDates.Weekly(record => record.notiStruct).Where(due => CUtilityLogic.GetCommon(due.TextId).Length > 0);

    /// <summary>
    /// Logs before and after, so a creation that fails shows as a first line without its second.
    /// </summary>
    private static IJavaObject CreatePlugin(string logLine, string className)
    {
        EngineLog.Info(logLine);
        var plugin = PlatformServices.Current.NewJavaObject(className);
        EngineLog.Info($"init instance {plugin}");
        return plugin;
    }
}
