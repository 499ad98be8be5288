/*
 * Checks the voice chat system by the calls that reach the platform's service, the flags for
 * login, talking and mute, and the lines it logs. Start boots a client with the given services and
 * gathers log lines in _log, while RecordingVoice notes each service call as text. Answers from
 * the service are imitated by sending messages to scene objects that carry the callback
 * components. The flags live on a static instance, and some tests write them directly to set a
 * starting state.
 */
using System.Runtime.CompilerServices;

namespace Tanks.Client.Tests.Fx;

public sealed class VoiceTests
{
    private readonly RecordingVoice _service = new();
    private readonly List<string> _log = [];

    private static VoiceSys Voice => VoiceSys.Instance;

    private static (bool, bool, bool) Flags => (Voice.isLogin, Voice.isTalking, Voice.isMute);

    [Fact]
    public void With_voice_off_the_scripts_calls_are_only_logged()
    {
        // A service is supplied but voice is not enabled, so the empty call list shows that the
        // switch holds the calls back, not the lack of a service.
        using var client = Start(new PlatformServices { Voice = _service });
        client.Lua("local voice = import('VoiceSys').Instance; voice:JoinChannel('7'); voice:Mute(); voice:StopTalking()");
        Assert.Equal(["VoiceSys -> JoinChannel: 7", "VoiceSys -> Mute", "VoiceSys -> StopTalk"], _log);
        // The channel id is remembered even though no login takes place.
        Assert.Equal(("7", (false, false, false)), (Voice.getChannelId(), Flags));
        Assert.Empty(_service.Calls);
    }

    [Fact]
    public void With_voice_on_each_operation_reaches_the_service()
    {
        string user;
        // The block ends before the calls are compared because disposing the client adds the final
        // exit.
        using (Start(Enabled()))
        {
            user = Voice.getUserId();
            Voice.addCallback("Ear");
            Voice.JoinChannel("7");
            Voice.StartTalking();
            Voice.Mute();
            Assert.Equal((true, true, true), Flags);
            // The order matters for the list below: the two talk modes are recorded as 1 and then
            // 0, and the last three operations each clear one flag.
            Action[] rest = [Voice.SetAdminOnly, Voice.SetFree, Voice.Restore, Voice.StopTalking, Voice.ExitChannel];
            Array.ForEach(rest, operation => operation());
            Voice.removeCallback("Ear");
            Assert.Equal((false, false, false), Flags);
            // The byte count is larger than an int can hold, so it must stay a long all the way to
            // the log.
            Assert.Contains("VoiceSys -> Send bytes: 5000000000", _log);
        }

        // The list is complete and in order. The first three calls come from starting the client,
        // and the user id appears twice because it also serves as the nickname.
        Assert.Equal(
        [
            "setDebugLog False", "init key", $"setLoginInfo {user} {user}", "addCallback Ear", "joinChannel 7", "startTalking",
            "mute", "setChannelTalkMode 1", "setChannelTalkMode 0", "restore", "stopTalking", "exitChannel",
            "removeCallback Ear", "exit",
        ], _service.Calls);
    }

    [Fact]
    public void A_call_that_fails_leaves_the_flags_as_they_were()
    {
        // Voice is enabled without a service, so each operation fails inside; the exception must
        // be logged, not passed on, and the flag must not change.
        using var client = Start(new PlatformServices { IsVoiceEnabled = true });
        Array.ForEach<Action>([() => Voice.JoinChannel("7"), Voice.StartTalking, Voice.Mute], operation => operation());
        Assert.Equal((false, false, false), Flags);
        Assert.Contains("VoiceSys -> StartTalking Exception:Voice chat is not available on this device.", _log);

        // The flags start as true here, because a failed operation that clears a flag would go
        // unnoticed if it were already false.
        Voice.isLogin = Voice.isTalking = Voice.isMute = true;
        Array.ForEach<Action>([Voice.ExitChannel, Voice.StopTalking, Voice.Restore], operation => operation());
        Assert.Equal((true, true, true), Flags);
    }

    [Fact]
    public void The_user_id_is_random_and_is_kept()
    {
        var folder = Directory.CreateTempSubdirectory("tanks-voice-");
        // Each call boots and disposes a client of its own, so an id can match an earlier one only
        // if it was stored in the data folder.
        string IdIn(string? dataFolder)
        {
            using var client = TestClient.Boot(dataFolder: dataFolder);
            return Voice.getUserId();
        }

        string first = IdIn(folder.FullName);
        Assert.Equal(first, IdIn(folder.FullName));
        Assert.NotEqual(first, IdIn(null));
        folder.Delete(recursive: true);
    }

