namespace Tanks.Widgets;

/// <summary>A sprite animation that hides its node on reaching the last frame.</summary>
public sealed class UISpriteAnimationEx : SpriteAnimation
{
    public int GetIndex() => FrameIndex;

    protected override void OnStepped()
    {
        if (IsPlaying && FrameIndex == FrameCount - 1) Node.Active = false;
    }
}
