namespace Tanks.Engine;

/// <summary>
/// A cubic Hermite curve through keys in order of time, level outside them. It never changes, so copies share it.
/// </summary>
public sealed class Curve(params Curve.Key[] keys)
{
    private readonly Key[] _keys = [.. keys.OrderBy(key => key.Time)];

    public IReadOnlyList<Key> Keys => _keys;

    public static Curve Constant(float value) => new(new Key(0, value));

    public static Curve Linear(float startTime, float startValue, float endTime, float endValue)
    {
        var slope = (endValue - startValue) / (endTime - startTime);
        return new Curve(new Key(startTime, startValue, slope, slope), new Key(endTime, endValue, slope, slope));
    }

    /// <summary>0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        if (_keys.Length == 0) return 0;
        if (!(time > _keys[0].Time)) return _keys[0].Value;
        if (time >= _keys[^1].Time) return _keys[^1].Value;

        var next = 1;
        while (_keys[next].Time <= time) next++;
        var (from, to) = (_keys[next - 1], _keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var u = 1 - t;
        return from.Value + (to.Value - from.Value) * t * t * (3 - 2 * t) + span * t * u * (from.OutSlope * u - to.InSlope * t);
    }

    public readonly record struct Key(float Time, float Value, float InSlope = 0, float OutSlope = 0);
}
