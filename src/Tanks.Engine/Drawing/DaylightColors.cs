namespace Tanks.Engine;

/// <summary>The colours and strengths of a <see cref="Daylight"/>; a clear day unless changed.</summary>
public sealed class DaylightColors
{
    internal static readonly DaylightColors ClearDay = new();

    public Color Sun = new(1f, 0.94f, 0.82f, 1);
    public float SunStrength = 1.15f;

    /// <summary>The light on a shaded face that looks up.</summary>
    public Color SkyLight = new(0.60f, 0.67f, 0.80f, 1);

    /// <summary>The light on a shaded face that looks down.</summary>
    public Color GroundLight = new(0.50f, 0.48f, 0.42f, 1);

    public Color Zenith = new(0.24f, 0.49f, 0.84f, 1);

    /// <summary>The sky's lowest colour, and that of the haze.</summary>
    public Color Horizon = new(0.76f, 0.85f, 0.92f, 1);

    /// <summary>The distance at which the haze begins, in world units.</summary>
    public float HazeStart = 35;

    /// <summary>The further distance over which the haze hides half of what is left.</summary>
    public float HazeHalfDistance = 330;

    /// <summary>How much of the sky is cloud, 0 to 1.</summary>
    public float Clouds = 0.45f;
}
