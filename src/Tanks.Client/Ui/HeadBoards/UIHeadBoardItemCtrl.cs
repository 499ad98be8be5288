/*
 * Shows one tank's state on widgets that are reused from tank to tank. Take binds the board to a
 * head point and an owner, Follow places and scales it from the camera, and Reset undoes the
 * binding before the board goes back to the pool. The setters between those calls write texts,
 * sprites and colours. Colours that death can dim pass through mLivingColors, which holds them
 * undimmed, so a change of colour and a change of dimming can come in either order.
 */
namespace Tanks.Client.Ui;

/// <summary>The board above one tank: its name, class, level, HP and marks.</summary>
public sealed partial class UIHeadBoardItemCtrl : CBaseUICtrl
{
    private const string mLevelSpriteNameBase = "JingyingLv_";

    /// <summary>What the colours of a dead tank's board are multiplied by.</summary>
    private const float mHalfRate = 0.7f;

    private const float NearScale = 2;
    private const float FarScale = 1.2f;

    /// <summary>The depth in front of the camera, in world units, over which the scale falls by 1.</summary>
    private const float DepthPerScale = 100;

    /// <summary>
    /// Both arrays must keep the same order, because SetTankType looks the same tank type up in
    /// whichever of them it picks.
    /// </summary>
    private static readonly string[] mTypeSpriteNames = ["", "LightYinyingR", "MiddleYinyingR", "HeavyYinyingR", "AntiYinyingR"];

    private static readonly string[] mTypeSpriteJingYingNames =
        ["", "LightJingying", "MiddleJingying", "HeavyJingying", "AntiJingying"];

    public Label Label_Name = null!;
    public Slider Slider_HpDecPercent = null!;
    public Slider Slider_HpPercent = null!;
    public Label Label_HpNum = null!;
    public Sprite Sprite_HpFront = null!;
    public Sprite Sprite_VipSign = null!;
    public Sprite Sprite_Revenge = null!;
    public Sprite Sprite_TankLight = null!;
    public Sprite Sprite_TankType = null!;
    public Sprite Sprite_TankLevel = null!;
    public Sprite? Sprite_FuChou;

    /// <summary>The widgets that death dims, with the colours that they have in life.</summary>
    private readonly Dictionary<Widget, Color> mLivingColors = [];

    private float mPixelAdjust = 1;
    private int mHalfScreenWidth;
    private int mHalfScreenHeight;
    private SceneObject? mOwnerWorldTrans;
    private uint mOwnerDlgID;
    /// <summary>
    /// Matches Node.Active while the board is in use. In the pool it is true although the node is
    /// off, because Take switches the node on without touching this flag.
    /// </summary>
    private bool mIsVisible = true;
    private float mDisToMain;
    private gsNpc? mOwnerChar;
    private bool mIsJustShowHp;
    private bool mIsDimmed;
    /// <summary>
    /// The pair that Label_HpNum shows now. It starts as (0, 0), which SetHpValue can never match
    /// since it raises max to at least 1, so the first call writes the text.
    /// </summary>
    private (ulong Current, ulong Max) mShownHp;

    /// <summary>Counts the boards in the order in which they were made.</summary>
    internal int Serial { get; set; }

    public bool IsActiveSelf() => mIsVisible;

    public gsNpc? GetOwnerNpc() => mOwnerChar;

    public float GetBoardDisToMain() => mDisToMain;

    public void SetBoardDisToMain(float distance) => mDisToMain = distance;

    public void SetSelfActive(bool shown)
    {
        // Showing and hiding both end the HP-only mode, so the name, VIP sign and level are back
        // the next time the board is seen.
        SetJustShowHp(false);
        SetVisible(shown);
    }

    /// <summary>Shows the board without its name, VIP sign and level.</summary>
    public void JustShowHp()
    {
        SetVisible(true);
        SetJustShowHp(true);
    }

    public void SetHpValue(ulong current, ulong max, ulong lost)
    {
        // A maximum of 0 would make the divisions below give NaN or infinity. With 50 of 200 HP
        // the bar stands at 0.25.
        max = Math.Max(max, 1);
        Slider_HpPercent.Value = (float)current / max;
        Slider_HpDecPercent.Value = (float)lost / max;

        // The trailing bar calls this in every frame of its run, with the same numbers.
        if (mShownHp == (current, max)) return;
        mShownHp = (current, max);
        Label_HpNum.Text = $"{current}/{max}";
    }

    public void SetShowAlphaOnDead() => SetDimmed(true);

    public void SetShowAlphaOnRecover() => SetDimmed(false);

    internal void Take(uint dialogID, SceneObject head, gsNpc owner)
    {
        (mOwnerDlgID, mOwnerWorldTrans, mOwnerChar) = (dialogID, head, owner);
        // The adjustment and the half screen size are read once here, and Follow works with them
        // until the next Take. Without a UI root, one pixel counts as one unit.
        mPixelAdjust = UIManagerSystem.sUIRoot?.PixelSizeAdjustment ?? 1;
        (mHalfScreenWidth, mHalfScreenHeight) = (Screen.Width / 2, Screen.Height / 2);
        Node.Active = true;
    }

