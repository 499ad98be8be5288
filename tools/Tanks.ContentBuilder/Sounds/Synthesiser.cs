/*
 * Mixes the notes of all tracks into one float buffer per side, then masters the buffers and
 * converts them to 16-bit samples. Levels are free until the end: Master works from the peak of
 * the raw mix, and ToClip measures again because drive, echo and fade have changed it. Both peaks
 * are taken over all sides together, which keeps the stereo balance.
 */
using Tanks.Engine;

namespace Tanks.ContentBuilder;

/// <summary>Plays a recipe into a clip.</summary>
internal static class Synthesiser
{
    /// <summary>The share of a one-shot, at its end, over which it is faded to silence.</summary>
    private const float TailShare = 0.2f;

    public static AudioClip Render(SoundRecipe recipe)
    {
        // At tempo 120 and rate 44100 a beat is 22050 frames.
        double framesPerBeat = 60.0 / recipe.Tempo * recipe.Rate;
        int frames = (int)Math.Round(recipe.Beats * framesPerBeat);
        float[][] channels = recipe.Stereo ? [new float[frames], new float[frames]] : [new float[frames]];
        foreach ((int index, Track track) in recipe.Tracks.Index())
        {
            var renderer = new NoteRenderer(track, recipe.Rate, seed: index);
            foreach (Score.Note note in Score.Read(track, recipe.Beats))
            {
                float[] samples = renderer.Render(note.Pitch, (float)(note.Length * framesPerBeat / recipe.Rate));
                foreach ((int side, float[] channel) in channels.Index())
                {
                    // The squares of the two gains add up to 2 at any pan, so a sound keeps its
                    // power as it moves: 1 and 1 in the centre, 0 and 1.41 at the right. Pan has
                    // to stay within -1 and 1, or a root is taken of a negative number.
                    float pan = recipe.Stereo ? MathF.Sqrt(1 + (side == 0 ? -track.Pan : track.Pan)) : 1;
                    Add(channel, samples, (int)(note.Start * framesPerBeat), track.Gain * note.Strength * pan, recipe.Loop);
                }
            }
        }

        float peak = PeakOf(channels);
        foreach ((int side, float[] channel) in channels.Index()) Master(channel, recipe, peak, roomSize: 1 + 0.07f * side);
        return ToClip(channels, recipe);
    }

    private static void Add(float[] channel, float[] samples, int start, float gain, bool wrap)
    {
        // A one-shot drops what passes its end, and a note that starts beyond it adds nothing. In
        // a loop of 100 frames, 20 samples from frame 90 run on into frames 0 to 9.
        int count = wrap ? samples.Length : Math.Min(samples.Length, channel.Length - start);
        for (int i = 0; i < count; i++) channel[(start + i) % channel.Length] += samples[i] * gain;
    }

    private static void Master(float[] channel, SoundRecipe recipe, float peak, float roomSize)
    {
        if (recipe.Drive > 0)
        {
            // Dividing by the peak makes a drive act alike on quiet and loud mixes. At drive 2 the
            // peak becomes 0.96 and a sample of half its level 0.76.
            foreach (ref float sample in channel.AsSpan()) sample = MathF.Tanh(sample / peak * recipe.Drive);
        }
        if (recipe.Reverb > 0) AddEcho(channel, recipe, roomSize);

        // An offset would click whenever a loop is started or stopped; a one-shot has to end at rest.
        float offset = recipe.Loop ? channel.Average() : 0;
        for (int i = 0; i < channel.Length; i++)
        {
            // Of 1000 frames the last 200 fade: frame 799 is still whole, 899 is at half and 999
            // is 0. This comes after the echo, so that the echo's tail is faded too.
            float fade = recipe.Loop ? 1 : Math.Min((channel.Length - 1 - i) / (channel.Length * TailShare), 1);
            channel[i] = (channel[i] - offset) * fade;
        }
    }

    private static void AddEcho(float[] channel, SoundRecipe recipe, float roomSize)
    {
        var room = new Room(recipe.Rate, recipe.ReverbTime, roomSize);

        // A loop starts in a room that still rings with its end.
        int leadIn = recipe.Loop ? (int)(2 * recipe.ReverbTime * recipe.Rate) : 0;
        // The results are dropped; only the state left in the room matters. A lead-in longer than
        // the clip goes round it again: 6 frames of a clip of 4 are its last two, then all four.
        for (int back = leadIn; back > 0; back--) room.Next(channel[^((back - 1) % channel.Length + 1)]);
        foreach (ref float sample in channel.AsSpan()) sample += room.Next(sample) * recipe.Reverb;
    }

    private static float PeakOf(float[][] channels)
    {
        float peak = channels.Max(channel => Math.Max(channel.Max(), -channel.Min()));
        return peak > 0 && float.IsFinite(peak) ? peak : throw new InvalidDataException("the sound is silent or out of bounds");
    }

    private static AudioClip ToClip(float[][] channels, SoundRecipe recipe)
    {
        // The cap of 1 keeps the loudest sample within a short; a peak of 0.85 puts it at 27852.
        float scale = Math.Min(recipe.Peak, 1) * short.MaxValue / PeakOf(channels);
        var samples = new short[channels.Length * channels[0].Length];
        // Sides alternate: in stereo, sample 5 is frame 2 of the second side.
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (short)MathF.Round(channels[i % channels.Length][i / channels.Length] * scale);
        return new AudioClip(samples, recipe.Rate, channels.Length);
    }
}
