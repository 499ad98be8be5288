/*
 * Gives buttons and labels their shared look and feedback at run time. The SetCommon methods for
 * buttons style a child label, then add a press tween and a click sound. Label styles end in
 * StyleFlat or StyleShaded, with colours read from UITextColor at the time of the call, so later
 * changes there do not reach labels already styled. Components are added only where none exists,
 * so a button can be passed in repeatedly.
 */
namespace Tanks.Client.Ui;

public static partial class CUIUtility
{
    private const string PressClipPath = "UI/Button";
    private const string NothingToGray = "空的灰化对象";

    /// <summary>The tween that a pressed button plays, as its template has it.</summary>
    private static ScaleTween? msWidgetAnimClip;

    /// <summary>
    /// While this is null, SetWidgetSound adds nothing, so a button styled earlier stays silent
    /// until it is styled again.
    /// </summary>
    public static AudioClip? msWidgetClickAudio { get; set; }

    public static void SetGray(Widget? target, bool bGray)
    {
        // Only the tint changes. The target's own alpha is carried over, so a half-transparent
        // widget stays so.
        if (target.IsAlive()) target.Color = (bGray ? Color.Black : Color.White).WithAlpha(target.Alpha);
        else LoggerHelper.Info(NothingToGray);
    }

    public static void SetUIEnable(SceneObject? target, bool bEnable)
    {
        if (!target.IsAlive())
        {
            LoggerHelper.Info(NothingToGray);
            return;
        }

        // Button, sprite and collider are each optional; a node that has only a sprite is just
        // tinted.
        if (target.Get<Button>() is { } button)
        {
            (button.Enabled, button.State) = (bEnable, bEnable ? ButtonLook.Normal : ButtonLook.Disabled);
        }
        if (target.Get<Sprite>() is { } sprite) SetGray(sprite, !bEnable);
        target.Get<BoxCollider>()?.Enabled = bEnable;
    }

    public static void SetCommonButton(SceneObject? button)
    {
        SetCommonLabel(button?.GetInChildren<Label>());
        SetCommonAniButton(button);
    }

    public static void SetCommonSubButton(SceneObject? button)
    {
        SetCommonSubLabel(button?.GetInChildren<Label>());
        SetCommonAniButton(button);
    }

    public static void SetCommonAniButton(SceneObject? button)
    {
        SetWidgetAnimation(button);
        SetWidgetSound(button);
    }

    public static void SetCommonLabel(Label? label) =>
        StyleShaded(label, UITextColor.clrUITextBoder, UITextColor.clrUITextUp, UITextColor.clrUITextDown);

    public static void SetCommonSubLabel(Label? label) => StyleFlat(label, UITextColor.clrUITextUp, UITextColor.clrUITextBoder);

    public static void SetDisableLabel(Label? label) => StyleFlat(label, UITextColor.clrUITextUp, Color.Gray);

    /// <summary>A rarity above the highest looks like the highest; a negative one changes nothing.</summary>
    public static void SetRareLabel(Label? labeltext, int rare)
    {
        if (rare < 0) return;
        // With five rarities, 7 becomes 4. The limit comes from clrUITextRareUp alone, so the
        // outline and down arrays must be at least as long.
        int r = Math.Min(rare, UITextColor.clrUITextRareUp.Length - 1);
        StyleShaded(
            labeltext, UITextColor.clrUITextRareOutline[r], UITextColor.clrUITextRareUp[r], UITextColor.clrUITextRareDown[r]);
    }

    public static void SetWidgetAnimation(SceneObject? widget)
    {
        // A tween that is already there, whether from the template or an earlier call, is left as
        // it is.
        if (!widget.IsAlive() || widget.Get<ScaleTween>() is not null) return;
        // The template's tween is loaded once and then shared. A failed load leaves the field
        // null, so the next call tries again.
        if ((msWidgetAnimClip ??= Load(PressClipPath)?.Root.Get<ScaleTween>()) is not { } clip) return;
        // The clip's scales are relative to the widget's own: a clip value of 1.1 on a widget
        // scaled to 0.5 becomes 0.55. The tween starts disabled and is handed to PlayTweenOnPress
        // as its target.
        var tween = widget.Add(new ScaleTween
        {
            Enabled = false,
            From = clip.From * widget.LocalScale,
            To = clip.To * widget.LocalScale,
            Duration = clip.Duration,
            Curve = clip.Curve,
        });
        widget.Add(new PlayTweenOnPress { Target = tween });
    }

    public static void SetWidgetSound(SceneObject? widget)
    {
        if (!widget.IsAlive() || msWidgetClickAudio is null || widget.Get<PlaySoundOnClick>() is not null) return;
        widget.Add(new PlaySoundOnClick { Clip = msWidgetClickAudio });
    }

    /// <summary>
    /// Also switches the gradient off, so a label that was shaded before does not keep its old
    /// shading.
    /// </summary>
    private static void StyleFlat(Label? label, Color color, Color outline)
    {
        if (!label.IsAlive()) return;
        (label.Color, label.Effect, label.EffectColor, label.Gradient) = (color, TextEffect.Outline, outline, false);
    }

    private static void StyleShaded(Label? label, Color outline, Color top, Color bottom)
    {
        // This must come first, because StyleFlat clears the gradient flag that the next step
        // sets.
        StyleFlat(label, Color.White, outline);
        if (label.IsAlive()) (label.Gradient, label.GradientTop, label.GradientBottom) = (true, top, bottom);
    }
}
