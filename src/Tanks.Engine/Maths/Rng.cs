namespace Tanks.Engine;

/// <summary>The game's chance, drawn from the host's source. Main thread only.</summary>
public static class Rng
{
    /// <summary>In [0, 1).</summary>
    public static float Value => Source.NextSingle();

    public static Vector3 OnUnitSphere
    {
        get
        {
            var (height, turn) = (Range(-1f, 1f), Range(0, MathF.Tau));
            var radius = MathF.Sqrt(1 - height * height);
            return new Vector3(radius * MathF.Cos(turn), height, radius * MathF.Sin(turn));
        }
    }

    public static Random Source => EngineLoop.Host.Random;

    /// <summary>From <paramref name="min"/> up to but without <paramref name="max"/>; min when the range is empty.</summary>
    public static int Range(int min, int max) => max > min ? Source.Next(min, max) : min;

    public static float Range(float min, float max) => min + (max - min) * Value;
}
