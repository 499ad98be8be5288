namespace Tanks.Engine;

/// <summary>
/// A texture that a camera draws into. Its picture lives with the renderer, so <see cref="Texture.Pixels"/> is empty.
/// </summary>
/// <param name="halfFloat">Four 16-bit float channels in place of four bytes.</param>
public sealed class RenderTexture(int width, int height, bool halfFloat = false) : Texture(width, height, [])
{
    public bool HalfFloat { get; } = halfFloat;

    /// <summary>
    /// Read by nothing but the materials that are given it: a camera that draws into it is left out of a frame in which no
    /// renderer that is drawn reads it, such as the picture behind distortions while their layers wait to show. Without this a
    /// picture that no drawn material reads may be read back, and is drawn whole.
    /// </summary>
    public bool ForMaterialsOnly { get; init; }

    /// <summary>A plain texture holding what has been drawn. Clear when there is no window.</summary>
    public Texture ReadBack()
    {
        var picture = new Texture(Width, Height);
        EngineLoop.Host.Renderer.ReadBack(this, picture.Pixels);
        return picture;
    }
}
