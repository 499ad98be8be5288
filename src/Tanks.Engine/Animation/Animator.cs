namespace Tanks.Engine;

/// <summary>
/// Poses nodes by named states and float parameters. It owns the local position or rotation of the nodes that its tracks name.
/// Parameters and states are kept while it is disabled.
/// </summary>
public sealed class Animator : Component
{
    public AnimationState[] States = [];

    /// <summary>Tracks that follow a parameter instead of the time.</summary>
    public AnimationTrack[] Drivers = [];

    /// <summary>The state that plays from the start; empty for none.</summary>
    public string DefaultState = "";

    private readonly Dictionary<string, float> _parameters = [];
    private readonly Dictionary<SceneObject, Pose> _poses = [];
    private readonly List<Playback> _playing = [];

    /// <summary>Playbacks that have ended, kept for the next state that starts: a tank changes state many times a minute.</summary>
    private readonly Stack<Playback> _ended = [];

    private readonly Dictionary<AnimationState, Pose?[]> _statePoses = new(ReferenceEqualityComparer.Instance);
    private Pose?[]? _driverPoses;

    /// <summary>True once the node has been active.</summary>
    public bool IsInitialized { get; private set; }

    public float GetFloat(string name) => _parameters.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => _parameters[name] = value;

    /// <summary>The name of the state that the layer plays or fades to; empty for none.</summary>
    public string CurrentState(int layer = 0) => Current(layer)?.State.Name ?? "";

    /// <summary>How far that state has played, as a share of its duration.</summary>
    public float NormalizedTime(int layer = 0) =>
        Current(layer) is { State.Duration: > 0 } now ? now.Time / now.State.Duration : 0;

    public void Play(string state) => CrossFade(state, 0);

    /// <summary>
    /// Starts the state on its own layer, at a share of its duration. A name that this animator lacks changes nothing.
    /// </summary>
    public void CrossFade(string state, float seconds, float startShare = 0)
    {
        if (FindState(state) is not { } next) return;
        var rate = seconds > 0 ? 1 / seconds : float.MaxValue;
        foreach (var playback in _playing)
        {
            if (playback.State.Layer == next.Layer) (playback.Leaving, playback.FadeRate) = (true, rate);
        }

        // A disabled animator never steps, so what is left behind must not pile up.
        if (!IsRunning) RemovePlaybacks(leavingOnly: false);
        var started = _ended.TryPop(out var spare) ? spare : new Playback();
        (started.State, started.Poses, started.FadeRate, started.Time) = (next, null, rate, startShare * next.Duration);
        (started.Weight, started.Leaving) = (0, false);
        _playing.Add(started);
    }

    public AnimationState? FindState(string name)
    {
        foreach (var state in States)
        {
            if (state.Name == name) return state;
        }

        return null;
    }

    protected override void Awake()
    {
        foreach (var track in Drivers.Concat(States.SelectMany(state => state.Tracks)))
        {
            if (track.Target is not { } node) continue;
            if (!_poses.TryGetValue(node, out var pose)) _poses[node] = pose = new Pose(node);
            if (track.Channel < AnimationChannel.RotationX) pose.Moves = true;
            else pose.Turns = true;
        }

        IsInitialized = true;
        if (_playing.Count == 0) Play(DefaultState);
    }

    protected override void LateUpdate()
    {
        _driverPoses ??= PosesOf(Drivers);
        for (var i = 0; i < Drivers.Length; i++) Accumulate(Drivers[i], _driverPoses[i], GetFloat(Drivers[i].Parameter), 1);
        for (int i = 0, count = _playing.Count; i < count; i++) Advance(_playing[i]);
        RemovePlaybacks(leavingOnly: true);
        foreach (var pose in _poses.Values) pose.Apply();
    }

    /// <param name="leavingOnly">True to remove only those that have faded out, false for all that are leaving.</param>
    private void RemovePlaybacks(bool leavingOnly)
    {
        var kept = 0;
        for (var i = 0; i < _playing.Count; i++)
        {
            var playback = _playing[i];
            if (playback.Leaving && (!leavingOnly || playback.Weight == 0)) _ended.Push(playback);
            else _playing[kept++] = playback;
        }

        _playing.RemoveRange(kept, _playing.Count - kept);
    }

    private Playback? Current(int layer)
    {
        foreach (var playback in _playing)
        {
            if (playback.State.Layer == layer && !playback.Leaving) return playback;
        }

        return null;
    }

    private void Advance(Playback playback)
    {
        const float NextStateFade = 0.1f;
        var state = playback.State;
        playback.Time += Time.Delta * state.Speed;
        playback.Weight = Maths.MoveTowards(playback.Weight, playback.Leaving ? 0 : 1, playback.FadeRate * Time.Delta);
        var time = state is { Loop: true, Duration: > 0 } ? Maths.Repeat(playback.Time, state.Duration) : playback.Time;
        playback.Poses ??= PosesOf(state);
        for (var i = 0; i < state.Tracks.Length; i++) Accumulate(state.Tracks[i], playback.Poses[i], time, playback.Weight);
        if (!playback.Leaving && !state.Loop && playback.Time >= state.Duration) CrossFade(state.Next, NextStateFade);
    }

    /// <summary>The poses of a state's tracks, looked up once for each state.</summary>
    private Pose?[] PosesOf(AnimationState state) =>
        _statePoses.TryGetValue(state, out var poses) ? poses : _statePoses[state] = PosesOf(state.Tracks);

    /// <summary>The pose of each track's target, looked up once rather than in every frame; null where a track has none.</summary>
    private Pose?[] PosesOf(AnimationTrack[] tracks) =>
        Array.ConvertAll(tracks, track => track.Target is null ? null : _poses[track.Target]);

    private static void Accumulate(AnimationTrack track, Pose? pose, float at, float weight)
    {
        if (pose is not null) pose.Offsets[(int)track.Channel] += track.Curve.Evaluate(at) * weight;
    }

    private sealed class Playback
    {
        public AnimationState State = null!;
        public Pose?[]? Poses;
        public float Time;
        public float Weight;
        public float FadeRate;
        public bool Leaving;
    }

    private sealed class Pose(SceneObject node)
    {
        public readonly float[] Offsets = new float[6];
        public bool Moves;
        public bool Turns;

        private readonly Vector3 _restPosition = node.LocalPosition;
        private readonly Vector3 _restAngles = node.LocalEulerAngles;

        public void Apply()
        {
            if (Moves) node.LocalPosition = _restPosition + new Vector3(Offsets);
            if (Turns) node.LocalEulerAngles = _restAngles + new Vector3(Offsets.AsSpan((int)AnimationChannel.RotationX));
            Array.Clear(Offsets);
        }
    }
}
