/*
 * Two kinds of step share the invisible button and mTargetBtnRegion. PointAtButton looks up a
 * button owned by a script and starts the mask; UpdateMask closes it in over repeated calls and
 * only then shows the invisible button and the tip. PointAtBattleButton shows its button, goal and
 * tip at once. Each installs its own click handler, which calls the real button's handler and then
 * moves the guide on if the step allows it. ForgetButtons clears the targets and both timers.
 */
namespace Tanks.Client.Quest;

// Steps that point at a button of another screen. The background keeps the pointer from that screen, so an invisible button of
// the overlay lies over the real one and passes the click on. Places are units of the interface from the screen's centre.
public sealed partial class UIUserGuideSystem
{
    /// <summary>The gap between a button and its tip.</summary>
    private const int cTipPosDeltaDis = 5;

    /// <summary>The further gap to a tip beside a battle button.</summary>
    private const int BattleTipGap = 50;

    /// <summary>The seconds in which the mask closes in. It jumps over the last few, so as never to overshoot.</summary>
    private const float mMaskAnimTime = 0.5f;
    private const float MaskSnapTime = 0.05f;

    /// <summary>How long a button that knows no click is held down.</summary>
    private const float PressSeconds = 0.1f;

    /// <summary>
    /// The hole's size when the mask starts, before it shrinks to the button.
    /// </summary>
    private static readonly Vector2 mMaskDefaultSize = new(2048, 1536);

    private PointerListener? mCurTipEvtBtn;
    private PointerListener? mCurTipEvtFightBtn;
    private Region mTargetBtnRegion;

    // Each is null while it is not running.
    private float? mStartAnimTimePos;
    private float? mCurPressEvtReaminTime;

    /// <summary>
    /// Numbered as in the step's mBtnTipType. Counting starts at 1, so 0 matches no side and means
    /// no tip.
    /// </summary>
    private enum TipSide { Above = 1, Below, Left, Right }

    private static PointerListener? _GetTargetEvtObj(NewGuideTableRecord step)
    {
        var (scripts, owner, name) = (LuaScriptMgr.Instance, step.mGuideParam1, step.mGuideParam2);
        object? found = null;
        // With this word the second parameter names a script function, and its first result is
        // taken. Otherwise the first parameter names a script table and the second a key in it.
        if (owner == GuideWords.AskFunction) found = scripts.CallLuaFunction(name)?.FirstOrDefault();
        else if (owner != "" && name != "") found = scripts.GetLuaTable(owner)?[name];

        // A script can still hold a button that has been destroyed, so the type alone is not
        // enough.
        if (found is PointerListener button && button.IsAlive()) return button;
        LoggerHelper.Warning($"新手引导获取按钮失败，参数1： {owner}  参数2： {name}");
        return null;
    }

    /// <summary>A node's box, relative to the node.</summary>
    private static Region _GetUIColliderRegion(SceneObject node)
    {
        var scale = node.LocalScale.AsVector2();
        // The collider wins over the widget when a node has both. Its size follows the node's
        // scale: 100 by 40 at scale 0.5 gives 50 by 20.
        if (node.Get<BoxCollider>() is { } box) return new Region(box.Center.AsVector2(), box.Size.AsVector2() * scale);
        if (node.Get<Widget>() is { } widget) return new Region(node.LocalPosition.AsVector2(), widget.Rect.Size * scale);

        LoggerHelper.Warning("新手引导指引按钮对象错误： " + node.Name);
        // An empty region leaves RegionOnScreen with the node's own place and no size.
        return default;
    }

    private static void MoveTo(Component part, Vector2 place) => part.Node.LocalPosition = new Vector3(place, 0);

    private static void LayButtonOver(UIUserGuideCtrl view, Region target)
    {
        // Only places and sizes the button; the callers decide when to show it. Widget and
        // collider are sized separately, and the collider is what the pointer hits.
        MoveTo(view.WidgetRealCollider, target.Center);
        (view.WidgetRealCollider.Width, view.WidgetRealCollider.Height) = ((int)target.Size.X, (int)target.Size.Y);
        view.BoxRealCollider.Size = new Vector3(target.Size, 0);
    }

