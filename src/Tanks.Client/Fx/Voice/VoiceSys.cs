/*
 * Passes voice commands to the platform's channel service and holds the flags that describe the
 * channel. Commands go through Call, which skips them when voice is off and turns an exception
 * into a log line. The login, talking and mute flags are set as soon as a command is given, and
 * VoiceCallback later brings them into line with the service's messages. SysInitial must run
 * first, since it initialises the service and supplies the user id.
 */
using System.Runtime.CompilerServices;
using System.Security.Cryptography;

namespace Tanks.Client.Fx;

/// <summary>The scripts' front to the voice-channel service. Unless the build enables voice, it only logs.</summary>
public sealed class VoiceSys : GameSystem<VoiceSys>
{
    private const string UserIdKey = "VoiceUserId";
    private const int UserIdDigits = 32;

    private string channelInfo = "";
    private string userId = "";

    /// <summary>In a channel.</summary>
    public bool isLogin { get; set; }

    public bool isTalking { get; set; }

    /// <summary>The speaker is silenced.</summary>
    public bool isMute { get; set; }

    private static string appKey => PlatformServices.Current.VoiceAppKey;

    private static bool isEnable => PlatformServices.Current.IsVoiceEnabled;

    public override void SysInitial()
    {
        base.SysInitial();
        // The id is made once and kept in the preferences, so later sessions use the same one. Its
        // 32 hexadecimal digits hold 128 random bits.
        if (Preferences.GetString(UserIdKey) == "")
        {
            Preferences.SetString(UserIdKey, RandomNumberGenerator.GetHexString(UserIdDigits, lowercase: true));
        }
        userId = Preferences.GetString(UserIdKey);
        Call(service =>
        {
            service.setDebugLog(false);
            service.init(PlatformServices.Current.Activity, appKey);
            service.setLoginInfo(userId, userId, null);
        });
        // Stands outside Call, so the flags are reset even when voice is off or the service failed
        // to start.
        isLogin = isTalking = isMute = false;
    }

    public override void SysFinalize()
    {
        Call(service => service.exit());
        base.SysFinalize();
    }

    public bool isVoiceEnable() => isEnable;

    public string getUserId() => userId;

    public string getChannelId() => channelInfo;

    /// <summary>Has the service send its messages to the scene object of that name.</summary>
    public void addCallback(string objectName)
    {
        Log("add callback object: " + objectName);
        Call(service => service.addCallback(objectName));
    }

    public void removeCallback(string objectName)
    {
        Log("remove callback object: " + objectName);
        Call(service => service.removeCallback(objectName));
    }

    /// <summary>
    /// The channel id is remembered whether or not voice is on, and it stays after a failure or
    /// ExitChannel. isLogin is provisional until onJoinChannel reports the outcome.
    /// </summary>
    public void JoinChannel(string channelId)
    {
        channelInfo = channelId;
        Log("JoinChannel: " + channelId);
        Call(service =>
        {
            // Set before the service is called, so that a message arriving during the call has the
            // last word.
            isLogin = true;
            service.joinChannel(channelId, null);
        });
    }

    public void ExitChannel()
    {
        Log("ExitChannel");
        Call(service =>
        {
            isLogin = false;
            service.exitChannel();
        });
    }

    public void StartTalking()
    {
        Log("StartTalk");
        Call(service =>
        {
            isTalking = true;
            service.startTalking();
        });
    }

    public void StopTalking()
    {
        Log("StopTalk");
        Call(service =>
        {
            Log($"Send bytes: {service.getCurrentVoiceTrafficSend()}");
            isTalking = false;
            service.stopTalking();
        });
    }

    public void Mute()
    {
        Log("Mute");
        Call(service =>
        {
            isMute = true;
            service.mute();
        });
    }

    public void Restore()
    {
        Log("Restore");
        Call(service =>
        {
            isMute = false;
            service.restore();
        });
    }

    public void SetFree()
    {
        Log("SetFree");
        Call(service => service.setChannelTalkMode(TalkMode.Freedom));
    }

    public void SetAdminOnly()
    {
        Log("SetAdminOnly");
        Call(service => service.setChannelTalkMode(TalkMode.AdministratorOnly));
    }

    private static void Log(string text) => EngineLog.Info("VoiceSys -> " + text);

    /// <summary>Runs an operation if voice is on. When the service fails, the flags go back to what they were.</summary>
    private void Call(Action<IVoiceChannel> operation, [CallerMemberName] string name = "")
    {
        if (!isEnable) return;
        // Needed because the operations set their flags before they call the service: if
        // joinChannel throws, isLogin returns to its former value instead of claiming a channel.
        // The exception ends here, so a caller can notice a failure only by the flags and the log.
        var before = (isLogin, isTalking, isMute);
        try
        {
            operation(PlatformServices.Current.Voice);
        }
        catch (Exception failure)
        {
            (isLogin, isTalking, isMute) = before;
            Log($"{name} Exception:{failure.Message}");
        }
    }
}
