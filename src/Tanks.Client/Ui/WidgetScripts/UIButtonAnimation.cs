namespace Tanks.Client.Ui;

/// <summary>Shrinks a button while it is pressed.</summary>
public sealed class UIButtonAnimation : PointerHandler
{
    /// <summary>The share of <see cref="duration"/> that the press takes; the release takes the rest.</summary>
    private const float PressShare = 0.7f;

    /// <summary>What is scaled; by default the button itself.</summary>
    public SceneObject? tweenTarget;

    /// <summary>The factor on each axis while it is pressed.</summary>
    public Vector3 click = new(0.94f);

    public float duration = 0.2f;

    /// <summary>For the scripts; the press does not use it.</summary>
    public Curve anim = new(new(0, 0, 0.4705f, 0.4705f), new(0.7737f, 0.364f, 1.6406f, 1.6406f), new(1, 0, 2.8108f, 2.8108f));

    private Vector3 mScale;
    private bool mStarted;

    public override void OnPress(bool pressed)
    {
        if (!Enabled) return;
        Start();
        if (tweenTarget.OrNull() is not { } target) return;
        float seconds = duration * (pressed ? PressShare : 1 - PressShare);
        ScaleTween.Begin(target, seconds, pressed ? mScale * click : mScale).Ease = Ease.InOut;
    }

    protected override void Start()
    {
        if (mStarted) return;
        mStarted = true;
        tweenTarget ??= Node;
        mScale = tweenTarget.LocalScale;
    }
}
