namespace Tanks.Client.Ui;

/// <summary>The widgets of the camera tuning panel.</summary>
public sealed class UIParamCtrl : CBaseDlgCtrl
{
    public PointerListener EvtClose = null!;
    public PointerListener EvtReset = null!;
    public ScrollView ScrollParam = null!;
    public Grid GridParam = null!;
}
