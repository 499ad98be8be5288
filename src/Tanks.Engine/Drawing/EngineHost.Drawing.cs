namespace Tanks.Engine;

public partial class EngineHost
{
    /// <summary>Draws nothing unless the host has a window.</summary>
    public IRenderer Renderer { get; init; } = new NoRenderer();

    private sealed class NoRenderer : IRenderer
    {
        public void DrawFrame() { }
        public void Draw(Camera camera) { }
        public void DrawScreenInto(RenderTexture target) { }
        public void ReadBack(RenderTexture source, Span<Pixel> pixels) { }
    }
}
