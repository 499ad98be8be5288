// SHELL: not filled yet
namespace Tanks.Client.World;

// The bag and picking things up.
public sealed partial class gsMainCharacter
{
    public void RemoveItem(uint thisID) { }

    public void RefItemCount(uint thisID, uint count) { }

    /// <summary>Empties the bag and its index at logout, without any event.</summary>
    private void _ClearBag() { }

    private void _RunPickUpEvent()
    {
        ClearRunEvent();
        ClearPath();
    }
}
