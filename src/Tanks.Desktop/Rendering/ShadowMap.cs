using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Tanks.Desktop;

/// <summary>The depth of some casters as the sun sees them. It stays bound to its texture unit for good.</summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    private const TextureTarget Flat = TextureTarget.Texture2D;

    private static readonly Matrix4x4 ClipToTexture =
        Matrix4x4.CreateScale(0.5f, 0.5f, 1) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0);

    private readonly GL _gl;
    private readonly Painter _painter;
    private readonly TextureUnit _unit;
    private readonly uint _texture;
    private readonly Material _casterMaterial = new("World/ShadowCaster");
    private readonly List<Matrix4x4> _places = [];
    private readonly Dictionary<Mesh, int> _lastOfMesh = new(ReferenceEqualityComparer.Instance);
    private bool[] _drawnEarly = [];
    private int[] _nextOfMesh = [];
    private Surface _surface;

    public ShadowMap(GL gl, Painter painter, int unit)
    {
        (_gl, _painter, _unit) = (gl, painter, TextureUnit.Texture0 + unit);
        gl.ActiveTexture(_unit);
        gl.BindTexture(Flat, _texture = gl.GenTexture());
        gl.TexParameter(Flat, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        gl.TexParameter(Flat, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(Flat, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(Flat, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(Flat, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);

        _surface = new Surface(gl.GenFramebuffer(), 0, 0, 0, 0);
        Resize(1);
        _surface.Bind(gl);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, Flat, _texture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }

    public Matrix4x4 WorldToTexture { get; private set; }

    /// <summary>In world units.</summary>
    public float TexelSize { get; private set; }

    /// <param name="box">The space to cover, in the sun's view.</param>
    public void Draw(List<Renderer> casters, Matrix4x4 sunView, Bounds box, int resolution)
    {
        Resize(casters.Count == 0 ? 1 : resolution);
        var worldToClip = sunView * Matrix4x4.CreateOrthographicOffCenterLeftHanded(
            box.Min.X, box.Max.X, box.Min.Y, box.Max.Y, box.Min.Z, box.Max.Z);
        WorldToTexture = worldToClip * ClipToTexture;
        TexelSize = MathF.Max(box.Size.X, box.Size.Y) / resolution;

        _painter.Begin(_surface, new FrameData { WorldToClip = worldToClip * FrameData.ClipToGl });
        _painter.Clear();

        // The outermost texels stay empty: whatever lies off the map reads them, and so is sunlit.
        _gl.Scissor(1, 1, (uint)resolution - 2, (uint)resolution - 2);
        DrawCopiesAtOnce(casters);
    }

    // Depth alone does not depend on the order, so every caster of a mesh (a tank's wheels, the hulls of tanks of one kind) is
    // drawn with the first, up to the most copies that one draw takes.
    private void DrawCopiesAtOnce(List<Renderer> casters)
    {
        if (_drawnEarly.Length < casters.Count) (_drawnEarly, _nextOfMesh) = (new bool[casters.Count * 2], new int[casters.Count * 2]);
        Array.Clear(_drawnEarly, 0, casters.Count);
        _lastOfMesh.Clear();
        for (var i = casters.Count - 1; i >= 0; i--)
        {
            _nextOfMesh[i] = _lastOfMesh.GetValueOrDefault(casters[i].Mesh!, -1);
            _lastOfMesh[casters[i].Mesh!] = i;
        }

        for (var i = 0; i < casters.Count; i++)
        {
            if (_drawnEarly[i]) continue;
            _places.Clear();
            _places.Add(casters[i].MeshToWorld);
            for (var j = _nextOfMesh[i]; j >= 0 && _places.Count < Painter.MostCopies; j = _nextOfMesh[j])
            {
                if (_drawnEarly[j]) continue;
                _places.Add(casters[j].MeshToWorld);
                _drawnEarly[j] = true;
            }

            _painter.Draw(casters[i].Mesh!, _casterMaterial, CollectionsMarshal.AsSpan(_places));
        }
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(_surface.Framebuffer);
        _gl.DeleteTexture(_texture);
    }

    private void Resize(int side)
    {
        if (side == _surface.Width) return;
        _surface = _surface with { Width = side, Height = side };
        _gl.ActiveTexture(_unit);
        _gl.TexImage2D(
            Flat, 0, InternalFormat.DepthComponent16, (uint)side, (uint)side, 0, PixelFormat.DepthComponent, PixelType.Float,
            null);
    }
}
