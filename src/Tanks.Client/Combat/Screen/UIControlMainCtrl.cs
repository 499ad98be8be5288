/*
 * Holds the references through which UIControlMainSystem draws the battle controls and hears their
 * input; there is no logic here. The system sets handlers on the listeners when the screen opens,
 * then writes texts, colours, sizes and fills as the battle goes on. Fields marked with null! are
 * used there without a null check, so they have to be filled before OnOpened runs. The nullable
 * fields at the end may stay null, and code that uses one has to test it first, as ClickTest does
 * with Wid_Test.
 */
namespace Tanks.Client.Combat;

/// <summary>The widgets of the battle controls. Every cool-down sprite carries a fill tween.</summary>
public sealed class UIControlMainCtrl : CBaseDlgCtrl
{
    // The reticle
    public Widget WigetMiddle = null!;
    public Widget Widget_MainAim = null!;
    /// <summary>
    /// Its local position is also the centre of the circle on whose rim a missed shot is aimed, so
    /// moving it changes where misses land.
    /// </summary>
    public Widget Widget_TankAim = null!;
    /// <summary>
    /// Its width and height are set to the current aim diameter.
    /// </summary>
    public Sprite Sprite_TankAimIcon = null!;
    public Label Label_FireState = null!;
    public Label Label_TargetDis = null!;
    /// <summary>
    /// Filled together with Sprite_RightCDTime and Sprite_MainFireCD while the gun loads.
    /// </summary>
    public Sprite Sprite_LeftCDTime = null!;
    public Sprite Sprite_RightCDTime = null!;

    // Driving and looking
    public ControlStickMono ControlStickCtrl = null!;
    public TouchPadMono TouchPadCtrl = null!;

    // Firing
    public PointerListener Evt_MainFire = null!;
    public Sprite Sprite_MainFireCD = null!;
    public PointerListener Evt_AutoAim = null!;

    // The repair box
    public PointerListener Evt_FixBox = null!;
    public Picture Texture_FixBox = null!;
    public Sprite Sprite_FixBoxBG = null!;
    public Sprite Sprite_FixBoxCD = null!;
    public Label Label_FixBoxCount = null!;

    // The armour-piercing shot
    public PointerListener Evt_CrossBullet = null!;
    public Picture Texture_CrossBullet = null!;
    public Sprite Sprite_CrossBulletBG = null!;
    public Sprite Sprite_CrossBulletCD = null!;
    public Label Label_ApCount = null!;

    // The commander's skill
    public PointerListener Evt_MemberSkill = null!;
    public Picture Texture_MemberSkill = null!;
    public Sprite Sprite_MemberSkillBG = null!;
    public Sprite Sprite_MemberSkillCD = null!;

    // The gunner's skill
    public PointerListener Evt_PassivitySkillOne = null!;
    public Picture Texture_PassivitySkillOne = null!;
    public Sprite Sprite_PassivitySkillOneBG = null!;
    public Sprite Sprite_PassivitySkillOneCD = null!;

    // The driver's skill
    public PointerListener Evt_PassivitySkillTwo = null!;
    public Picture Texture_PassivitySkillTwo = null!;
    public Sprite Sprite_PassivitySkillTwoBG = null!;
    public Sprite Sprite_PassivitySkillTwoCD = null!;

    // Menus and read-outs
    public PointerListener Evt_Horn = null!;
    public PointerListener Evt_Voice = null!;
    public PointerListener Evt_Setting = null!;
    public PointerListener Evt_ReportMsg = null!;
    public PointerListener Evt_Hint = null!;
    public FillTween TwFA_ShortChatCD = null!;
    public Sprite Sprite_PingIcon = null!;
    public Label Label_PingNum = null!;
    public Label Label_FPSNum = null!;

    // A template may name these; the screen does not need them.
    public Label? Label_MainFireCD, Label_ViewState;
    public Slider? Slider_MainFireCDTip, Slider_CurHpTip;
    public Sprite? Sprite_ControlStickMask, Sprite_MainFire, Sprite_AutoAim;
    public SceneObject? Trans_ControlStickBtn;
    public PointerListener? Evt_Leave, Evt_Test;
    public Widget? Wid_Test;
    public Label[] Labels_Property = [];
}
