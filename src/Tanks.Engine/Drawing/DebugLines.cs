/*
 * Draws coloured lines by turning them into thin camera-facing ribbons in one shared mesh. Line
 * only records a segment; the first call after a start or stop also creates the renderer and
 * registers Rebuild for the BeforeDraw phase. There Rebuild drops expired segments and refills the
 * mesh from the rest, as the main camera stands at that moment. A line for a single frame must
 * therefore be added before that phase runs.
 */
namespace Tanks.Engine;

/// <summary>A developer's marks in the world, as the main camera sees them, over everything that it draws.</summary>
public static class DebugLines
{
    private const string ShaderName = "Unlit/Overlay";
    private const float HalfWidthPixels = 0.75f;
    private const int CircleSides = 24;

    private static readonly List<Segment> Pending = [];
    /// <summary>
    /// Scratch buffers that Rebuild empties and refills, kept to reuse their capacity; entries at
    /// the same index in Positions and Colors describe one vertex.
    /// </summary>
    private static readonly List<Vector3> Positions = [];
    private static readonly List<Color> Colors = [];
    private static readonly List<int> Indices = [];
    private static MeshRenderer? _renderer;

    /// <summary>
    /// Dropping the renderer makes the next Line build a new one and register Rebuild again.
    /// </summary>
    static DebugLines() => EngineLoop.Stopped += () =>
    {
        Pending.Clear();
        _renderer = null;
    };

    /// <summary>The lines that are showing, or will in this frame.</summary>
    public static IReadOnlyList<Segment> All => Pending;

    /// <param name="seconds">How long it stays; 0 for this frame only.</param>
    public static void Line(Vector3 from, Vector3 to, Color color, float seconds = 0)
    {
        _renderer ??= CreateRenderer();
        Pending.Add(new Segment(from, to, color, Time.UnscaledNow + seconds, Time.Frame));
    }

    /// <summary>Three circles, for this frame.</summary>
    public static void Sphere(Vector3 center, float radius, Color color)
    {
        // Corner 24 lands back on corner 0 and closes each circle, so one sphere adds 72 segments.
        for (var side = 0; side < CircleSides; side++)
        {
            var (a, b) = (OnCircle(side), OnCircle(side + 1));
            Line(center + new Vector3(a.X, a.Y, 0), center + new Vector3(b.X, b.Y, 0), color);
            Line(center + new Vector3(a.X, 0, a.Y), center + new Vector3(b.X, 0, b.Y), color);
            Line(center + new Vector3(0, a.X, a.Y), center + new Vector3(0, b.X, b.Y), color);
        }

        Vector2 OnCircle(int corner)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * corner / CircleSides);
            return new Vector2(cos, sin) * radius;
        }
    }

    private static MeshRenderer CreateRenderer()
    {
        EngineLoop.AddService(FramePhase.BeforeDraw, Rebuild);
        return new SceneObject(nameof(DebugLines)) { KeepAcrossScenes = true }.Add(new MeshRenderer
        {
            Mesh = new Mesh(),
            Material = new Material(ShaderName),
            WorldSpace = true,
            CastShadows = false,
        });
    }

    private static void Rebuild()
    {
        // The frame test keeps a line of 0 seconds, whose Until has already come, through the
        // frame that asked for it; in the next one it goes.
        Pending.RemoveAll(static line => line.Frame != Time.Frame && line.Until <= Time.UnscaledNow);
        // With nothing pending, a mesh that still has vertices must go on to be emptied, or the
        // last lines would stay visible.
        if (_renderer?.Mesh is not { } mesh || (Pending.Count == 0 && mesh.VertexCount == 0)) return;

        Positions.Clear();
        Colors.Clear();
        Indices.Clear();
        if (Camera.Main is { } camera)
        {
            foreach (var line in Pending) AddRibbon(line, camera);
        }
        mesh.SetPositions(Positions);
        mesh.SetColors(Colors);
        mesh.SetIndices(Indices);
    }

    /// <summary>A line is a ribbon that faces the camera and is equally wide on the screen at both ends.</summary>
    private static void AddRibbon(Segment line, Camera camera)
    {
        var view = camera.Orthographic ? camera.Node.Forward : line.From - camera.Node.Position;
        // In perspective this is the normal of the plane through the eye and the line, so one
        // direction serves both ends.
        var across = Vector3.Cross(line.To - line.From, view).Normalized() * HalfWidthPixels;
        var (atStart, atEnd) = (across * PixelSize(line.From, camera), across * PixelSize(line.To, camera));
        // Indices count from the vertices already present: the third line starts at 8 and adds 8,
        // 9, 10 and 8, 10, 11.
        var first = Positions.Count;
        Positions.AddRange(line.From - atStart, line.From + atStart, line.To + atEnd, line.To - atEnd);
        Colors.AddRange(line.Color, line.Color, line.Color, line.Color);
        Indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
    }

    private static float PixelSize(Vector3 point, Camera camera)
    {
        // World units per pixel at the point's depth: an orthographic size of 5 on 1000 pixels
        // gives 0.01. In perspective the depth is signed, so the sides swap behind the eye and the
        // part in front keeps its width.
        var halfHeight = camera.Orthographic
            ? camera.OrthographicSize
            : Vector3.Dot(point - camera.Node.Position, camera.Node.Forward) * MathF.Tan(camera.FieldOfView / 2 * Maths.Deg2Rad);
        return 2 * halfHeight / camera.PixelRect.Height;
    }

    /// <summary>A line that was asked for in <c>Frame</c> and stays until the real time <c>Until</c>.</summary>
    public readonly record struct Segment(Vector3 From, Vector3 To, Color Color, float Until, int Frame);
}
