namespace Tanks.Client.Fx;

#pragma warning disable CS8981 // The authoring tools know this type by its lower-case name.

/// <summary>A renderer that is tinted along with others, or by a gradient of its own.</summary>
public sealed class colornode
{
    public Renderer? objtar;
    public Material? insmat;
    public Gradient? selfGar;
    public bool UseselfGar;
}
