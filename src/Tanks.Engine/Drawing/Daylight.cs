namespace Tanks.Engine;

/// <summary>A scene's sun, sky and haze. The sun shines along the node's forward axis.</summary>
public sealed class Daylight : Component
{
    private static readonly List<Daylight> EnabledLights = [];
    private static readonly Vector3 AfternoonSun = Vector3.Normalize(new Vector3(0.55f, -0.68f, 0.48f));

    /// <summary>The one enabled last, if any.</summary>
    public static Daylight? Current => EnabledLights.Count > 0 ? EnabledLights[^1] : null;

    /// <summary>The way the light travels. A scene without daylight of its own gets an afternoon sun.</summary>
    public static Vector3 SunDirection => Current?.Node.Forward ?? AfternoonSun;

    public static DaylightColors CurrentColors => Current?.Colors ?? DaylightColors.ClearDay;

    [Authored] public DaylightColors Colors { get; set; } = new();

    protected override void OnEnable() => EnabledLights.Add(this);
    protected override void OnDisable() => EnabledLights.Remove(this);
}
