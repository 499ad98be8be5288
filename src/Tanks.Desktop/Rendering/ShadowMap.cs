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

    /// <summary>
    /// Where the casters of the last drawing may have drawn, in texels, as rectangles that neither overlap nor touch; every texel
    /// outside them holds the clear depth.
    /// </summary>
    private readonly List<Texels> _drawnLast = [];

    /// <summary>Whether <see cref="_drawnLast"/> holds: not after the map is made anew or drawn without its casters' boxes.</summary>
    private bool _restCleared;

    private readonly List<Texels> _drawing = [], _clearing = [];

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

    /// <summary>
    /// Whether a map drawn with its casters' boxes is cleared only where its last drawing's casters and this one's may draw, rather
    /// than whole: the rest still holds the clear depth. The moving map's casters cover a small part of it, and a software
    /// renderer fills every texel of a clear in every frame, one store at a time; off, to compare, it is cleared whole.
    /// </summary>
    internal static bool ClearsOnlyWhereDrawn { get; set; } = true;

    /// <summary>
    /// A clear of part of a surface costs a software renderer a fragment for each pixel, so past this share of the texels the
    /// whole is cleared.
    /// </summary>
    private const float MostClearedInPart = 1f / 6;

    /// <summary>How many times a map has been cleared in part, for the tests.</summary>
    internal static long ClearedInPart { get; private set; }

    /// <summary>More parts than this are cleared at once as the whole: each part's clear is a draw of its own.</summary>
    private const int MostPartsCleared = 8;

    /// <param name="box">The space to cover, in the sun's view.</param>
    /// <param name="casterBoxes">
    /// Where each caster lies, in the sun's view, so that only the part of the map that they reach needs clearing; null where the
    /// whole is cleared.
    /// </param>
    public void Draw(List<Renderer> casters, Matrix4x4 sunView, Bounds box, int resolution, List<Bounds>? casterBoxes = null)
    {
        Resize(casters.Count == 0 ? 1 : resolution);
        var worldToClip = sunView * Matrix4x4.CreateOrthographicOffCenterLeftHanded(
            box.Min.X, box.Max.X, box.Min.Y, box.Max.Y, box.Min.Z, box.Max.Z);
        WorldToTexture = worldToClip * ClipToTexture;
        TexelSize = MathF.Max(box.Size.X, box.Size.Y) / resolution;

        _painter.Begin(_surface, new FrameData { WorldToClip = worldToClip * FrameData.ClipToGl });
        Clear(box, resolution, ClearsOnlyWhereDrawn ? casterBoxes : null);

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

    /// <summary>
    /// Clears what the last drawing's casters and this one's may reach, where every other texel is known to hold the clear depth
    /// and that part is small; otherwise the whole.
    /// </summary>
    private void Clear(in Bounds box, int resolution, List<Bounds>? casterBoxes)
    {
        _drawing.Clear();
        if (casterBoxes is not null)
        {
            foreach (var caster in casterBoxes) Texels.Add(_drawing, Texels.Under(caster, box, resolution));
        }

        _clearing.Clear();
        if (casterBoxes is not null && _restCleared)
        {
            _clearing.AddRange(_drawing);
            foreach (var part in _drawnLast) Texels.Add(_clearing, part);
        }

        long area = 0;
        foreach (var part in _clearing) area += part.Area;
        if (_clearing.Count == 0 || _clearing.Count > MostPartsCleared || area > MostClearedInPart * resolution * resolution)
            _painter.Clear();
        else
        {
            ClearedInPart++;
            foreach (var part in _clearing)
            {
                if (part.Area == 0) continue;
                _gl.Scissor(part.X, part.Y, (uint)part.Width, (uint)part.Height);
                _painter.Clear();
            }
        }

        _drawnLast.Clear();
        _drawnLast.AddRange(_drawing);
        _restCleared = casterBoxes is not null;
    }

    /// <summary>A rectangle of texels, from the bottom left.</summary>
    private readonly record struct Texels(int X, int Y, int Width, int Height)
    {
        public long Area => (long)Width * Height;

        /// <summary>
        /// The texels that a caster within the box may draw into: those whose middles its box covers, and one more on each side for
        /// rounding, within the outermost texels, which stay empty.
        /// </summary>
        public static Texels Under(in Bounds caster, in Bounds box, int resolution)
        {
            var (across, up) = (resolution / box.Size.X, resolution / box.Size.Y);
            var left = Math.Clamp((int)MathF.Floor((caster.Min.X - box.Min.X) * across) - 1, 1, resolution - 1);
            var right = Math.Clamp((int)MathF.Ceiling((caster.Max.X - box.Min.X) * across) + 1, left, resolution - 1);
            var bottom = Math.Clamp((int)MathF.Floor((caster.Min.Y - box.Min.Y) * up) - 1, 1, resolution - 1);
            var top = Math.Clamp((int)MathF.Ceiling((caster.Max.Y - box.Min.Y) * up) + 1, bottom, resolution - 1);
            return new Texels(left, bottom, right - left, top - bottom);
        }

        /// <summary>
        /// Adds a rectangle to others that neither overlap nor touch, joining it with each that it meets into the rectangle round
        /// both, so that they still do not: a tank's parts and its places in two drawings come to one.
        /// </summary>
        public static void Add(List<Texels> parts, Texels added)
        {
            for (var i = parts.Count - 1; i >= 0; i--)
            {
                var part = parts[i];
                if (part.X > added.X + added.Width || added.X > part.X + part.Width) continue;
                if (part.Y > added.Y + added.Height || added.Y > part.Y + part.Height) continue;
                var (x, y) = (Math.Min(part.X, added.X), Math.Min(part.Y, added.Y));
                added = new Texels(
                    x, y, Math.Max(part.X + part.Width, added.X + added.Width) - x,
                    Math.Max(part.Y + part.Height, added.Y + added.Height) - y);
                parts.RemoveAt(i);
                i = parts.Count; // the grown rectangle may meet ones already passed
            }

            parts.Add(added);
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
        _restCleared = false;
        _gl.ActiveTexture(_unit);
        _gl.TexImage2D(
            Flat, 0, InternalFormat.DepthComponent16, (uint)side, (uint)side, 0, PixelFormat.DepthComponent, PixelType.Float,
            null);
    }
}
