namespace Tanks.Client.Fx;

/// <summary>The curves that a new sub-layer starts with.</summary>
internal static class DefaultCurves
{
    public static readonly Curve LinearRamp = Curve.Linear(0, 0, 1, 1);

    public static readonly Curve EasedRamp = new(new Curve.Key(0, 0), new Curve.Key(1, 1));

    /// <summary>Changes sign every tenth while it dies down from 1 to 0.</summary>
    public static readonly Curve DampedSwing =
        new([.. Enumerable.Range(0, 11).Select(i => new Curve.Key(i / 10f, (i % 2 == 0 ? 1 : -1) * (10 - i) / 10f))]);
}
