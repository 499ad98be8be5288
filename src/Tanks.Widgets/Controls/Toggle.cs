namespace Tanks.Widgets;

/// <summary>A check box, or with a group a radio button.</summary>
public sealed class Toggle : PointerHandler
{
    public bool StartsOn;

    /// <summary>Of the toggles in one panel that share a group other than 0, one is on at a time.</summary>
    public int Group;

    /// <summary>Shown while the toggle is on; by default the first child.</summary>
    public SceneObject? Mark;

    private bool? _isOn;

    /// <summary>Called with the new state, whoever changed it.</summary>
    public Action<bool>? Changed { get; set; }

    public bool IsOn
    {
        get => _isOn ?? StartsOn;
        set
        {
            bool changed = value != IsOn;
            _isOn = value;
            ShowMark();
            if (value && Group != 0) TurnOthersOff();
            if (changed) Changed?.Invoke(value);
        }
    }

    public override void OnClick() => IsOn = Group != 0 || !IsOn;

    protected override void Awake()
    {
        base.Awake();
        ShowMark();
    }

    private void ShowMark() => (Mark ?? (Node.ChildCount > 0 ? Node.GetChild(0) : null))?.Active = IsOn;

    private void TurnOthersOff()
    {
        foreach (var other in (Node.GetInParents<Panel>()?.Node ?? Node.Root).GetAllInChildren<Toggle>(includeInactive: true))
        {
            if (other != this && other.Group == Group) other.IsOn = false;
        }
    }
}
