namespace Tanks.Client.Ui;

/// <summary>The row of one value in the camera tuning panel.</summary>
public sealed class UIParamItemCtrl : CBaseUICtrl
{
    public Label LabelParamName = null!;
    public TextInput InputParamValue = null!;
    public PointerListener EvtParamAdd = null!;
    public PointerListener EvtParamSub = null!;
}
