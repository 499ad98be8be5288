using System.Runtime.InteropServices;

namespace Tanks.Engine;

/// <summary>
/// A recorded sound: 16-bit samples, the channels of each frame side by side. It never changes. A long one, such as a piece of
/// music, may be streamed: read as it plays rather than held whole.
/// </summary>
public sealed class AudioClip : Asset
{
    private readonly short[]? _samples;
    private readonly Func<Stream>? _openSamples;

    public AudioClip(short[] samples, int sampleRate, int channels = 1)
        : this(samples.Length / Math.Max(channels, 1), sampleRate, channels) => _samples = samples;

    /// <summary>A streamed clip. Each voice that plays it reads it through a stream of its own.</summary>
    /// <param name="openSamples">Opens the samples at the first, on any thread. Where the stream ends early, the clip is silent.</param>
    public AudioClip(Func<Stream> openSamples, int frames, int sampleRate, int channels = 1)
        : this(frames, sampleRate, channels) => _openSamples = openSamples;

    private AudioClip(int frames, int sampleRate, int channels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "A clip is mono or stereo.");
        (Frames, SampleRate, Channels) = (frames, sampleRate, channels);
    }

    public bool IsStreamed => _openSamples is not null;

    /// <exception cref="InvalidOperationException">The clip is streamed.</exception>
    public ReadOnlySpan<short> Samples => _samples ?? throw new InvalidOperationException($"The clip {Name} is streamed.");

    /// <summary>Frames a second.</summary>
    public int SampleRate { get; }

    public int Channels { get; }

    public int Frames { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>A copy of all the samples; those of a streamed clip are read from its start.</summary>
    public short[] ReadSamples()
    {
        if (_samples is not null) return [.. _samples];
        var samples = new short[Frames * Channels];
        using var stream = OpenSamples();
        var read = stream.ReadAtLeast(MemoryMarshal.AsBytes(samples.AsSpan()), samples.Length * sizeof(short), false);
        return read == samples.Length * sizeof(short) ? samples : samples[..(read / sizeof(short))];
    }

    /// <summary>The samples of a streamed clip, from the first, as little-endian 16-bit numbers.</summary>
    internal Stream OpenSamples() =>
        _openSamples?.Invoke() ?? throw new InvalidOperationException($"The clip {Name} is held whole.");
}
