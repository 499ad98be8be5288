namespace Tanks.Client.Ui;

/// <summary>Colours and shows things by the states of a set of toggles.</summary>
public sealed class UIToggleTransition : Component
{
    public List<Toggle?> mToggleList = [];
    public List<cToggleColor> toggleColor = [];
    public List<cToggleActive> toggleActive = [];
    public List<cToggleScript> toggleScript = [];

    public void Change()
    {
        foreach (var entry in toggleColor) entry.ChangeColor();
        foreach (var entry in toggleActive) entry.ChangeActive();
        foreach (var entry in toggleScript) entry.ChangeReset(false);
    }

    protected override void Start()
    {
        cToggle[] entries = [.. toggleColor, .. toggleActive, .. toggleScript];
        foreach (var entry in entries) entry.SetToggleList(mToggleList);
        foreach (var entry in entries) entry.Start();

        // A template cannot bind an event, so the component does it for its template.
        foreach (var toggle in mToggleList) toggle?.Changed += OnToggled;
    }

    protected override void OnDestroy()
    {
        foreach (var toggle in mToggleList) toggle?.Changed -= OnToggled;
    }

    private void OnToggled(bool isOn) => Change();
}
