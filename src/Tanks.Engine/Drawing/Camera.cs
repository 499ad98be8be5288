namespace Tanks.Engine;

/// <summary>What a camera wipes before it draws.</summary>
public enum CameraClear { Sky, Color, Depth, Nothing }

/// <summary>
/// Looks along its node's forward axis and draws to the screen or into a texture. Screen points are pixels and viewport points
/// fractions, both from the bottom left; their z is the distance in front of the camera in world units.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    private static readonly List<Camera> EnabledCameras = [];

    /// <summary>The enabled cameras on active nodes, in the order in which they were enabled.</summary>
    public static IReadOnlyList<Camera> All => EnabledCameras;

    /// <summary>The first enabled camera whose node has the tag <see cref="MainTag"/>.</summary>
    public static Camera? Main => EnabledCameras.Find(static camera => camera.Node.Tag == MainTag);

    [Authored] public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    [Authored] public float OrthographicSize { get; set; } = 5;

    /// <summary>Vertical, in degrees.</summary>
    [Authored] public float FieldOfView { get; set; } = 60;

    [Authored] public float Near { get; set; } = 0.3f;
    [Authored] public float Far { get; set; } = 1000;

    /// <summary>The layers that are drawn, a bit each.</summary>
    [Authored] public int Mask { get; set; } = ~0;

    /// <summary>Cameras with a higher depth draw later, over the others.</summary>
    [Authored] public float Depth { get; set; }

    [Authored] public CameraClear Clear { get; set; }
    [Authored] public Color Background { get; set; } = new(0, 0, 0, 1);

    /// <summary>The part of the screen or target that is drawn, in fractions.</summary>
    [Authored] public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Where the picture goes; null for the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>By layer, the distance beyond which nothing is drawn; 0 stands for <see cref="Far"/>.</summary>
    public float[]? LayerCullDistances { get; set; }

    /// <summary>The viewport in pixels of the game's screen, or of the target.</summary>
    public Rect PixelRect
    {
        get
        {
            var (width, height) = Target.IsAlive() ? (Target.Width, Target.Height) : (Screen.Width, Screen.Height);
            return new Rect(Viewport.X * width, Viewport.Y * height, Viewport.Width * width, Viewport.Height * height);
        }
    }

    public float Aspect => PixelRect.Width / PixelRect.Height;

    /// <summary>World to view space (x right, y up, z forward). The node's scale plays no part.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Node.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation));

    /// <summary>View to clip space, with depth from 0 at the near plane to 1 at the far one.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            var half = HalfSizeAt(Near);
            return Orthographic
                ? Matrix4x4.CreateOrthographicLeftHanded(2 * half.X, 2 * half.Y, Near, Far)
                : Matrix4x4.CreatePerspectiveLeftHanded(2 * half.X, 2 * half.Y, Near, Far);
        }
    }

    public Vector3 WorldToViewport(Vector3 world)
    {
        var seen = Vector3.Transform(world, View);
        var half = HalfSizeAt(seen.Z);
        if (half.Y == 0) return new Vector3(0, 0, seen.Z); // level with the eye, where there is no projection
        return new Vector3(seen.AsVector2() / half / 2 + new Vector2(0.5f), seen.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        var seen = new Vector3((point.AsVector2() * 2 - Vector2.One) * HalfSizeAt(point.Z), point.Z);
        return Node.Position + Vector3.Transform(seen, Node.Rotation);
    }

    public Vector3 ViewportToScreen(Vector3 point)
    {
        var pixels = PixelRect;
        return new Vector3(pixels.X + point.X * pixels.Width, pixels.Y + point.Y * pixels.Height, point.Z);
    }

    public Vector3 ScreenToViewport(Vector3 point)
    {
        var pixels = PixelRect;
        return new Vector3((point.X - pixels.X) / pixels.Width, (point.Y - pixels.Y) / pixels.Height, point.Z);
    }

    public Vector3 WorldToScreen(Vector3 world) => ViewportToScreen(WorldToViewport(world));
    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    /// <summary>The ray through a point, starting on the near plane. The point's z is ignored.</summary>
    public Ray ViewportToRay(Vector3 point)
    {
        var direction = Orthographic ? Vector3.UnitZ : new Vector3((point.AsVector2() * 2 - Vector2.One) * HalfSizeAt(1), 1);
        return new Ray(ViewportToWorld(point with { Z = Near }), Vector3.Transform(Vector3.Normalize(direction), Node.Rotation));
    }

    /// <inheritdoc cref="ViewportToRay"/>
    public Ray ScreenToRay(Vector3 point) => ViewportToRay(ScreenToViewport(point));

    /// <summary>Takes over the other camera's settings, but neither its target nor its place.</summary>
    public void CopyFrom(Camera other)
    {
        (Orthographic, OrthographicSize, FieldOfView) = (other.Orthographic, other.OrthographicSize, other.FieldOfView);
        (Near, Far, Mask, Depth) = (other.Near, other.Far, other.Mask, other.Depth);
        (Clear, Background, Viewport) = (other.Clear, other.Background, other.Viewport);
        LayerCullDistances = other.LayerCullDistances?.ToArray();
    }

    /// <summary>Draws into <see cref="Target"/> now, whether or not the camera is enabled.</summary>
    public void Render()
    {
        if (Target.IsAlive()) EngineLoop.Host.Renderer.Draw(this);
    }

    protected override void OnEnable() => EnabledCameras.Add(this);
    protected override void OnDisable() => EnabledCameras.Remove(this);

    /// <summary>Half the width and height of the view at a distance.</summary>
    private Vector2 HalfSizeAt(float distance)
    {
        var height = Orthographic ? OrthographicSize : distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);
        return new Vector2(height * Aspect, height);
    }
}
