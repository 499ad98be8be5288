using System.Diagnostics;
using Silk.NET.OpenGL;
using static Tanks.Desktop.ShaderProgram;
using Shader = Tanks.Engine.Shader;
using Texture = Tanks.Engine.Texture;

namespace Tanks.Desktop;

/// <summary>Draws one mesh with one material, and owns the GL objects and state that this takes.</summary>
internal sealed unsafe class Painter : IDisposable
{
    private const float Anisotropy = 8;

    /// <summary>How many copies of a mesh one draw places at most.</summary>
    public const int MostCopies = 16;

    /// <summary>
    /// How many draws a software renderer is handed at a time, at most. Each hand-over wakes all of its threads, which meet twice
    /// when it is done, whatever it holds.
    /// </summary>
    internal static int DrawsPerFlush { get; set; } = 64;

    /// <summary>Or as many triangles, which a crowd's draws come to sooner: more in one hand-over cost this thread more.</summary>
    private const int TrianglesPerFlush = 16_000;

    private readonly GL _gl;
    private readonly GpuCache<Mesh, GpuMesh> _meshes;
    private readonly GpuCache<Texture, GpuTexture> _textures;
    private readonly Dictionary<(Shader, ShadowLevel, bool Copied), ShaderProgram> _programs = [];

    /// <summary>
    /// The programs by what they are linked from: shaders that differ only in their settings (blending, depth, queue) draw with
    /// one, as the software renderer holds about 1 MB for every program that it links, however small.
    /// </summary>
    private readonly Dictionary<(string Source, ShadowLevel, bool Copied), ShaderProgram> _programsBySource = [];
    private readonly Texture _white = new(1, 1);
    private readonly uint _frameBlock;
    private readonly uint _places;

    /// <summary>Where the copies' matrices are written straight into the renderer's buffer, or null where they are sent.</summary>
    private readonly GpuMesh.Copy* _placesInPlace;
    private readonly bool _canFilterAnisotropically;
    private readonly bool _isSoftware;
    private int _unflushedDraws;
    private long _trianglesFlushed;
    private Shader? _shader;
    private ShaderProgram? _program;
    private Material? _material;
    private DrawState _state;
    private DepthHalf _half;
    private bool _writesDepthOver;
    private Surface _view, _widened;
    private readonly (int X, int Y) _largestViewport;

    /// <summary>The sampling bound to each texture unit that materials use, 0 where the picture's own holds.</summary>
    private readonly uint[] _unitSamplers = new uint[8];

    private uint _unsmoothedClamped, _unsmoothedRepeating;

