using System.Globalization;

namespace Tanks.Client.Frame;

/// <summary>
/// The server's clock in Unix seconds, carried forward by the device's real time, and the game clock in milliseconds.
/// </summary>
public sealed class CGameTime
{
    private const uint ReportIntervalMs = 15_000;

    public readonly stGameDateTime m_timeData = new();

    /// <summary>The Unix epoch as a local date and time.</summary>
    private readonly DateTime mGreenTime = TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch, Time.Clock.LocalTimeZone);

    private uint m_qwLastConfirmTimer;
    private float m_fTimer;
    private uint m_dwTimeHeartBeat;
    private int mLastUpdateFrame = -1;
    private float mCurRealTime;

    public static CGameTime Instance => Singleton<CGameTime>.Instance;

    /// <summary>The game clock: the engine's time at the start of this frame, in milliseconds.</summary>
    public static uint xtimeGetTime() => (uint)(Time.Now * 1000);

    /// <summary>Real seconds since the start, read once a frame.</summary>
    public static float GetCurRealTimePos()
    {
        var clock = Instance;
        if (clock.mLastUpdateFrame != Time.Frame) (clock.mLastUpdateFrame, clock.mCurRealTime) = (Time.Frame, Time.Real);
        return clock.mCurRealTime;
    }

    /// <summary>Monday is 1 and Sunday 7.</summary>
    public static int ReturnWeekDay(int iYear, int iMonth, int iDay)
    {
        if (iYear == 0 || iMonth == 0 || iDay == 0) return 1;
        LoggerHelper.Debug($"year:{iYear}  month:{iMonth}  day:{iDay}");
        var day = new DateOnly(iYear, iMonth, iDay).DayOfWeek;
        return day == DayOfWeek.Sunday ? 7 : (int)day;
    }

    public void SetServerGameTime(uint time) => (m_qwLastConfirmTimer, m_fTimer) = (time, Time.Real);

    /// <summary>The server's time now, in Unix seconds.</summary>
    public uint GetTimestamp() => m_qwLastConfirmTimer + (uint)(Time.Real - m_fTimer);

    public uint GetLastConfirmTimer() => m_qwLastConfirmTimer;

    public stGameDateTime GetDateTime() => m_timeData;

    public void Run()
    {
        timeGetTimeData(m_timeData, GetTimestamp());
        if (xtimeGetTime() - m_dwTimeHeartBeat >= ReportIntervalMs) ConfirmGameTime();
    }

    /// <summary>Reports our view of the server's time to it, and restarts the interval.</summary>
    public void ConfirmGameTime()
    {
        m_dwTimeHeartBeat = xtimeGetTime();
        NetSys.Instance.SendCmd(new stUserGameTimeTimerClientCmd
        {
            mdwUserTempID = MainSceneSys.Instance.GetMainCharacter()?.GetID() ?? 0,
            mGameSecTime = GetTimestamp(),
        });
    }

    /// <summary>Fills the record with the local date and time of a Unix time.</summary>
    public void timeGetTimeData(stGameDateTime ret, ulong seconds)
    {
        var time = mGreenTime.AddSeconds(seconds);
        (ret.tm_year, ret.tm_mon, ret.tm_mday) = ((uint)time.Year, (uint)time.Month, (uint)time.Day);
        (ret.tm_hour, ret.tm_min, ret.tm_sec) = ((uint)time.Hour, (uint)time.Minute, (uint)time.Second);
    }

    /// <summary>Not a Unix time, whatever the name: units of 100 ns since the year 1, with no time zone applied.</summary>
    public long GreenTimeToUnixTime(uint year, uint month, uint day, uint hour, uint min, uint sec) =>
        ToDateTime(year, month, day, hour, min, sec).Ticks;

    /// <inheritdoc cref="GreenTimeToUnixTime(uint, uint, uint, uint, uint, uint)"/>
    public long GreenTimeToUnixTime(stGameDateTime time) =>
        GreenTimeToUnixTime(time.tm_year, time.tm_mon, time.tm_mday, time.tm_hour, time.tm_min, time.tm_sec);

    /// <inheritdoc cref="GreenTimeToUnixTime(uint, uint, uint, uint, uint, uint)"/>
    public long GetCurUnixTime() => GreenTimeToUnixTime(m_timeData);

    /// <summary>The Unix time of a local date and time.</summary>
    public double GreenTimeToUnixTimeBySpan(uint year, uint month, uint day, uint hour, uint min, uint sec) =>
        (ToDateTime(year, month, day, hour, min, sec) - mGreenTime).TotalSeconds;

    public int GetCurrMonthHasDay(int year, int month) => DateTime.DaysInMonth(year, month);

    /// <summary>The Unix time of a local "hour:minute" today. A part that is missing or not a number counts as 0.</summary>
    public double GetTarRealTimeByHS(string time)
    {
        var parts = time.Split(':', 2);
        return GreenTimeToUnixTimeBySpan(m_timeData.tm_year, m_timeData.tm_mon, m_timeData.tm_mday, Part(0), Part(1), 0);

        uint Part(int i) => uint.TryParse(parts.ElementAtOrDefault(i), CultureInfo.InvariantCulture, out var number) ? number : 0;
    }

    private static DateTime ToDateTime(uint year, uint month, uint day, uint hour, uint min, uint sec) =>
        new((int)year, (int)month, (int)day, (int)hour, (int)min, (int)sec);
}
