/*
 * Holds a multisampled colour and depth buffer on one frame buffer, giving them new storage only
 * when the size asked for changes.
 */
using Silk.NET.OpenGL;

namespace Tanks.Desktop;

/// <summary>A frame buffer with several samples to a pixel, which smooths the edges of what is drawn into it.</summary>
internal sealed class SmoothCanvas(GL gl) : IDisposable
{
    private const uint Samples = 4;

    private readonly uint _color = gl.GenRenderbuffer();
    private readonly uint _depth = gl.GenRenderbuffer();
    private Surface _surface = new(gl.GenFramebuffer(), 0, 0, 0, 0);

    public Surface Sized(int width, int height)
    {
        // The surface starts at 0 by 0, so the first real size allocates. An unchanged size
        // returns here with nothing bound, so callers cannot count on the canvas being bound.
        if ((width, height) == (_surface.Width, _surface.Height)) return _surface;
        _surface = _surface with { Width = width, Height = height };
        // Attach works on the bound frame buffer and takes its size from the surface, so both are
        // set first.
        _surface.Bind(gl);
        Attach(_color, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        Attach(_depth, InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment);
        return _surface;
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(_surface.Framebuffer);
        gl.DeleteRenderbuffers([_color, _depth]);
    }

    private void Attach(uint buffer, InternalFormat format, FramebufferAttachment attachment)
    {
        const RenderbufferTarget Target = RenderbufferTarget.Renderbuffer;
        gl.BindRenderbuffer(Target, buffer);
        // New storage leaves the earlier contents undefined.
        gl.RenderbufferStorageMultisample(Target, Samples, format, (uint)_surface.Width, (uint)_surface.Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, Target, buffer);
    }
}
