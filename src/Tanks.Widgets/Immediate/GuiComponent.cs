namespace Tanks.Widgets;

/// <summary>A developer's tool that draws its controls anew in every frame, and so needs no template.</summary>
public abstract class GuiComponent : Component
{
    private Gui? _gui;

    /// <summary>Runs after the frame's updates. What it does not draw again is gone.</summary>
    protected abstract void OnGui(Gui gui);

    protected sealed override void LateUpdate()
    {
        _gui ??= new Gui();
        try
        {
            OnGui(_gui);
        }
        finally
        {
            _gui?.EndFrame();
        }
    }

    protected override void OnDisable()
    {
        _gui?.Release();
        _gui = null;
    }
}
