namespace Tanks.Client.Ui;

/// <summary>One row of the command panel's item list. Its listener's parameter is the item's id.</summary>
public sealed class GmBagItemCtrl : CBaseUICtrl
{
    public Label labelitemid = null!;
    public Label labelitemname = null!;
    public PointerListener evtItemClick = null!;
    public uint commandid;
}
