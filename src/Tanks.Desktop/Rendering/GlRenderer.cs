using System.Diagnostics;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Tanks.Desktop;

/// <summary>Draws the engine's cameras with GL 3.3.</summary>
internal sealed class GlRenderer : IRenderer, IDisposable
{
    /// <summary>How many later things of the same mesh are looked at for copies of one.</summary>
    private const int CopiesLookAhead = 64;

    /// <summary>A run of a large mesh's cells with fewer triangles is drawn with a neighbour that needs more maps.</summary>
    private const int FewestRunTriangles = 32;

    /// <summary>
    /// The cells of a level of a large mesh are drawn apart from the next level up only where their boxes cover this
    /// many pixels for each map that they spare: a call costs the thread that sets up the draws about what a lookup in some
    /// thousands of fragments costs the others, and a box covers more pixels than its triangles do.
    /// </summary>
    private const float PixelsForACall = 48_000;

    /// <summary>Pixels drawn round the part of a view that is needed, for the smoothing of the pictures' lookups.</summary>
    private const int SeenMargin = 2;

    /// <summary>Whether a view that only some of its readers need is drawn only there; off, to compare.</summary>
    internal static bool DrawsOnlyWhatIsRead { get; set; } = true;

    /// <summary>Whether a large mesh is drawn by its cells (<see cref="MeshCells"/>) rather than whole; off, to compare.</summary>
    internal static bool DrawsByCells { get; set; } = true;

    /// <summary>Whether a large mark laid on a surface is drawn by its cells too, as the lit solid meshes are; off, to compare.</summary>
    internal static bool DrawsMarksByCells { get; set; } = true;

    /// <summary>
    /// Whether a mark laid as a band is drawn with each straight stretch of it as one quad (<see cref="MeshCells.Straightened"/>);
    /// off, to compare.
    /// </summary>
    internal static bool StraightensMarks { get; set; } = true;

    /// <summary>Whether copies whose materials differ only in their tilings are drawn at once, where the shader allows; off, to compare.</summary>
    internal static bool CopiesKeepOwnTilings { get; set; } = true;

    /// <summary>
    /// Whether a large mesh's cells are tested only against the planes of the view that the whole crosses; off, to compare.
    /// </summary>
    internal static bool TestsCellsByPlanesCrossed { get; set; } = true;

    /// <summary>
    /// Whether the cells of a large mesh that the view's edge cuts are tested a group at a time before one at a time
    /// (<see cref="MeshCells.Groups"/>, <see cref="Frustum.Sorts"/>); off, to compare.
    /// </summary>
    internal static bool TestsCellsByGroups { get; set; } = true;

    /// <summary>
    /// Whether a large mesh that faces one way is drawn with a call for each level of shadows, out of its order, where a moving
    /// shadow falls on it (<see cref="MeshCells.FacesOneWay"/>), and the boxes of moving things are taken closer
    /// (<see cref="Shadows.TightBoxes"/>); off, to compare.
    /// </summary>
    internal static bool DrawsLevelsApart { get; set; } = true;

    /// <summary>
    /// Whether a view that a later camera's picture holds is taken from that picture rather than drawn again; off, to compare.
    /// </summary>
    internal static bool TakesViewsAcross { get; set; } = true;

