namespace Tanks.Client.Ui;

/// <summary>Shows each node while its toggle is on, or without <see cref="defaultActive"/> while it is off.</summary>
public sealed class cToggleActive : cToggle
{
    public List<SceneObject?> uiWidgetList = [];
    public bool defaultActive = true;

    public override void Start() => ChangeActive();

    public void ChangeActive()
    {
        foreach (var (node, isOn) in PairedWith(uiWidgetList)) node.Active = isOn == defaultActive;
    }
}
