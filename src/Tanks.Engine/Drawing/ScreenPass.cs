namespace Tanks.Engine;

/// <summary>While enabled, the picture of the camera on the same node is drawn through a material, as its main texture.</summary>
public abstract class ScreenPass(string shaderName) : Component
{
    public Material Material { get; } = new(shaderName);
}