    /// <summary>Shows the tip on the step's side of a button, and returns its label; null when the step wants no tip.</summary>
    private static Label? ShowTip(UIUserGuideCtrl view, NewGuideTableRecord step, Region button, bool isBattle)
    {
        Show(view.WidgetClickTipParent);
        (Widget Tip, Label Text, Vector2 Direction)? side = (TipSide)step.mBtnTipType switch
        {
            TipSide.Above => (view.WidgetBtnTopTip, view.LabelTopTipDes, Vector2.UnitY),
            TipSide.Below => (view.WidgetBtnBottomTip, view.LabelBottomDes, -Vector2.UnitY),
            TipSide.Left => (view.WidgetBtnLeftTip, view.LabelLeftTipDes, -Vector2.UnitX),
            TipSide.Right => (view.WidgetBtnRightTip, view.LabelRightDes, Vector2.UnitX),
            _ => null,
        };
        if (side is not var (tip, text, direction)) return null;

        // Distance from the button's centre, per axis: a button of 100 by 60 gives 55 and 35, so a
        // tip above it stands 35 up. In battle a tip 80 wide adds 40 + 50 sideways, which makes
        // 145. The direction zeroes the other axis, so the addition does not shift tips above or
        // below.
        var reach = button.Size / 2 + new Vector2(cTipPosDeltaDis);
        if (isBattle) reach.X += tip.Width / 2 + BattleTipGap;
        Show(tip);
        MoveTo(tip, button.Center + direction * reach);
        return text;
    }

    private static void _ShowBtnTip(UIUserGuideCtrl view, NewGuideTableRecord step, Region button)
    {
        if (ShowTip(view, step, button, isBattle: false) is not { } label) return;
        label.Text = step.mGuideDesStr;
        // An empty text hides only the label; the tip itself still points at the button.
        SetObjVisible(label.Node, step.mGuideDesStr != "");
    }

    /// <summary>In battle the goal says what to do, and the tip only points.</summary>
    private static void _ShowFightBtnTip(UIUserGuideCtrl view, NewGuideTableRecord step, Region button)
    {
        if (ShowTip(view, step, button, isBattle: true) is { } label) Hide(label);
    }

    private Vector2 _GetUIPosByUIObj(SceneObject node)
    {
        // Pixels count from the screen's corner, interface units from its centre. With a half
        // width of 960 and an adjustment of 0.5, pixel 1200 becomes (1200 - 960) * 0.5 = 120.
        var pixel = UiCamera.Current!.Camera.WorldToScreen(node.Position).AsVector2();
        return (pixel - new Vector2(mCurHalfScreenWidth, mCurHalfScreenHeight)) * mCurPixelAdjust;
    }

    private Region RegionOnScreen(Component control)
    {
        var region = _GetUIColliderRegion(control.Node);
        return region with { Center = _GetUIPosByUIObj(control.Node) + region.Center };
    }

    private void ForgetButtons()
    {
        mCurTipEvtBtn = mCurTipEvtFightBtn = null;
        // A timer left running would let UpdateMask show a stale tip, or UpdatePress advance a
        // step that the press did not belong to.
        mStartAnimTimePos = mCurPressEvtReaminTime = null;
        mTargetBtnRegion = default;
    }

    private void PointAtButton(UIUserGuideCtrl view, NewGuideTableRecord step)
    {
        view.EvtRealBtn.onClick = _OnRealCollBtnClick;
        if (_GetTargetEvtObj(step) is not { } button) return;

        (mCurTipEvtBtn, mTargetBtnRegion, mStartAnimTimePos) = (button, RegionOnScreen(button), Time.Now);
        // The hole is set to full size before the panel appears, so that it does not show up with
        // an earlier hole.
        SetHole(view, mMaskDefaultSize);
        Show(view.PanelGuideMask);
        // Laid in place here but shown by UpdateMask, so it takes no click for this step until the
        // mask has closed.
        LayButtonOver(view, mTargetBtnRegion);
    }

    private void SetHole(UIUserGuideCtrl view, Vector2 size) =>
        view.PanelGuideMask.ClipRegion = new Vector4(mTargetBtnRegion.Center, size.X, size.Y);

