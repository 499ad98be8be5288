using Silk.NET.OpenGL;

namespace Tanks.Desktop;

/// <summary>A rectangle of a frame buffer to draw into, in pixels from the bottom left.</summary>
internal readonly record struct Surface(uint Framebuffer, int X, int Y, int Width, int Height)
{
    /// <summary>The part that a camera's viewport covers.</summary>
    public Surface Part(Rect fractions) => new(
        Framebuffer, X + Round(fractions.X * Width), Y + Round(fractions.Y * Height),
        Math.Max(Round(fractions.Width * Width), 1), Math.Max(Round(fractions.Height * Height), 1));

    /// <summary>Sends drawing and clearing here, and nowhere outside.</summary>
    public void Bind(GL gl)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.Viewport(X, Y, (uint)Width, (uint)Height);
        gl.Scissor(X, Y, (uint)Width, (uint)Height);
    }

    /// <summary>Copies the colours to a surface of the same size, which is left bound.</summary>
    public void CopyTo(GL gl, Surface to)
    {
        to.Bind(gl);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        gl.BlitFramebuffer(
            X, Y, X + Width, Y + Height, to.X, to.Y, to.X + Width, to.Y + Height,
            ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    private static int Round(float value) => (int)MathF.Round(value);
}
