/*
 * Receives the voice service's answers as text and copies what they say into VoiceSys. Because the
 * handlers are found by name, renaming one cuts it off from its message. Handlers that need a
 * value go through Read, set the flag, and only then call TellScripts, so a script that asks sees
 * the new state. The others log the text, and the two exit handlers also clear isLogin.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Tanks.Client.Fx;

/// <summary>Takes the voice service's messages, each sent by its method's name, and keeps the front's flags in step.</summary>
public abstract class VoiceCallback : Component
{
    private static VoiceSys Front => VoiceSys.Instance;

    public void onExit(string text)
    {
        Log(text);
        Front.isLogin = false;
    }

    public void onExitChannel(string text)
    {
        Log(text);
        Front.isLogin = false;
    }

    public void onJoinChannel(string text)
    {
        // Text that is not JSON leaves the flag alone, while JSON without the key counts as a
        // failed join, since an undefined element is not True.
        if (Read(text, "success") is not { } success) return;
        Front.isLogin = success.ValueKind == JsonValueKind.True;
        if (Front.isLogin) TellScripts(ScriptCalls.InitVoice);
    }

    public void onMuteStateChanged(string text)
    {
        if (Read(text, "muted") is not { } muted) return;
        Front.isMute = muted.ValueKind == JsonValueKind.True;
        TellScripts(Front.isMute ? ScriptCalls.Mute : ScriptCalls.Unmute);
    }

    public void onStartTalking(string text)
    {
        // Messages about other members are ignored. ToString gives the bare text of a string or a
        // number, so an id sent either way can match.
        if (Read(text, "userId")?.ToString() != Front.getUserId()) return;
        Front.isTalking = true;
        TellScripts(ScriptCalls.StartVoice);
    }

    public void onStopTalking(string text)
    {
        if (Read(text, "userId")?.ToString() != Front.getUserId()) return;
        Front.isTalking = false;
        TellScripts(ScriptCalls.StopVoice);
    }

    public void onGetChannelMember(string text) => Log(text);
    public void onGetUserNickname(string text) => Log(text);
    public void onChannelRemoved(string text) => Log(text);
    public void onRemoveChannelMember(string text) => Log(text);
    public void onSilencedStateChanged(string text) => Log(text);
    public void notifyChannelMemberTypes(string text) => Log(text);
    public void notifyChannelTalkMode(string text) => Log(text);
    public void onGetChannelDetail(string text) => Log(text);
    public void onError(string text) => Log(text);

    /// <summary>
    /// Does nothing unless a derived class forwards the call, as ChoseTankVoiceCallback does to
    /// Lua.
    /// </summary>
    protected virtual void TellScripts(string function) { }

    private static void Log(string text, [CallerMemberName] string message = "") => EngineLog.Info($"Callback {message}:{text}");

    /// <summary>Logs a message and reads one of its keys: undefined when it is missing, null when the text is not JSON.</summary>
    private static JsonElement? Read(string text, string key, [CallerMemberName] string message = "")
    {
        Log(text, message);
        try
        {
            // Null text becomes an empty string, which is not valid JSON, so it ends in the catch
            // below like other unreadable text.
            var root = JsonElement.Parse(text ?? "");
            return root.ValueKind == JsonValueKind.Object && root.TryGetProperty(key, out var value)
                ? value
                : default(JsonElement);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
