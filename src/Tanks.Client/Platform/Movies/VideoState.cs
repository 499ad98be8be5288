namespace Tanks.Client.Platform;

/// <summary>Where a <see cref="VideoPlayer"/> stands.</summary>
public enum VideoState
{
    NotReady,
    Ready,
    Playing,
    Paused,
    Ended,
    Stopped,
    Failed,
}
