namespace Tanks.Engine;

/// <summary>Drains the colour from a camera's picture.</summary>
public sealed class SaturationPass() : ScreenPass("Screen/Saturation")
{
    private const string Property = "_Saturation";

    /// <summary>0 is grey, 1 the natural colours.</summary>
    [Authored] public float Saturation { get => Material.GetFloat(Property); set => Material.SetFloat(Property, value); }
}
