/*
 * Checks sound at three levels: sources that follow the engine's clock, the listener that turns
 * their placement into left and right gains, and the mixer that renders voices into stereo frames.
 * The source tests step the headless engine, while the mixer tests ask for frames directly and
 * need no clock. Streamed clips are judged against the same samples held whole, mixed in the same
 * way, so the two results must match frame for frame.
 */
using System.IO.Compression;

namespace Tanks.Engine.Tests;

public sealed class AudioTests : IDisposable
{
    /// <summary>
    /// At 1000 frames a second, one frame of a clip lasts a millisecond.
    /// </summary>
    private const int Rate = 1000;

    private readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_source_follows_the_clock_through_its_delay_a_pause_and_its_end()
    {
        var source = Source();
        source.Play(delaySeconds: 0.5f);
        // The engine steps 30 times a second, so this is 0.4 s, still within the delay: the source
        // counts as playing but stands at 0.
        _engine.Step(12);
        Assert.Equal((true, 0f), (source.IsPlaying, source.Position));

        // Now 0.7 s have passed, 0.5 of them delay, which leaves the source 0.2 s into its clip.
        _engine.Step(9);
        source.Pause();
        _engine.Run(5);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.2f, source.Position, 0.01f);

        source.Play();
        // From 0.2 s, 22 steps reach about 0.93 s of the one-second clip. Three more pass its end,
        // which stops the source and returns it to 0.
        _engine.Step(22);
        Assert.True(source.IsPlaying);
        _engine.Step(3);
        Assert.Equal((false, 0f), (source.IsPlaying, source.Position));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_loop_comes_back_with_its_node(bool loop)
    {
        var source = Source();
        source.Loop = loop;
        source.Play();
        source.Node.Active = false;
        Assert.Equal(0, AudioListener.Listen().Length);
        source.Node.Active = true;
        Assert.Equal(loop, source.IsPlaying);
    }

    /// <summary>
    /// Inverse gives 1/4 at distance 4 and holds at 1/21 from the maximum distance of 21 onwards.
    /// Linear falls from full at 1 to nothing at 21, so distance 11 gives (21 - 11) / 20 = 0.5.
    /// That sound lies fully to the right, and the left ear keeps 0.3 of it, 0.15.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloff.Inverse, 0, 4, 0.25f, 0.25f)]
    [InlineData(AudioRolloff.Inverse, 0, 400, 1 / 21f, 1 / 21f)]
    [InlineData(AudioRolloff.Linear, 0, 30, 0, 0)]
    [InlineData(AudioRolloff.Linear, 11, 0, 0.15f, 0.5f)]
    public void A_placed_sound_is_heard_from_the_main_camera(AudioRolloff rolloff, float x, float z, float left, float right)
    {
        new SceneObject { Tag = Camera.MainTag }.Add<Camera>();
        var source = Source();
        (source.SpatialBlend, source.Rolloff, source.MaxDistance, source.Node.Position) = (1, rolloff, 21, new Vector3(x, 0, z));
        source.Play();
        Near.Equal(new Vector3(left, right, 0), new Vector3(AudioListener.Listen()[0].Gain, 0));
    }

    [Fact]
    public void The_mixer_delays_resamples_and_loops_without_waiting_for_frames()
    {
        var mixer = new SoundMixer(2 * Rate);
        var clip = new AudioClip([0, 0, 8192, -8192], Rate, channels: 2);
        // The device runs at twice the clip's rate, so the start lies about two output frames
        // ahead. Each later frame moves half a source frame on.
        mixer.Play([new Voice(1, clip, Position: -1f / 1024, Loop: true, Vector2.One)]);

        var frames = Mix(mixer, 8);
        // 8192 is a quarter of full scale. The halfway values of 0.125 come from blending
        // neighbours, and the one after 0.25 blends the last frame with the first, across the
        // loop.
        float[] expected = [0, 0, 0, 0.125f, 0.25f, 0.125f, 0, 0.125f];
        Assert.All(frames, (frame, i) => Near.Equal(new Vector3(expected[i], -expected[i], 0), new Vector3(frame, 0), 0.01f));
    }

    [Fact]
    public void Loud_voices_never_clip_and_a_stop_does_not_click()
    {
        var mixer = new SoundMixer(44100);
        // Five voices at half level add up to 2.5, which the mixer has to bring under 1 without
        // making it quiet.
        mixer.Play([.. Enumerable.Range(1, 5).Select(id => new Voice(id, Level(), 0, true, Vector2.One))]);
        Assert.All(Mix(mixer, 100), frame => Assert.InRange(frame.X, 0.9f, 1));

        // The list given replaces the voices that were playing, so an empty one stops them all.
        mixer.Play([]);
        var tail = Mix(mixer, 1000);
        // Pairs each frame with the next: the level may never rise, nor drop by more than 0.01 at
        // once.
        Assert.All(tail.Zip(tail.Skip(1)), pair => Assert.InRange(pair.First.X - pair.Second.X, 0, 0.01f));
        Assert.Equal((true, 0f), (tail[0].X > 0.9f, tail[^1].X));
    }

