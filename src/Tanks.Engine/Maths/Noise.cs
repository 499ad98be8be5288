namespace Tanks.Engine;

/// <summary>Smooth, seeded randomness over a plane, with about one rise or dip to a unit.</summary>
/// <param name="seed">Picks the pattern.</param>
/// <param name="period">After how many units the pattern repeats; 0 for never.</param>
public readonly struct Noise(int seed, int period = 0)
{
    /// <summary>From -1 to 1.</summary>
    public float At(Vector2 point)
    {
        var cell = new Vector2(MathF.Floor(point.X), MathF.Floor(point.Y));
        var (x, y, inside) = ((int)cell.X, (int)cell.Y, point - cell);
        var weight = inside * inside * (new Vector2(3) - 2 * inside);
        return float.Lerp(
            float.Lerp(AtCorner(x, y), AtCorner(x + 1, y), weight.X),
            float.Lerp(AtCorner(x, y + 1), AtCorner(x + 1, y + 1), weight.X), weight.Y);
    }

    /// <summary>Layers of ever finer and fainter noise, from -1 to 1.</summary>
    public float Fractal(Vector2 point, int octaves)
    {
        float sum = 0, total = 0;
        for (var octave = 0; octave < octaves; octave++)
        {
            var scale = 1 << octave;
            sum += new Noise(seed + octave * 101, period * scale).At(point * scale) / scale;
            total += 1f / scale;
        }

        return sum / total;
    }

    /// <summary>The value at a whole point, from -1 to 1; unrelated to its neighbours'.</summary>
    public float AtCorner(int x, int y)
    {
        if (period > 0) (x, y) = ((x % period + period) % period, (y % period + period) % period);
        var bits = (uint)x * 0x9E3779B1 ^ (uint)y * 0x85EBCA77 ^ (uint)seed * 0xC2B2AE3D;
        bits = (bits ^ bits >> 15) * 0x2C1B3C6D;
        bits = (bits ^ bits >> 12) * 0x297A2D39;
        return (bits ^ bits >> 15) / (float)uint.MaxValue * 2 - 1;
    }
}
