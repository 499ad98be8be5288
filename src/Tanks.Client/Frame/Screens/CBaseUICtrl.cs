namespace Tanks.Client.Frame;

/// <summary>The base of the view holders: the component on a screen's template whose fields name the screen's widgets.</summary>
public class CBaseUICtrl : Component
{
    public Texture?[] ManagedTextures = [];

    public bool Destroyed { get; private set; }

    /// <summary>The holder's node; null once the holder has been destroyed.</summary>
    public SceneObject? LiveNode => Destroyed ? null : Node;

    public virtual void ReleaseTexture()
    {
        foreach (var texture in ManagedTextures) texture?.Unload();
    }

    protected override void OnDestroy() => Destroyed = true;
}
