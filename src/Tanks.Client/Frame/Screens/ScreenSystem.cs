using System.Diagnostics.CodeAnalysis;

namespace Tanks.Client.Frame;

/// <summary>
/// A screen that shows one template under the UI root. While it is closed it has no <see cref="View"/>: it changes no widgets,
/// but may still remember what messages tell it.
/// </summary>
public abstract class ScreenSystem<TSelf, TView> : UISystem<TSelf>
    where TSelf : ScreenSystem<TSelf, TView>, new()
    where TView : Component
{
    private SceneObject? _instance;

    /// <summary>The view holder of the open screen.</summary>
    public TView? View { get; private set; }

    /// <inheritdoc cref="View"/>
    public TView? mUICtrl => View;

    [MemberNotNullWhen(true, nameof(View))]
    public bool IsOpen => View is not null;

    /// <summary>The template's path among the screen templates, such as "TankFight/UITankFight_Radar".</summary>
    protected abstract string TemplatePath { get; }

    /// <summary>Opens the screen afresh, closing it first if it is open.</summary>
    public override void OpenUI()
    {
        if (IsOpen) CloseUI();
        base.OpenUI();
        var view = InitUIObj<TView>(TemplatePath);
        (View, _instance) = (view, view.Node.Root);
        AddUIToRoot(_instance);
        OnOpened(view);
    }

    public override void CloseUI()
    {
        if (!IsOpen) return;
        OnClosing(View);
        base.CloseUI();

        // Destruction waits for the end of the frame; the screen must not be drawn or clicked until then.
        SetObjVisible(_instance!, false);
        _instance!.Destroy();
        (View, _instance) = (null, null);
        OnClosed();
    }

    public override void SetUIVisible(bool isVisible)
    {
        if (_instance is not null) SetObjVisible(_instance, isVisible);
    }

    /// <summary>Binds the clicks and fills the widgets of a new view.</summary>
    protected virtual void OnOpened(TView view) { }

    /// <summary>The last moment at which the view can be used.</summary>
    protected virtual void OnClosing(TView view) { }

    /// <summary>Resets what the screen remembers. Not called for a screen that was not open.</summary>
    protected virtual void OnClosed() { }
}
