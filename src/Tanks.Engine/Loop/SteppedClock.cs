namespace Tanks.Engine;

/// <summary>A clock that moves only when it is told to. Its local time is UTC.</summary>
public sealed class SteppedClock(DateTimeOffset start) : TimeProvider
{
    private long _ticks;

    public SteppedClock() : this(new DateTimeOffset(2025, 6, 2, 12, 0, 0, TimeSpan.Zero)) { }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public void Advance(double seconds) => Interlocked.Add(ref _ticks, (long)Math.Ceiling(seconds * TimeSpan.TicksPerSecond));

    public override long GetTimestamp() => Interlocked.Read(ref _ticks);

    public override DateTimeOffset GetUtcNow() => start.AddTicks(GetTimestamp());
}
