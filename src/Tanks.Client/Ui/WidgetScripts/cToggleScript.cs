/*
 * Records, when started by its transition, which toggles of the referenced transition start on; a
 * null toggle is stored as false, keeping indexes aligned.
 */
namespace Tanks.Client.Ui;

/// <summary>Remembers how the toggles of a transition started.</summary>
public sealed class cToggleScript : cToggle
{
    public UIToggleTransition? uiToggleScript;
    public bool isValid = true;

    private readonly List<bool> curState = [];

    public override void Start()
    {
        foreach (var toggle in uiToggleScript?.mToggleList ?? []) curState.Add(toggle is { StartsOn: true });
    }

    public void ChangeReset(bool _force) { }
}