    public Painter(GL gl, bool isSoftware)
    {
        _gl = gl;
        _meshes = new(_ => new GpuMesh(gl));
        _textures = new(_ => new GpuTexture(gl));
        _white.SetPixel(0, 0, Color.White);
        _white.Smooth = false;
        _isSoftware = isSoftware;
        _canFilterAnisotropically = !isSoftware && gl.IsExtensionPresent("EXT_texture_filter_anisotropic");

        gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, _frameBlock = gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _places = gl.GenBuffer());
        _placesInPlace = isSoftware && CanMapForGood(gl) ? MapForGood(gl) : null;
        KeepsPlacesMapped = _placesInPlace is not null;
        if (_placesInPlace is null)
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(MostCopies * sizeof(GpuMesh.Copy)), null, BufferUsageARB.StreamDraw);
        gl.FrontFace(FrontFaceDirection.CW);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.PolygonOffset(-2, -8);
        _half = DepthHalf.Whole;
        gl.Enable(EnableCap.ScissorTest);
        Span<int> largest = stackalloc int[2];
        gl.GetInteger(GetPName.MaxViewportDims, largest);
        _largestViewport = (largest[0], largest[1]);
        GpuMesh.SetMissingChannels(gl);
        Asset.Released += Release;
    }

    /// <summary>How many meshes and textures the graphics card holds.</summary>
    public int ResidentAssets => _meshes.Count + _textures.Count;

    public Surface SurfaceOf(RenderTexture target) => _textures[target].SurfaceOf(target);

    /// <summary>The surface of a render texture that is only copied into, and is made without a depth buffer.</summary>
    public Surface CopySurfaceOf(RenderTexture target) => _textures[target].SurfaceOf(target, depth: false);

    /// <summary>Starts a view. Materials may have changed since the last one.</summary>
    /// <param name="half">The part of the depth's range that the view draws into (<see cref="DepthHalf"/>).</param>
    public void Begin(Surface view, in FrameData frame, DepthHalf half = DepthHalf.Whole)
    {
        view.Bind(_gl);
        UseDepth(half);
        _view = view;
        _widened = WidenedOf(view);
        var data = frame;
        if (_widened != view)
        {
            _gl.Viewport(_widened.X, _widened.Y, (uint)_widened.Width, (uint)_widened.Height);
            data.WorldToClip *= Matrix4x4.CreateScale((float)view.Width / _widened.Width, (float)view.Height / _widened.Height, 1);
        }

        data.ClipScale = new Vector4((float)view.Width / _widened.Width, (float)view.Height / _widened.Height, 1, 1);
        _gl.BufferData(BufferTargetARB.UniformBuffer, new ReadOnlySpan<FrameData>(in data), BufferUsageARB.StreamDraw);
        _material = null;
    }

    /// <summary>
    /// Whether a software renderer is given a viewport wider than the view (<see cref="WidenedOf"/>); the scissor keeps the drawing
    /// to the view.
    /// </summary>
    public static bool WidensViewport { get; set; } = true;

    /// <summary>
    /// The software renderer clips every triangle that reaches beyond the viewport, and once a stretch of a draw's triangles has a
    /// vertex outside, the whole stretch goes the slow way, triangle by triangle: most draws have one, a ground cell or a tank
    /// that the edge of the view cuts. So the viewport is made up to eight times the view's size each way, about the same middle,
    /// and the view's clip space is shrunk to match, while the scissor keeps the drawing to the view: only what crosses the near
    /// or the far plane, or reaches beyond the wider viewport, is then clipped. The factor is a power of two, so that shrinking
    /// and widening again are exact and every vertex lands on the same pixel as before, to the last bit. A graphics card clips
    /// only what it must without this.
    /// </summary>
    private Surface WidenedOf(Surface view)
    {
        if (!_isSoftware || !WidensViewport) return view;
        var (across, up) = (Widening(view.Width, _largestViewport.X), Widening(view.Height, _largestViewport.Y));
        return new Surface(
            view.Framebuffer, view.X - (across - 1) * view.Width / 2, view.Y - (up - 1) * view.Height / 2, across * view.Width,
            up * view.Height);

        // An odd size has no whole middle to widen about.
        static int Widening(int size, int largest)
        {
            if (size % 2 != 0) return 1;
            var times = 8;
            while (times > 1 && times * size > largest) times /= 2;
            return times;
        }
    }

    /// <summary>
    /// Sets the view's own viewport, for a square that covers it by its corners (screen.glsl), which no clipping would cut: its
    /// pixels then come out exactly as they always did. <see cref="Begin"/> widens it again for the next view.
    /// </summary>
    public void UseViewOwnViewport()
    {
        if (_widened != _view) _gl.Viewport(_view.X, _view.Y, (uint)_view.Width, (uint)_view.Height);
    }

    /// <summary>Widens the viewport again after <see cref="UseViewOwnViewport"/>.</summary>
    public void UseWidenedViewport()
    {
        if (_widened != _view) _gl.Viewport(_widened.X, _widened.Y, (uint)_widened.Width, (uint)_widened.Height);
    }

    /// <summary>
    /// Whether a clear of the depth takes the stencil with it. Nothing draws with the stencil, but the window's depth buffer
    /// keeps one beside the depth in each pixel's four bytes, and a software renderer clears the depth alone by reading every
    /// pixel and writing it back round the stencil's byte, where a clear of both is a plain fill.
    /// </summary>
    internal static bool ClearsStencilWithDepth { get; set; } = true;

    /// <summary>
    /// Draws in the part of the depth's range given, with the depth test and the marks' offset turned to match, and clears the depth
    /// to that part's far end. Through the near half, a view's depth can be kept from the frame before, drawn through the far half
    /// turned round, without a clear: all that it holds then lies behind all that this frame draws. The offset is the same share
    /// of the range: its slope term is worked out on the depths themselves, and its steps are halved.
    /// </summary>
    public void UseDepth(DepthHalf half)
    {
        if (_half == half) return;
        _half = half;
        var (near, far, offset) = half switch
        {
            DepthHalf.Near => (0.0, 0.5, -1f),
            DepthHalf.Far => (1.0, 0.5, 1f),
            _ => (0.0, 1.0, -1f),
        };
        _gl.DepthRange(near, far);
        _gl.ClearDepth(half == DepthHalf.Far ? 0 : 1);
        _gl.DepthFunc(half == DepthHalf.Far ? DepthFunction.Gequal : DepthFunction.Lequal);
        _gl.PolygonOffset(2 * offset, (half == DepthHalf.Whole ? 8 : 4) * offset);
    }

    /// <summary>Clears the bound surface's depth, with its stencil, and, if a colour is given, its colours.</summary>
    public void Clear(Color? color = null)
    {
        _shader = null;
        _gl.DepthMask(true);
        _state.WritesDepth = true;
        if (color is { } c) _gl.ClearColor(c.R, c.G, c.B, c.A);
        var depth = ClearsStencilWithDepth
            ? ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit
            : ClearBufferMask.DepthBufferBit;
        _gl.Clear(color is null ? depth : depth | ClearBufferMask.ColorBufferBit);
    }

    /// <summary>
    /// Draws a mesh as <see cref="Draw(Mesh, Material, Matrix4x4, ShadowLevel)"/> does, writing the depth whatever its shaders say.
    /// </summary>
    public void DrawWritingDepth(Mesh mesh, Material material, Matrix4x4 meshToWorld)
    {
        (_writesDepthOver, _shader) = (true, null);
        Draw(mesh, material, meshToWorld);
        (_writesDepthOver, _shader) = (false, null);
    }

    public void Draw(Mesh mesh, Material material, Matrix4x4 meshToWorld, ShadowLevel shadows = ShadowLevel.None) =>
        Draw(mesh, material, new ReadOnlySpan<Matrix4x4>(in meshToWorld), shadows);

    /// <summary>
    /// Draws copies of a mesh, one at each place, in one go where the material allows (<see cref="CanCopy"/>); a software renderer
    /// pays for every draw that it is handed as well as for what it draws.
    /// </summary>
    /// <param name="copyMaterials">
    /// The material of each copy, where they differ from the first in their tilings alone (<see cref="TakesTilingsOfEachCopy"/>);
    /// empty where every copy is drawn with the first.
    /// </param>
    public void Draw(
        Mesh mesh, Material material, ReadOnlySpan<Matrix4x4> meshToWorlds, ShadowLevel shadows = ShadowLevel.None,
        ReadOnlySpan<Material> copyMaterials = default)
    {
        if (meshToWorlds.Length > 1 && !CanCopy(material))
        {
            for (var i = 0; i < meshToWorlds.Length; i++)
                Draw(mesh, copyMaterials.IsEmpty ? material : copyMaterials[i], meshToWorlds[i], shadows);
            return;
        }

        var copied = meshToWorlds.Length > 1;
        for (var start = 0; start < meshToWorlds.Length; start += MostCopies)
        {
            var end = Math.Min(start + MostCopies, meshToWorlds.Length);
            var places = meshToWorlds[start..end];
            var copies = copyMaterials.IsEmpty ? default : copyMaterials[start..end];
            var placesSent = false;
            string? tilingSent = null;
            for (var shader = material.Shader; shader is not null; shader = shader.Next is { } next ? Shader.Find(next) : null)
            {
                var asCopies = copied || (AloneAsOneCopy && CopiesAtOnce(shader));
                var program = ProgramOf(shader, shader.Lit ? shadows : ShadowLevel.None, asCopies);
                if (shader != _shader) SetState(_shader = shader);
                if (program != _program) _gl.UseProgram(program.Id);
                if (program != _program || !material.LooksLike(_material)) SetProperties(_program = program, _material = material);

                if (DrawProbe.On) DrawProbe.Before(_gl);
                if (asCopies && !copied && AloneByValues && !_meshes[mesh].ReadsCopiesBuffer)
                {
                    _meshes[mesh].DrawAlone(mesh, CopyOf(places[0], program.TilingOfCopy, material));
                    if (DrawProbe.On) DrawProbe.After(_gl, mesh, shader, 1, shadows, mesh.IndexCount / 3, _view.Framebuffer);
                    HandOver();
                    continue;
                }

                // The copies' tilings go beside their matrices, for a pass that reads them.
                if (asCopies && (!placesSent || (program.TilingOfCopy is { } tiling && tiling != tilingSent)))
                {
                    SendPlaces(places, program.TilingOfCopy, copies, material);
                    (placesSent, tilingSent) = (true, program.TilingOfCopy ?? tilingSent);
                }

                if (!asCopies) fixed (Matrix4x4* matrix = places) _gl.UniformMatrix4(program.MeshToWorld, 1, false, (float*)matrix);
                _meshes[mesh].Draw(mesh, asCopies ? places.Length : shader.Copies, asCopies ? _places : 0);
                if (DrawProbe.On)
                {
                    var drawn = asCopies ? places.Length : shader.Copies;
                    DrawProbe.After(_gl, mesh, shader, drawn, shadows, mesh.IndexCount / 3 * drawn, _view.Framebuffer);
                }

                HandOver();
            }
        }
    }

    /// <summary>Draws runs of a mesh's triangles, as <see cref="GpuMesh.DrawRuns"/> takes them, in one call a pass.</summary>
    public void DrawRuns(
        Mesh mesh, Material material, Matrix4x4 meshToWorld, ShadowLevel shadows, ReadOnlySpan<nint> starts,
        ReadOnlySpan<uint> counts)
    {
        for (var shader = material.Shader; shader is not null; shader = shader.Next is { } next ? Shader.Find(next) : null)
        {
            var asCopy = AloneAsOneCopy && CopiesAtOnce(shader);
            var program = ProgramOf(shader, shader.Lit ? shadows : ShadowLevel.None, asCopy);
            if (shader != _shader) SetState(_shader = shader);
            if (program != _program) _gl.UseProgram(program.Id);
            if (program != _program || !material.LooksLike(_material)) SetProperties(_program = program, _material = material);
            if (DrawProbe.On) DrawProbe.Before(_gl);
            if (asCopy && AloneByValues && !_meshes[mesh].ReadsCopiesBuffer)
            {
                _meshes[mesh].DrawRunsAlone(mesh, starts, counts, CopyOf(meshToWorld, program.TilingOfCopy, material));
                if (DrawProbe.On) DrawProbe.After(_gl, mesh, shader, 1, shadows, TrianglesOf(counts), _view.Framebuffer);
                HandOver();
                continue;
            }

            if (asCopy) SendPlaces(new ReadOnlySpan<Matrix4x4>(in meshToWorld), program.TilingOfCopy, default, material);
            else _gl.UniformMatrix4(program.MeshToWorld, 1, false, (float*)&meshToWorld);
            _meshes[mesh].DrawRuns(mesh, starts, counts, asCopy ? _places : 0);
            if (DrawProbe.On) DrawProbe.After(_gl, mesh, shader, 1, shadows, TrianglesOf(counts), _view.Framebuffer);
            HandOver();
        }
    }

    private static long TrianglesOf(ReadOnlySpan<uint> counts)
    {
        long indices = 0;
        foreach (var count in counts) indices += count;
        return indices / 3;
    }

    /// <inheritdoc cref="GpuMesh.CellsOf"/>
    public MeshCells? CellsOf(Mesh mesh) => _meshes[mesh].CellsOf(mesh);

    /// <summary>Whether copies drawn with the material can be drawn at once: none of its shaders draws copies of its own.</summary>
    public static bool CanCopy(Material material)
    {
        for (var shader = material.Shader; shader is not null; shader = shader.Next is { } next ? Shader.Find(next) : null)
        {
            if (shader.Copies != 1) return false;
        }

        return true;
    }

    /// <summary>
    /// Whether copies drawn with the material may each have a material of their own that differs from it only in its tilings
    /// (<see cref="Material.LooksLikeApartFromTilings"/>): all its shaders read a tiling for each copy.
    /// </summary>
    public static bool TakesTilingsOfEachCopy(Material material)
    {
        for (var shader = material.Shader; shader is not null; shader = shader.Next is { } next ? Shader.Find(next) : null)
        {
            if (!shader.TilingPerCopy) return false;
        }

        return true;
    }

    /// <summary>
    /// Links every shader at every level of shadows and for copies, which the game leaves until each is first drawn: a check that
    /// none of them is faulty.
    /// </summary>
    public void LinkEveryShader()
    {
        foreach (var shader in Shader.All)
        {
            foreach (var level in shader.Lit ? Enum.GetValues<ShadowLevel>() : [ShadowLevel.None])
            {
                ProgramOf(shader, level, false);
                if (CopiesAtOnce(shader)) ProgramOf(shader, level, true);
            }
        }
    }

    /// <inheritdoc cref="GpuCache{TAsset, TCopy}.DropCollected"/>
    public bool DropCollected() => _meshes.DropCollected() | _textures.DropCollected();

    public void EndFrame()
    {
        _material = null;
        _meshes.EndFrame();
        _textures.EndFrame();
    }

    public void Dispose()
    {
        Asset.Released -= Release;
        _meshes.Dispose();
        _textures.Dispose();
        foreach (var program in _programsBySource.Values) program.Dispose();
        _gl.DeleteBuffer(_frameBlock);
        _gl.DeleteBuffer(_places);
        if (_unsmoothedClamped != 0) _gl.DeleteSampler(_unsmoothedClamped);
        if (_unsmoothedRepeating != 0) _gl.DeleteSampler(_unsmoothedRepeating);
    }

    private void Release(Asset asset)
    {
        if (asset is Mesh mesh) _meshes.Release(mesh);
        if (asset is Texture texture) _textures.Release(texture);
    }

    /// <summary>
    /// Whether a mesh drawn alone, with a shader that can draw copies at once (<see cref="CopiesAtOnce"/>), is drawn as one copy:
    /// by the same program as its copies, not a second one. A software renderer compiles the code of every program anew for each
    /// draw state that it meets (a target's formats, blending, depth, the pictures' sampling), and holds each in its heap for good,
    /// so a shader drawn both ways would be compiled twice over. The picture is the same; the copy's matrix is read once, as an
    /// attribute of the copy.
    /// </summary>
    internal static bool AloneAsOneCopy { get; set; } = true;

    /// <summary>
    /// Whether a mesh drawn alone by its copies' program is given its matrix and tiling as the values of the copy's attributes
    /// rather than through the buffer of copies, unless it has been drawn as copies (turning the arrays of its vertex array off
    /// and on again between the two cost more than it saved); off, to compare.
    /// </summary>
    internal static bool AloneByValues { get; set; } = true;

    private static GpuMesh.Copy CopyOf(in Matrix4x4 meshToWorld, string? tiling, Material material) =>
        new() { MeshToWorld = meshToWorld, Tiling = tiling is null ? default : material.GetTiling(tiling) };

    private ShaderProgram ProgramOf(Shader shader, ShadowLevel shadows, bool copied)
    {
        if (_programs.TryGetValue((shader, shadows, copied), out var program)) return program;
        if (!_programsBySource.TryGetValue((shader.Source, shadows, copied), out program))
        {
            _program = null; // setting up a program makes it the current one
            program = new ShaderProgram(_gl, shader, shadows, copied ? MostCopies : 0);
            _programsBySource[(shader.Source, shadows, copied)] = program;
        }

        return _programs[(shader, shadows, copied)] = program;
    }

    /// <summary>
    /// Whether the copies' matrices are written straight into the buffer that the software renderer reads them from; off, to
    /// compare, they are sent into it as before.
    /// </summary>
    internal static bool WritesPlacesInPlace { get; set; } = true;

    /// <summary>Whether the last painter made keeps the buffer of the copies' matrices mapped, to be written straight into.</summary>
    internal static bool KeepsPlacesMapped { get; private set; }

    /// <summary>
    /// Puts the copies' matrices where the copies' programs read them, one for each copy, and beside each, where the program
    /// reads one, the tiling that the copy's material gives the texture.
    /// </summary>
    /// <param name="copyMaterials">Each copy's material, or empty where all are drawn with the one given.</param>
    private void SendPlaces(
        ReadOnlySpan<Matrix4x4> places, string? tiling, ReadOnlySpan<Material> copyMaterials, Material material)
    {
        var inPlace = _placesInPlace is not null && WritesPlacesInPlace;
        var sent = stackalloc GpuMesh.Copy[inPlace ? 0 : MostCopies];
        var copies = inPlace ? _placesInPlace : sent;
        for (var i = 0; i < places.Length; i++)
        {
            copies[i].MeshToWorld = places[i];
            copies[i].Tiling = tiling is null ? default : (copyMaterials.IsEmpty ? material : copyMaterials[i]).GetTiling(tiling);
        }

        if (inPlace) return;
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _places);
        _gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, new ReadOnlySpan<GpuMesh.Copy>(sent, places.Length));
    }

    // With the driver's calls queued to a thread of its own, a draw may not have run yet when its call returns.
    private static bool CanMapForGood(GL gl) =>
        Environment.GetEnvironmentVariable("mesa_glthread") is not ("true" or "1")
        && (gl.GetInteger(GetPName.MajorVersion) * 10 + gl.GetInteger(GetPName.MinorVersion) >= 44
            || gl.IsExtensionPresent("ARB_buffer_storage"));

    /// <summary>
    /// Makes the bound buffer of the copies' matrices one that stays mapped, so that they are written into it with no call to the
    /// renderer. After a buffer is written through a call, a software renderer works out its state for the pixels again with the
    /// next draw and stores the whole of it anew (some 33 KB, compared and copied), although nothing of it changed; and it has
    /// run a draw's vertices by the time the call returns, so the next draw's matrices may go where the last one's were.
    /// </summary>
    private static GpuMesh.Copy* MapForGood(GL gl)
    {
        var size = (nuint)(MostCopies * sizeof(GpuMesh.Copy));
        gl.BufferStorage(BufferStorageTarget.ArrayBuffer, size, null,
            BufferStorageMask.MapWriteBit | BufferStorageMask.MapPersistentBit | BufferStorageMask.MapCoherentBit
            | BufferStorageMask.DynamicStorageBit);
        return (GpuMesh.Copy*)gl.MapBufferRange(BufferTargetARB.ArrayBuffer, 0, size,
            MapBufferAccessMask.WriteBit | MapBufferAccessMask.PersistentBit | MapBufferAccessMask.CoherentBit);
    }

    private static bool CopiesAtOnce(Shader shader) => shader.Queue < RenderQueues.Transparent && shader.Copies == 1;

    // A software renderer only sorts the triangles of a draw into tiles, and starts filling them in on its other threads when it
    // is flushed. Left to the end of the frame, those threads would sit idle while this one sets up the whole picture, and this
    // one would then wait for them.
    private void HandOver()
    {
        if (!_isSoftware) return;
        if (++_unflushedDraws < DrawsPerFlush && DrawCounts.Triangles - _trianglesFlushed < TrianglesPerFlush) return;
        var start = Stopwatch.GetTimestamp();
        _gl.Flush();
        DrawCounts.NoteHandOver(start);
        _unflushedDraws = 0;
        _trianglesFlushed = DrawCounts.Triangles;
    }

    private void SetState(Shader shader)
    {
        Switch(EnableCap.CullFace, !shader.TwoSided, ref _state.Culls);
        Switch(EnableCap.DepthTest, shader.DepthTest, ref _state.TestsDepth);
        Switch(EnableCap.PolygonOffsetFill, shader.Decal, ref _state.Offsets);
        Switch(EnableCap.Blend, shader.Blend != BlendMode.Opaque, ref _state.Blends);
        var writesDepth = shader.DepthWrite || _writesDepthOver;
        if (_state.WritesDepth != writesDepth) _gl.DepthMask((_state.WritesDepth = writesDepth).Value);
        if (_state.Blend == shader.Blend) return;

        // The alpha channel gathers coverage, so that a texture that was drawn into can be laid over something else.
        var (source, target) = (_state.Blend = shader.Blend) switch
        {
            BlendMode.Additive => (GLEnum.SrcAlpha, GLEnum.One),
            BlendMode.Multiply => (GLEnum.DstColor, GLEnum.Zero),
            _ => (GLEnum.SrcAlpha, GLEnum.OneMinusSrcAlpha),
        };
        _gl.BlendFuncSeparate(source, target, GLEnum.One, GLEnum.OneMinusSrcAlpha);
    }

    private void SetProperties(ShaderProgram program, Material material)
    {
        var anisotropy = _canFilterAnisotropically && Quality.AnisotropicFiltering ? Anisotropy : 1;
        foreach (var (name, kind, slot) in program.Properties)
        {
            switch (kind)
            {
                case PropertyKind.Float: _gl.Uniform1(slot, material.GetFloat(name)); break;
                case PropertyKind.Vector: _gl.Uniform4(slot, material.GetVector(name)); break;
                case PropertyKind.Tiling: _gl.Uniform4(slot, material.GetTiling(name)); break;
                case PropertyKind.Texture:
                    var texture = material.GetTexture(name).OrNull() ?? _white;
                    var pixels = texture.SharesPixelsOf.OrNull() ?? texture;
                    _textures[pixels].Bind(pixels, slot, anisotropy);
                    SampleUnsmoothed(slot, pixels != texture ? texture : null);
                    break;
            }
        }
    }

    /// <summary>
    /// Has a unit read its picture without smoothing where the material gives a picture that shares another's pixels
    /// (<see cref="Texture.Unsmoothed"/>), and as the picture's own settings say otherwise. The renderer holds the pixels once: the
    /// unit is given a sampling of its own over them.
    /// </summary>
    private void SampleUnsmoothed(int unit, Texture? view)
    {
        if ((uint)unit >= (uint)_unitSamplers.Length) return;
        uint sampler = 0;
        if (view is not null)
        {
            ref var made = ref view.Repeat ? ref _unsmoothedRepeating : ref _unsmoothedClamped;
            if (made == 0) made = UnsmoothedSampler(view.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge);
            sampler = made;
        }

        if (_unitSamplers[unit] == sampler) return;
        _gl.BindSampler((uint)unit, _unitSamplers[unit] = sampler);
    }

    private uint UnsmoothedSampler(GLEnum wrap)
    {
        var sampler = _gl.GenSampler();
        _gl.SamplerParameter(sampler, SamplerParameterI.MinFilter, (int)GLEnum.Nearest);
        _gl.SamplerParameter(sampler, SamplerParameterI.MagFilter, (int)GLEnum.Nearest);
        _gl.SamplerParameter(sampler, SamplerParameterI.WrapS, (int)wrap);
        _gl.SamplerParameter(sampler, SamplerParameterI.WrapT, (int)wrap);
        return sampler;
    }

    private void Switch(EnableCap feature, bool on, ref bool? was)
    {
        if (was == on) return;
        if (on) _gl.Enable(feature);
        else _gl.Disable(feature);
        was = on;
    }

    /// <summary>What was last set of the switches that <see cref="SetState"/> sets; null where it is not known.</summary>
    private struct DrawState
    {
        public bool? Culls, TestsDepth, Offsets, Blends, WritesDepth;
        public BlendMode? Blend;
    }
}

/// <summary>The part of the depth's range that a view is drawn into.</summary>
internal enum DepthHalf
{
    /// <summary>All of it, nearest first, as a view cleared in every frame is.</summary>
    Whole,

    /// <summary>The near half, from 0 to a half, nearest first.</summary>
    Near,

    /// <summary>The far half turned round, from 1 to a half, nearest first: the depth test takes the greater.</summary>
    Far,
}