    [Fact]
    public void A_wave_file_reads_back_and_every_cut_of_it_is_refused()
    {
        var bytes = WaveFile.Write(new AudioClip([1, -2, 3, short.MinValue], 22050, channels: 2));
        var clip = WaveFile.Read(bytes);
        Assert.Equal((22050, 2, 2), (clip.SampleRate, clip.Channels, clip.Frames));
        Assert.Equal([1, -2, 3, short.MinValue], clip.Samples.ToArray());
        // Runs over each shorter length from 0 up, so cuts within the header and within the
        // samples are both covered.
        for (var length = 0; length < bytes.Length; length++)
            Assert.Throws<InvalidDataException>(() => WaveFile.Read(bytes[..length]));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_streamed_clip_sounds_as_the_whole_one_through_its_loops_and_its_end(bool loop, int channels)
    {
        var bytes = WaveFile.Write(Noise(10_000, channels));
        var opened = 0;
        var streamed = WaveFile.ReadStreamed(() => { opened++; return new MemoryStream(bytes); }, bytes.Length);
        Assert.Equal((true, 10_000, channels), (streamed.IsStreamed, streamed.Frames, streamed.Channels));

        // Three times the clip's length at 1.5 times its rate, in the device's uneven portions.
        var (whole, heard) = (MixInPortions(WaveFile.Read(bytes), loop, 45_000), MixInPortions(streamed, loop, 45_000));
        Assert.Equal(whole, heard);
        // One pass takes 15,000 output frames, so 45,000 hold exactly three when looping. Without
        // a loop the stream is opened for one pass only.
        Assert.Equal(loop ? 1 + 3 : 1 + 1, opened); // the header, then each pass
        Assert.Equal(loop, heard[^1] != Vector2.Zero);
        Assert.Equal(WaveFile.Read(bytes).Samples, streamed.ReadSamples());
    }

    [Fact]
    public void A_streamed_clip_that_ends_early_falls_silent_there()
    {
        var bytes = WaveFile.Write(Noise(10_000, channels: 1));
        // The header still promises 10,000 frames and the full length is passed in, so the
        // shortfall only shows while the samples are being read.
        var streamed = WaveFile.ReadStreamed(() => new MemoryStream(bytes[..(bytes.Length / 2)]), bytes.Length);

        var (whole, heard) = (MixInPortions(WaveFile.Read(bytes), false, 15_000), MixInPortions(streamed, false, 15_000));
        var cut = heard.AsSpan().LastIndexOfAnyExcept(Vector2.Zero);
        Assert.InRange(cut, 7_000, 7_500); // a little under half of the 15,000 frames that the clip takes at 1.5 times its rate
        Assert.Equal(whole[..cut], heard[..cut]);
    }

    [Fact]
    public void A_long_sound_is_streamed_from_its_package_apart_from_the_package_s_own_reads_and_outlives_it()
    {
        // Sized from the limit itself, so that this clip is streamed while the 100-frame click is
        // held whole.
        var clip = Noise(WaveFile.MostHeldWhole, channels: 1);
        var file = Path.GetTempFileName();
        try
        {
            // The archive has to be disposed before the package opens it, because its directory is
            // written on disposal.
            using (var zip = new ZipArchive(File.Create(file), ZipArchiveMode.Create))
            {
                foreach (var (name, sound) in (ReadOnlySpan<(string, AudioClip)>)[("music.wav", clip), ("click.wav", Noise(100, 1))])
                {
                    using var entry = zip.CreateEntry(name).Open();
                    entry.Write(WaveFile.Write(sound));
                }
            }

            var package = AssetPackage.Open(file)!;
            var music = package.Load<AudioClip>("music")!;
            Assert.Equal((true, false), (music.IsStreamed, package.Load<AudioClip>("click")!.IsStreamed));

            // The mixer runs at the clip's own rate, so one output frame uses up one clip frame
            // and the loop below reaches the end.
            var mixer = new SoundMixer(Rate);
            mixer.Play([new Voice(1, music, 0, Loop: false, Vector2.One)]);
            var heard = new List<Vector2>();
            while (heard.Count < clip.Frames)
            {
                // Each read of the package moves its own stream along.
                if (heard.Count < clip.Frames / 2) package.Load<AudioClip>("click")!.Unload();
                else package.Close();
                heard.AddRange(Mix(mixer, 5_000));
            }

            // Mixes as many frames as were heard, since the last portion of 5,000 may run past the
            // clip's end into silence.
            var whole = new SoundMixer(Rate);
            whole.Play([new Voice(1, clip, 0, Loop: false, Vector2.One)]);
            Assert.Equal(Mix(whole, heard.Count), heard);
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>Samples at random within half the full level.</summary>
    private static AudioClip Noise(int frames, int channels)
    {
        // Seeded by the frame count, so equal arguments give equal samples.
        var random = new Random(frames);
        return new AudioClip([.. Enumerable.Range(0, frames * channels).Select(_ => (short)random.Next(-16384, 16384))], Rate, channels);
    }

    private static Vector2[] MixInPortions(AudioClip clip, bool loop, int count)
    {
        // At 1.5 times the clip's rate, most output frames fall between two samples and need both.
        var mixer = new SoundMixer(Rate * 3 / 2);
        mixer.Play([new Voice(1, clip, 0, loop, Vector2.One)]);
        var frames = new Vector2[count];
        // 777 does not divide the counts used, so the last portion is cut to what remains: 45,000
        // frames end with one of 711.
        for (var done = 0; done < count; done += 777) mixer.Mix(frames.AsSpan(done, Math.Min(777, count - done)));
        return frames;
    }

    /// <summary>One second at half level.</summary>
    private static AudioClip Level() => new([.. Enumerable.Repeat((short)16384, Rate)], Rate);

    private static AudioSource Source() => new SceneObject().Add(new AudioSource { Clip = Level() });

    private static Vector2[] Mix(SoundMixer mixer, int count)
    {
        var frames = new Vector2[count];
        mixer.Mix(frames);
        return frames;
    }
}
