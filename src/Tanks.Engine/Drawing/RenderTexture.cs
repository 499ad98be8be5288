namespace Tanks.Engine;

/// <summary>
/// A texture that a camera draws into. Its picture lives with the renderer, so <see cref="Texture.Pixels"/> is empty.
/// </summary>
/// <param name="halfFloat">Four 16-bit float channels in place of four bytes.</param>
public sealed class RenderTexture(int width, int height, bool halfFloat = false) : Texture(width, height, [])
{
    public bool HalfFloat { get; } = halfFloat;

    /// <summary>A plain texture holding what has been drawn. Clear when there is no window.</summary>
    public Texture ReadBack()
    {
        var picture = new Texture(Width, Height);
        EngineLoop.Host.Renderer.ReadBack(this, picture.Pixels);
        return picture;
    }
}
