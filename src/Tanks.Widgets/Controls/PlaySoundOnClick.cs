namespace Tanks.Widgets;

/// <summary>Plays a sound when the node is clicked.</summary>
public sealed class PlaySoundOnClick : PointerHandler
{
    public AudioClip? Clip;

    // The camera plays it, since a click often hides the button.
    public override void OnClick()
    {
        if (Clip is null || UiCamera.Current?.Node.GetOrAdd<AudioSource>() is not { } source) return;
        (source.Clip, source.SpatialBlend) = (Clip, 0);
        source.Play();
    }
}
