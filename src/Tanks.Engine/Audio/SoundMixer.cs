namespace Tanks.Engine;

/// <summary>
/// Turns the voices into stereo samples for a device. The device pulls them on a thread of its own, so the sound plays on
/// through a slow frame or a scene load.
/// </summary>
public sealed class SoundMixer(int sampleRate) : ISoundOutput
{
    /// <summary>A change of loudness from silent to full is spread over this many seconds, so that it does not click.</summary>
    private const float RampSeconds = 0.012f;

    /// <summary>Above this level the sum is squeezed, and never passes 1.</summary>
    private const float Knee = 0.7f;

    private readonly Lock _lock = new();
    private readonly List<Channel> _channels = [];

    public void Play(ReadOnlySpan<Voice> voices)
    {
        lock (_lock)
        {
            foreach (var channel in _channels) channel.IsListed = false;
            foreach (var voice in voices)
            {
                var channel = ChannelOf(voice);
                (channel.IsListed, channel.Loop, channel.Target) = (true, voice.Loop, voice.Gain);
            }

            // One that was never mixed goes at once, so a device that has stalled does not make the list grow.
            for (var i = _channels.Count - 1; i >= 0; i--)
            {
                var channel = _channels[i];
                if (channel.IsListed || (channel.Gain != Vector2.Zero && channel.WasMixed)) continue;
                channel.Dispose();
                _channels.RemoveAt(i);
            }
        }
    }

    /// <summary>Fills the buffer with the next frames, left (x) and right (y).</summary>
    public void Mix(Span<Vector2> frames)
    {
        frames.Clear();
        lock (_lock)
        {
            foreach (var channel in _channels) channel.AddTo(frames, sampleRate);
        }
        foreach (ref var frame in frames) frame = new Vector2(Limit(frame.X), Limit(frame.Y));
    }

    private static float Limit(float sample) => Math.Abs(sample) <= Knee
        ? sample
        : float.CopySign(Knee + (1 - Knee) * MathF.Tanh((Math.Abs(sample) - Knee) / (1 - Knee)), sample);

    private Channel ChannelOf(in Voice voice)
    {
        foreach (var channel in _channels)
        {
            if (channel.Id == voice.Id) return channel;
        }
        _channels.Add(new Channel(voice));
        return _channels[^1];
    }

    /// <summary>A voice with its own place in the clip, which from its start on follows the device and not the frames.</summary>
    private sealed class Channel(Voice voice) : IDisposable
    {
        private readonly AudioClip _clip = voice.Clip;
        private readonly StreamedFrames? _streamed = voice.Clip.IsStreamed ? new StreamedFrames(voice.Clip) : null;

        /// <summary>In frames of the clip.</summary>
        private double _cursor = (double)voice.Position * voice.Clip.SampleRate;

        public long Id { get; } = voice.Id;
        public bool IsListed { get; set; }
        public bool WasMixed { get; private set; }
        public bool Loop { get; set; }
        public Vector2 Target { get; set; }
        public Vector2 Gain { get; private set; } = voice.Gain;

        public void Dispose() => _streamed?.Dispose();

        public void AddTo(Span<Vector2> frames, int sampleRate)
        {
            WasMixed = true;
            var advance = (double)_clip.SampleRate / sampleRate;
            var target = IsListed ? Target : Vector2.Zero;
            if (Gain == Vector2.Zero && target == Vector2.Zero)
            {
                _cursor += advance * frames.Length;
                return;
            }

            var ramp = new Vector2(1 / (RampSeconds * sampleRate));
            foreach (ref var frame in frames)
            {
                Gain += Vector2.Clamp(target - Gain, -ramp, ramp);
                if (Loop && _cursor >= _clip.Frames) _cursor %= _clip.Frames;
                if (_cursor >= 0 && _cursor < _clip.Frames) frame += Sample() * Gain;
                _cursor += advance;
            }
        }

        private Vector2 Sample()
        {
            var index = (int)_cursor;
            var next = index + 1 < _clip.Frames ? index + 1 : Loop ? 0 : index;
            return Vector2.Lerp(FrameAt(index), FrameAt(next), (float)(_cursor - index));
        }

        private Vector2 FrameAt(int index)
        {
            if (_streamed is not null) return _streamed.FrameAt(index);
            var left = index * _clip.Channels;
            return new Vector2(_clip.Samples[left], _clip.Samples[left + _clip.Channels - 1]) / -short.MinValue;
        }
    }
}
