namespace Tanks.Client.Platform;

/// <summary>Plays a movie on its node. A platform that can decode one derives from this; the desktop has no player.</summary>
public abstract class VideoPlayer : Component
{
    public VideoState State { get; set; }

    /// <summary>Starts by itself once it is shown and ready.</summary>
    public bool AutoPlay { get; set; }

    public bool IsStopped { get; set; }

    /// <summary>Milliseconds from the start.</summary>
    public int SeekPosition { get; set; }

    /// <summary>Called when the movie has run to its end.</summary>
    public Action? Ended { get; set; }

    public abstract void Play();

    public abstract void Pause();

    /// <summary>Fits the picture to the node's new scale.</summary>
    public abstract void Resize();
}
