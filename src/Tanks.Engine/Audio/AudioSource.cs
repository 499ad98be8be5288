namespace Tanks.Engine;

/// <summary>
/// Plays a clip. Its progress is read off the engine's unscaled clock and not off a device. Deactivating its node stops it;
/// a loop comes back with the node.
/// </summary>
public sealed class AudioSource : Component
{
    private static long _lastPlayId;

    private State _state;
    private float _startTime;
    private float _pausedAt;

    private enum State { Stopped, Playing, Paused, WaitingForNode }

    [Authored] public AudioClip? Clip { get; set; }

    /// <summary>0 to 1.</summary>
    [Authored] public float Volume { get; set; } = 1;

    [Authored] public bool Loop { get; set; }

    [Authored] public bool Mute { get; set; }

    [Authored] public bool PlayOnEnable { get; set; }

    /// <summary>0 sounds the same everywhere, 1 comes from the node's place.</summary>
    [Authored] public float SpatialBlend { get; set; }

    /// <summary>Within this distance it has its full volume.</summary>
    [Authored] public float MinDistance { get; set; } = 1;

    /// <summary>Beyond this distance it gets no quieter.</summary>
    [Authored] public float MaxDistance { get; set; } = 500;

    [Authored] public AudioRolloff Rolloff { get; set; }

    /// <summary>True from <see cref="Play"/> on, its delay included, until the clip has ended.</summary>
    public bool IsPlaying => _state == State.Playing && Clip is { Frames: > 0 } && (Loop || Elapsed < Clip.Length);

    /// <summary>Seconds into the clip; 0 when it has stopped or ended.</summary>
    public float Position => _state == State.Paused ? _pausedAt : IsPlaying ? Math.Max(Elapsed, 0) % Clip!.Length : 0;

    internal long PlayId { get; private set; }

    internal float Elapsed => Time.UnscaledNow - _startTime;

    /// <summary>Plays the clip from its start, or from where it was paused.</summary>
    public void Play(float delaySeconds = 0)
    {
        _startTime = Time.UnscaledNow + Math.Max(delaySeconds, 0) - (_state == State.Paused ? _pausedAt : 0);
        _state = IsRunning ? State.Playing : Loop ? State.WaitingForNode : State.Stopped;
        PlayId = ++_lastPlayId;
    }

    public void Pause()
    {
        if (IsPlaying) (_pausedAt, _state) = (Position, State.Paused);
    }

    public void Stop() => _state = State.Stopped;

    protected override void OnEnable()
    {
        AudioListener.Add(this);
        if (PlayOnEnable || _state == State.WaitingForNode) Play();
    }

    protected override void OnDisable()
    {
        AudioListener.Remove(this);
        if (_state == State.Playing) _state = Loop ? State.WaitingForNode : State.Stopped;
    }
}
