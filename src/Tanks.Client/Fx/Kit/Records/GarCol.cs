namespace Tanks.Client.Fx;

/// <summary>A gradient kept as an asset by the authoring tools.</summary>
public sealed class GarCol : Asset
{
    public Gradient ColorGra = new();
}
