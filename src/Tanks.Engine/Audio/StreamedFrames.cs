using System.Runtime.InteropServices;

namespace Tanks.Engine;

/// <summary>
/// The frames of a streamed clip as one voice plays them: a window of them, read ahead from a stream of the voice's own. A step
/// back, as a loop makes, reads the clip again from its start; the first frame is kept, for the step from the last to it. A
/// clip that cannot be read, or ends early, is silent from there on.
/// </summary>
internal sealed class StreamedFrames(AudioClip clip) : IDisposable
{
    private const int WindowFrames = 4096;

    private readonly short[] _window = new short[WindowFrames * clip.Channels];
    private Stream? _stream;
    private int _start;
    private int _count;

    /// <summary>The frame that the stream gives next.</summary>
    private int _next;

    private Vector2? _first;
    private bool _isSilent;

    public Vector2 FrameAt(int index)
    {
        if (index == 0 && _first is { } first) return first;
        if ((uint)(index - _start) >= (uint)_count && !MoveTo(index)) return Vector2.Zero;
        var left = (index - _start) * clip.Channels;
        return new Vector2(_window[left], _window[left + clip.Channels - 1]) / -short.MinValue;
    }

    public void Dispose() => _stream?.Dispose();

    private bool MoveTo(int index)
    {
        if (_isSilent) return false;
        try
        {
            if (_stream is null || index < _start) Open();
            while (_next <= index && !_isSilent) _isSilent = Fill() == 0;
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or ObjectDisposedException
                                              or UnauthorizedAccessException)
        {
            EngineLog.Echo(LogKind.Warning, $"The sound {clip.Name} cannot be read on: {exception.Message}");
            Dispose();
            _isSilent = true;
        }

        return (uint)(index - _start) < (uint)_count;
    }

    private void Open()
    {
        _stream?.Dispose();
        _stream = null;
        _stream = clip.OpenSamples();
        (_start, _count, _next) = (0, 0, 0);
    }

    /// <returns>How many frames were read.</returns>
    private int Fill()
    {
        // The last frame stays, for the samples that lie between it and the next.
        var kept = Math.Min(_count, 1);
        _window.AsSpan((_count - kept) * clip.Channels, kept * clip.Channels).CopyTo(_window);
        var bytes = MemoryMarshal.AsBytes(_window.AsSpan(kept * clip.Channels));
        var read = _stream!.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        var frames = Math.Min(read / (clip.Channels * sizeof(short)), clip.Frames - _next);
        (_start, _count, _next) = (_next - kept, kept + frames, _next + frames);
        if (_start == 0 && _count > 0) _first = new Vector2(_window[0], _window[clip.Channels - 1]) / -short.MinValue;
        return frames;
    }
}
