/*
 * Runs the screen's life: opening reads the screen's scale, connects the handlers and fills the
 * buttons, each frame updates the read-outs and then the input, and closing clears the state for
 * the next battle. The gun's sweep feeds the outline, the read-outs and the shots, so it comes
 * early in the frame. The player's character and avatar are looked up on each use and not kept.
 * PropIsFightStart is set from outside and gates the shots, the skills and the aim circle.
 */
namespace Tanks.Client.Combat;

/// <summary>
/// The battle controls: the stick, the pad, the reticle, and the fire, skill and menu buttons. It is stepped after the tank and
/// the camera have moved, so the reticle shows this frame and the stick and the pad act on the next.
/// </summary>
public sealed partial class UIControlMainSystem : ScreenSystem<UIControlMainSystem, UIControlMainCtrl>
{
    /// <summary>Seconds between two updates of the ping.</summary>
    private const float mPingUpdateTimeBlank = 2;

    private const uint MiddlingPing = 200;
    /// <summary>
    /// A ping of 199 is green, 200 to 499 is yellow, and 500 or more is red.
    /// </summary>
    private const uint BadPing = 500;

    /// <summary>
    /// Starts at 1 because GetScreenPosByUIPos divides by it. It is read, like the half sizes, when
    /// the screen opens.
    /// </summary>
    private float mCurPixelAdjust = 1;
    private float mCurHalfScreenWidth;
    private float mCurHalfScreenHeight;
    private float mLastUpdatePingTimePos;
    private int? _shownFrameRate;

    /// <summary>Until the battle has started, the buttons do nothing and the aim circle keeps its size.</summary>
    public bool PropIsFightStart { get; set; }

    /// <summary>
    /// Keyed by direction; ToDictionary throws if two entries share one.
    /// </summary>
    public IReadOnlyDictionary<EArrowDir, ArrowDirData> mArrowDataDic { get; } = new ArrowDirData[]
    {
        new(EArrowDir.eArrowDir_Top, new Vector3(3.3f, 99.5f, 0), 90),
        new(EArrowDir.eArrowDir_Bottom, new Vector3(0, -101.1f, 0), -90),
        new(EArrowDir.eArrowDir_Left, new Vector3(-101.3f, 0.3f, 0), -180),
        new(EArrowDir.eArrowDir_Right, new Vector3(102.1f, -2.3f, 0), 0),
    }.ToDictionary(arrow => arrow.mArrowDirType);

    protected override string TemplatePath => "TankFight/UITankFight_Main";

    /// <summary>
    /// Looked up on every use, so a replaced character is picked up at once.
    /// </summary>
    private static gsMainCharacter mMainCharacter => MainSceneSys.Instance.GetMainCharacter();

    private static cAvatar mMainAvatar => mMainCharacter.GetInterface();

    private static bool IsTutorial => NewGuideSystem.Instance.PropIsInGuideScene;

    /// <summary>
    /// Listens for the tank's data, which may arrive after the screen has opened; the aim circle
    /// gets its limits then. RemoveAllEvents has to drop the same handler.
    /// </summary>
    public override void AddAllEvents()
    {
        base.AddAllEvents();
        EventDispatcher.AddEventListener(ESysEvent.ET_SelfTankDataInitOK, _SelfTankDataChanged);
    }

    public override void RemoveAllEvents()
    {
        base.RemoveAllEvents();
        EventDispatcher.RemoveEventListener(ESysEvent.ET_SelfTankDataInitOK, _SelfTankDataChanged);
    }

    public override void SysUpdate()
    {
        if (View is not { } view) return;
        base.SysUpdate();
        _UpdatePingValue(view);
        _UpdateFpsValue(view);
        // The sweep goes before the outline and the target read-outs, which use the tank it finds;
        // run later, they would show last frame's target.
        _UpdateRayData();
        _UpdateTargetOutline();
        _UpdatePaoGuanAimUIPos_New(view);
        _UpdateAimScale();
        _UpdateTargetTankInfo(view);
        _UpdatePressSkill();
        view.ControlStickCtrl.UpdateStickData();
        view.TouchPadCtrl.UpdateTouchPadData();
    }

    public override void ClearSysData()
    {
        base.ClearSysData();
        _ResetAllData();
    }

    public override void SetUIVisible(bool isVisible)
    {
        base.SetUIVisible(isVisible);
        // Hiding the open screen also stops the fight controls. Showing it again does not restart
        // them: PropIsFightStart has to be set anew.
        if (IsOpen && !isVisible) PropIsFightStart = false;
    }

    /// <summary>The reticle, which a dead player does not see.</summary>
    public void SetMiddleCtrlVisible(bool isVisible) => View?.WigetMiddle.Node.Active = isVisible;

    /// <summary>A quick-chat message has gone out; the next may follow in this many seconds.</summary>
    public void OnSendChat(float startCD)
    {
        if (View is null) return;
        // The new length is set before the restart, so the fill runs with it from the start.
        View.TwFA_ShortChatCD.Duration = startCD;
        View.TwFA_ShortChatCD.Restart();
    }

    public void ClickTest(SceneObject go)
    {
        if (View?.Wid_Test is { } test) test.Node.Active = !test.Node.Active;
    }

    protected override void OnOpened(UIControlMainCtrl view)
    {
        // Read first, because the stick and the pad are given this value in _InitControlData.
        mCurPixelAdjust = UIManagerSystem.sUIRoot!.PixelSizeAdjustment;
        (mCurHalfScreenWidth, mCurHalfScreenHeight) = (Screen.Width / 2, Screen.Height / 2);
        _InitControlData(view);
        if (IsTutorial) _InitCtrlDataByNewGuide(view);
        _InitLogicData(view);
        _SetSkillIcon(view);
        _SetBattleItem(view);
        // Does nothing if the tank's data is not there yet; the event handler then calls it again.
        _InitAimScaleData();
    }

