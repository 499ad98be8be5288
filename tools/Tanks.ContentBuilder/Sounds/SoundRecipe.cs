namespace Tanks.ContentBuilder;

/// <summary>How one clip is made: tracks that are mixed, put in a room and brought to a level.</summary>
internal sealed record SoundRecipe
{
    /// <summary>The clip's length in beats.</summary>
    public required float Beats { get; init; }

    public required Track[] Tracks { get; init; }

    /// <summary>Beats a minute. At the default a beat is a second.</summary>
    public float Tempo { get; init; } = 60;

    /// <summary>What rings on past the end is laid over the start, so the clip has no seam.</summary>
    public bool Loop { get; init; }

    public int Rate { get; init; } = 44100;

    public bool Stereo { get; init; }

    /// <summary>The level of the loudest sample, of 1.</summary>
    public float Peak { get; init; } = 0.85f;

    /// <summary>Above 0, rounds off the peaks of the mix, which makes it denser and louder.</summary>
    public float Drive { get; init; }

    /// <summary>The level of the room's echo, and the seconds that it takes to die away.</summary>
    public float Reverb { get; init; }

    public float ReverbTime { get; init; } = 1;
}
