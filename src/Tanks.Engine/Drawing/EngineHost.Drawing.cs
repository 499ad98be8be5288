namespace Tanks.Engine;

public partial class EngineHost
{
    /// <summary>Draws nothing unless the host has a window.</summary>
    public IRenderer Renderer { get; init; } = new NoRenderer();

    /// <summary>The size in the window's own pixels of the area that shows the game's screen.</summary>
    public Vector2 ViewPixels { get; set; } = Screen.Size;

    private sealed class NoRenderer : IRenderer
    {
        public void DrawFrame() { }
        public void Draw(Camera camera) { }
        public void DrawScreenInto(RenderTexture target) { }
        public void ReadBack(RenderTexture source, Span<Pixel> pixels) { }
    }
}