    private void UpdateMask()
    {
        if (mStartAnimTimePos is not { } start || View is not { } view || Step is not { } step) return;

        float elapsed = Time.Now - start;
        if (elapsed < mMaskAnimTime - MaskSnapTime)
        {
            // After 0.25 seconds the hole is halfway: for a button of 200 by 100 it measures 1124
            // by 818. From 0.45 seconds on, the code below sets the exact size.
            SetHole(view, Vector2.Lerp(mMaskDefaultSize, mTargetBtnRegion.Size, elapsed / mMaskAnimTime));
            return;
        }

        // Ends the animation, so that the lines below run once for the step.
        mStartAnimTimePos = null;
        SetHole(view, mTargetBtnRegion.Size);
        Show(view.WidgetRealCollider);
        _ShowBtnTip(view, step, mTargetBtnRegion);
    }

    private void _OnRealCollBtnClick(SceneObject go)
    {
        if (mCurTipEvtBtn is not { } button || Step is not { } step) return;
        if (button.onClick is { } click)
        {
            // A function named in the third parameter replaces the button's own click; the step
            // ends either way.
            if (step.mGuideParam3 != "") LuaScriptMgr.Instance.CallLuaFunction(step.mGuideParam3);
            else click(button.Node);
            Advance();
        }
        else if (button.onPress is { } press)
        {
            // The press is only begun here. UpdatePress releases it after PressSeconds and
            // advances then, so the button gets both halves of the press.
            press(button.Node, true);
            mCurPressEvtReaminTime = PressSeconds;
        }
        else
        {
            LoggerHelper.Warning("新手引导传入的按钮 没有点击事件，没有按下事件！");
        }
    }

    private void UpdatePress()
    {
        if (!RunsOut(ref mCurPressEvtReaminTime)) return;
        // The release comes before the advance, while this is still the step's button.
        mCurTipEvtBtn?.onPress?.Invoke(mCurTipEvtBtn.Node, false);
        Advance();
    }

    private void PointAtBattleButton(UIUserGuideCtrl view, NewGuideTableRecord step)
    {
        view.EvtRealBtn.onClick = _OnRealCollFightBtnClick;
        // An unknown word or an absent control ends the method here, before the goal, the tip and
        // the action.
        if (_GetFightShowBtn(step.mGuideParam2) is not { } button) return;

        (mCurTipEvtFightBtn, mTargetBtnRegion) = (button, RegionOnScreen(button));
        if (step.mGuideParam2 == GuideWords.FireButton) ShowFirePicture(view, mTargetBtnRegion);
        ShowGoal(view, step);
        _ShowFightBtnTip(view, step, mTargetBtnRegion);
        LayButtonOver(view, mTargetBtnRegion);
        Show(view.WidgetRealCollider);
        _DealParamEffect(view, step);
    }

    private static PointerListener? _GetFightShowBtn(string name) => name switch
    {
        GuideWords.FireButton => BattleScreen.GetMainFireBtn(),
        GuideWords.AutoAimButton => BattleScreen.GetAutoAimBtn(),
        GuideWords.PiercingButton => BattleScreen.GetCrossBulletBtn(),
        _ => null,
    };

    private void _OnRealCollFightBtnClick(SceneObject go)
    {
        if (mCurTipEvtFightBtn is not { onClick: { } click } button)
        {
            LoggerHelper.Warning("战斗按钮提示 新手引导传入的按钮 没有点击事件，没有按下事件！");
            return;
        }

        // The click may itself meet the step's finish condition and advance the guide. Comparing
        // with the step from before the click keeps the line below from finishing the next one as
        // well.
        var step = Step;
        click(button.Node);
        // Ends only a step with an empty finish condition; a step that waits for a hit or an aim
        // stays until that happens.
        if (step == Step) FinishOn("");
    }

    /// <summary>
    /// Center is relative to the node when it comes from _GetUIColliderRegion, and to the screen's
    /// centre when it comes from RegionOnScreen.
    /// </summary>
    private readonly record struct Region(Vector2 Center, Vector2 Size);
}
