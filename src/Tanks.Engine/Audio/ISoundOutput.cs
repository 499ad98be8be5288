namespace Tanks.Engine;

/// <summary>The host's loudspeakers. The engine never asks them anything, so the game runs alike without them.</summary>
public interface ISoundOutput
{
    /// <summary>Called once a frame with everything that is playing. A voice that is no longer listed has stopped.</summary>
    void Play(ReadOnlySpan<Voice> voices);
}
