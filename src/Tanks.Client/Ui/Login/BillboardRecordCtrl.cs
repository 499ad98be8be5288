namespace Tanks.Client.Ui;

/// <summary>One tab of the notice board.</summary>
public sealed class BillboardRecordCtrl : CBaseUICtrl
{
    public Label labelTitle = null!;
    public Sprite spSelect = null!;
    public PointerListener evtClick = null!;

    /// <summary>The id of the tab's record.</summary>
    public ushort id;
}
