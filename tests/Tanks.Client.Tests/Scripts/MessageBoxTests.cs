/*
 * Provokes the message box in its several uses, as a lost connection, a quit question and a kick,
 * and also the floating popups and the script's text table. xUnit builds the class anew for each
 * test, so each has its own battle, with the client in English because the expected words are
 * English. Tests act through server messages or script calls, then read the widgets by path.
 */
namespace Tanks.Client.Tests.Scripts;

public sealed class MessageBoxTests : IDisposable
{
    private const string Title = "UI_MessageBox/Window/Title";

    private readonly Battle _battle = Battle.Start();
    private readonly TestClient _client;

    public MessageBoxTests() => _client = _battle.Client.InEnglish();

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void Silence_brings_the_notice_and_then_the_box_and_an_answer_takes_both_away()
    {
        _battle.Server.IsSilent = true;
        // After five seconds of silence only the notice is up; eight more, thirteen in all,
        // replace it with the box.
        _battle.Run(5);
        Assert.Equal((true, false), (_client.IsShown("Reconnecting"), _client.IsShown(Title)));

        _battle.Run(8);
        Assert.False(_client.IsShown("Reconnecting"));
        Assert.Equal("Connection lost", _client.TextOf(Title));

        // The box must go as the message arrives, so the client is not stepped before the check.
        _battle.Server.Send(new stPingTimeTimerClientCmd());
        Assert.False(_client.IsShown(Title));
        Assert.Empty(_client.Errors);
    }

    [Fact]
    public void The_quit_question_covers_the_disconnect_box_once_and_gives_it_back()
    {
        NetAutoConnect.Instance.PopDisconnectMsg();
        AskToQuit();
        AskToQuit();
        // One Cancel has to uncover the disconnect box, which shows that the second request did
        // not stack another question.
        _client.Click("Question/Cancel");
        Assert.Equal(("Connection lost", false), (_client.TextOf(Title), Application.QuitRequested));

        AskToQuit();
        // The disconnect box is closed while the question covers it, so it must not come back once
        // the question is answered.
        NetAutoConnect.Instance.CloseDisconnectMsg();
        _client.Click("Question/Confirm");
        Assert.Equal((false, true), (_client.IsShown(Title), Application.QuitRequested));
    }

    [Theory]
    [InlineData(1, "ended your session")]
    [InlineData(5, "another server")]
    public void A_kick_outlasts_the_map_unlike_a_question_and_leads_to_the_login(byte kind, string reason)
    {
        _battle.Server.Send(new stFangChenMiSelectClientCmd { mType = kind });
        AskToQuit();
        // Entering the city drops the question that lay on top, and the kick's text is left to
        // read.
        _battle.Enter(MainSceneSys.cMainCityID, new Vector2(32, 32));
        Assert.Contains(reason, _client.TextOf("UI_MessageBox/Window/Body"));

        _client.Click("Acknowledge");
        Assert.True(_client.IsShown("UI_MapLoading"));
        Assert.False(_client.IsShown("UI_MapLoading/Destination"));
        _client.RunUntil(() => !_client.IsShown("UI_MapLoading"));
        Assert.True(Screens.World.IsInLoginScene());
        Assert.False(_client.IsShown(Title) || _client.IsShown("UI_Garage"));
    }

    [Fact]
    public void The_three_newest_popups_show_and_each_goes_in_its_own_time()
    {
        LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.AddPopupTextstr, "first");
        LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.AddPopupTextstr, "second");
        // The two-second gap sets the lifetimes apart: "second" is gone at three seconds, when
        // "third" is one second old, and two seconds later nothing is left.
        _battle.Run(2);
        LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.AddPopupTextstr, "third");
        LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.AddPopupText, 902);
        Assert.Equal(["second", "third", "Cancel"], Popups());

        _battle.Run(1);
        Assert.Equal(["third", "Cancel"], Popups());
        _battle.Run(2);
        Assert.False(_client.IsShown("UI_FloatText"));

        string[] Popups() => [.. _client.Find("Popups").GetAllInChildren<Label>().Select(label => label.Text)];
    }

    [Fact]
    public void Every_text_that_the_scripts_name_exists()
    {
        // The script returns the names whose text is empty, so a failure lists the entries at
        // fault.
        var missing = _client.Lua("""
            local missing = {}
            for name, id in pairs(TextId) do
                if Text(id) == "" then table.insert(missing, name) end
            end
            return unpack(missing)
            """);
        Assert.Empty(missing);
    }

    private void AskToQuit()
    {
        LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.SDKExit, "确认退出游戏？");
        _client.Step();
    }
}
