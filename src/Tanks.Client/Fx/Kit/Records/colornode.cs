namespace Tanks.Client.Fx;

/// <summary>A renderer that is tinted along with others, or by a gradient of its own.</summary>
public sealed class colornode
{
    public Renderer? objtar;
    public Material? insmat;
    public Gradient? selfGar;
    public bool UseselfGar;
}
