namespace Tanks.Engine;

/// <summary>Landmarks in the order of drawing: lower queues are drawn first.</summary>
public static class RenderQueues
{
    public const int Opaque = 2000;

    /// <summary>The sky fills what the queues below this one left empty.</summary>
    public const int AfterSky = 2500;

    /// <summary>From here on, a queue is drawn far to near.</summary>
    public const int Transparent = 3000;
}
