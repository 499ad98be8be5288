namespace Tanks.Client.Platform;

/// <summary>
/// The voice-channel service. A call that fails throws. Its answers arrive later, as engine messages to the scene objects that
/// were named to it: see <see cref="VoiceCallback"/>.
/// </summary>
public interface IVoiceChannel
{
    void setDebugLog(bool enabled);
    void init(IJavaObject activity, string appKey);
    void setLoginInfo(string userId, string nickname, string? password);
    void addCallback(string objectName);
    void removeCallback(string objectName);
    void joinChannel(string channelId, string? password);
    void exitChannel();
    void startTalking();
    void stopTalking();

    /// <summary>The bytes of voice sent so far.</summary>
    long getCurrentVoiceTrafficSend();

    void mute();
    void restore();
    void setChannelTalkMode(TalkMode mode);
    void exit();
}
