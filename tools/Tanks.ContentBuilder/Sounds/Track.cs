namespace Tanks.ContentBuilder;

internal enum Waveform { Sine, Triangle, Saw, Square, Noise }

/// <summary>An instrument and the notes that it plays. Times are in seconds and pitches in hertz unless said otherwise.</summary>
internal sealed record Track
{
    /// <summary>The lines of a <see cref="Score"/>. Without them the track is one stroke as long as the clip.</summary>
    public string[]? Notes { get; init; }

    /// <summary>The beat on which the notes begin.</summary>
    public float Start { get; init; }

    public int Repeat { get; init; } = 1;

    public Waveform Wave { get; init; }

    /// <summary>The pitch of a stroke, which is a note without a name.</summary>
    public float Pitch { get; init; } = 440;

    /// <summary>The oscillators of a note, each [pitch ratio, level] or [pitch ratio, level, its own decay].</summary>
    public float[][] Partials { get; init; } = [[1, 1]];

    /// <summary>A note starts at this multiple of its pitch and settles within about <see cref="GlideTime"/>.</summary>
    public float Glide { get; init; } = 1;

    public float GlideTime { get; init; } = 0.05f;

    /// <summary>The depth of a slow waver, as a share of the pitch.</summary>
    public float Vibrato { get; init; }

    public float Attack { get; init; } = 0.002f;

    /// <summary>The time in which a note falls to about a third; 0 holds it.</summary>
    public float Decay { get; init; }

    /// <summary>How long a note takes to fall silent after its length.</summary>
    public float Release { get; init; } = 0.02f;

    /// <summary>The cut-off: none, one, or a first that settles at a second within about <see cref="SweepTime"/>.</summary>
    public float[] LowPass { get; init; } = [];

    public float SweepTime { get; init; } = 0.1f;

    public float Resonance { get; init; } = 0.7f;

    public float HighPass { get; init; }

    public float Gain { get; init; } = 1;

    /// <summary>-1 is left, 1 is right.</summary>
    public float Pan { get; init; }
}
