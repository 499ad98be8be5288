/*
 * Fills the overlay for a step, with Display choosing the method by the step's guide type. Each
 * method shows its own widgets, writes the step's texts and arranges what can end the step: a
 * click, a timer, a confirm button or an event in the battle. Both choice screens keep the current
 * choice in a field, which their confirm button reads. Methods that support an action word run it
 * last.
 */
using System.Globalization;
using static Tanks.Client.Quest.EUserGuideType;

namespace Tanks.Client.Quest;

// What each type of step shows.
public sealed partial class UIUserGuideSystem
{
    private const int NewPlayerChoice = 1;
    private const int ExperiencedChoice = 2;

    /// <summary>
    /// Kept between displays, as is the stick mode below, so a screen that is shown again starts
    /// from the last choice.
    /// </summary>
    private int mCurSelectModeIdx = NewPlayerChoice;
    private EStickCtrlMode mCurModeShowCtrl = EStickCtrlMode.eStickMode_One;

    private static void ShowGoal(UIUserGuideCtrl view, NewGuideTableRecord step)
    {
        view.LabelGoalDes.Text = step.mGuideDesStr;
        SetObjVisible(view.WidgetGoalParent.Node, step.mGuideDesStr != "");
    }

    private static void Mark(Sprite chosen, Sprite other)
    {
        Show(chosen);
        Hide(other);
    }

    private void Display(UIUserGuideCtrl view, NewGuideTableRecord step)
    {
        // A type without a case, such as eGuideType_None, shows nothing and starts nothing.
        switch ((EUserGuideType)step.mGuideType)
        {
            case eGuideType_Text: ShowDialogue(view, step); break;
            case eGuideType_Btn: PointAtButton(view, step); break;
            case eGuideType_FightText: ShowBattleText(view, step); break;
            case eGuideType_FightBtn: PointAtBattleButton(view, step); break;
            case eGuideType_PhoneImg: ShowControlsPicture(view, step); break;
            case eGuideType_SelectMode: OfferToSkip(view, step); break;
            case eGuideType_JustSound: WaitForVoice(view, step); break;
            case eGuideType_MoveStick: HandOverControls(view, step); break;
            case eGuideType_CtrlModeSelect: OfferStickModes(view, step); break;
            // Frees the pointer for the screens beneath and does no more; the first parameter is
            // not acted on here.
            case eGuideType_NormalUse: view.AllBgCollider.Enabled = false; break;
        }
    }

    private void ShowDialogue(UIUserGuideCtrl view, NewGuideTableRecord step)
    {
        AdvanceOnAnyClick(view);
        Show(view.WidgetDialogParent);
        ShowSpeaker(view.TexPersonIcon, step);
        (view.LabelDialogTitle.Text, view.LabelDialogDes.Text) = (step.mGuideTitleStr, step.mGuideDesStr);
        _DealParamEffect(view, step);
    }

    private void ShowBattleText(UIUserGuideCtrl view, NewGuideTableRecord step)
    {
        ShowGoal(view, step);
        // A duration of 0 means no time limit. A timer started at zero would run out on its next
        // update and end the step at once.
        if (step.mDurationTime != 0) StartStepTimer(step);
        _DealParamEffect(view, step);
    }

    private void ShowControlsPicture(UIUserGuideCtrl view, NewGuideTableRecord step)
    {
        AdvanceOnAnyClick(view);
        Show(view.WidgetPhoneParent, view.LabelPhoneGoNextDes);
        // The step ends on a click or when the time is up, whichever comes first.
        StartStepTimer(step);
        _DealParamEffect(view, step);
    }

    private void WaitForVoice(UIUserGuideCtrl view, NewGuideTableRecord step)
    {
        // No click handler is set here, so the duration is what ends a step that has no other
        // condition.
        StartStepTimer(step);
        _DealParamEffect(view, step);
    }

