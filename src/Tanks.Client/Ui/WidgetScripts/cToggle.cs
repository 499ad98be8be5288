namespace Tanks.Client.Ui;

/// <summary>An entry of a <see cref="UIToggleTransition"/>, whose own list is paired with the toggles by index.</summary>
public class cToggle
{
    protected readonly List<Toggle?> toggleList = [];

    public void SetToggleList(List<Toggle?> _toggleList) => toggleList.AddRange(_toggleList);

    public virtual void Start() { }

    /// <summary>Each of the things that has a toggle, with that toggle's state.</summary>
    protected IEnumerable<(T Thing, bool IsOn)> PairedWith<T>(List<T?> things) where T : EngineObject
    {
        foreach (var (toggle, thing) in toggleList.Zip(things))
        {
            if (toggle.IsAlive() && thing.IsAlive()) yield return (thing, toggle.IsOn);
        }
    }
}