    // The flags are written as login, talking and mute.
    [Theory]
    [InlineData("onJoinChannel", """{"success": true}""", "---", "L--", ScriptCalls.InitVoice)]
    [InlineData("onJoinChannel", """{"success": false}""", "LTM", "-TM", null)]
    [InlineData("onJoinChannel", "{broken", "LTM", "LTM", null)]
    [InlineData("onExit", "", "LTM", "-TM", null)]
    [InlineData("onExitChannel", "{}", "LTM", "-TM", null)]
    [InlineData("onMuteStateChanged", """{"muted": true}""", "---", "--M", ScriptCalls.Mute)]
    [InlineData("onMuteStateChanged", "{}", "LTM", "LT-", ScriptCalls.Unmute)]
    [InlineData("onStartTalking", """{"userId": "ME"}""", "---", "-T-", ScriptCalls.StartVoice)]
    [InlineData("onStartTalking", """{"userId": "other"}""", "---", "---", null)]
    [InlineData("onStopTalking", """{"userId": "ME"}""", "LTM", "L-M", ScriptCalls.StopVoice)]
    [InlineData("onStopTalking", "{}", "LTM", "LTM", null)]
    [InlineData("onError", """{"success": false}""", "LTM", "LTM", null)]
    public void Messages_set_the_flags_and_only_the_choice_screen_tells_its_script(
        string message, string text, string before, string after, string? script)
    {
        using var client = Start(Enabled());
        var spy = new ScriptSpy(
            client, ScriptCalls.InitVoice, ScriptCalls.Mute, ScriptCalls.Unmute, ScriptCalls.StartVoice, ScriptCalls.StopVoice);
        new SceneObject("Choice").Add<ChoseTankVoiceCallback>();
        new SceneObject("Battle").Add<ControlMainVoiceCallback>();
        // ME stands for this client's own user id, which is known only at run time. Talking
        // messages that carry another id or none leave the flags alone.
        text = text.Replace("ME", Voice.getUserId());

        foreach (string receiver in new[] { "Choice", "Battle" })
        {
            // Both receivers start from the same flags and an empty log. The log must then hold
            // just the callback line, even when the text is broken JSON.
            _log.Clear();
            (Voice.isLogin, Voice.isTalking, Voice.isMute) = Read(before);
            Scenes.SendMessage(receiver, message, text);
            Assert.Equal(Read(after), Flags);
            Assert.Equal([$"Callback {message}:{text}"], _log);
            // Both components set the flags, but only the one on Choice calls a script.
            // SingleOrDefault gives null for no call and throws if there is more than one.
            Assert.Equal(receiver == "Choice" ? script : null, spy.Take().SingleOrDefault());
        }

        // Only the dash has a meaning: any other character at a position sets that flag.
        static (bool, bool, bool) Read(string flags) => (flags[0] != '-', flags[1] != '-', flags[2] != '-');
    }

    private PlatformServices Enabled() => new() { Voice = _service, IsVoiceEnabled = true, VoiceAppKey = "key" };

    private TestClient Start(PlatformServices services)
    {
        var client = TestClient.Start(new ClientOptions { Services = services });
        // The handler is attached after the client has started, so lines logged during the start
        // do not reach _log.
        EngineLog.Logged += (text, _, _) => _log.Add(text);
        return client;
    }

    private sealed class RecordingVoice : IVoiceChannel
    {
        public List<string> Calls { get; } = [];

        public void setDebugLog(bool enabled) => Note(enabled);
        public void init(IJavaObject activity, string appKey) => Note(appKey);
        /// <summary>
        /// The password follows the nickname without a space, so a null password leaves no trace
        /// and any other would change the recorded text.
        /// </summary>
        public void setLoginInfo(string userId, string nickname, string? password) => Note($"{userId} {nickname}{password}");
        public void addCallback(string objectName) => Note(objectName);
        public void removeCallback(string objectName) => Note(objectName);
        public void joinChannel(string channelId, string? password) => Note(channelId + password);
        public void exitChannel() => Note();
        public void startTalking() => Note();
        public void stopTalking() => Note();
        public long getCurrentVoiceTrafficSend() => 5_000_000_000;
        public void mute() => Note();
        public void restore() => Note();
        public void setChannelTalkMode(TalkMode mode) => Note((int)mode);
        public void exit() => Note();

        /// <summary>
        /// The compiler fills in the name of the calling method, so each member records itself
        /// under its own name. Trim removes the space that is left when there are no arguments.
        /// </summary>
        private void Note(object? arguments = null, [CallerMemberName] string method = "") =>
            Calls.Add($"{method} {arguments}".Trim());
    }
}
