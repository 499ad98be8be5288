/*
 * Builds the content, opens it in a windowed engine and holds the one camera that a preview is
 * seen through. Place puts assets into the world and notes whether one was a scene; Aim uses that
 * note to choose between the scene's camera and a new one, so it has to come after the last Place.
 * Run and Measure both move time through Step, the only place where the clock advances. Describe
 * reads the camera and needs Aim to have run.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Tanks.ContentBuilder;
using Tanks.Desktop;
using Tanks.Widgets;

namespace Tanks.Preview;

/// <summary>A window with every package open, and one camera that looks at whatever is put before it.</summary>
internal sealed class Studio : IDisposable
{
    private const float GameFieldOfView = 45;
    private const float GameFarPlane = 3000;
    private const int MeasuredFrames = 90;

    private readonly DirectoryInfo _dataFolder;
    private readonly SteppedClock _clock = new();
    private readonly WindowedEngine _engine;
    private readonly List<AssetPackage> _packages;
    private Camera? _camera;
    private bool _hasScene;

    public Studio(string? contentFolder, bool? smoothEdges, int height)
    {
        // Other sources are built into a folder of their own, which leaves the output of the usual
        // build alone.
        var build = contentFolder is null
            ? ContentBuild.Run()
            : ContentBuild.Run(contentFolder, ContentBuild.DefaultOutputFolder + "-preview");
        _dataFolder = Directory.CreateTempSubdirectory("tanks-preview-");
        // The fixed seed and the stepped clock keep chance and real time out of the picture. The
        // engine's messages go to standard error, apart from the reports on standard output.
        _engine = new WindowedEngine(new WindowSettings
        {
            DataFolder = _dataFolder.FullName,
            BuiltInFolder = build.BuiltInFolder,
            Width = height * Screen.Width / Screen.Height,
            Height = height,
            SmoothEdges = smoothEdges,
            Clock = _clock,
            Random = new Random(1),
            Console = (_, text) => Console.Error.WriteLine(text),
        });
        Toolkit.Register();
        ComponentTypes.Register(Assembly.Load("Tanks.Client"));
        // Load takes the first match, so built-in assets win over served ones, and earlier
        // archives over later ones.
        _packages = [BuiltInAssets.Package, .. ServedPackages.Open(build.ServedFolder)];
    }

    /// <summary>Whether heights count from the ground below.</summary>
    public bool OnGround { get; set; }

    /// <param name="text">NAME[@x,y,z[,yaw]]</param>
    public void Place(string text)
    {
        var parts = text.Split('@', 2);
        // A file on disk wins over a packaged asset, and a template over a mesh of the same name.
        var asset = File.Exists(parts[0])
            ? Template.Parse(File.ReadAllText(parts[0]), Path.GetFileNameWithoutExtension(parts[0]))
            : (Asset?)Load<Template>(parts[0]) ?? Load<Mesh>(parts[0]) ?? throw new IOException($"There is no \"{parts[0]}\".");
        // A scene keeps its own layout; anything after the @ is ignored.
        if (asset is Template scene && scene.Path.EndsWith(AssetFormats.SceneExtension, StringComparison.Ordinal))
        {
            Scenes.Load(scene);
            _hasScene = true;
            return;
        }

        float[] place = [.. parts.Skip(1).SelectMany(numbers => numbers.Split(',')).Select(ParseNumber), 0, 0, 0];
        if (asset is Template screen && ScreenStage.IsScreen(screen))
        {
            ScreenStage.Show(screen, new Vector2(place));
            return;
        }

        var node = asset is Template template ? template.Instantiate() : Show((Mesh)asset, Color.White);
        if (parts.Length == 2)
        {
            (node.Position, node.Rotation) = (Settle(new Vector3(place)), Rotations.Euler(0, place[3], 0));
        }

        node.Active = true;

        static float ParseNumber(string number) => float.Parse(number, CultureInfo.InvariantCulture);
    }

    public void Aim(Vector3? eye, Vector3? at, Quaternion framing)
    {
        // Stays null when the scene has no camera besides that of the UI, and one is then made
        // below.
        _camera = eye is null && _hasScene ? Camera.All.FirstOrDefault(camera => camera != UiCamera.Current?.Camera) : null;
        if (_camera is not null) return;

        // Measured before the floor is added, as the floor is far wider and would push the camera
        // away. With nothing to draw, a box around the origin stands in.
        var shown = Renderer.All.Where(renderer => renderer.HasPicture).Select(renderer => renderer.Bounds)
            .DefaultIfEmpty(Bounds.FromCenter(Vector3.Zero, new Vector3(6))).Aggregate((all, next) => all.Including(next));
        var target = at is { } point ? Settle(point) : shown.Center;
        if (!_hasScene) AddFloor(shown);

        foreach (var other in Camera.All.ToList()) other.Enabled = other == UiCamera.Current?.Camera;
        // The mask leaves out the UI layer, so this camera does not draw the screens as well.
        _camera = new SceneObject("Preview") { Tag = Camera.MainTag }.Add<Camera>();
        (_camera.FieldOfView, _camera.Far, _camera.Mask) = (GameFieldOfView, GameFarPlane, ~(1 << Layers.Ui));
        // Without an eye, the camera backs off by 1.1 times the length of the size: 3 by 4 by 12
        // has length 13, which gives 14.3.
        _camera.Node.Position = eye is { } place
            ? Settle(place)
            : target - framing.Rotate(Vector3.UnitZ) * shown.Size.Length() * 1.1f;
        _camera.Node.LookAt(target);
    }

    public void Run(float seconds)
    {
        // The bound is inclusive, so even 0 seconds steps once.
        for (var time = 0f; time <= seconds; time += HeadlessEngine.FrameSeconds) Step();
    }

    public string Describe()
    {
        var seen = new DrawList();
        seen.Collect(_camera!);
        var triangles = seen.Items.ToArray().Sum(item => item.Renderer.Mesh!.Indices.Length / 3);
        return $"In view: {seen.Items.Length} meshes, {triangles} triangles.";
    }

    public string Measure()
    {
        var times = new double[MeasuredFrames];
        foreach (ref var time in times.AsSpan())
        {
            var start = Stopwatch.GetTimestamp();
            Step();
            time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Array.Sort(times);
        // With 90 sorted times, index 45 is the upper of the two middle ones.
        return $"Frame time: best {times[0]:0.0} ms, median {times[MeasuredFrames / 2]:0.0} ms.";
    }

    public void Dispose()
    {
        // The engine goes first, since it was given the folder that is deleted next.
        _engine.Dispose();
        _dataFolder.Delete(recursive: true);
    }

    private void Step()
    {
        // The clock moves first, so that the frame runs at the new time.
        _clock.Advance(HeadlessEngine.FrameSeconds);
        _engine.Step();
    }

    private T? Load<T>(string name) where T : Asset =>
        _packages.Select(package => package.Load<T>(name)).FirstOrDefault(found => found is not null);

    private Vector3 Settle(Vector3 point)
    {
        const float AboveAll = 500;
        // The ray covers heights from 500 down to -500. Where it hits ground at 12, a point with
        // height 2 moves to 14; where it hits nothing, the point stays as it is.
        var down = new Ray(point with { Y = AboveAll }, -Vector3.UnitY);
        return OnGround && Physics.Raycast(down, out var hit, 2 * AboveAll, Layers.Mask("TerrainObj"))
            ? point with { Y = point.Y + hit.Point.Y }
            : point;
    }

    private static void AddFloor(Bounds under)
    {
        var floor = Show(Mesh.Quad(), Color.Parse("#8d9478"));
        floor.Get<Renderer>()!.CastShadows = false;
        // The floor lies at 0 or lower: a lowest point of 2 gives 0, and one of -1.5 gives -1.5.
        floor.Position = under.Center with { Y = MathF.Min(under.Min.Y, 0) };
        floor.Rotation = Rotations.Euler(90, 0, 0);
        floor.LocalScale = new Vector3(under.Size.Length() * 3);
    }

    private static SceneObject Show(Mesh mesh, Color tint)
    {
        var renderer = new SceneObject(mesh.Name).Add<MeshRenderer>();
        (renderer.Mesh, renderer.Material) = (mesh, new Material("World/Lit") { Color = tint });
        return renderer.Node;
    }
}