    /// <summary>Makes the board ready for another tank.</summary>
    internal void Reset()
    {
        // Hiding comes first, while mIsVisible still tells the node's true state, as SetVisible
        // does nothing when the flag already has the wanted value. The flag returns to true only
        // in the last step.
        SetSelfActive(false);
        DestroyAllPopMsgs();
        // Without this, a board given back by a dead tank would appear dimmed above its next
        // owner.
        SetDimmed(false);
        Node.ResetLocalPose();
        Sprite_Revenge.Node.Active = false;
        Sprite_TankLight.SpriteName = "";
        (mOwnerWorldTrans, mOwnerChar, mIsVisible, mDisToMain) = (null, null, true, 0);
    }

    /// <summary>Stands on the point of the screen where the camera sees the tank's head point.</summary>
    internal void Follow(Camera? camera)
    {
        // When the camera or the head point is gone, the board stays where it was last placed.
        if (!camera.IsAlive() || !mOwnerWorldTrans.IsAlive()) return;
        var point = camera.WorldToScreen(mOwnerWorldTrans.Position);
        // A depth of 30 gives 2 - 0.3 = 1.7. From a depth of 80 on, the scale stays at 1.2, and at
        // 0 or below it stays at 2.
        float scale = Maths.Clamp(NearScale - point.Z / DepthPerScale, FarScale, NearScale);
        // The board's position counts from the middle of the screen. On a screen 1920 pixels wide,
        // a point at x = 1160 is 200 pixels off centre, which an adjustment of 0.5 turns into 100
        // units.
        var offCentre = point.AsVector2() - new Vector2(mHalfScreenWidth, mHalfScreenHeight);
        Node.LocalPosition = new Vector3(offCentre * mPixelAdjust, point.Z);
        Node.LocalScale = new Vector3(scale, scale, 1);
    }

    internal void SetNameColor(Color color) => SetLivingColor(Label_Name, color);

    internal void SetVipSign(int level)
    {
        Sprite_VipSign.SpriteName = level == 0 ? "" : $"V{level}";
        // The HP-only mode wins, so a VIP level that arrives during it does not bring the sign
        // back.
        Sprite_VipSign.Node.Active = !mIsJustShowHp;
    }

    internal void SetTankLight(string spriteName)
    {
        Sprite_TankLight.SpriteName = spriteName;
        Sprite_TankLight.Node.Active = true;
    }

    internal void SetTankLevel(uint level)
    {
        // Level 0 leaves the sprite as it is; level 3 selects JingyingLv_3.
        if (level != 0) Sprite_TankLevel.SpriteName = mLevelSpriteNameBase + level;
    }

    internal void SetTankType(uint tankType, bool isEnemy, bool isElite)
    {
        Sprite_TankType.SpriteName = (isElite ? mTypeSpriteJingYingNames : mTypeSpriteNames).OfClass(tankType);
        SetLivingColor(Sprite_TankType, isEnemy ? Color.Red : Color.Green);
    }

    protected override void Awake()
    {
        // Takes down the colours the widgets start with. SetDimmed reaches only widgets in this
        // dictionary, so a new widget that death should dim must be added here.
        foreach (var widget in (Widget[])[Label_HpNum, Sprite_TankType, Label_Name, Sprite_TankLevel, Sprite_VipSign])
        {
            mLivingColors[widget] = widget.Color;
        }
    }

    private void SetVisible(bool shown)
    {
        if (shown == mIsVisible) return;
        Node.Active = mIsVisible = shown;
        if (!shown) DestroyAllPopMsgs();
    }

    private void SetJustShowHp(bool justHp)
    {
        if (justHp == mIsJustShowHp) return;
        mIsJustShowHp = justHp;
        Label_Name.Node.Active = Sprite_VipSign.Node.Active = Sprite_TankLevel.Node.Active = !justHp;
    }

    /// <summary>
    /// Stores the undimmed colour and applies the current dimming again, so a dead tank's board
    /// stays dimmed when its name or type colour changes.
    /// </summary>
    private void SetLivingColor(Widget widget, Color color)
    {
        mLivingColors[widget] = color;
        SetDimmed(mIsDimmed);
    }

    private void SetDimmed(bool dimmed)
    {
        mIsDimmed = dimmed;
        float rate = dimmed ? mHalfRate : 1;
        // Starts from the stored colour and not from the widget's present one, so dimming twice
        // still gives 0.7 and not 0.49. Alpha is multiplied too, which makes the board more
        // transparent.
        foreach (var (widget, color) in mLivingColors) widget.Color = color * new Color(rate, rate, rate, rate);
    }
}
