/*
 * Checks the game clock in two settings. The first test runs a whole client and taps what it
 * sends, to see server time advance and be reported. The second starts only the engine, with a
 * time zone fixed at UTC+8, so that local dates do not depend on the machine.
 */
namespace Tanks.Client.Tests.Frame;

public class ClockTests
{
    [Fact]
    public void The_server_time_runs_on_in_whole_seconds_and_is_reported_every_fifteen()
    {
        using var client = TestClient.Start();
        var (clock, sent) = (CGameTime.Instance, FrameTesting.TapSent());
        clock.SetServerGameTime(1000);
        client.Run(1.5f);
        Assert.Equal(1001u, clock.GetTimestamp());

        // 900 frames make about thirty seconds, enough for two reports. The clock is run by hand
        // after each step.
        for (var frame = 0; frame < 30 * 30; frame++)
        {
            client.Step();
            clock.Run();
        }

        Assert.Equal(
            [1014, 1029], sent.OfType<stUserGameTimeTimerClientCmd>().Select(report => (double)report.mGameSecTime), Near);
    }

    [Fact]
    public void Dates_are_local_and_valid_from_the_start()
    {
        var folder = Directory.CreateTempSubdirectory("tanks-clock-");
        EngineLoop.Start(new EngineHost { Clock = new EightHoursEast(), Random = new Random(1), DataFolder = folder.FullName });
        try
        {
            var clock = CGameTime.Instance;
            Assert.Equal(DateTime.UnixEpoch.Ticks, clock.GetCurUnixTime());

            // 20:00 UTC on 3 March is 04:00 on 4 March here. From there "21:30" is 17.5 hours
            // ahead, and unreadable minutes count as 0, giving 17.
            var evening = new DateTimeOffset(2024, 3, 3, 20, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
            clock.timeGetTimeData(clock.m_timeData, (ulong)evening);
            Assert.Equal((4u, 4u), (clock.m_timeData.tm_mday, clock.m_timeData.tm_hour));
            Assert.Equal(evening + 17.5 * 3600, clock.GetTarRealTimeByHS("21:30"));
            Assert.Equal(evening + 17 * 3600, clock.GetTarRealTimeByHS("21:x"));
            // Sunday is 7, not 0, and Monday is 1. A year of 0 yields 1.
            Assert.Equal(
                (7, 1, 1), (CGameTime.ReturnWeekDay(2024, 3, 3), CGameTime.ReturnWeekDay(2024, 3, 4), CGameTime.ReturnWeekDay(0, 3, 3)));
        }
        finally
        {
            EngineLoop.Stop();
            folder.Delete(recursive: true);
        }
    }

    private static bool Near(double a, double b) => Math.Abs(a - b) <= 1;

    private sealed class EightHoursEast : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone { get; } =
            TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(8), "", "");
    }
}
