namespace Tanks.Client.Ui;

/// <summary>The widgets of one row of the zone list.</summary>
public sealed class UIGameLoginNodeCtrl : CBaseUICtrl
{
    public Label LabelNodeName = null!;

    /// <summary>The ping.</summary>
    public Label LabelYanChi = null!;

    public PointerListener EvtNodeBtn = null!;
}
