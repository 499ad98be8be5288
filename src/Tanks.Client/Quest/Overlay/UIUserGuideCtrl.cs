namespace Tanks.Client.Quest;

/// <summary>The widgets of the guide overlay. Those that are moved over a button must have their parents at the origin.</summary>
public sealed class UIUserGuideCtrl : CBaseDlgCtrl
{
    /// <summary>While it is enabled, the pointer does not reach the screens beneath.</summary>
    public BoxCollider AllBgCollider = null!;

    public PointerListener EvtAnyClick = null!;

    // The picture of the controls
    public Widget WidgetPhoneParent = null!;
    public Label LabelPhoneGoNextDes = null!;

    // Go on, or skip
    public Widget WidgetChooseParent = null!;
    public Picture TexHalfIcon = null!;
    public Label LabelChooseDes = null!;
    public PointerListener EvtChooseNewBtn = null!, EvtChooseOldBtn = null!, EvtConfirm = null!;
    public Sprite SpriteNewSelect = null!, SpriteOldSelect = null!;

    // The dialogue
    public Widget WidgetDialogParent = null!;
    public Picture TexPersonIcon = null!;
    public Label LabelDialogTitle = null!, LabelDialogDes = null!;

    // The tips, named for the side of the button that they stand on
    public Widget WidgetClickTipParent = null!;
    public Widget WidgetBtnTopTip = null!, WidgetBtnBottomTip = null!, WidgetBtnLeftTip = null!, WidgetBtnRightTip = null!;
    public Label LabelTopTipDes = null!, LabelBottomDes = null!, LabelLeftTipDes = null!, LabelRightDes = null!;

    // The goal
    public Widget WidgetGoalParent = null!;
    public Label LabelGoalDes = null!;

    // The choice of steering
    public Widget WidgetModeParent = null!;
    public Picture TexModeHalfIcon = null!;
    public Label LabelModeSelectDes = null!;
    public PointerListener EvtModeOne = null!, EvtModeTwo = null!, EvtModeConfirm = null!;
    public Sprite SpriteModeSelected1 = null!, SpriteModeSelected2 = null!;

    // The battle pictures. The right hand swipes to the left, and the left hand to the right.
    public Widget WidgetFightParent = null!;
    public Sprite SpriteLeftHand = null!, SpriteRightHand = null!;
    public Sprite SpriteCtrlImg1 = null!, SpriteCtrlImg2 = null!, SpriteFireImg = null!;

    /// <summary>Stays from the capture until the tutorial's map is left, so it is not among the pictures' group.</summary>
    public Widget WidgetVictory = null!;

    /// <summary>Its clip region is the hole around the target button.</summary>
    public Panel PanelGuideMask = null!;

    // The invisible button that lies over the target button and takes the click for it
    public Widget WidgetRealCollider = null!;
    public BoxCollider BoxRealCollider = null!;
    public PointerListener EvtRealBtn = null!;

    // A template may name these; the screen does not need them.
    public BoxCollider? ColliderAnyClick;
    public Picture? TexChooseBg;
    public PointerListener? EvtDialogClose;
    public Label? LabelPhoneTitle, LabelPhoneViewDes, LabelPhoneStickDes, LabelPhoneFireDes;
    public Label? LabelNewDes, LabelOldDes, LabelClickDes;
}
