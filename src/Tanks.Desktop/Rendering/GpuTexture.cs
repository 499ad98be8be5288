using Silk.NET.OpenGL;
using Texture = Tanks.Engine.Texture;

namespace Tanks.Desktop;

/// <summary>
/// A texture's copy on the graphics card and, for a render texture, the frame buffer that draws into it. The texture is handed in
/// with each use rather than kept, so that the copy does not keep it alive.
/// </summary>
internal sealed unsafe class GpuTexture(GL gl) : IDisposable
{
    private const TextureTarget Flat = TextureTarget.Texture2D;

    private readonly uint _id = gl.GenTexture();
    private int _version = -1;
    private float _anisotropy = 1;
    private uint _framebuffer;
    private uint _depth;
    private (int Width, int Height) _size;

    /// <summary>What the picture takes in the renderer, its smaller copies included.</summary>
    private long _bytes;

    /// <summary>What the copies of pictures take in the renderer, their smaller copies included.</summary>
    public static long ResidentBytes { get; private set; }

    /// <summary>The whole of the render texture that this is the copy of.</summary>
    /// <param name="depth">
    /// Whether the frame buffer is made with a depth buffer, on the first call; one that is only ever copied into needs none.
    /// </param>
    public Surface SurfaceOf(RenderTexture texture, bool depth = true)
    {
        if (_framebuffer == 0) CreateFramebuffer(texture, depth);
        return new Surface(_framebuffer, 0, 0, texture.Width, texture.Height);
    }

    public void Bind(Texture texture, int unit, float anisotropy)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(Flat, _id);
        if (_version != texture.Version) Send(texture);
        if (texture.Mipmaps && anisotropy != _anisotropy)
            gl.TexParameter(Flat, TextureParameterName.TextureMaxAnisotropy, _anisotropy = anisotropy);
    }

    public void Dispose()
    {
        NativeHeap.NoteFreed(_bytes);
        ResidentBytes -= _bytes;
        gl.DeleteFramebuffer(_framebuffer);
        gl.DeleteRenderbuffer(_depth);
        gl.DeleteTexture(_id);
    }

    private void Send(Texture texture)
    {
        var sentBefore = _version;
        _version = texture.Version;
        DrawCounts.NoteTextureSent();
        if (texture.ChangedRows is { } rows && rows.Version == sentBefore + 1 && sentBefore >= 0 && !texture.Mipmaps
            && texture is not RenderTexture && (texture.Width, texture.Height) == _size)
        {
            SendRows(texture, rows.First, rows.Count);
            return;
        }

        _size = (texture.Width, texture.Height);
        var halfFloat = texture is RenderTexture { HalfFloat: true };
        // A picture that cameras draw into takes the window's formats (see CreateFramebuffer): asked for colours of no set
        // size, a software renderer keeps them in the order in which they are handed over.
        var drawnLikeScreen = texture is RenderTexture && !halfFloat;
        var format = halfFloat ? InternalFormat.Rgba16f : drawnLikeScreen ? InternalFormat.Rgba : InternalFormat.Rgba8;
        var order = drawnLikeScreen ? PixelFormat.Bgra : PixelFormat.Rgba;
        ResidentBytes -= _bytes;
        _bytes = (long)texture.Width * texture.Height * (halfFloat ? 8 : 4) * (texture.Mipmaps ? 4 : 3) / 3;
        ResidentBytes += _bytes;
        // Lent rather than taken: a picture from a package is then held by the renderer alone, not also decoded in the heap; and
        // it is decoded into the renderer's copy a band of rows at a time.
        if (texture.DecodesInBands)
        {
            gl.TexImage2D(Flat, 0, format, (uint)texture.Width, (uint)texture.Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
            texture.ReadPixelBands((gl, texture), static (rows, firstRow, upload) =>
            {
                var width = upload.texture.Width;
                fixed (Pixel* pixels = rows)
                {
                    upload.gl.TexSubImage2D(Flat, 0, 0, firstRow, (uint)width, (uint)(rows.Length / width), PixelFormat.Rgba,
                        PixelType.UnsignedByte, pixels);
                }
            });
        }
        else
        {
            texture.ReadPixels((gl, texture, format, order), static (rows, upload) =>
            {
                fixed (Pixel* pixels = rows)
                {
                    upload.gl.TexImage2D(Flat, 0, upload.format, (uint)upload.texture.Width, (uint)upload.texture.Height, 0,
                        upload.order, PixelType.UnsignedByte, pixels);
                }
            });
        }

        if (texture.Mipmaps) gl.GenerateMipmap(Flat);
        var near = texture.Smooth ? GLEnum.Linear : GLEnum.Nearest;
        var wrap = texture.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        gl.TexParameter(Flat, TextureParameterName.TextureMagFilter, (int)near);
        gl.TexParameter(Flat, TextureParameterName.TextureMinFilter, (int)(texture.Mipmaps ? GLEnum.LinearMipmapNearest : near));
        gl.TexParameter(Flat, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(Flat, TextureParameterName.TextureWrapT, (int)wrap);
    }

    private void SendRows(Texture texture, int first, int count)
    {
        texture.ReadPixels((gl, texture, first, count), static (pixels, upload) =>
        {
            var width = upload.texture.Width;
            fixed (Pixel* rows = pixels[(upload.first * width)..((upload.first + upload.count) * width)])
            {
                upload.gl.TexSubImage2D(Flat, 0, 0, upload.first, (uint)width, (uint)upload.count, PixelFormat.Rgba,
                    PixelType.UnsignedByte, rows);
            }
        });
    }

    // With a depth buffer whenever a camera may draw into it: one that is asked to draw without should still hide what lies behind.
    // A software renderer compiles each program's code anew for every set of formats that it draws into, and keeps it: so a
    // picture that cameras draw into has the window's formats, its colours blue, green, red and alpha and its depth 24 bits with
    // a stencil of 8, and what is drawn into it (the grey screen's view of a destroyed tank, a picture of the screen taken for a
    // screenshot) runs the code compiled for the window, where other formats would be compiled again for each program and state.
    private void CreateFramebuffer(RenderTexture target, bool depth)
    {
        Bind(target, 0, _anisotropy);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer = gl.GenFramebuffer());
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, Flat, _id, 0);
        if (depth)
        {
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _depth = gl.GenRenderbuffer());
            gl.RenderbufferStorage(
                RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)target.Width, (uint)target.Height);
            gl.FramebufferRenderbuffer(
                FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer,
                _depth);
        }

        SurfaceOf(target).Bind(gl);
        gl.ClearBuffer(BufferKind.Color, 0, [0f, 0f, 0f, 0f]);
    }
}
