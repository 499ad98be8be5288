/*
 * Throws NotSupportedException from every call, the ones that only stop or leave something
 * included, so a caller has to catch it or keep away from the service on such a device.
 */
namespace Tanks.Client.Platform;

/// <summary>The voice service where there is none: every call fails, and says why.</summary>
public sealed class UnavailableVoiceChannel : IVoiceChannel
{
    /// <summary>
    /// Builds a new exception at each read, so that two throws never share one object and its stack
    /// trace.
    /// </summary>
    private static NotSupportedException Refusal => new("Voice chat is not available on this device.");

    public void setDebugLog(bool enabled) => throw Refusal;
    public void init(IJavaObject activity, string appKey) => throw Refusal;
    public void setLoginInfo(string userId, string nickname, string? password) => throw Refusal;
    public void addCallback(string objectName) => throw Refusal;
    public void removeCallback(string objectName) => throw Refusal;
    public void joinChannel(string channelId, string? password) => throw Refusal;
    public void exitChannel() => throw Refusal;
    public void startTalking() => throw Refusal;
    public void stopTalking() => throw Refusal;
    public long getCurrentVoiceTrafficSend() => throw Refusal;
    public void mute() => throw Refusal;
    public void restore() => throw Refusal;
    public void setChannelTalkMode(TalkMode mode) => throw Refusal;
    public void exit() => throw Refusal;
}
