using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Tanks.Desktop;

/// <summary>Draws the engine's cameras with GL 3.3.</summary>
internal sealed class GlRenderer : IRenderer, IDisposable
{
    /// <summary>How far down the list of things to draw copies of the same mesh are looked for.</summary>
    private const int CopiesLookAhead = 24;

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "Software"];

    private readonly GL _gl = GlLoader.Load();
    private readonly Painter _painter;
    private readonly Shadows _shadows;
    private readonly SmoothCanvas? _smoothCanvas;
    private readonly bool _isSoftware;
    private readonly DrawList _drawList = new();
    private readonly List<Matrix4x4> _places = [];
    private readonly List<Camera> _cameras = [];
    private readonly Mesh _quad = Mesh.Quad();
    private readonly Material _sky = new("Screen/Sky") { MainTexture = CloudTexture.Create() };
    private RenderTexture? _passInput;
    private bool _sceneLoaded;
    private bool[] _drawnEarly = [];

    /// <param name="smoothEdges">Null to smooth them unless the processor does the drawing, where it costs too much.</param>
    public GlRenderer(bool? smoothEdges)
    {
        var name = _gl.GetStringS(StringName.Renderer);
        var isSoftware = _isSoftware = SoftwareRenderers.Any(name.Contains);
        _painter = new Painter(_gl, isSoftware);
        _painter.CompileShaders();
        _shadows = new Shadows(_gl, _painter);
        _smoothCanvas = smoothEdges ?? !isSoftware ? new SmoothCanvas(_gl) : null;
        Scenes.Loaded += NoteSceneLoaded;
    }

    /// <summary>The window's size and the game's place in it, in the pixels of its frame buffer.</summary>
    public Letterbox Letterbox { get; set; }

    /// <inheritdoc cref="Painter.ResidentAssets"/>
    public int ResidentAssets => _painter.ResidentAssets;

    /// <summary>Called as a frame's drawing begins, before anything is drawn.</summary>
    public Action? BeforeDrawing { get; init; }

    public void DrawFrame()
    {
        BeforeDrawing?.Invoke();
        if (Application.IsPaused) return;
        SortCameras();
        for (var i = 0; i < _cameras.Count; i++)
        {
            if (!_cameras[i].Target.IsAlive()) continue;
            if (IsUnseen(i)) DrawCounts.NoteViewLeftOut();
            else Draw(_cameras[i]);
        }

        var picture = Letterbox.Picture;
        DrawScreen(
            new Surface(0, (int)picture.X, (int)picture.Y, (int)picture.Width, (int)picture.Height),
            new Surface(0, 0, 0, Letterbox.WindowWidth, Letterbox.WindowHeight));
        _painter.EndFrame();

        // So that a software renderer fills in the last of the picture while the frame ends, and not only once it is shown.
        if (_isSoftware) _gl.Flush();

        // What was drawn is held no longer than the frame: a scene that goes in the next would otherwise outlive the collection
        // that follows its going, and stay in the oldest generation until the next map.
        _drawList.Clear();
        _shadows.EndFrame();

        // The frame in which a map came is the one whose collection let the last map's meshes go, and whose end deleted their
        // copies.
        if (_sceneLoaded) NativeHeap.GiveBackFreePages();
        _sceneLoaded = false;
    }

    public void Draw(Camera camera) => Draw(camera, _painter.SurfaceOf(camera.Target!));

    public void DrawScreenInto(RenderTexture target)
    {
        SortCameras();
        var surface = _painter.SurfaceOf(target);
        DrawScreen(surface, surface);
    }

    public void ReadBack(RenderTexture source, Span<Pixel> pixels)
    {
        _painter.SurfaceOf(source).Bind(_gl);
        _gl.ReadPixels(0, 0, (uint)source.Width, (uint)source.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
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
    /// Whether the camera draws a picture that only materials read, none of which is in the view of a camera drawn after it: the
    /// scene behind a distortion, say, with the distortion out of sight. A picture that no material reads may be read back.
    /// </summary>
    private bool IsUnseen(int index)
    {
        var target = _cameras[index].Target!;
        var read = false;
        var renderers = Renderer.All;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.HasPicture || !renderer.Material!.Reads(target)) continue;
            read = true;
            var (layer, bounds) = (1 << renderer.Node.Layer, renderer.Bounds);
            for (var later = index + 1; later < _cameras.Count; later++)
            {
                var camera = _cameras[later];
                if (camera.Target != target && (camera.Mask & layer) != 0
                    && new Frustum(camera.View * camera.Projection).Touches(bounds)) return false;
            }

            // Cameras that draw to the screen come after all that draw to a texture.
            for (var screen = 0; screen < index; screen++)
            {
                var camera = _cameras[screen];
                if (!camera.Target.IsAlive() && (camera.Mask & layer) != 0
                    && new Frustum(camera.View * camera.Projection).Touches(bounds)) return false;
            }
        }

        return read;
    }

    /// <param name="screen">Where the game's screen goes.</param>
    /// <param name="whole">The screen with the black bars beside it.</param>
    private void DrawScreen(Surface screen, Surface whole)
    {
        var canvas = _smoothCanvas?.Sized(screen.Width, screen.Height) ?? screen;
        ClearToBlack(whole);
        if (canvas != screen) ClearToBlack(canvas);
        foreach (var camera in _cameras)
        {
            if (!camera.Target.IsAlive()) Draw(camera, canvas);
        }

        if (canvas != screen) canvas.CopyTo(_gl, screen);
    }

    private void ClearToBlack(Surface surface)
    {
        surface.Bind(_gl);
        _painter.Clear(Color.Black);
    }

    private void Draw(Camera camera, Surface surface)
    {
        var view = surface.Part(camera.Viewport);
        var frame = FrameData.For(camera, view);
        _drawList.Collect(camera);
        var shadowed = Quality.Shadows != ShadowQuality.Off && SeesShadowReceiver();
        if (shadowed) _shadows.Prepare(camera, ref frame);

        _painter.Begin(view, frame);
        if (camera.Clear != CameraClear.Nothing) _painter.Clear(camera.Clear == CameraClear.Color ? camera.Background : null);

        var items = _drawList.Items;
        var beforeSky = 0;
        while (beforeSky < items.Length && items[beforeSky].Queue < RenderQueues.AfterSky) beforeSky++;
        Draw(items[..beforeSky], shadowed);
        if (camera.Clear == CameraClear.Sky) _painter.Draw(_quad, _sky, Matrix4x4.Identity);
        Draw(items[beforeSky..], shadowed);

        if (camera.Node.Get<ScreenPass>() is { IsRunning: true } pass) Apply(pass, view);
    }

    // A solid thing may be drawn a little before its turn, as no blending depends on the order: so copies of one mesh with one
    // material that come close together in the list, such as a tank's wheels, are drawn at once.
    private void Draw(ReadOnlySpan<DrawList.Item> items, bool shadowed)
    {
        if (_drawnEarly.Length < items.Length) _drawnEarly = new bool[items.Length * 2];
        Array.Clear(_drawnEarly, 0, items.Length);
        for (var i = 0; i < items.Length; i++)
        {
            if (_drawnEarly[i]) continue;
            var (renderer, bounds, queue, _, _) = items[i];
            var (mesh, material) = (renderer.Mesh!, renderer.Material!);
            var shadows = LevelOf(renderer, bounds, shadowed);
            _places.Clear();
            _places.Add(renderer.MeshToWorld);
            var end = Math.Min(items.Length, i + 1 + CopiesLookAhead);
            if (queue < RenderQueues.AfterSky && Painter.CanCopy(material))
            {
                for (var j = i + 1; j < end && _places.Count < Painter.MostCopies && items[j].Queue == queue; j++)
                {
                    var other = items[j].Renderer;
                    if (_drawnEarly[j] || other.Mesh != mesh || other.Material != material || other.SortOrder != renderer.SortOrder)
                        continue;
                    if (LevelOf(other, items[j].Bounds, shadowed) != shadows) continue;
                    _places.Add(other.MeshToWorld);
                    _drawnEarly[j] = true;
                }
            }

            _painter.Draw(mesh, material, CollectionsMarshal.AsSpan(_places), shadows);
        }
    }

    private ShadowLevel LevelOf(Renderer renderer, in Bounds bounds, bool shadowed) =>
        shadowed && ReceivesShadows(renderer) ? _shadows.LevelFor(bounds) : ShadowLevel.None;

    private bool SeesShadowReceiver()
    {
        foreach (var item in _drawList.Items)
        {
            if (ReceivesShadows(item.Renderer)) return true;
        }

        return false;
    }

    private static bool ReceivesShadows(Renderer renderer) => renderer.ReceiveShadows && renderer.Material!.Shader.Lit;

    private void Apply(ScreenPass pass, Surface view)
    {
        if (_passInput is null || (_passInput.Width, _passInput.Height) != (view.Width, view.Height))
        {
            _passInput?.DestroyNow();
            _passInput = new RenderTexture(view.Width, view.Height) { Smooth = false };
        }

        view.CopyTo(_gl, _painter.SurfaceOf(_passInput));
        view.Bind(_gl);
        pass.Material.MainTexture = _passInput;
        _painter.Draw(_quad, pass.Material, Matrix4x4.Identity);
    }
}
