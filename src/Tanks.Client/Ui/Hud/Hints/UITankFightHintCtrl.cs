namespace Tanks.Client.Ui;

/// <summary>The widgets of the spotted warning, the kill line, the quick chat and the buff list.</summary>
public sealed class UITankFightHintCtrl : CBaseDlgCtrl
{
    public Widget WidgetBeFound = null!;
    public Sprite SpriteBeFoundImg = null!;

    public Widget WidgetKillParent = null!;
    public AlphaTween TweenAlphaKillParent = null!;
    public Label LabelKillHit = null!;

    public Widget WigetChatSelect = null!;
    public Grid GridChatShow = null!;
    public ScrollView ScrollChatShow = null!;
    public PointerListener[] EvtChatTypeBtnGroup = [];

    public UICoolDownMsgCtrl[] BuffCoolCtrl = [];
}
