namespace Tanks.Widgets;

/// <summary>Moves the materials on and below its node to a render queue, once each time that the flag is set.</summary>
public sealed class ParticleRenderQueueModifier : Component
{
    public int ParticleRenderQueue = RenderQueues.Transparent;
    public bool ResetRenderQueue;

    private List<Renderer> _renderers = [];

    protected override void Awake() => _renderers = Node.GetAllInChildren<Renderer>();

    protected override void Update()
    {
        if (!ResetRenderQueue || _renderers.Count == 0) return;
        ResetRenderQueue = false;
        foreach (var renderer in _renderers) renderer.Material?.Queue = ParticleRenderQueue;
    }
}
