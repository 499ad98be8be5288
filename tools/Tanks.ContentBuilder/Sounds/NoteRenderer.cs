namespace Tanks.ContentBuilder;

/// <summary>Makes the samples of one track's notes: oscillators, then filters, then the envelope.</summary>
internal sealed class NoteRenderer(Track track, int rate, int seed)
{
    private const float VibratoHertz = 5;

    /// <summary>After this many decay times nothing of a note can be heard.</summary>
    private const float AudibleDecays = 8;

    private readonly Random random = new(seed);
    private readonly Dictionary<(float Pitch, float Seconds), float[]> rendered = [];

    public float[] Render(float pitch, float seconds)
    {
        if (track.Decay > 0) seconds = Math.Min(seconds, track.Attack + track.Decay * AudibleDecays);

        // Music repeats its notes, so they are kept; repeated noise would be heard as a tone.
        if (track.Wave != Waveform.Noise && rendered.TryGetValue((pitch, seconds), out float[]? known)) return known;

        var samples = new float[(int)((seconds + track.Release) * rate)];
        foreach (float[] partial in track.Partials)
            AddPartial(samples, pitch * partial[0], partial[1], partial.ElementAtOrDefault(2));
        if (track.LowPass.Length > 0) LowPass(samples);
        if (track.HighPass > 0) HighPass(samples);
        Shape(samples, seconds);
        return rendered[(pitch, seconds)] = samples;
    }

    /// <summary>What is left of something that decays in the given time, after one sample. A time of 0 never decays.</summary>
    private float KeptPerSample(float seconds) => seconds > 0 ? MathF.Exp(-1 / (seconds * rate)) : 1;

    private void AddPartial(float[] samples, float pitch, float level, float decay)
    {
        if (pitch >= rate / 2f) return;
        float glide = track.Glide - 1, glideKept = KeptPerSample(track.GlideTime), levelKept = KeptPerSample(decay);
        float vibrato = track.Vibrato, vibratoStep = MathF.Tau * VibratoHertz / rate;

        // Stacked saws that all start together would sweep like a jet; a sine starts at rest so that a drum has its thump.
        float phase = track.Wave == Waveform.Saw ? random.NextSingle() : 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float step = pitch / rate * (1 + glide + (vibrato > 0 ? vibrato * MathF.Sin(i * vibratoStep) : 0));
            samples[i] += Oscillate(phase, step) * level;
            phase += step;
            if (phase >= 1) phase--;
            glide *= glideKept;
            level *= levelKept;
        }
    }

    private float Oscillate(float phase, float step) => track.Wave switch
    {
        Waveform.Sine => MathF.Sin(phase * MathF.Tau),
        Waveform.Triangle => 4 * Math.Abs((phase + 0.75f) % 1 - 0.5f) - 1,
        Waveform.Saw => Saw(phase, step),
        Waveform.Square => Saw(phase, step) - Saw((phase + 0.5f) % 1, step),
        _ => random.NextSingle() * 2 - 1,
    };

    /// <summary>A saw whose jump is rounded off over two samples, which keeps it from ringing with false pitches.</summary>
    private static float Saw(float phase, float step)
    {
        float after = Math.Max(1 - phase / step, 0), before = Math.Max(1 - (1 - phase) / step, 0);
        return 2 * phase - 1 + after * after - before * before;
    }

    /// <summary>A two-pole state-variable filter, which stays stable however fast its cut-off moves.</summary>
    private void LowPass(float[] samples)
    {
        float settled = track.LowPass[^1], excess = track.LowPass[0] - settled, kept = KeptPerSample(track.SweepTime);
        float damping = 1 / track.Resonance, bandState = 0, lowState = 0;
        foreach (ref float sample in samples.AsSpan())
        {
            float tuning = MathF.Tan(MathF.PI * Math.Min((settled + excess) / rate, 0.45f));
            float band = (bandState + tuning * (sample - lowState)) / (1 + tuning * (tuning + damping));
            sample = lowState + tuning * band;
            bandState = 2 * band - bandState;
            lowState = 2 * sample - lowState;
            excess *= kept;
        }
    }

    private void HighPass(float[] samples)
    {
        float follow = 1 - MathF.Exp(-MathF.Tau * track.HighPass / rate), low = 0;
        foreach (ref float sample in samples.AsSpan())
        {
            low += (sample - low) * follow;
            sample -= low;
        }
    }

    private void Shape(float[] samples, float seconds)
    {
        float attack = track.Attack * rate, release = samples.Length - seconds * rate;
        float level = 1, kept = KeptPerSample(track.Decay);
        for (int i = 0; i < samples.Length; i++)
        {
            if (i >= attack) level *= kept;
            samples[i] *= level * Math.Min(i / attack, 1) * Math.Min((samples.Length - i) / release, 1);
        }
    }
}
