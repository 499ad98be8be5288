namespace Tanks.Engine;

/// <summary>The engine's clocks, in seconds. Game time stands still within a frame; real time does not.</summary>
public static class Time
{
    public const float FixedDelta = 0.02f;
    public const float MaxDelta = 1f / 3;

    private const float SmoothingWeight = 0.2f;

    private static long _startStamp;
    private static long _frameStamp;
    private static double _now;
    private static double _fixedNow;

    /// <summary>Game time at the start of this frame.</summary>
    public static float Now => (float)_now;

    /// <summary>The game time that this frame covers.</summary>
    public static float Delta { get; private set; }

    public static float SmoothDelta { get; private set; }

    public static float UnscaledNow { get; private set; }

    public static float UnscaledDelta { get; private set; }

    public static float Scale { get; set; } = 1;

    public static int Frame { get; private set; }

    /// <summary>Time since the engine started, read from the host's clock at this moment.</summary>
    public static float Real => (float)Clock.GetElapsedTime(_startStamp).TotalSeconds;

    public static DateTime UtcNow => Clock.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => Clock.GetLocalNow().DateTime;

    public static TimeProvider Clock => EngineLoop.Host.Clock;

    internal static void Reset()
    {
        _startStamp = _frameStamp = Clock.GetTimestamp();
        _now = _fixedNow = 0;
        Delta = SmoothDelta = UnscaledNow = UnscaledDelta = 0;
        Scale = 1;
        Frame = 0;
    }

    internal static void BeginFrame()
    {
        var stamp = Clock.GetTimestamp();
        var elapsed = Clock.GetElapsedTime(_frameStamp, stamp).TotalSeconds;
        _frameStamp = stamp;
        var scaled = Math.Min(elapsed, MaxDelta) * Scale;
        _now += scaled;
        UnscaledNow = (float)Clock.GetElapsedTime(_startStamp, stamp).TotalSeconds;
        UnscaledDelta = (float)elapsed;
        Delta = (float)scaled;
        SmoothDelta = Frame == 0 ? Delta : Maths.Lerp(SmoothDelta, Delta, SmoothingWeight);
        Frame++;
    }

    internal static bool TakeFixedStep()
    {
        if (_fixedNow + FixedDelta > _now) return false;
        _fixedNow += FixedDelta;
        return true;
    }
}
