namespace Tanks.Client.Ui;

/// <summary>The widgets of the login screen.</summary>
public sealed class UIGameLoginCtrl : CBaseDlgCtrl
{
    public Picture TexLogo = null!;
    public Picture TexBackground = null!;

    // The chosen zone and the way in.
    public Widget WidgetSelectNodeParent = null!;
    public Label LabelCurNodeName = null!;
    public Label LabelCurNodePing = null!;
    public PointerListener EvtEnterNode = null!;
    public PointerListener EvtOpenNodeList = null!;

    // The list of all zones.
    public Widget WigetNodeListParent = null!;
    public ScrollView ScollAllNodeList = null!;
    public Grid GridAllNode = null!;
    public Widget WigetCurSlectNode = null!;
    public PointerListener EvtBgCollider = null!;
    public PointerListener EvtCloseBtn = null!;

    // The in-house login, and the hint that the platform builds show in its place.
    public Widget WigetComLoginParent = null!;
    public TextInput InputComUserName = null!;
    public Label LabelComUserName = null!;
    public PointerListener EvtComLoginBtn = null!;
    public Widget WigetLoginTip = null!;
}
