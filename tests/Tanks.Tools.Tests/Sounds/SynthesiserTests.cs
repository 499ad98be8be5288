/*
 * Renders one-beat scores and checks the raw samples for pitch, for the wrapping of loops and for
 * the refusal of bad scores.
 */
using Tanks.ContentBuilder;

namespace Tanks.Tools.Tests.Sounds;

public class SynthesiserTests
{
    [Theory]
    [InlineData("A4", 440)]
    [InlineData("Bb2", 117)]
    [InlineData("F#5", 740)]
    public void A_note_sounds_at_its_pitch(string note, int hertz)
    {
        short[] samples = Render(loop: false, note + ":1");
        // A wave rises through zero once a cycle, so the rises count the hertz: A4 must give 438
        // to 441.
        Assert.InRange(samples.Zip(samples.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0), hertz - 2, hertz + 1);
    }

    /// <summary>
    /// The score opens with half a beat of rest, so loud samples at the start can only be the
    /// ringing of the final A4, carried round.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_loop_starts_with_what_rings_past_its_end(bool loop) =>
        Assert.Equal(loop, Render(loop, "-:0.5 A4").Take(200).Max() > 10000);

    [Theory]
    [InlineData("H4")]
    [InlineData("A4:0.6 B4")]
    [InlineData("-")]
    public void A_misspelt_overlong_or_silent_score_is_refused(string notes) =>
        Assert.Throws<InvalidDataException>(() => Render(loop: false, notes));

    private static short[] Render(bool loop, string notes) =>
        [.. Synthesiser.Render(new SoundRecipe { Beats = 1, Loop = loop, Tracks = [new Track { Notes = [notes] }] }).Samples];
}
