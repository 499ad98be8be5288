// SHELL: not filled yet
using Tanks.Engine;

namespace Tanks.Widgets;

public sealed class UIRoot : Component;

public sealed class UISprite : Component
{
    /// <summary>
    /// Setting this only stores the name, whereas Sprite.SpriteName goes through SetShape and is
    /// looked up in atlases.
    /// </summary>
    public string SpriteName { get; set; } = "";

    public void MakePixelPerfect() { }
}

public sealed class UITexture : Component
{
    public void MakePixelPerfect() { }
}
