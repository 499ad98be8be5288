/*
 * Checks how the Android and in-house plug-ins turn outside events into messages, script calls and
 * activity calls. FromActivity plays the phone's side, and the FakePhone notes what goes back to
 * it. TapSent takes the place of the socket where a test looks at sent messages; a LiveServer is
 * used where the login connection or the server list matters. Script functions are spied on before
 * the event that should call them, as the spy replaces them.
 */
using static Tanks.Client.Tests.Platform.PlatformTesting;

namespace Tanks.Client.Tests.Platform;

/// <summary>The Android and the in-house plug-in.</summary>
public sealed class PluginTests
{
    /// <summary>
    /// A whole key has eight numbers; one of the short texts below has a key of three.
    /// </summary>
    private const string SessionKey = "201;202;203;204;205;206;207;208";
    private const string QuitTitle = "UI_MessageBox/Window/Title";

    private readonly FakePhone _phone = new();

    private static bool HasLeftForGate => GameState.Instance.IsInGameState(enumGameState.eGameState_LoginOK);

    [Fact]
    public void The_activity_hears_of_the_start_and_of_each_request_in_order()
    {
        // The client is not started through the phone's own Start, which would throw away the very
        // calls this test reads.
        using var client = TestClient.Start(_phone.Options());
        string[] start = _phone.Take();
        Assert.Equal(["SetCustomData(checkVersion:2)", "splashFinish()", "SetRoleData(converstep|0|0|0|0||0|8052)"], start[..3]);
        Assert.Contains("login()", start);

        var plugin = SDKManager.Instance.GetCurUseSDK();
        // The plug-in puts the current zone into the role data by itself: "3|North" appears after
        // the fourth value given to SetRoleData.
        SDKManager.Instance.SetCurLoginZoneInfo(3, "North");
        plugin.PropPayUrl = "http://pay";
        plugin.SetRoleData("enter", "7", "Ada", "2", "90", "0");
        plugin.SDKPay("3", "North", "802", "a", "b", "6", "7", "Ada", "2", "1");
        client.Hold(Key.Escape, seconds: 0.7f);

        Assert.Equal("http://pay", plugin.PropPayUrl);
        Assert.Equal(
            [
                "SetCustomData(payurl:http://pay)", "SetRoleData(enter|7|Ada|2|3|North|90|0)",
                "pay(3|North|802|a|b|6|7|Ada|2|1)", "quitGame()",
            ],
            _phone.Take().Distinct());
    }

    [Fact]
    public void The_account_text_becomes_the_gate_logon_and_its_secrets_stay_out_of_the_log()
    {
        using var client = _phone.Start();
        var sent = TapSent();

        // Counted from 0, field 2 is the host, 3 the port, 4 the zone, 5 the temporary id, 7 the
        // key and 8 the user. The last gives both the number 7 and the name "007", whose zeros are
        // kept; what follows it is ignored.
        FromActivity("AccountSend", $"x,y,gate.test,7000,3,987654321,z,{SessionKey},007,more");

        Assert.True(HasLeftForGate);
        // The version check has to go out before the logon.
        Assert.IsType<stUserVerifyVerClientCmd>(sent[0]);
        var logon = Assert.IsType<stPasswdLogonClientCmd>(sent[1]);
        Assert.Equal((7u, "007", 987654321u, 3), (logon.mdwUserID, logon.mStrName, logon.mLoginTempID, logon.mZone));
        string written = EverythingWritten();
        // The address may be logged, so the log is known to hold this account's entry when the
        // secrets are looked for.
        Assert.Contains("Account info: gate.test:7000", written);
        Assert.DoesNotMatch("987654321|201;202", written);
    }

    /// <summary>
    /// The first text ends after the key and lacks the user in field 8; the second has the user but
    /// a key of three numbers.
    /// </summary>
    [Theory]
    [InlineData($",,gate.test,7000,3,987654321,,{SessionKey}")]
    [InlineData(",,gate.test,7000,3,987654321,,201;202;203,7")]
    public void A_short_account_text_or_key_leaves_the_login_connection_as_it_is(string text)
    {
        // A real server is needed here, as the test asks whether an existing connection survives
        // the bad text.
        using var server = new LiveServer();
        using var client = server.StartClient();
        FromActivity("LoginU8", "5");
        client.WaitUntil(() => client.IsShown("ChosenZone"));

        FromActivity("AccountSend", text);
        client.Step();

        Assert.True(NetSys.Instance.IsConnected());
        Assert.False(HasLeftForGate);
        Assert.DoesNotMatch("987654321|201;202", EverythingWritten());
    }

    /// <summary>
    /// A port that isn't a number gives an error although the request is made. An entry without a
    /// port, or a channel that isn't a number, stops before the request.
    /// </summary>
    [Theory]
    [InlineData("5", "127.0.0.1:0", 1, 0)] // the request waits for the next connection
    [InlineData("5", "127.0.0.1:port", 1, 1)]
    [InlineData("5", "127.0.0.1", 0, 1)]
    [InlineData("no number", "127.0.0.1:1", 0, 1)]
    public void A_bad_platform_entry_connects_nowhere(string channel, string entry, int requests, int errors)
    {
        using var server = new LiveServer();
        server.Host.Resources.LoginServers = [entry];
        using var client = server.StartClient();
        var sent = TapSent();

        FromActivity("LoginU8", channel);

        Assert.Equal((requests, errors), (sent.OfType<stLoginZoneListClientCmd>().Count(), client.Errors.Count));
    }

