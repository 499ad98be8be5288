using System.Collections;

namespace Tanks.Client.Quest;

/// <summary>
/// The guide overlay. It shows one step of the guide at a time, waits for what ends it, and then asks the guide for the next.
/// Nothing that a step has started outlives it.
/// </summary>
public sealed partial class UIUserGuideSystem : ScreenSystem<UIUserGuideSystem, UIUserGuideCtrl>
{
    private const string cUIPrefabPath = "NewUserGuide/UINewUserGuide";
    private const int DefaultDepth = 3000;
    private const int TopDepth = 5000;
    private const int MaskDepthOffset = -2;

    /// <summary>The one step of the main line that is shown over everything.</summary>
    private const uint TopLayerGuide = 2050;

    private Panel? mGuideRootPanel;
    private float mCurPixelAdjust = 1;
    private float mCurHalfScreenWidth;
    private float mCurHalfScreenHeight;
    private NewGuideTableRecord? mCurGuideRecord;
    private uint mCurPlaySoundID;

    /// <summary>Null while the step waits for its start condition.</summary>
    private TaskHandle? _display;

    /// <summary>The id of the step that is on, or 0.</summary>
    public uint CurrentGuideID => Step?.mGuideID ?? 0;

    protected override string TemplatePath => cUIPrefabPath;

    private static NewGuideSystem Guide => NewGuideSystem.Instance;

    private static HandleControlSys Controls => HandleControlSys.Instance;

    private static UIControlMainSystem BattleScreen => UIControlMainSystem.Instance;

    private NewGuideTableRecord? Step => IsOpen ? mCurGuideRecord : null;

    public override void OpenUI()
    {
        if (!IsOpen) base.OpenUI();
    }

    // Each of these may end the step, and with the last step the view goes.
    public override void SysUpdate()
    {
        if (!IsOpen) return;
        base.SysUpdate();
        UpdateStepTimer();
        UpdateMask();
        UpdatePress();
        UpdateZone();
        UpdateCapture();
    }

    public override void ClearSysData()
    {
        base.ClearSysData();
        CancelStep();
        (mCurGuideRecord, mCurPlaySoundID) = (null, 0);
        (mCurSelectModeIdx, mCurModeShowCtrl) = (NewPlayerChoice, EStickCtrlMode.eStickMode_One);
    }

    public void ShowGuideByID(uint guideID)
    {
        if (guideID == 0) return;
        CancelStep();
        mCurGuideRecord = CTableManagerSys.GetUserGuideRecord(guideID);
        if (mCurGuideRecord is not { } step) return;

        // The guide table is not refreshed by a change of language, which a new player may well make just before the tutorial.
        step.ReloadData();
        OpenUI();
        _StopAllGuideShow(View!, step);
        if (guideID == TopLayerGuide) SetTopLayer();
        if (step.mStartCondition == "") _StartGUideByType(step);
    }

    public void SetTopLayer() => SetDepth(TopDepth);

    public void SetDefaultLayer() => SetDepth(DefaultDepth);

    protected override void OnOpened(UIUserGuideCtrl view)
    {
        mCurPixelAdjust = UIManagerSystem.sUIRoot!.PixelSizeAdjustment;
        (mCurHalfScreenWidth, mCurHalfScreenHeight) = (Screen.Width / 2, Screen.Height / 2);
        mGuideRootPanel = view.Node.Get<Panel>();
    }

    protected override void OnClosed()
    {
        CancelStep();
        mGuideRootPanel = null;
    }

    private static void Show(params ReadOnlySpan<Component> parts)
    {
        foreach (var part in parts) SetObjVisible(part.Node, true);
    }

    private static void Hide(params ReadOnlySpan<Component> parts)
    {
        foreach (var part in parts) SetObjVisible(part.Node, false);
    }

    private static float Seconds(uint milliseconds) => milliseconds * 0.001f;

    private void SetDepth(int depth)
    {
        if (mGuideRootPanel is null || View is null) return;
        (mGuideRootPanel.Depth, View.PanelGuideMask.Depth) = (depth, depth + MaskDepthOffset);
    }

    private void Advance()
    {
        if (Step is { } step) Guide.NextStep(step.mGuideID);
    }

    /// <summary>Stops all that runs on a step's behalf.</summary>
    private void CancelStep()
    {
        _display?.Stop();
        _stickAnimation?.Stop();
        _display = _stickAnimation = null;
        mCurWaitEndTime = null;
        ForgetButtons();
        _StopTypeMoveStick();
    }

    private void _StopAllGuideShow(UIUserGuideCtrl view, NewGuideTableRecord next)
    {
        view.AllBgCollider.Enabled = true;
        SetDefaultLayer();
        if (mCurPlaySoundID != 0) SoundSystem.Instance.StopSfxByID(mCurPlaySoundID, 0);
        mCurPlaySoundID = 0;

        if (Guide.PropIsInGuideScene && (EUserGuideType)next.mGuideType != EUserGuideType.eGuideType_MoveStick)
        {
            Controls.SetTankMoveEnable(false);
            Controls.ResetGuideRotLimit();
        }

        Hide(view.EvtAnyClick, view.PanelGuideMask, view.WidgetRealCollider, view.WidgetClickTipParent);
        Hide(view.WidgetBtnTopTip, view.WidgetBtnBottomTip, view.WidgetBtnLeftTip, view.WidgetBtnRightTip);
        Hide(view.WidgetDialogParent, view.WidgetGoalParent, view.WidgetPhoneParent, view.LabelPhoneGoNextDes);
        Hide(view.WidgetChooseParent, view.WidgetModeParent);
        HideBattlePictures(view);
        view.EvtAnyClick.onClick = view.EvtRealBtn.onClick = null;
    }

    private void _StartGUideByType(NewGuideTableRecord step)
    {
        _display = CGameRoot.Instance.StartCoroutineSys(DisplayWhenDue(step));
        mCurPlaySoundID = step.mGuideSoundID == 0 ? 0 : SoundSystem.Instance.PlayXinShouSoundByTableID(step.mGuideSoundID);
    }

    private IEnumerator DisplayWhenDue(NewGuideTableRecord step)
    {
        if (step.mStartDelayTime != 0) yield return Wait.Seconds(Seconds(step.mStartDelayTime));
        if (View is { } view) Display(view, step);
    }
}