    /// <summary>
    /// The diameters go back to zero so that the next opening reads its limits afresh, and the
    /// shown values go back to null so that its labels are written even if the numbers are the
    /// same.
    /// </summary>
    protected override void OnClosed()
    {
        _ResetAllData();
        PropIsFightStart = false;
        mMinAimDiameterValue = mMaxAimDiameterValue = mCurAimDiameterValue = 0;
        (_shownFrameRate, _shownDistance, _shownChance) = (null, null, null);
    }

    private static void PlayClick() => SoundSystem.Instance.PlayUISoundByTableID(SoundIds.ButtonClick);

    private static void _OnClickSetting(SceneObject go) => LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.OpenFightOptions);

    private static void _OnClickReportMsg(SceneObject go) => UIReportMsgSystem.Instance.ShowMsgInfo();

    private static void _OnClickShowChatPanel(SceneObject go)
    {
        PlayClick();
        UITankFightHintSystem.Instance.SwitchChatSelect();
    }

    private static void _OnClickHorn(SceneObject go) => PlayClick();

    private static void _OnClickVoice(SceneObject go) => PlayClick();

    /// <summary>
    /// Handlers are assigned, not added, so opening the screen again does not make a click count
    /// twice. The hold handlers of the two items are missing here, since _SetBattleItem sets them
    /// only when there is stock.
    /// </summary>
    private void _InitControlData(UIControlMainCtrl view)
    {
        view.TouchPadCtrl.InitTouchPad(mCurPixelAdjust);
        view.ControlStickCtrl.InitStick(mCurPixelAdjust, isNeedKeyBoard: true);

        view.Evt_AutoAim.onClick = _OnClickAutoAim;
        view.Evt_CrossBullet.onClick = _OnClickCrossBullet;
        view.Evt_FixBox.onClick = _OnClickFixBox;
        view.Evt_MemberSkill.onClick = _OnClickMemberSkill;
        view.Evt_MainFire.onClick = _OnClickMainFire;
        view.Evt_Setting.onClick = _OnClickSetting;
        view.Evt_ReportMsg.onClick = _OnClickReportMsg;
        view.Evt_Hint.onClick = _OnClickShowChatPanel;
        view.Evt_Horn.onClick = _OnClickHorn;
        view.Evt_Voice.onClick = _OnClickVoice;
        view.Evt_MemberSkill.onPress = _OnPressSpecialSkill;
        view.Evt_PassivitySkillOne.onPress = _OnPressGunSkill;
        view.Evt_PassivitySkillTwo.onPress = _OnPressDriverSkill;

        view.Label_FPSNum.Node.Active = PluginSetting.IsNeedSelectServer();
        // The shades start empty, so no button looks as if it were cooling down before StartCD is
        // called. The gun's fills are left out, as they work the other way round: full means
        // loaded.
        view.Sprite_FixBoxCD.FillAmount = view.Sprite_CrossBulletCD.FillAmount = view.Sprite_MemberSkillCD.FillAmount = 0;
        view.Sprite_PassivitySkillOneCD.FillAmount = view.Sprite_PassivitySkillTwoCD.FillAmount = 0;
    }

    /// <summary>
    /// Hands the stick and the pad to the control system, which keeps them until _ResetAllData
    /// takes them back, and replaces the default odds with those from the table.
    /// </summary>
    private void _InitLogicData(UIControlMainCtrl view)
    {
        HandleControlSys.Instance.PropFightStickMono = view.ControlStickCtrl;
        HandleControlSys.Instance.PropFightTouchPadMono = view.TouchPadCtrl;
        _odds = ShotOdds.FromTable();
        mCurrentListener = null;
    }

    /// <summary>
    /// Shared by closing and by clearing the system's data. It leaves the aim circle and the shown
    /// values alone; OnClosed resets those itself.
    /// </summary>
    private void _ResetAllData()
    {
        HandleControlSys.Instance.PropFightStickMono = null;
        HandleControlSys.Instance.PropFightTouchPadMono = null;
        ForgetAim();
        mCurOutlineChar = mLastAimTargetChar = null;
        mCurrentListener = null;
        mLeftAp = mLeftFixBox = 0;
    }

    private void _SelfTankDataChanged(IEvent e) => _InitAimScaleData();

    private void _UpdatePingValue(UIControlMainCtrl view)
    {
        // Measured in real time; the mark moves only when an update is made, so two updates are at
        // least two seconds apart.
        if (Time.Real - mLastUpdatePingTimePos < mPingUpdateTimeBlank) return;
        mLastUpdatePingTimePos = Time.Real;

        uint ping = MainSceneSys.Instance.GetPing();
        view.Label_PingNum.Text = $"{ping}ms";
        view.Label_PingNum.Color = view.Sprite_PingIcon.Color = ping switch
        {
            < MiddlingPing => UITextColor.clrPingGreen,
            < BadPing => UITextColor.clrPingYellow,
            _ => UITextColor.clrPingRed,
        };
    }

    private void _UpdateFpsValue(UIControlMainCtrl view)
    {
        // The fraction is cut off, so 59.9 shows as 59, and small wobbles within one whole number
        // do not rebuild the text.
        int frameRate = (int)FpsWather.sFPSValue;
        if (frameRate == _shownFrameRate) return;
        _shownFrameRate = frameRate;
        view.Label_FPSNum.Text = $"帧率： {frameRate}";
    }
}
