/*
 * Sorts the stops once, so that Evaluate can scan for the pair round a time and blend them.
 */
namespace Tanks.Engine;

/// <summary>Colours blended linearly between stops, level outside them; white without stops. It never changes.</summary>
public sealed class Gradient(params Gradient.Stop[] stops)
{
    private readonly Stop[] _stops = [.. stops.OrderBy(stop => stop.Time)];

    public Color Evaluate(float time)
    {
        if (_stops.Length == 0) return Color.White;
        // Negated so that NaN also returns here.
        if (!(time > _stops[0].Time)) return _stops[0].Color;
        if (time >= _stops[^1].Time) return _stops[^1].Color;

        // The checks above guarantee a later stop, so the scan ends within the array.
        var next = 1;
        while (_stops[next].Time <= time) next++;
        var (from, to) = (_stops[next - 1], _stops[next]);
        return Color.Lerp(from.Color, to.Color, Maths.InverseLerp(from.Time, to.Time, time));
    }

    public readonly record struct Stop(float Time, Color Color);
}
