namespace Tanks.Engine;

public enum ShadowQuality { Off, Hard }

public enum ShadowResolution { Low, Medium, High }

/// <summary>How much the renderer spends on the picture.</summary>
public static class Quality
{
    static Quality()
    {
        Reset();
        EngineLoop.Stopped += Reset;
    }

    public static bool AnisotropicFiltering { get; set; }
    public static ShadowQuality Shadows { get; set; }
    public static ShadowResolution ShadowResolution { get; set; }

    /// <summary>How far from the camera moving things cast shadows, in world units.</summary>
    public static float ShadowDistance { get; set; }

    private static void Reset()
    {
        AnisotropicFiltering = true;
        Shadows = ShadowQuality.Hard;
        ShadowResolution = ShadowResolution.Medium;
        ShadowDistance = 20;
    }
}
