/*
 * Carries out the action word of a step in the tutorial battle: adding tanks, revealing controls,
 * asking for swipes, introducing the stick, giving the tank or leaving. The methods that show a
 * step call _DealParamEffect after their own setup, so an action can override what they have just
 * set, as ForbidDriving does after the controls were handed over. The battle pictures share one
 * parent and are cleared as a group before another is shown.
 */
using System.Collections;

namespace Tanks.Client.Quest;

// What a step's first parameter does in the tutorial battle, and the pictures that go with it.
public sealed partial class UIUserGuideSystem
{
    /// <summary>The swipe to the right stops this many degrees short of the enemy, which leaves the rest to auto-aim.</summary>
    private const float LeftForAutoAim = 10;

    private const float SmallestSwipe = 1;

    /// <summary>The step that introduces the stick, always in its first mode.</summary>
    private const uint FirstDrivingGuide = 390;

    private const uint FallbackGift = 2001;

    /// <summary>
    /// The handle of the latest AnimateStick coroutine; each introduction of the stick replaces it.
    /// </summary>
    private TaskHandle? _stickAnimation;

    private static void HideBattlePictures(UIUserGuideCtrl view) => Hide(
        view.WidgetFightParent, view.SpriteLeftHand, view.SpriteRightHand,
        view.SpriteCtrlImg1, view.SpriteCtrlImg2, view.SpriteFireImg);

    private static void ShowBattlePicture(UIUserGuideCtrl view, Sprite picture)
    {
        // Clears the whole group, parent included, which is why the parent is shown again together
        // with the one picture.
        HideBattlePictures(view);
        Show(view.WidgetFightParent, picture);
    }

    /// <summary>The picture takes the control's size turned on its side; the controls are as wide as they are high.</summary>
    private static void Cover(Sprite picture, Region control)
    {
        // The size below is cut to whole units, so a control of 120.7 by 120.7 gives a picture of
        // 120 by 120.
        MoveTo(picture, control.Center);
        (picture.Width, picture.Height) = ((int)control.Size.Y, (int)control.Size.X);
    }

    private static void ShowFirePicture(UIUserGuideCtrl view, Region button)
    {
        Cover(view.SpriteFireImg, button);
        ShowBattlePicture(view, view.SpriteFireImg);
    }

    private static void AskForLeftSwipe(UIUserGuideCtrl view)
    {
        // The swipe has to reach the controls beneath, which the background would otherwise block.
        view.AllBgCollider.Enabled = false;
        ShowBattlePicture(view, view.SpriteRightHand);
        // To the left the player is asked for the whole angle to the enemy; AskForRightSwipe asks
        // for less.
        Controls.SetGuideJustLeftRotValue(Guide.CalTargetAndSelfHorAngle());
    }

    private static void GiveTank()
    {
        uint gift = Guide.PropGiveTankID;
        if (gift == 0) LoggerHelper.Error("赠与tankID错误！");
        // A missing gift is logged, but the gift screen still opens, with FallbackGift, so the
        // step can go on.
        LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.OpenNewTankGet, gift == 0 ? FallbackGift : gift);
    }

    private void _DealParamEffect(UIUserGuideCtrl view, NewGuideTableRecord step)
    {
        // A word without a case, the empty one included, does nothing, so a step may do without an
        // action.
        switch (step.mGuideParam1)
        {
            case GuideWords.SwipeLeft: AskForLeftSwipe(view); break;
            case GuideWords.SwipeRight: AskForRightSwipe(view); break;
            case GuideWords.CreateTank1: Guide.AddEnemyTank(0); break;
            case GuideWords.CreateTank2: Guide.AddEnemyTank(1); break;
            case GuideWords.CreateTank3: Guide.AddEnemyTank(2); break;
            case GuideWords.CreateTank4: Guide.AddEnemyTank(3); break;
            case GuideWords.ShowFireButton: BattleScreen.ShowMainFireBtn(); break;
            case GuideWords.ShowAutoAimButton: BattleScreen.ShowAutoAimBtn(); break;
            case GuideWords.ShowPiercingButton: BattleScreen.ShowCrossBulletBtn(); break;
            case GuideWords.BackToStart: Guide.ResetMaiCharBasePosAndDir(); break;
            case GuideWords.ForbidDriving: Controls.SetTankMoveEnable(false); break;
            case GuideWords.GiveTank: GiveTank(); break;
            case GuideWords.ShowStick:
                IntroduceStick(view);
                // Other steps with this word leave the stick mode as it is, which keeps a mode set
                // earlier.
                if (step.mGuideID == FirstDrivingGuide) Controls.PropCurStickMode = EStickCtrlMode.eStickMode_One;
                break;
            case GuideWords.ShowStickInModeTwo:
                IntroduceStick(view);
                Controls.PropCurStickMode = EStickCtrlMode.eStickMode_Two;
                break;
            case GuideWords.CreateFlag:
                Guide.AddFlagZone();
                Guide.ResetMaiCharBasePosAndDir();
                break;
            case GuideWords.LeaveTutorial:
                Hide(view.WidgetVictory);
                Guide.ExitGuideScene();
                break;
        }
    }

    private void AskForRightSwipe(UIUserGuideCtrl view)
    {
        view.AllBgCollider.Enabled = false;
        ShowBattlePicture(view, view.SpriteLeftHand);
        float angle = Guide.CalTargetAndSelfHorAngle();
        // At 35 degrees the player is asked for 25. At 10 or less the subtraction would leave zero
        // or a negative angle, so SmallestSwipe is asked for instead.
        Controls.SetGuideJustRightRotValue(angle > LeftForAutoAim ? angle - LeftForAutoAim : SmallestSwipe);

        // Covered, auto-aim cannot do the player's turning.
        if (BattleScreen.GetAutoAimBtn() is not { } autoAim) return;
        LayButtonOver(view, RegionOnScreen(autoAim));
        Show(view.WidgetRealCollider);
    }

    private void IntroduceStick(UIUserGuideCtrl view)
    {
        // The stick must be shown before the coroutine starts, because AnimateStick measures its
        // place one frame later.
        BattleScreen.ShowStickMove();
        _stickAnimation = CGameRoot.Instance.StartCoroutineSys(AnimateStick(view));
    }

    private IEnumerator AnimateStick(UIUserGuideCtrl view)
    {
        HideBattlePictures(view);

        // The stick has only just been shown, and takes a frame to find its place.
        yield return null;
        // Without a stick the pictures are still shown below, at the place and size they had
        // before.
        if (BattleScreen.GetCtrlStick() is { } stick)
        {
            var region = RegionOnScreen(stick);
            Cover(view.SpriteCtrlImg1, region);
            MoveTo(view.SpriteCtrlImg2, region.Center);
        }
        Show(view.WidgetFightParent, view.SpriteCtrlImg1, view.SpriteCtrlImg2);
    }
}