    /// <summary>
    /// Whether a software renderer keeps the screen's depth from frame to frame rather than clearing it, where the frame's first
    /// camera on the screen draws the sky over the whole of it (<see cref="ScreenDepthHalf"/>), and so the depth of a screen
    /// pass's input that such a camera draws into (<see cref="PassInputDepth"/>); off, to compare.
    /// </summary>
    internal static bool KeepsDepth { get; set; } = true;

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "Software"];

    private readonly GL _gl = GlLoader.Load();
    private readonly Painter _painter;
    private readonly Shadows _shadows;
    private readonly SmoothCanvas? _smoothCanvas;
    private readonly bool _isSoftware;
    private readonly DrawList _drawList = new();
    private readonly List<Matrix4x4> _places = [];
    private readonly List<Material> _copyMaterials = [];
    private readonly List<Camera> _cameras = [];
    private readonly Mesh _quad = Mesh.Quad();
    private readonly Sky _sky;
    /// <summary>
    /// The frames that the copy of the view which a screen pass reads is kept for once no pass has read it: a pass (the grey
    /// screen of a destroyed tank) shows for a few seconds at a time, and its copy is as large as the screen.
    /// </summary>
    internal const int PassInputIdleFrames = 60;

    private RenderTexture? _passInput;
    private int _passInputIdle;
    private bool _sceneLoaded;
    private int _fullCollections = GC.CollectionCount(GC.MaxGeneration);
    private readonly Dictionary<Mesh, int> _lastOfMesh = new(ReferenceEqualityComparer.Instance);
    private readonly JoinedMeshes _joins = new();
    private readonly List<Mesh> _joined = [];
    private bool[] _drawnEarly = [];
    private int[] _nextOfMesh = [];
    private readonly List<LevelRun> _levelRuns = [];
    private readonly List<nint> _runStarts = [];
    private readonly List<uint> _runCounts = [];
    private Frustum _culling;
    private Matrix4x4 _toClip;
    private (float Width, float Height) _clipPixels;
    private bool[] _inView = [];
    private ShadowLevel[] _cellLevels = [];
    private readonly List<ShadowLevel> _rangeLevels = [];
    private readonly List<(int Start, int End)> _levelRanges = [];
    private readonly List<Across> _across = [];
    private bool _acrossPrepared;

    /// <summary>The half of the depth's range that the screen's cameras draw into in this frame.</summary>
    private DepthHalf _screenHalf;

    /// <summary>The camera that keeps the screen's depth in this frame, and whether its clear is left out.</summary>
    private (Camera? Camera, bool Uncleared) _keeping;

    /// <summary>What the screen's depth holds at the end of the last frame, if all of it lies in one half of the range.</summary>
    private (Letterbox Box, Surface Canvas, DepthHalf Half)? _keptDepth;

    /// <summary>What the pass input's depth holds since it was last drawn into, if all of it lies in one half.</summary>
    private (RenderTexture Input, DepthHalf Half)? _passKeptDepth;

    /// <param name="smoothEdges">Null to smooth them unless the processor does the drawing, where it costs too much.</param>
    public GlRenderer(bool? smoothEdges)
    {
        var name = _gl.GetStringS(StringName.Renderer);
        var isSoftware = _isSoftware = SoftwareRenderers.Any(name.Contains);
        // Each program is linked when it is first drawn, which takes well under a millisecond beside the software renderer's own
        // compilation of what that draw needs; linked up front, the sixty or so of them held some 10 MB that a battle never used.
        _painter = new Painter(_gl, isSoftware);
        _shadows = new Shadows(_gl, _painter);
        _sky = new Sky(_gl);
        _smoothCanvas = smoothEdges ?? !isSoftware ? new SmoothCanvas(_gl) : null;
        Scenes.Loaded += NoteSceneLoaded;
    }

    /// <summary>The window's size and the game's place in it, in the pixels of its frame buffer.</summary>
    public Letterbox Letterbox { get; set; }

    /// <inheritdoc cref="Painter.ResidentAssets"/>
    public int ResidentAssets => _painter.ResidentAssets;

    /// <summary>
    /// Called once in each frame, as its drawing begins, or with a software renderer just before the first camera on the screen
    /// draws anything (<see cref="ShowsLastPictureLate"/>).
    /// </summary>
    public Action? BeforeDrawing { get; init; }

    /// <summary>
    /// Whether a software renderer calls <see cref="BeforeDrawing"/>, which may show the last frame's picture and so wait for its
    /// last tiles, only once the frame has worked out what its first camera on the screen sees: this thread then does that while
    /// the renderer's threads still fill in those tiles. Whatever draws into a camera's picture comes first; the shadow maps,
    /// whose scenes showing the picture would wait for too, and the screen itself come after. Off, to compare, it is called as the
    /// frame's drawing begins.
    /// </summary>
    internal static bool ShowsLastPictureLate { get; set; } = true;

    private bool _lastPictureShown;

    public void DrawFrame()
    {
        _lastPictureShown = false;
        if (!ShowsLastPictureLate || !_isSoftware || Application.IsPaused) ShowLastPicture();
        if (Application.IsPaused)
        {
            _keptDepth = null;
            return;
        }

        GiveBackCollected();
        SortCameras();
        _across.Clear();
        for (var i = 0; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            if (!camera.Target.IsAlive()) continue;
            if (PartSeen(i) is not { } part) DrawCounts.NoteViewLeftOut();
            else if (!TakesAcross(i, part)) Draw(camera, _painter.SurfaceOf(camera.Target!), part);
        }

        var picture = Letterbox.Picture;
        DrawScreen(
            new Surface(0, (int)picture.X, (int)picture.Y, (int)picture.Width, (int)picture.Height),
            new Surface(0, 0, 0, Letterbox.WindowWidth, Letterbox.WindowHeight));
        _across.Clear();
        LetGoOfIdlePassInput();
        _painter.EndFrame();
        _joins.EndFrame();

        // So that a software renderer fills in the last of the picture while the frame ends, and not only once it is shown.
        var handingOver = Stopwatch.GetTimestamp();
        if (_isSoftware) _gl.Flush();
        DrawCounts.NoteFrameHandedOver(handingOver);

        // What was drawn is held no longer than the frame: a scene that goes in the next would otherwise outlive the collection
        // that follows its going, and stay in the oldest generation until the next map.
        _drawList.Clear();
        _shadows.EndFrame();

        // The frame in which a map came is the one whose collection let the last map's meshes go, and whose end deleted their
        // copies; a large picture that went, such as a loading screen's, leaves a hole that the frame's work seldom fills; and the
        // frame's work leaves pages free here and there.
        if (_sceneLoaded || NativeHeap.HasFreedMuch || NativeHeap.IsDue(handingOver)) NativeHeap.GiveBackFreePages();
        _sceneLoaded = false;
    }

    public void Draw(Camera camera) => Draw(camera, _painter.SurfaceOf(camera.Target!));

    /// <inheritdoc cref="Painter.LinkEveryShader"/>
    internal void LinkEveryShader() => _painter.LinkEveryShader();

    public void DrawScreenInto(RenderTexture target)
    {
        SortCameras();
        var surface = _painter.SurfaceOf(target);
        DrawScreen(surface, surface);
    }

    /// <summary>
    /// Draws the whole frame again, the cameras that draw into pictures included, and the screen into the target, to compare: each
    /// picture is cleared first, so that nothing of an earlier drawing is left where this one does not draw.
    /// </summary>
    internal void DrawFrameInto(RenderTexture target)
    {
        SortCameras();
        _across.Clear();
        for (var i = 0; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            if (!camera.Target.IsAlive()) continue;
            var picture = _painter.SurfaceOf(camera.Target!);
            ClearToBlack(picture);
            if (PartSeen(i) is { } part && !TakesAcross(i, part)) Draw(camera, picture, part);
        }

        var surface = _painter.SurfaceOf(target);
        DrawScreen(surface, surface);
        _across.Clear();
    }

    public void ReadBack(RenderTexture source, Span<Pixel> pixels)
    {
        _painter.SurfaceOf(source).Bind(_gl);
        _gl.ReadPixels(0, 0, (uint)source.Width, (uint)source.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
    }

    /// <summary>The half of the depth's range that the screen's cameras drew into in the last frame.</summary>
    internal DepthHalf ScreenHalf => _screenHalf;

    /// <summary>Reads what was last drawn on the window, before it is shown, into a picture of the window's size.</summary>
    internal void ReadScreen(Tanks.Engine.Texture picture)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        _gl.ReadBuffer(ReadBufferMode.Back);
        _gl.ReadPixels(0, 0, (uint)picture.Width, (uint)picture.Height, PixelFormat.Rgba, PixelType.UnsignedByte, picture.Pixels);
        foreach (ref var pixel in picture.Pixels) pixel = pixel with { A = byte.MaxValue };
    }

    public void Dispose()
    {
        Scenes.Loaded -= NoteSceneLoaded;
        _smoothCanvas?.Dispose();
        _shadows.Dispose();
        _painter.Dispose();
        _gl.Dispose();
    }

    private void NoteSceneLoaded(string name)
    {
        _sceneLoaded = true;
        StaticBatch.Combine();
    }

    /// <summary>
    /// After a full collection, such as the one that a change of map runs as the loading screen opens, deletes the copies of the
    /// assets that it found dead and hands their pages back before this frame makes copies of its own: the loading screen's
    /// large background would otherwise be added to the heap while the battle's actors and screens still took their room there.
    /// </summary>
    private void GiveBackCollected()
    {
        var collections = GC.CollectionCount(GC.MaxGeneration);
        if (collections == _fullCollections) return;
        _fullCollections = collections;
        if (_painter.DropCollected()) NativeHeap.GiveBackFreePages();
    }

    // By insertion, which keeps cameras of equal depth in their order.
    private void SortCameras()
    {
        _cameras.Clear();
        for (var i = 0; i < Camera.All.Count; i++)
        {
            var (camera, place) = (Camera.All[i], _cameras.Count);
            while (place > 0 && _cameras[place - 1].Depth > camera.Depth) place--;
            _cameras.Insert(place, camera);
        }
    }

    /// <summary>
    /// The part of a camera's view that is needed, from -1 to 1 across it: none where it draws a picture that only materials read
    /// and none of them is in the view of a camera drawn after it (the scene behind a distortion out of sight, say); where all that
    /// are in view read only behind themselves and are seen through the same view, the part of it that they cover; else the whole.
    /// A picture that no material reads may be read back, and is drawn whole, unless it is for materials only.
    /// </summary>
    private ViewPart? PartSeen(int index)
    {
        var drawing = _cameras[index];
        var (target, worldToClip) = (drawing.Target!, drawing.View * drawing.Projection);
        ViewPart? part = null;
        var read = false;
        var renderers = Renderer.All;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.HasPicture || !renderer.Material!.Reads(target)) continue;
            read = true;
            if (ViewerOf(index, renderer) is not { } viewer) continue;
            var covered = DrawsOnlyWhatIsRead && renderer.Material.Shader.ReadsBehindItself && IsSameView(viewer.View * viewer.Projection, worldToClip)
                ? CoveredBy(renderer, worldToClip)
                : ViewPart.Whole;
            part = part?.Including(covered) ?? covered;
            if (part == ViewPart.Whole) return part;
        }

        return read ? part : target.ForMaterialsOnly ? null : ViewPart.Whole;
    }

    /// <summary>
    /// Whether the part of a view that a reader needs is taken from its mesh's own box where it lies, and from the part of the mesh
    /// that its shader draws (<see cref="Tanks.Engine.Shader.DrawsFromTexturePlace"/>), rather than from the world-aligned box
    /// round the whole mesh; off, to compare.
    /// </summary>
    internal static bool CoversByMeshBox { get; set; } = true;

    /// <summary>
    /// What a renderer that reads only behind itself needs of a view: the box, in its mesh's own space, of what its shader draws
    /// and of its origin, where the mesh lies. That holds every fragment that it draws, and every point that such a fragment's
    /// read is pulled towards, as tightly as the world-aligned box round the mesh does or more so: a shock wave faces the eye,
    /// turned from the world's axes, so that the world's box reaches out towards the eye, and it draws only its upper part.
    /// </summary>
    internal static ViewPart CoveredBy(Renderer renderer, in Matrix4x4 worldToClip)
    {
        if (!CoversByMeshBox) return ViewPart.Covered(renderer.Bounds, worldToClip);
        var (mesh, leastV) = (renderer.Mesh!, renderer.Material!.Shader.DrawsFromTexturePlace);
        var box = leastV is { } v ? DrawnBox(mesh, v) : mesh.Bounds.Including(Vector3.Zero);
        return ViewPart.Covered(box, renderer.MeshToWorld * worldToClip);
    }

    /// <summary>
    /// The box round the parts of a mesh's triangles whose texture places lie at or above the given one up, and round its origin:
    /// each triangle is cut along that line of its texture, where both its texture places and its points run straight.
    /// </summary>
    private static Bounds DrawnBox(Mesh mesh, float leastV)
    {
        var points = mesh.Positions;
        var uvs = mesh.Uvs;
        var indices = mesh.Indices;
        if (uvs.Length != points.Length) return mesh.Bounds.Including(Vector3.Zero);
        var box = Bounds.FromMinMax(Vector3.Zero, Vector3.Zero);
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            for (var corner = 0; corner < 3; corner++)
            {
                var (a, b) = (indices[i + corner], indices[i + (corner + 1) % 3]);
                var (va, vb) = (uvs[a].Y, uvs[b].Y);
                if (va >= leastV) box = box.Including(points[a]);
                if ((va < leastV) != (vb < leastV)) box = box.Including(Vector3.Lerp(points[a], points[b], (leastV - va) / (vb - va)));
            }
        }

        return box;
    }

    /// <summary>A camera drawn after the one at the index that sees the renderer, if any.</summary>
    private Camera? ViewerOf(int index, Renderer renderer)
    {
        var (target, layer, bounds) = (_cameras[index].Target, 1 << renderer.Node.Layer, renderer.Bounds);
        for (var later = index + 1; later < _cameras.Count; later++)
        {
            var camera = _cameras[later];
            if (camera.Target != target && (camera.Mask & layer) != 0
                && new Frustum(camera.View * camera.Projection).Touches(bounds)) return camera;
        }

        // Cameras that draw to the screen come after all that draw to a texture.
        for (var screen = 0; screen < index; screen++)
        {
            var camera = _cameras[screen];
            if (!camera.Target.IsAlive() && (camera.Mask & layer) != 0
                && new Frustum(camera.View * camera.Projection).Touches(bounds)) return camera;
        }

        return null;
    }

    private static bool IsSameView(in Matrix4x4 a, in Matrix4x4 b)
    {
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                var (x, y) = (a[row, column], b[row, column]);
                if (MathF.Abs(x - y) > 1e-4f * (1 + MathF.Abs(x))) return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Whether the view of the camera at the index is to be taken from the picture of the one later camera that shows its readers,
    /// seen from the same place, as that picture stands just before the first of them is drawn (<see cref="TakeAcross"/>), rather
    /// than drawn again: the scene behind a distortion, which the camera that draws the distortions has just drawn at the screen's
    /// size. So it is only where that picture then holds what the view would: the later camera clears the same way over the same
    /// part of the screen, and draws the view's layers with the same limits, and in them nothing in its sight after the first
    /// reader; and in its other layers nothing in sight but the readers. The picture goes across at the view's size, a pixel of
    /// it for each of the view's, into the part of the view that is needed: a view drawn at a smaller size also takes one point of
    /// the scene for each pixel, with the same steps along its edges, where a smoothed copy would show them softer.
    /// </summary>
    private bool TakesAcross(int index, ViewPart part)
    {
        var drawing = _cameras[index];
        if (!TakesViewsAcross || _smoothCanvas is not null || drawing.Node.Get<ScreenPass>() is { IsRunning: true }) return false;
        var target = drawing.Target!;
        var renderers = Renderer.All;
        Camera? viewer = null;
        var firstQueue = int.MaxValue;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.HasPicture || !renderer.Material!.Reads(target) || ViewerOf(index, renderer) is not { } seen) continue;
            if (viewer is not null && seen != viewer) return false;
            (viewer, firstQueue) = (seen, Math.Min(firstQueue, renderer.Material.Queue));
        }

        // A pass on the later camera's picture, such as the grey screen of a destroyed tank, comes after all that it draws.
        if (viewer is null || viewer.Target.IsAlive() || firstQueue < RenderQueues.AfterSky || !DrawsAlike(drawing, viewer)
            || !IsSameView(viewer.View * viewer.Projection, drawing.View * drawing.Projection))
            return false;

        var frustum = new Frustum(viewer.View * viewer.Projection);
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var layer = 1 << renderer.Node.Layer;
            if ((viewer.Mask & layer) == 0 || !renderer.HasPicture) continue;
            var reads = renderer.Material!.Reads(target);
            var fits = (drawing.Mask & layer) != 0 ? !reads && renderer.Material.Queue < firstQueue : reads;
            if (!fits && frustum.Touches(renderer.Bounds)) return false;
        }

        _across.Add(new Across(drawing, viewer, part));
        DrawCounts.NoteViewTakenAcross();
        return true;
    }

    /// <summary>Whether a later camera clears and draws all that the earlier one does, as the earlier one would.</summary>
    private static bool DrawsAlike(Camera earlier, Camera later)
    {
        if (earlier.Clear != later.Clear || earlier.Clear is not (CameraClear.Sky or CameraClear.Color)) return false;
        if (earlier.Clear == CameraClear.Color && earlier.Background != later.Background) return false;
        if (earlier.Viewport != later.Viewport || (earlier.Mask & ~later.Mask) != 0) return false;
        var (limits, laterLimits) = (earlier.LayerCullDistances, later.LayerCullDistances);
        if (limits is null || laterLimits is null) return limits == laterLimits;
        return limits.AsSpan().SequenceEqual(laterLimits);
    }

    /// <summary>
    /// Copies the camera's picture as it stands into the part needed of each view taken from it (<see cref="TakesAcross"/>), at
    /// that view's size, and leaves its own surface bound again, through the viewport that the painter gave it.
    /// </summary>
    private void TakeAcross(Camera viewer, Surface view, Surface clip)
    {
        foreach (var across in _across)
        {
            if (across.Viewer != viewer) continue;
            var to = _painter.SurfaceOf(across.Drawing.Target!).Part(across.Drawing.Viewport);
            var part = across.Part == ViewPart.Whole
                ? to
                : across.Part.Grown(2f / to.Width * SeenMargin, 2f / to.Height * SeenMargin).In(to);
            if (part.Width <= 0 || part.Height <= 0) continue;
            _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to.Framebuffer);
            _gl.Scissor(part.X, part.Y, (uint)part.Width, (uint)part.Height);
            _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, view.Framebuffer);
            var start = Stopwatch.GetTimestamp();
            _gl.BlitFramebuffer(
                view.X, view.Y, view.X + view.Width, view.Y + view.Height, to.X, to.Y, to.X + to.Width, to.Y + to.Height,
                ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
            DrawCounts.NoteCopyAcross(start);
        }

        view.Bind(_gl);
        _painter.UseWidenedViewport();
        if (clip != view) _gl.Scissor(clip.X, clip.Y, (uint)clip.Width, (uint)clip.Height);
    }

    /// <summary>The first item whose material reads a view taken from this camera's picture; the length where none does.</summary>
    private int FirstReaderAcross(Camera viewer, ReadOnlySpan<DrawList.Item> items)
    {
        for (var i = 0; i < items.Length; i++)
        {
            foreach (var across in _across)
            {
                if (across.Viewer == viewer && items[i].Renderer.Material!.Reads(across.Drawing.Target!)) return i;
            }
        }

        return items.Length;
    }

    /// <summary>A view to be taken from a later camera's picture, in the part of it that is needed.</summary>
    private readonly record struct Across(Camera Drawing, Camera Viewer, ViewPart Part);

    /// <param name="screen">Where the game's screen goes.</param>
    /// <param name="whole">The screen with the black bars beside it.</param>
    private void DrawScreen(Surface screen, Surface whole)
    {
        var canvas = _smoothCanvas?.Sized(screen.Width, screen.Height) ?? screen;
        ClearBars(whole, screen);

        // A clear of its own, ahead of the shadow maps, costs a software renderer far more than the clear itself: so the canvas is
        // left to the first camera where that fills it anyway.
        if (!FirstCameraFills(canvas)) ClearToBlack(canvas);
        _screenHalf = ScreenDepthHalf(canvas);
        foreach (var camera in _cameras)
        {
            if (!camera.Target.IsAlive()) Draw(camera, canvas);
        }

        if (screen.Framebuffer == 0) ShowLastPicture();
        if (!_acrossPrepared && TakesViewsAcross && _smoothCanvas is null && screen.Framebuffer == 0) PrepareAcross(canvas);
        if (canvas != screen) canvas.CopyTo(_gl, screen);
    }

    /// <summary>
    /// The half of the depth's range that the cameras on the screen draw into in this frame. A software renderer pays for every
    /// pixel of a clear of the depth, in every frame; so where the first camera on the window draws the sky over the whole of it,
    /// and the sky then writes the far depth wherever nothing nearer was drawn, every pixel's depth is written in every frame, and
    /// the frames take the two halves in turn: all that the last one left lies behind all that this one draws, and no clear is
    /// needed. After a clear, as in the first frame, at another size, or where anything else cleared the screen's depth, the near
    /// half comes first.
    /// </summary>
    private DepthHalf ScreenDepthHalf(Surface canvas)
    {
        if (canvas.Framebuffer != 0) return DepthHalf.Whole;
        var kept = _keptDepth;
        (_keptDepth, _keeping) = (null, default);
        var first = _cameras.Find(camera => !camera.Target.IsAlive());
        if (first is null || !SkyWritesEveryDepth(first) || canvas.Part(first.Viewport) != canvas) return DepthHalf.Whole;
        var uncleared = kept is { } last && last.Box == Letterbox && last.Canvas == canvas;
        _keeping = (first, uncleared);
        return uncleared && kept!.Value.Half == DepthHalf.Near ? DepthHalf.Far : DepthHalf.Near;
    }

    /// <summary>Calls <see cref="BeforeDrawing"/>, once a frame, before the frame's first drawing on the screen.</summary>
    private void ShowLastPicture()
    {
        if (_lastPictureShown) return;
        _lastPictureShown = true;
        BeforeDrawing?.Invoke();
    }

    /// <summary>
    /// Copies a little of the first picture of the screen that shows the world, with the sky, into a half-float picture of its own
    /// as <see cref="TakeAcross"/> would, so that a software renderer compiles what that copy needs then, with the rest of what the
    /// first such frame compiles, and not in the frame of the first view taken across (some 50 ms of the main thread).
    /// </summary>
    private void PrepareAcross(Surface canvas)
    {
        if (!_isSoftware || canvas.Width < 2 || canvas.Height < 2) return;
        var showsWorld = false;
        foreach (var camera in _cameras) showsWorld |= !camera.Target.IsAlive() && camera.Clear == CameraClear.Sky;
        if (!showsWorld) return;
        _acrossPrepared = true;
        var picture = new RenderTexture(1, 1, halfFloat: true);
        var to = _painter.CopySurfaceOf(picture);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to.Framebuffer);
        _gl.Scissor(0, 0, 1, 1);
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, canvas.Framebuffer);
        _gl.BlitFramebuffer(
            canvas.X, canvas.Y, canvas.X + 2, canvas.Y + 2, 0, 0, 1, 1, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        canvas.Bind(_gl);
        picture.DestroyNow();
    }

    /// <summary>Clears what lies outside the screen.</summary>
    private void ClearBars(Surface whole, Surface screen)
    {
        var (right, top) = (screen.X + screen.Width, screen.Y + screen.Height);
        var (wholeRight, wholeTop) = (whole.X + whole.Width, whole.Y + whole.Height);
        ClearToBlack(whole with { Width = screen.X - whole.X });
        ClearToBlack(whole with { X = right, Width = wholeRight - right });
        ClearToBlack(whole with { X = screen.X, Width = screen.Width, Height = screen.Y - whole.Y });
        ClearToBlack(whole with { X = screen.X, Y = top, Width = screen.Width, Height = wholeTop - top });
    }

    /// <summary>Whether the first camera that draws on the screen clears the whole of it to a colour.</summary>
    private bool FirstCameraFills(Surface canvas)
    {
        foreach (var camera in _cameras)
        {
            if (camera.Target.IsAlive()) continue;
            return camera.Clear is CameraClear.Sky or CameraClear.Color && canvas.Part(camera.Viewport) == canvas;
        }

        return false;
    }

    /// <summary>
    /// Whether clearing the depth for a camera can change the picture: it draws something that reads or writes the depth, or a
    /// later camera on the same target draws over it without clearing the depth itself. The interface's is cleared for nothing,
    /// and a software renderer pays for every pixel of a clear.
    /// </summary>
    private bool NeedsDepthCleared(Camera camera)
    {
        if (camera.Node.Get<ScreenPass>() is { IsRunning: true }) return true;
        foreach (var item in _drawList.Items)
        {
            for (var shader = item.Renderer.Material!.Shader; shader is not null; shader = NextOf(shader))
            {
                if (shader.DepthTest || shader.DepthWrite) return true;
            }
        }

        var target = camera.Target.OrNull();
        for (var i = _cameras.IndexOf(camera) + 1; i < _cameras.Count; i++)
        {
            if (_cameras[i].Target.OrNull() == target && _cameras[i].Clear == CameraClear.Nothing) return true;
        }

        return false;
    }

    private static Tanks.Engine.Shader? NextOf(Tanks.Engine.Shader shader) =>
        shader.Next is { } next ? Tanks.Engine.Shader.Find(next) : null;

    private void ClearToBlack(Surface surface)
    {
        if (surface.Width <= 0 || surface.Height <= 0) return;
        if (surface.Framebuffer == 0) ShowLastPicture();
        surface.Bind(_gl);
        _painter.UseDepth(DepthHalf.Whole);
        _painter.Clear(Color.Black);
    }

    private void Draw(Camera camera, Surface surface) => Draw(camera, surface, ViewPart.Whole);

    /// <param name="part">The part of the view to draw, from -1 to 1 across it; what lies outside it is left as it was.</param>
    private void Draw(Camera camera, Surface surface, ViewPart part)
    {
        var view = surface.Part(camera.Viewport);
        var pass = camera.Node.Get<ScreenPass>() is { IsRunning: true } running ? running : null;
        var shown = view;
        if (pass is not null)
        {
            part = ViewPart.Whole;
            // Where a view is taken across from its picture, the wave that reads it came out a pixel apart here and there along its
            // ring drawn this way; those few frames are copied from the window as before.
            if (DrawsPassInputDirectly && _across.Count == 0 && DrawsWholeViewAlone(camera, view)) view = PassInputSurface(view, depth: true);
        }

        var frame = FrameData.For(camera, view);
        var clip = part == ViewPart.Whole ? view : part.Grown(2f / view.Width * SeenMargin, 2f / view.Height * SeenMargin).In(view);
        if (clip.Width <= 0 || clip.Height <= 0) return;
        var culling = camera.View * camera.Projection * (clip == view ? Matrix4x4.Identity : ViewPart.Of(clip, view).ToWhole());
        _drawList.Collect(camera, culling);
        _culling = new Frustum(culling);
        (_toClip, _clipPixels) = (culling, (clip.Width, clip.Height));
        var shadowed = Quality.Shadows != ShadowQuality.Off && SeesShadowReceiver();
        if (view.Framebuffer == 0) ShowLastPicture();
        if (shadowed) _shadows.Prepare(camera, ref frame);

        var onScreen = !camera.Target.IsAlive() && view.Framebuffer == 0;
        var (half, keeps, uncleared) = onScreen ? (_screenHalf, camera == _keeping.Camera, _keeping.Uncleared)
            : view != shown ? PassInputDepth(camera)
            : (DepthHalf.Whole, false, false);
        _painter.Begin(view, frame, half);
        if (clip != view) _gl.Scissor(clip.X, clip.Y, (uint)clip.Width, (uint)clip.Height);
        var clears = camera.Clear is CameraClear.Color or CameraClear.Sky
            || (camera.Clear == CameraClear.Depth && NeedsDepthCleared(camera));
        if (keeps && uncleared) DrawCounts.NoteDepthKept();
        else if (clears)
        {
            if (onScreen && !keeps) _keptDepth = null;
            _painter.Clear(camera.Clear switch
            {
                CameraClear.Color => camera.Background,
                CameraClear.Sky => Sky.ClearColor,
                _ => null,
            });
        }

        var items = _drawList.Items;
        var beforeSky = 0;
        while (beforeSky < items.Length && items[beforeSky].Queue < RenderQueues.AfterSky) beforeSky++;
        Draw(items[..beforeSky], shadowed);
        if (camera.Clear == CameraClear.Sky) _sky.Draw(_painter, view, clip, frame, writesDepth: keeps);
        if (keeps && onScreen) _keptDepth = (Letterbox, view, half);
        else if (keeps) _passKeptDepth = (_passInput!, half);
        if (_across.Count == 0) Draw(items[beforeSky..], shadowed);
        else
        {
            var afterSky = items[beforeSky..];
            var firstReader = FirstReaderAcross(camera, afterSky);
            Draw(afterSky[..firstReader], shadowed);
            if (firstReader < afterSky.Length) TakeAcross(camera, view, clip);
            Draw(afterSky[firstReader..], shadowed);
        }

        if (pass is not null) Apply(pass, shown, drawnInto: view != shown);
    }

    // A solid thing may be drawn a little before its turn, as no blending depends on the order: so copies of one mesh that look
    // the same, such as a tank's wheels or the hulls of tanks of one kind, are drawn at once wherever they come in the list. Blended
    // things are drawn at once only with the copies that come right after them, which keeps their order as it was.
    private void Draw(ReadOnlySpan<DrawList.Item> items, bool shadowed)
    {
        if (_drawnEarly.Length < items.Length) (_drawnEarly, _nextOfMesh) = (new bool[items.Length * 2], new int[items.Length * 2]);
        Array.Clear(_drawnEarly, 0, items.Length);
        LinkCopies(items);
        for (var i = 0; i < items.Length; i++)
        {
            if (_drawnEarly[i]) continue;
            var (renderer, bounds, queue, _, _) = items[i];
            var (mesh, material) = (renderer.Mesh!, renderer.Material!);
            var shadows = LevelOf(renderer, bounds, shadowed);
            _places.Clear();
            _places.Add(renderer.MeshToWorld);
            _copyMaterials.Clear();
            _copyMaterials.Add(material);
            if (Painter.CanCopy(material))
            {
                var isSolid = queue < RenderQueues.AfterSky;
                var ownTilings = CopiesKeepOwnTilings && Painter.TakesTilingsOfEachCopy(material);
                var (j, steps) = (_nextOfMesh[i], 0);
                for (; j >= 0 && _places.Count < Painter.MostCopies && steps < CopiesLookAhead; j = _nextOfMesh[j], steps++)
                {
                    var other = items[j].Renderer;
                    var isCopy = !_drawnEarly[j] && items[j].Queue == queue && other.SortOrder == renderer.SortOrder
                        && (ownTilings ? other.Material!.LooksLikeApartFromTilings(material) : other.Material!.LooksLike(material))
                        && LevelOf(other, items[j].Bounds, shadowed) == shadows;
                    if (!isSolid && (j != i + _places.Count || !isCopy)) break;
                    if (!isCopy) continue;
                    _places.Add(other.MeshToWorld);
                    _copyMaterials.Add(other.Material!);
                    _drawnEarly[j] = true;
                }
            }

            if (_places.Count == 1 && queue >= RenderQueues.AfterSky && renderer.WorldSpace)
                mesh = JoinRun(items, i, shadowed, shadows) ?? mesh;
            if (_places.Count == 1 && DrawsByCells && IsDrawnInPlace(material, queue) && _painter.CellsOf(mesh) is { } cells)
            {
                var lit = IsLit(material);
                var level = lit ? LevelOf(renderer, bounds, shadowed) : ShadowLevel.None;
                // Not a lit surface, whose light is worked out at its vertices and would change over a longer stretch.
                DrawCells(renderer, mesh, material, level, !lit && StraightensMarks ? cells.Straightened ?? cells : cells);
            }
            else
            {
                _painter.Draw(mesh, material, CollectionsMarshal.AsSpan(_places), shadows, CollectionsMarshal.AsSpan(_copyMaterials));
            }
        }

        // Held no longer than the drawing, so that a scene that goes is not kept by the materials of its last draws.
        _copyMaterials.Clear();
    }

    /// <summary>
    /// Draws the cells of a large solid mesh or mark that are in view, each with the fewest shadow maps that it needs, in its own
    /// order, so that where two triangles meet at one depth the same one still wins; neighbouring cells of one level go as one
    /// call. A lookup of a map where no caster was drawn gives full sun, so a cell drawn with a map that it does not need looks
    /// the same, and a short run between cells that need more is drawn with them rather than as a call of its own.
    /// </summary>
    /// <param name="shadows">
    /// The mesh's level, just worked out by <see cref="Shadows.LevelFor"/>; none for a mark, which takes no daylight.
    /// </param>
    private void DrawCells(Renderer renderer, Mesh mesh, Material material, ShadowLevel shadows, MeshCells cells)
    {
        var meshToWorld = renderer.MeshToWorld;
        var inPlace = meshToWorld.IsIdentity;
        // A cell lies within the whole, so it needs no test against a plane that the whole lies wholly inside of.
        var crossed = _culling.PlanesCrossed(inPlace ? cells.Whole : cells.Whole.Transformed(meshToWorld));
        var allInView = crossed == 0;
        if (!TestsCellsByPlanesCrossed) crossed = Frustum.AllPlanes;
        var sunlit = shadows == ShadowLevel.None ? null : _shadows.StaticallySunlit(renderer, cells);
        if (_inView.Length < cells.Count) (_inView, _cellLevels) = (new bool[cells.Count * 2], new ShadowLevel[cells.Count * 2]);
        _levelRuns.Clear();
        for (var group = 0; group < cells.Groups.Length; group++)
        {
            var first = group * MeshCells.GroupSize;
            var end = Math.Min(first + MeshCells.GroupSize, cells.Count);
            var planes = allInView ? 0 : crossed;
            if (planes != 0 && TestsCellsByGroups)
            {
                var groupBox = inPlace ? cells.Groups[group] : cells.Groups[group].Transformed(meshToWorld);
                if (!_culling.Sorts(groupBox, planes, out var inside))
                {
                    Array.Clear(_inView, first, end - first);
                    continue;
                }

                planes &= ~inside;
            }

            for (var cell = first; cell < end; cell++)
            {
                var box = inPlace ? cells.Boxes[cell] : cells.Boxes[cell].Transformed(meshToWorld);
                if (!(_inView[cell] = planes == 0 || _culling.Touches(box, planes))) continue;
                var level = shadows switch
                {
                    ShadowLevel.None => ShadowLevel.None,
                    ShadowLevel.StaticAndMoving when _shadows.MovingShadowFallsOn(box) => ShadowLevel.StaticAndMoving,
                    _ => sunlit?[cell] ?? false ? ShadowLevel.None : _shadows.WithoutMoving,
                };

                _cellLevels[cell] = level;
                var triangles = cells.Counts[cell] / 3;
                if (_levelRuns.Count > 0 && _levelRuns[^1].Level == level)
                    _levelRuns[^1] = _levelRuns[^1] with { LastCell = cell, Triangles = _levelRuns[^1].Triangles + triangles };
                else _levelRuns.Add(new LevelRun(level, cell, cell, triangles));
            }
        }

        if (DrawsLevelsApart && shadows == ShadowLevel.StaticAndMoving && cells.FacesOneWay && AnyOrderGivesOnePicture(material))
        {
            DrawByLevels(mesh, material, meshToWorld, cells);
            return;
        }

        JoinShortRuns();
        foreach (var run in _levelRuns)
        {
            _runStarts.Clear();
            _runCounts.Clear();
            for (var cell = run.FirstCell; cell <= run.LastCell; cell++)
            {
                if (!_inView[cell]) continue;
                var (start, count) = ((nint)cells.Starts[cell] * sizeof(uint), (uint)cells.Counts[cell]);
                if (_runCounts.Count > 0 && _runStarts[^1] + _runCounts[^1] * sizeof(uint) == start) _runCounts[^1] += count;
                else
                {
                    _runStarts.Add(start);
                    _runCounts.Add(count);
                }
            }

            if (run.Level == ShadowLevel.StaticAndMoving) NoteMovingShadows();
            var starts = CollectionsMarshal.AsSpan(_runStarts);
            _painter.DrawRuns(mesh, material, meshToWorld, run.Level, starts, CollectionsMarshal.AsSpan(_runCounts));
        }
    }

    /// <summary>Counts the triangles of the runs about to be drawn with the moving map.</summary>
    private void NoteMovingShadows()
    {
        long indices = 0;
        foreach (var count in _runCounts) indices += count;
        DrawCounts.NoteTrianglesWithMovingShadows(indices / 3);
    }

    /// <summary>
    /// Joins each run of fewer than <see cref="FewestRunTriangles"/> triangles to a neighbour that needs more maps, which it is
    /// then drawn with: one call fewer for a few lookups more.
    /// </summary>
    private void JoinShortRuns()
    {
        for (var i = 0; i < _levelRuns.Count;)
        {
            var run = _levelRuns[i];
            ShadowLevel? before = i > 0 && _levelRuns[i - 1].Level > run.Level ? _levelRuns[i - 1].Level : null;
            ShadowLevel? after = i + 1 < _levelRuns.Count && _levelRuns[i + 1].Level > run.Level ? _levelRuns[i + 1].Level : null;
            if (run.Triangles >= FewestRunTriangles || (before is null && after is null))
            {
                i++;
                continue;
            }

            // Into the neighbour of the lower level, which costs fewer lookups; its other neighbour may then be of that level.
            var first = before is { } b && (after is not { } a || b <= a) ? i - 1 : i;
            Join(first);
            if (first > 0 && _levelRuns[first - 1].Level == _levelRuns[first].Level) Join(--first);
            if (first + 1 < _levelRuns.Count && _levelRuns[first + 1].Level == _levelRuns[first].Level) Join(first);
            i = Math.Max(first - 1, 0);
        }

        void Join(int at)
        {
            var (first, last) = (_levelRuns[at], _levelRuns[at + 1]);
            var level = first.Level > last.Level ? first.Level : last.Level;
            _levelRuns[at] = new LevelRun(level, first.FirstCell, last.LastCell, first.Triangles + last.Triangles);
            _levelRuns.RemoveAt(at + 1);
        }
    }

    /// <summary>Cells of a large mesh drawn with one level of shadows, from the first to the last in the mesh's order.</summary>
    private readonly record struct LevelRun(ShadowLevel Level, int FirstCell, int LastCell, int Triangles);

    /// <summary>
    /// Draws the cells in view of a surface that faces one way (<see cref="MeshCells.FacesOneWay"/>), as <see cref="DrawCells"/>
    /// levelled them, with a call for each level, out of the mesh's order: so a cell between two under a moving shadow need not
    /// take the moving map to save a call, as a short run drawn in order does. A level goes with the next one up where the
    /// lookups that drawing it apart would spare, counted by the pixels that its cells' boxes cover, cost less than a call
    /// (<see cref="PixelsForACall"/>).
    /// </summary>
    private void DrawByLevels(Mesh mesh, Material material, Matrix4x4 meshToWorld, MeshCells cells)
    {
        var inPlace = meshToWorld.IsIdentity;
        _levelRanges.Clear();
        _rangeLevels.Clear();
        Span<float> pixels = stackalloc float[3];
        pixels.Fill(-1);
        for (var cell = 0; cell < cells.Count; cell++)
        {
            if (!_inView[cell]) continue;
            var box = inPlace ? cells.Boxes[cell] : cells.Boxes[cell].Transformed(meshToWorld);
            Add(_cellLevels[cell], cells.Starts[cell], cells.Starts[cell] + cells.Counts[cell], box, pixels);
        }

        Span<ShadowLevel> drawnAs = [ShadowLevel.None, ShadowLevel.Static, ShadowLevel.StaticAndMoving];
        for (var level = 1; level >= 0; level--)
        {
            if (pixels[level] < 0) continue;
            var higher = pixels[level + 1] >= 0 ? level + 1 : level == 0 && pixels[2] >= 0 ? 2 : -1;
            if (higher < 0 || pixels[level] * (higher - level) >= PixelsForACall) continue;
            (drawnAs[level], pixels[level]) = (drawnAs[higher], -1);
        }

        for (var level = 0; level < 3; level++)
        {
            _runStarts.Clear();
            _runCounts.Clear();
            for (var range = 0; range < _levelRanges.Count; range++)
            {
                if (drawnAs[(int)_rangeLevels[range]] != (ShadowLevel)level) continue;
                var (start, end) = _levelRanges[range];
                _runStarts.Add((nint)start * sizeof(uint));
                _runCounts.Add((uint)(end - start));
            }

            if (_runCounts.Count == 0) continue;
            if (level == (int)ShadowLevel.StaticAndMoving) NoteMovingShadows();
            var starts = CollectionsMarshal.AsSpan(_runStarts);
            _painter.DrawRuns(mesh, material, meshToWorld, (ShadowLevel)level, starts, CollectionsMarshal.AsSpan(_runCounts));
        }

        // Ranges that follow on one another at one level are joined; the pixels of each level are summed, -1 for none.
        void Add(ShadowLevel level, int start, int end, in Bounds box, Span<float> pixels)
        {
            var known = pixels[(int)level];
            // Counted only as far as the test below needs; the moving map's level is never drawn with another.
            var counts = level != ShadowLevel.StaticAndMoving && known < PixelsForACall;
            pixels[(int)level] = MathF.Max(known, 0) + (counts ? PixelsOf(box) : 0);
            if (_levelRanges.Count > 0 && _rangeLevels[^1] == level && _levelRanges[^1].End == start)
                _levelRanges[^1] = (_levelRanges[^1].Start, end);
            else
            {
                _levelRanges.Add((start, end));
                _rangeLevels.Add(level);
            }
        }
    }

    /// <summary>Whether the material draws a mesh once, one-sided, solid, testing and writing the depth.</summary>
    private static bool AnyOrderGivesOnePicture(Material material) => material.Shader is
    {
        Next: null, TwoSided: false, DepthTest: true, DepthWrite: true, Blend: BlendMode.Opaque, Decal: false, Copies: 1,
    };

    /// <summary>How many pixels of the view a box in the world covers at most.</summary>
    private float PixelsOf(in Bounds box)
    {
        var part = ViewPart.Covered(box, _toClip);
        return MathF.Max(part.MaxX - part.MinX, 0) * MathF.Max(part.MaxY - part.MinY, 0) / 4 * _clipPixels.Width * _clipPixels.Height;
    }

    /// <summary>Whether some pass of the material takes the daylight, and with it the shadows.</summary>
    private static bool IsLit(Material material)
    {
        for (var shader = material.Shader; shader is not null; shader = NextOf(shader))
        {
            if (shader.Lit) return true;
        }

        return false;
    }

    /// <summary>
    /// Whether every pass of the material puts each vertex where the mesh has it (but for swaying), and once: the lit solid ones,
    /// and marks laid on a surface, such as the bands along the map's border, whose cells out of view are left out as well.
    /// </summary>
    private static bool IsDrawnInPlace(Material material, int queue)
    {
        for (var shader = material.Shader; shader is not null; shader = NextOf(shader))
        {
            var inPlace = (shader.Decal && DrawsMarksByCells) || (shader.Lit && queue < RenderQueues.AfterSky);
            if (!inPlace || shader.Copies != 1) return false;
        }

        return true;
    }

    /// <summary>
    /// Joins the meshes of the things in world space that come right after a blended one and look the same, and marks them drawn.
    /// </summary>
    /// <returns>Null when there is nothing to join.</returns>
    private Mesh? JoinRun(ReadOnlySpan<DrawList.Item> items, int first, bool shadowed, ShadowLevel shadows)
    {
        var (renderer, queue) = (items[first].Renderer, items[first].Queue);
        _joined.Clear();
        _joined.Add(renderer.Mesh!);
        for (var j = first + 1; j < items.Length; j++)
        {
            var other = items[j].Renderer;
            if (items[j].Queue != queue || other.SortOrder != renderer.SortOrder || !other.WorldSpace
                || !other.Material!.LooksLike(renderer.Material) || !JoinedMeshes.CanJoin(renderer.Mesh!, other.Mesh!)
                || LevelOf(other, items[j].Bounds, shadowed) != shadows)
                break;
            _joined.Add(other.Mesh!);
            _drawnEarly[j] = true;
        }

        // A particle system's mesh is made anew in every frame, so it costs no more joined, even alone, and then never needs a
        // copy of its own on the graphics card.
        return _joined.Count > 1 || renderer is ParticleRenderer ? _joins.Join(CollectionsMarshal.AsSpan(_joined)) : null;
    }

    /// <summary>Links each item to the next one in the list that has the same mesh, or to -1.</summary>
    private void LinkCopies(ReadOnlySpan<DrawList.Item> items)
    {
        _lastOfMesh.Clear();
        for (var i = items.Length - 1; i >= 0; i--)
        {
            var mesh = items[i].Renderer.Mesh!;
            _nextOfMesh[i] = _lastOfMesh.GetValueOrDefault(mesh, -1);
            _lastOfMesh[mesh] = i;
        }
    }

    private ShadowLevel LevelOf(Renderer renderer, in Bounds bounds, bool shadowed) =>
        shadowed && ReceivesShadows(renderer) ? _shadows.LevelFor(renderer, bounds) : ShadowLevel.None;

    private bool SeesShadowReceiver()
    {
        foreach (var item in _drawList.Items)
        {
            if (ReceivesShadows(item.Renderer)) return true;
        }

        return false;
    }

    private static bool ReceivesShadows(Renderer renderer) => renderer.ReceiveShadows && renderer.Material!.Shader.Lit;

    private void LetGoOfIdlePassInput()
    {
        if (_passInput is null || ++_passInputIdle <= PassInputIdleFrames) return;
        _passInput.DestroyNow();
        (_passInput, _passKeptDepth) = (null, null);
    }

    /// <summary>
    /// Whether a camera with a pass on its picture draws straight into the pass's input where it can (<see cref="DrawsWholeViewAlone"/>),
    /// rather than on the window and then copied from it: a software renderer's copy from the window costs more than the pass's
    /// own square.
    /// </summary>
    internal static bool DrawsPassInputDirectly { get; set; } = true;

    private bool _passInputHasDepth;

    /// <summary>
    /// Whether a camera on the window covers its whole view and leaves nothing of it to a later camera on the window but its
    /// colours: a later one that draws without clearing tests its own against the camera's depth.
    /// </summary>
    private bool DrawsWholeViewAlone(Camera camera, Surface view)
    {
        if (view.Framebuffer != 0 || camera.Target.IsAlive() || camera.Clear is not (CameraClear.Sky or CameraClear.Color)) return false;
        for (var i = _cameras.IndexOf(camera) + 1; i < _cameras.Count; i++)
        {
            if (!_cameras[i].Target.IsAlive() && _cameras[i].Clear == CameraClear.Nothing) return false;
        }

        return true;
    }

    private Surface PassInputSurface(Surface view, bool depth)
    {
        _passInputIdle = 0;
        if (_passInput is null || (_passInput.Width, _passInput.Height) != (view.Width, view.Height) || (depth && !_passInputHasDepth))
        {
            _passInput?.DestroyNow();
            _passInput = new RenderTexture(view.Width, view.Height) { Smooth = false };
            (_passInputHasDepth, _passKeptDepth) = (depth, null);
        }

        return _passInputHasDepth ? _painter.SurfaceOf(_passInput) : _painter.CopySurfaceOf(_passInput);
    }

    /// <summary>
    /// Whether a software renderer that keeps depths can leave out the camera's clear of the depth: its sky, drawn over every
    /// row of its view, writes the far depth wherever nothing nearer was drawn.
    /// </summary>
    private bool SkyWritesEveryDepth(Camera camera) =>
        KeepsDepth && _isSoftware && camera.Clear == CameraClear.Sky && Sky.Drawn && Sky.ClearColor is null;

    /// <summary>
    /// The half of the depth's range that a camera draws into the pass's input in, whether it keeps that depth for the next frame
    /// and whether it leaves out its clear, as the screen's first camera does (<see cref="ScreenDepthHalf"/>): the grey screen of
    /// a destroyed tank is drawn into it for seconds at a time, and a clear costs a software renderer every pixel of it. Only
    /// colours are ever copied into that picture, so its depth is what the last camera drawn into it left.
    /// </summary>
    private (DepthHalf Half, bool Keeps, bool Uncleared) PassInputDepth(Camera camera)
    {
        var kept = _passKeptDepth;
        _passKeptDepth = null;
        if (!SkyWritesEveryDepth(camera)) return (DepthHalf.Whole, false, false);
        var uncleared = kept is { } last && last.Input == _passInput;
        return (uncleared && kept!.Value.Half == DepthHalf.Near ? DepthHalf.Far : DepthHalf.Near, true, uncleared);
    }

    private void Apply(ScreenPass pass, Surface view, bool drawnInto)
    {
        // Where only its colours are copied and read, it takes no depth buffer, which at the screen's size is as large again.
        var input = PassInputSurface(view, depth: drawnInto);
        if (drawnInto) ShowLastPicture();
        else view.CopyTo(_gl, input);
        view.Bind(_gl);
        pass.Material.MainTexture = _passInput;
        _painter.Draw(_quad, pass.Material, Matrix4x4.Identity);
    }
}
