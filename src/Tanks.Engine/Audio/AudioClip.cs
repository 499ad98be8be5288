namespace Tanks.Engine;

/// <summary>A recorded sound: 16-bit samples, the channels of each frame side by side. It never changes.</summary>
public sealed class AudioClip : Asset
{
    private readonly short[] _samples;

    public AudioClip(short[] samples, int sampleRate, int channels = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "A clip is mono or stereo.");
        (_samples, SampleRate, Channels) = (samples, sampleRate, channels);
    }

    public ReadOnlySpan<short> Samples => _samples;

    /// <summary>Frames a second.</summary>
    public int SampleRate { get; }

    public int Channels { get; }

    public int Frames => _samples.Length / Channels;

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / SampleRate;
}
