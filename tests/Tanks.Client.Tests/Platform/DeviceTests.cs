/*
 * Checks what the device tools and the Android plug-ins ask of a FakePhone, which keeps each call
 * as a line of text until Take collects it. A test starts a client on the phone, acts through the
 * manager, a script or a message to a scene object, and compares the text or the state that
 * results. Taking the calls between steps keeps those of one step out of the next comparison.
 */
namespace Tanks.Client.Tests.Platform;

/// <summary>The device tools and the older Android glue.</summary>
public sealed class DeviceTests
{
    private readonly FakePhone _phone = new();

    [Fact]
    public void The_weeks_notifications_are_scheduled_around_a_bad_entry_and_cancelled_by_the_same_ids()
    {
        using var client = _phone.Start();
        var wednesdayAtTen = new DateTime(2025, 6, 4, 10, 0, 0);
        // Moves the clock by the difference, so that the weekday and hour are the same whenever
        // the test runs.
        client.Engine.Clock.Advance((wednesdayAtTen - NotificationDates.LocalNow).TotalSeconds);
        string header = "day:u32" + string.Concat(Enumerable.Range(0, 8).Select(i => $",time{i}:text64,text{i}:u32"));
        // The Wednesday row has good entries at both ends and four bad ones between: no seconds,
        // text id 0, an hour that is no number and hour 25. None of these may use up an id.
        client.ReplaceTable<Notification>(ETableType.eTType_List_ReapetID, header + """

            3,09:00:00,10241,11:00,10241,11:00:00,0,ten:00:00,10241,25:00:00,10241,11:00:00,10242,,,,
            1,09:00:00,10243,,,,,,,,,,,,,,
            """);

        PlatformToolManager.Instance.AddAllGameNotification();
        // Seen from Wednesday at 10:00, 09:00 has passed and comes in 167 hours, 11:00 in 1 hour,
        // and Monday at 09:00 in 119.
        Assert.Equal([Weekly(1, hours: 7 * 24 - 1), Weekly(2, hours: 1), Weekly(3, hours: 5 * 24 - 1)], _phone.Take());

        PlatformToolManager.Instance.ClearAllNotification();
        Assert.Equal(["cancelNotificaction(1)", "cancelNotificaction(2)", "cancelNotificaction(3)"], _phone.Take());

        // The delay is in milliseconds, and 604800000 is the seven days after which it repeats.
        static string Weekly(int id, int hours) =>
            $"addNotificaction({id}|{hours * 3_600_000L}|604800000|Tanks|{CUtilityLogic.GetCommon(10240 + id)}|app_icon)";
    }

    [Fact]
    public void Battery_and_location_messages_end_nowhere_until_a_handler_is_set()
    {
        using var client = TestClient.Start(_phone.Options());
        Assert.Contains(_phone.Take(), call => call.StartsWith("addNotificaction(1|", StringComparison.Ordinal));
        var (tools, tool) = (PlatformToolManager.Instance, client.Find("PlatformAndroidTool").Get<PlatformAndroidTool>()!);
        // With both handlers unset the messages arrive but change nothing, so the initial values
        // remain.
        Report();
        Assert.Equal((0, "Unknown location"), (tools.GetBatterValue(), tools.GetLocationValue()));

        tool.mOnBatteryChangeHandler = tool._OnBatteryChangeEvent;
        tool.mLocationPluginChangeHandler = tool._OnLocationChangeEvent;
        Report();
        Assert.Equal((61, "Peru.Lima"), (tools.GetBatterValue(), tools.GetLocationValue()));

        static void Report()
        {
            Scenes.SendMessage("PlatformAndroidTool", "onBatteryChange", "61");
            Scenes.SendMessage("PlatformAndroidTool", "onLocationChange", """{"flag":true,"country":"Peru","city":"Lima"}""");
        }
    }

    [Fact]
    public void The_daily_reminders_are_due_by_the_servers_clock()
    {
        using var client = _phone.Start();
        // The object returned is the clock itself, so setting its fields moves the time the
        // reminders are reckoned from.
        var now = CGameTime.Instance.GetDateTime();
        (now.tm_hour, now.tm_min, now.tm_sec) = (12, 10, 0);

        client.Lua("import 'AndroidSdkPlugin' AndroidSdkPlugin.AddGameNotification()");

        var minutes = _phone.Take().Select(call => long.Parse(call.Split('|')[1]) / 60_000);
        // From 12:10 these are 12:00 tomorrow, then 12:30, 18:00, 20:30 and 21:00 today.
        Assert.Equal([23 * 60 + 50, 20, 350, 500, 530], minutes);
    }

    [Fact]
    public void The_older_android_glue_switches_touches_locks_the_board_and_logs_on()
    {
        using var client = _phone.Start();
        var sent = PlatformTesting.TapSent();
        var glue = new SceneObject("Glue").Add<AndroidSdkPlugin>();
        client.Step();
        AndroidSdkPlugin.UmengLoginName();
        Assert.Equal(["analytics(|baidu)", "event(login_name)"], _phone.Take());

        BillboardSys.Instance.OpenUI();
        Assert.True(BoardStaysAfter("touchoff"));
        Assert.False(BoardStaysAfter("touchon"));
        // The line above closed the board, so true here means that the word brought it back and
        // that the click could not close it.
        Assert.True(BoardStaysAfter("maintenance 2"));

        // The port is no number, yet the logon must go out without an error, with the last field
        // as the user id.
        glue.AccountSend(",,gate,no port,3,70,,1;2;3;4;5;6;7;8,7");
        Assert.True(AndroidSdkPlugin.mGameserSend && sent[^1] is stPasswdLogonClientCmd { mdwUserID: 7 });
        Assert.Empty(client.Errors);

        bool BoardStaysAfter(string word)
        {
            // The step lets the word take effect before the click tries to close the board.
            glue.ReflectMsg(word);
            client.Step();
            client.Click("Billboard/Window/Close");
            return BillboardSys.Instance.IsVisible();
        }
    }
}