    private void HandOverControls(UIUserGuideCtrl view, NewGuideTableRecord step)
    {
        // Driving is enabled before _DealParamEffect runs, so a step with ForbidDriving still ends
        // up with the tank held.
        Controls.SetTankMoveEnable(true);
        Controls.SetGuideTouchCanMove(true);
        ShowGoal(view, step);
        // Zone and capture steps get no timer and wait for their event; with a flag radius of 10
        // the zone counts from 8. Other steps are timed, and the first try at the awaited control
        // cuts the time left to 5 seconds: a push 3 seconds into a 20-second step ends it at 8.
        switch (step.mFinishCondition)
        {
            case GuideWords.EnteredZone: StartCalEnterZone(Guide.GetFlagRadius() - ZoneMargin); break;
            case GuideWords.CapturedFlag: _StartInFlagData(); break;
            default: StartStepTimer(step); break;
        }
        view.AllBgCollider.Enabled = false;
        _DealParamEffect(view, step);
    }

    private void OfferToSkip(UIUserGuideCtrl view, NewGuideTableRecord step)
    {
        Show(view.WidgetChooseParent);
        ShowSpeaker(view.TexHalfIcon, step);
        view.LabelChooseDes.Text = step.mGuideDesStr;
        view.EvtChooseNewBtn.onClick = _ => Choose(NewPlayerChoice);
        view.EvtChooseOldBtn.onClick = _ => Choose(ExperiencedChoice);
        // The two choice buttons only move the mark; the field is read when this is clicked, so
        // the last mark counts.
        view.EvtConfirm.onClick = _ =>
        {
            if (mCurSelectModeIdx == ExperiencedChoice) Guide.SkipAllGuide();
            else Advance();
        };
        // Draws the mark for the stored choice, so that what is marked and what confirming does
        // agree from the start.
        Choose(mCurSelectModeIdx);

        void Choose(int choice)
        {
            mCurSelectModeIdx = choice;
            if (choice == NewPlayerChoice) Mark(view.SpriteNewSelect, view.SpriteOldSelect);
            else Mark(view.SpriteOldSelect, view.SpriteNewSelect);
        }
    }

    private void OfferStickModes(UIUserGuideCtrl view, NewGuideTableRecord step)
    {
        Show(view.WidgetModeParent);
        ShowSpeaker(view.TexModeHalfIcon, step);
        view.LabelModeSelectDes.Text = step.mGuideDesStr;
        view.EvtModeOne.onClick = _ => Choose(EStickCtrlMode.eStickMode_One);
        view.EvtModeTwo.onClick = _ => Choose(EStickCtrlMode.eStickMode_Two);
        view.EvtModeConfirm.onClick = _ => ConfirmStickMode();
        Choose(mCurModeShowCtrl);

        void Choose(EStickCtrlMode mode)
        {
            mCurModeShowCtrl = mode;
            if (mode == EStickCtrlMode.eStickMode_One) Mark(view.SpriteModeSelected1, view.SpriteModeSelected2);
            else Mark(view.SpriteModeSelected2, view.SpriteModeSelected1);
        }
    }

    private void ConfirmStickMode()
    {
        // Until now the choice was only marked. Confirming applies it to the controls and saves it
        // as the mode's number, in text that does not depend on the player's language settings.
        Controls.PropCurStickMode = mCurModeShowCtrl;
        SaveDataSystem.Instance.SetTargetValueNoCmpSame(
            SaveDataSystem.cSettingStickMode, ((int)mCurModeShowCtrl).ToString(CultureInfo.InvariantCulture));
        Advance();
    }

    private void AdvanceOnAnyClick(UIUserGuideCtrl view)
    {
        Show(view.EvtAnyClick);
        // Assigned rather than added, so the handler of an earlier step is replaced and one click
        // advances once.
        view.EvtAnyClick.onClick = _ => Advance();
    }

    private void ShowSpeaker(Picture picture, NewGuideTableRecord step)
    {
        // The picture is loaded only if its name, without the extension, differs from the step's,
        // which spares a reload when the same speaker goes on. A picture without a texture yields
        // null and so loads any named one.
        if (Path.GetFileNameWithoutExtension(picture.Texture?.Name) != step.mBanShenResName)
            SetUITexBySys(picture, eUITexType.eTexTypeBigDriver, step.mBanShenResName);
    }
}
