using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tanks.Desktop;

/// <summary>The machine's loudspeakers, fed by a <see cref="SoundMixer"/>. One can be open at a time.</summary>
internal sealed unsafe class SoundDevice : ISoundOutput, IDisposable
{
    private const int SampleRate = 44100, FloatBits = 32, Stereo = 2;

    // Static, because the device's callback is given nothing to find its owner by.
    private static volatile SoundMixer? _mixer;

    private readonly AudioStream _stream;

    private SoundDevice()
    {
        _mixer = new SoundMixer(SampleRate);
        _stream = Raylib.LoadAudioStream(SampleRate, FloatBits, Stereo);
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
    }

    /// <summary>Null on a machine without sound.</summary>
    public static SoundDevice? Open()
    {
        HushSystemSound();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new SoundDevice() : null;
    }

    public void Play(ReadOnlySpan<Voice> voices) => _mixer?.Play(Application.IsPaused ? [] : voices);

    public void Dispose()
    {
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
        _mixer = null;
    }

    // On a machine without a sound card, ALSA prints a screenful of complaints for each device that is tried.
    private static void HushSystemSound()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        var setHandler =
            (delegate* unmanaged<delegate* unmanaged<void>, int>)NativeLibrary.GetExport(alsa, "snd_lib_error_set_handler");
        setHandler(&IgnoreComplaint);
    }

    [UnmanagedCallersOnly]
    private static void IgnoreComplaint() { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => _mixer?.Mix(new Span<Vector2>(buffer, (int)frames));
}
