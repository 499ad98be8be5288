namespace Tanks.Client.Fx;

/// <summary>One renderer's own gradient, kept as an asset by the authoring tools.</summary>
public sealed class selfGarCol : Asset
{
    public Gradient selfGar = new();
}
