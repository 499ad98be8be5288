namespace Tanks.Engine;

/// <summary>Shows the mesh that it is given.</summary>
public sealed class MeshRenderer : Renderer;
