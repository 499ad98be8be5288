using System.Runtime.InteropServices;

namespace Tanks.Engine;

/// <summary>The player's ears, which are on the main camera.</summary>
public static class AudioListener
{
    /// <summary>How much of a sound that is straight to one side is kept from the other ear.</summary>
    private const float Separation = 0.7f;

    private static readonly List<AudioSource> Sources = [];
    private static readonly List<Voice> Voices = [];

    /// <summary>Everything that is playing or about to. The span holds until the next call.</summary>
    public static ReadOnlySpan<Voice> Listen()
    {
        Voices.Clear();
        var ears = Camera.Main?.Node;
        foreach (var source in Sources)
        {
            if (source is { IsPlaying: true, Clip: { } clip })
                Voices.Add(new Voice(source.PlayId, clip, source.Elapsed, source.Loop, GainOf(source, ears)));
        }
        return CollectionsMarshal.AsSpan(Voices);
    }

    internal static void Add(AudioSource source) => Sources.Add(source);

    internal static void Remove(AudioSource source) => Sources.Remove(source);

    private static Vector2 GainOf(AudioSource source, SceneObject? ears)
    {
        var placed = Vector2.Zero;
        if (ears is not null && source.SpatialBlend > 0)
        {
            var offset = source.Node.Position - ears.Position;
            var pan = Vector3.Dot(offset.Normalized(), ears.Right) * Separation;
            placed = Vector2.Min(new Vector2(1 - pan, 1 + pan), Vector2.One) * Attenuation(source, offset.Length());
        }
        return Vectors.Lerp(Vector2.One, placed, source.SpatialBlend) * (source.Mute ? 0 : Maths.Clamp01(source.Volume));
    }

    private static float Attenuation(AudioSource source, float distance)
    {
        if (distance <= source.MinDistance) return 1;
        return source.Rolloff == AudioRolloff.Linear
            ? 1 - Maths.InverseLerp(source.MinDistance, source.MaxDistance, distance)
            : source.MinDistance / Math.Min(distance, source.MaxDistance);
    }
}