    [Fact]
    public void Only_two_of_the_activitys_words_reach_the_scripts()
    {
        using var client = _phone.Start();
        client.SpyOnScripts(ScriptCalls.FailLoginBack, ScriptCalls.SDKRelogin);

        foreach (string word in (string[])["touchoff", "loginfailed", "krsvrerr 3", "maintenance until 6", "loginfail"])
            FromActivity("ReflectMsg", word);

        // Five words go in and two notes come out. A note is the function's name followed by its
        // first argument, so the second function was called without one.
        Assert.Equal(["SDKRelogin 15008", "CS_FailLoginBack"], client.ScriptCallsMade());
    }

    [Fact]
    public void The_aggregators_calls_reach_it_from_the_scripts_and_through_the_root()
    {
        using var client = _phone.Start();

        // One call comes from a script and the other as a message to the root object by name; the
        // log is where both can be seen.
        client.Lua("import 'AnySdkLoginPlugin' AnySdkLoginPlugin.Login() AnySdkLoginPlugin.UserExternalCall('from a script')");
        Scenes.SendMessage(CGameRoot.cRootName, "IAPExternalCall", "from the platform");

        Assert.Contains("UserExternalCall(from a script)", EverythingWritten());
        Assert.Contains("IAPExternalCall(from the platform)", EverythingWritten());
        Assert.Empty(client.Errors);
    }

    [Fact]
    public void The_in_house_gate_login_needs_a_success_answer_and_uses_the_last()
    {
        using var client = _phone.Start(LoginType.eCommon_WaiWangTest);
        var sent = TapSent();
        var plugin = SDKManager.Instance.GetCommonSDK()!;
        plugin.CommonLogin("Ada", tarZoneID: 9);
        // The list pattern demands exactly these two messages in this order: the login for zone 9,
        // then the request for the zones.
        Assert.True(
            sent is [stSessionKeyLoginClientCmd { mStrName: "Ada", mZone: 9, mSessionType: 1 }, stLoginZoneListClientCmd]);

        // No success answer has come yet, so the count stays at the two messages of the login.
        plugin.LoginSelectedZone();
        Assert.False(HasLeftForGate);
        Assert.Equal(2, sent.Count);

        client.Receive(new stServerReturnLoginSuccessClientCmd { mdwUserID = 6, mLoginTempID = 60 });
        client.Receive(new stServerReturnLoginSuccessClientCmd { mdwUserID = 7, mLoginTempID = 70 });
        plugin.LoginSelectedZone();
        // The second answer has replaced the first. The user id also serves as the name, and the
        // zone is 0, not the 9 of the login, as no zone was chosen.
        Assert.True(sent[^1] is stPasswdLogonClientCmd { mdwUserID: 7, mStrName: "7", mLoginTempID: 70, mZone: 0 });
    }

    /// <summary>
    /// Types 1 and 5 each open a box of their own; type 2 opens none and leaves the kick flag
    /// unset.
    /// </summary>
    [Theory]
    [InlineData(1, "KickOutContent")]
    [InlineData(5, "InOtherServer")]
    [InlineData(2, null)]
    public void A_kick_opens_its_box_and_ends_the_connection_watch(byte type, string? box)
    {
        using var client = _phone.Start();
        client.SpyOnScripts(ScriptCalls.KickOutContent, ScriptCalls.InOtherServer);

        client.Receive(new stFangChenMiSelectClientCmd { mType = type });

        // SingleOrDefault gives null when no box was opened and throws on two, so a double call
        // fails the test as well.
        Assert.Equal(box, client.ScriptCallsMade().SingleOrDefault());
        Assert.Equal(box is not null, MainSceneSys.Instance.PropIsKickFromServer);
    }

    [Fact]
    public void The_desktop_never_reports_a_payment_and_asks_before_the_back_key_quits()
    {
        using var client = TestClient.Start(new ClientOptions { Services = new() { Activity = new DesktopActivity("Ada") } });
        client.SpyOnScripts(ScriptCalls.AddPopupText, ScriptCalls.ClosePay);

        SDKManager.Instance.GetCurUseSDK().SDKPay("1", "", "802", "", "", "6", "7", "Ada", "1", "0");
        // Gives a late report of the payment a second to arrive before its absence is checked.
        client.Run(1);
        Assert.Empty(client.ScriptCallsMade());

        client.Hold(Key.Escape, seconds: 1);
        Assert.False(Application.QuitRequested);
        client.Click("Question/Cancel");
        // Cancel closes the question and returns to the login screen, which is still open; the
        // second hold asks again and Confirm quits.
        Assert.Equal((false, false, true), (client.IsShown(QuitTitle), Application.QuitRequested, UIGameLoginSystem.Instance.IsOpen));

        client.Run(1);
        client.Hold(Key.Escape);
        client.Click("Question/Confirm");
        Assert.True(Application.QuitRequested);
    }

    /// <summary>
    /// The platform's messages are addressed by name to the main camera's object, with the method's
    /// name and one text.
    /// </summary>
    private static void FromActivity(string message, string text) => Scenes.SendMessage("Main Camera", message, text);
}
