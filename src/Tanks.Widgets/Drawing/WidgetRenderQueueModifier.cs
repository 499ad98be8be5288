namespace Tanks.Widgets;

/// <summary>Clears its flag once the widget on its node has been drawn. It leaves the render queue as it is.</summary>
public sealed class WidgetRenderQueueModifier : Component
{
    public int UIRenderQueue = RenderQueues.Transparent;
    public bool ResetUIRenderQueue;

    protected override void Update()
    {
        if (Node.Get<Widget>()?.DrawCall is not null) ResetUIRenderQueue = false;
    }
}
