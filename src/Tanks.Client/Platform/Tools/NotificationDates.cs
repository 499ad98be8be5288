namespace Tanks.Client.Platform;

/// <summary>When the local notifications are due.</summary>
internal static class NotificationDates
{
    private const int DaysOfWeek = 7;

    public static DateTime LocalNow => EngineLoop.Host.Clock.GetLocalNow().DateTime;

    /// <summary>The next date of each usable entry of the notification table, in table order.</summary>
    /// <param name="entriesOf">Picks the entries of a record that count.</param>
    public static IEnumerable<(DateTime Date, uint TextId)> Weekly(
        Func<Notification, IEnumerable<Notification.NotiStruct>> entriesOf)
    {
        var now = LocalNow;
        foreach (var record in CTableManagerSys.GetTableData<Notification>()?.Records ?? [])
        {
            foreach (var entry in entriesOf(record))
            {
                if (entry.dwNotYuYanId != 0 && ParseTime(entry.strNotTime) is { } time)
                    yield return (NextWeekly(now, record.dwWeak, time), entry.dwNotYuYanId);
            }
        }
    }

    /// <summary>How long it is until a time of day next comes round; a whole day when it is that time now.</summary>
    public static TimeSpan UntilDaily(TimeSpan now, TimeSpan time) => now < time ? time - now : time - now + TimeSpan.FromDays(1);

    private static DateTime NextWeekly(DateTime now, uint day, TimeSpan time)
    {
        long days = (long)day - CTableManagerSys.ChangeWeekDayToTableData(now.DayOfWeek);
        if (days < 0 || (days == 0 && time < now.TimeOfDay)) days += DaysOfWeek;
        return now.Date.AddDays(days) + time;
    }

    /// <summary>Null unless the text is "hour:minute:second". One in three parts that is no time is logged.</summary>
    private static TimeSpan? ParseTime(string text)
    {
        if (text.Split(':') is not [var hour, var minute, var second]) return null;
        if ((Below(24, hour), Below(60, minute), Below(60, second)) is ({ } h, { } m, { } s)) return new TimeSpan(h, m, s);
        LoggerHelper.Error($"The notification table has no time of day in \"{text}\".");
        return null;
    }

    private static int? Below(int limit, string text) =>
        DecimalText.OrNull<int>(text) is >= 0 and var value && value < limit ? value : null;
}
