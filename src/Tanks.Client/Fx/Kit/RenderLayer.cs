namespace Tanks.Client.Fx;

/// <summary>Fixes where its object is drawn among the transparent ones.</summary>
public sealed class RenderLayer : Component
{
    /// <summary>The offset above the transparent queue.</summary>
    public int z;

    protected override void Awake() => Node.Get<Renderer>()?.OwnMaterial?.Queue = RenderQueues.Transparent + z;
}
