namespace Tanks.ContentBuilder;

/// <summary>An echo: delay lines of unrelated lengths that feed one another and lose their highs on every round.</summary>
internal sealed class Room
{
    private const float DampingHertz = 3500;
    private static readonly float[] DelaySeconds = [0.0297f, 0.0371f, 0.0437f, 0.0533f, 0.0619f, 0.0713f, 0.0839f, 0.0971f];

    private readonly float[][] lines;
    private readonly float[] kept;
    private readonly float[] heard = new float[DelaySeconds.Length];
    private readonly float follow;
    private int clock;

    /// <param name="rate">Samples a second.</param>
    /// <param name="seconds">The time in which the echo falls by 60 decibels.</param>
    /// <param name="size">Scales the delays; two ears hear slightly different rooms.</param>
    public Room(int rate, float seconds, float size)
    {
        lines = [.. DelaySeconds.Select(delay => new float[(int)(delay * size * rate)])];
        kept = [.. DelaySeconds.Select(delay => MathF.Pow(0.001f, delay * size / seconds))];
        follow = 1 - MathF.Exp(-MathF.Tau * DampingHertz / rate);
    }

    /// <summary>Takes the next dry sample and returns the next sample of the echo.</summary>
    public float Next(float dry)
    {
        float sum = 0, echo = 0;
        for (int i = 0; i < lines.Length; i++)
        {
            heard[i] += (lines[i][clock % lines[i].Length] * kept[i] - heard[i]) * follow;
            sum += heard[i];
            echo += i % 2 == 0 ? heard[i] : -heard[i];
        }

        // Taking twice the mean from every line mixes them all and neither adds nor loses energy.
        float shared = dry - 2 * sum / lines.Length;
        for (int i = 0; i < lines.Length; i++) lines[i][clock % lines[i].Length] = heard[i] + shared;
        clock++;
        return echo / MathF.Sqrt(lines.Length);
    }
}
