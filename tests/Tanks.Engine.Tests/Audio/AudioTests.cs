namespace Tanks.Engine.Tests;

public sealed class AudioTests : IDisposable
{
    private const int Rate = 1000;

    private readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_source_follows_the_clock_through_its_delay_a_pause_and_its_end()
    {
        var source = Source();
        source.Play(delaySeconds: 0.5f);
        _engine.Step(12);
        Assert.Equal((true, 0f), (source.IsPlaying, source.Position));

        _engine.Step(9);
        source.Pause();
        _engine.Run(5);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.2f, source.Position, 0.01f);

        source.Play();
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
        mixer.Play([new Voice(1, clip, Position: -1f / 1024, Loop: true, Vector2.One)]);

        var frames = Mix(mixer, 8);
        float[] expected = [0, 0, 0, 0.125f, 0.25f, 0.125f, 0, 0.125f];
        Assert.All(frames, (frame, i) => Near.Equal(new Vector3(expected[i], -expected[i], 0), new Vector3(frame, 0), 0.01f));
    }

    [Fact]
    public void Loud_voices_never_clip_and_a_stop_does_not_click()
    {
        var mixer = new SoundMixer(44100);
        mixer.Play([.. Enumerable.Range(1, 5).Select(id => new Voice(id, Level(), 0, true, Vector2.One))]);
        Assert.All(Mix(mixer, 100), frame => Assert.InRange(frame.X, 0.9f, 1));

        mixer.Play([]);
        var tail = Mix(mixer, 1000);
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
        for (var length = 0; length < bytes.Length; length++)
            Assert.Throws<InvalidDataException>(() => WaveFile.Read(bytes[..length]));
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
