/*
 * Throws NotSupportedException from every member of the voice interface, setup and teardown such
 * as init and exit included, so a caller must be ready to catch it anywhere.
 */
namespace Tanks.Client.Platform;

/// <summary>The voice service where there is none: every call fails, and says why.</summary>
public sealed class AbsentVoiceChannel : IVoiceChannel
{
    /// <summary>
    /// Creates a new exception at each access, so no two failures share one object and its stack
    /// trace.
    /// </summary>
    private static NotSupportedException Unavailable => new("Voice chat is not available on this device.");

    public void setDebugLog(bool enabled) => throw Unavailable;
    public void init(IJavaObject activity, string appKey) => throw Unavailable;
    public void setLoginInfo(string userId, string nickname, string? password) => throw Unavailable;
    public void addCallback(string objectName) => throw Unavailable;
    public void removeCallback(string objectName) => throw Unavailable;
    public void joinChannel(string channelId, string? password) => throw Unavailable;
    public void exitChannel() => throw Unavailable;
    public void startTalking() => throw Unavailable;
    public void stopTalking() => throw Unavailable;
    /// <summary>
    /// No number comes back, not even zero, so a traffic display must handle the exception too.
    /// </summary>
    public long getCurrentVoiceTrafficSend() => throw Unavailable;
    public void mute() => throw Unavailable;
    public void restore() => throw Unavailable;
    public void setChannelTalkMode(TalkMode mode) => throw Unavailable;
    public void exit() => throw Unavailable;
}
