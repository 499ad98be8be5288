namespace Tanks.Engine;

/// <summary>Turns the cameras and renderers into pictures.</summary>
public interface IRenderer
{
    /// <summary>Draws every enabled camera: first those with a target, then those that show on the screen, by depth.</summary>
    void DrawFrame();

    /// <summary>Draws one camera into its target.</summary>
    void Draw(Camera camera);

    /// <summary>Draws what belongs on the screen into a texture instead.</summary>
    void DrawScreenInto(RenderTexture target);

    /// <summary>Copies out a texture's picture, bottom row first.</summary>
    void ReadBack(RenderTexture source, Span<Pixel> pixels);
}
