namespace Tanks.Engine;

/// <summary>Scalar helpers. Angles are degrees.</summary>
public static class Maths
{
    public const float Deg2Rad = MathF.PI / 180;
    public const float Rad2Deg = 180 / MathF.PI;

    /// <summary>
    /// Unlike <see cref="Math.Clamp(float, float, float)"/>, accepts crossed bounds; the lower one is tested first.
    /// </summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>Interpolates along the shorter arc.</summary>
    public static float LerpAngle(float from, float to, float t) => from + DeltaAngle(from, to) * Clamp01(t);

    /// <summary>The shorter turn from one angle to another, in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        var delta = WrapAngle(to - from);
        return delta > 180 ? delta - 360 : delta;
    }

    /// <summary>The same angle in [0, 360).</summary>
    public static float WrapAngle(float degrees) => Repeat(degrees, 360);

    /// <summary>Folds a value into [0, length).</summary>
    public static float Repeat(float value, float length)
    {
        var rest = value % length;
        if (rest < 0) rest += length;
        return rest < length ? rest + 0f : 0;
    }

    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2) - length);

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(maxStep, to - from);

    /// <summary>Truncates to a signed integer and keeps its bits; a direct cast would turn a negative into 0.</summary>
    public static uint ToWire(float value) => unchecked((uint)(int)value);
}
