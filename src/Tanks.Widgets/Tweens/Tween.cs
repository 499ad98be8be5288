namespace Tanks.Widgets;

public enum Ease { Linear, In, Out, InOut }

public enum TweenStyle { Once, Loop, PingPong }

public delegate void FinishDelegate(object? parameter);

/// <summary>
/// Runs a factor from 0 to 1 in real time. It plays while it is enabled, so an enabled tween starts when its node appears; one
/// that plays once disables itself at the end.
/// </summary>
public abstract class Tween : Component
{
    /// <summary>In seconds.</summary>
    public float Duration = 1;

    /// <summary>Seconds before it starts to move.</summary>
    public float Delay;

    public TweenStyle Style;
    public Ease Ease;

    /// <summary>Reshapes the factor after the easing; it may overshoot, or come back to where it began.</summary>
    public Curve? Curve;

    private float _waited;
    private float _direction = 1;

    /// <summary>How far it has come, from 0 to 1, before the easing.</summary>
    public float Progress { get; private set; }

    /// <summary>Called when a tween that plays once reaches its end.</summary>
    public Action? Finished { get; set; }

    /// <summary>Called after <see cref="Finished"/>, with <see cref="selfFinishParameter"/>.</summary>
    public FinishDelegate? onSelfFinish { get; set; }

    public object? selfFinishParameter { get; set; }

    /// <summary>Sets the node's tween of a kind, which is added if need be, to play once from its start.</summary>
    public static T Begin<T>(SceneObject node, float duration) where T : Tween, new()
    {
        var tween = node.GetOrAdd<T>();
        (tween.Duration, tween.Delay, tween.Style, tween.Curve) = (duration, 0, TweenStyle.Once, null);
        (tween.Progress, tween._waited) = (0, 0);
        tween.PlayForward();
        return tween;
    }

    /// <summary>Goes back to the start and shows it, without starting or stopping.</summary>
    public void ResetToBeginning()
    {
        _waited = 0;
        Sample(0);
    }

    /// <summary>Plays towards the end from where it is.</summary>
    public void PlayForward() => (_direction, Enabled) = (1, true);

    /// <summary>Plays towards the start from where it is.</summary>
    public void PlayReverse() => (_direction, Enabled) = (-1, true);

    public void Restart()
    {
        ResetToBeginning();
        PlayForward();
    }

    public void Restart(float duration)
    {
        Duration = duration;
        Restart();
    }

    /// <summary>Jumps to a point of the way and shows it.</summary>
    public void Sample(float progress)
    {
        float t = Progress = Maths.Clamp01(progress);
        t = Ease switch
        {
            Ease.In => t * t,
            Ease.Out => t * (2 - t),
            Ease.InOut => t * t * (3 - 2 * t),
            _ => t,
        };
        Apply(Curve?.Evaluate(t) ?? t);
    }

    /// <summary>Shows a factor: 0 is the start and 1 the end.</summary>
    protected abstract void Apply(float factor);

    // The node must not be drawn once as the template left it.
    protected override void Start() => Sample(Progress);

    protected override void OnDisable() => _waited = 0;

    protected override void Update()
    {
        float seconds = MathF.Min(Time.UnscaledDelta, Time.MaxDelta);
        if (_waited < Delay)
        {
            _waited += seconds;
            seconds = _waited - Delay;
            if (seconds <= 0) return;
        }

        float progress = Progress + _direction * (Duration > 0 ? seconds / Duration : 1);
        bool isOver = _direction > 0 ? progress >= 1 : progress <= 0;
        if (isOver && Style == TweenStyle.Loop) progress = Maths.Repeat(progress, 1);
        if (isOver && Style == TweenStyle.PingPong) (progress, _direction) = (Maths.PingPong(progress, 1), -_direction);
        Sample(progress);
        if (!isOver || Style != TweenStyle.Once) return;

        Enabled = false;
        Finished?.Invoke();
        onSelfFinish?.Invoke(selfFinishParameter);
    }
}
