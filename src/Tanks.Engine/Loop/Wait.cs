namespace Tanks.Engine;

/// <summary>
/// What a task yields to wait. It may also yield null (the next frame), an <see cref="IOperation"/>, or another task's steps,
/// which then run in its place.
/// </summary>
public static class Wait
{
    /// <summary>Resumes after the frame has been drawn.</summary>
    public static object EndOfFrame { get; } = new();

    /// <summary>Resumes after that much game time, counted from this call.</summary>
    public static IOperation Seconds(float seconds)
    {
        var end = Time.Now + seconds;
        return Until(() => Time.Now >= end);
    }

    public static IOperation Until(Func<bool> condition) => new Condition(condition);

    private sealed class Condition(Func<bool> condition) : IOperation
    {
        public bool IsDone => condition();
    }
}
