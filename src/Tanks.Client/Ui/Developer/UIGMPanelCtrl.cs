/*
 * Gives UIGMPanelSystem the widgets it wires up on opening: the grid of command buttons, the
 * command box with its confirm button, and the item list with its search.
 */
namespace Tanks.Client.Ui;

/// <summary>The widgets of the command panel.</summary>
public sealed class UIGMPanelCtrl : CBaseUICtrl
{
    public ScrollView itemView = null!;
    public Grid gridCommand = null!;
    public TextInput inputCommand = null!;
    public PointerListener evtClose = null!;
    public PointerListener evtConfirm = null!;
    public ScrollView bagItemView = null!;
    public Grid bagGrid = null!;
    public WrapList wrapContent = null!;
    public TextInput inputSearch = null!;
    public PointerListener evtSearch = null!;
    public PointerListener evtReset = null!;
}
