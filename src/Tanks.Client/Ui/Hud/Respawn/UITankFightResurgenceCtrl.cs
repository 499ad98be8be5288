namespace Tanks.Client.Ui;

/// <summary>The widgets of the respawn panel.</summary>
public sealed class UITankFightResurgenceCtrl : CBaseDlgCtrl
{
    public Widget WigetKillMsgParent = null!;
    public Label LabelKillMsgText = null!;
    public Widget WigetReliveTimeParent = null!;
    public Label LabelReliveTimeText = null!;

    public Widget WigetConfimBtnParent = null!; // nothing shows it again but the paid button: give both one node
    public PointerListener EvtConfimBtn = null!;
    public PointerListener EvtFreeConfimBtn = null!;
    public Label LabelFreeTime = null!;
    public Label LabelConfimCountText = null!;
    public Sprite SpriteConfimCostType = null!;
}
