namespace Tanks.Client.Ui;

/// <summary>The widgets of the player's own panel and its banners.</summary>
public sealed class UITankStateCtrl : CBaseDlgCtrl
{
    public Widget mWidget_LifeAni = null!; // played on death
    public Label mLabel_HpNum = null!;
    public Label mLabel_HpUnit = null!;
    public Sprite mSprite_Hp = null!;
    public Sprite? mSprite_HpDec;

    public Widget WigetNaveMsgBoxParent = null!; // the warning against passive play
    public PointerListener EvtMsgBg = null!;
    public PointerListener EvtMsgBoxConfirm = null!;
    public Label LabelDescribe = null!;

    public Label mLabel_Speed = null!;

    public Widget WigetJiShaParent = null!; // a single kill
    public Widget WigetLianShaParent = null!; // several kills in a row
    public Label LabelLianShaText = null!;
    public Widget WigetFuChouParent = null!; // revenge
    public Widget WigetGetItemParent = null!;
    public Label? LabelGetItemText;

    public Widget WigetSkillCDParent = null!;
    public Tween TweenerSkillCDAnim = null!;
    public Widget WidgetMemberSkillParent = null!;
    public Tween TweenerMemberSkillAnim = null!;
    public Label LabelMemberSkillName = null!;
    public Picture TextureMemberIcon = null!;

    public Widget WidgetAssist = null!;
    public Widget WidgetXieZuo = null!; // an enemy spotted
    public Widget WidgetFirstBlood = null!;
}
