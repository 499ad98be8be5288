namespace Tanks.Client.Ui;

/// <summary>One button of the command panel.</summary>
public sealed class GmCommandItemCtrl : CBaseUICtrl
{
    public Label labelText = null!;
    public PointerListener evtClick = null!;
    public uint commandid;
}
