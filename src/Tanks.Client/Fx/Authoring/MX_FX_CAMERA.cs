namespace Tanks.Client.Fx;

/// <summary>The authoring scene's camera: the right button orbits, the middle button pans and the wheel zooms.</summary>
public sealed class MX_FX_CAMERA : Component
{
    private const float PanPerPixel = 0.015f;
    private const float DegreesPerPixel = 0.1f;
    private const float Nearest = 0.1f;
    private const float Farthest = 100;
    private const float PivotMarkShare = 0.01f;
    private const float HomeYaw = 225;
    private const float HomePitch = 35;
    private const float HomeDistance = 5;

    public Camera cam = null!;

    /// <summary>The pivot, with the yaw.</summary>
    public SceneObject camera_group = null!;

    /// <summary>Its child, with the pitch.</summary>
    public SceneObject camera_updown = null!;

    /// <summary>Its grandchild, whose negative z is the distance. The camera hangs from it.</summary>
    public SceneObject camera_farnear = null!;

    /// <summary>Where the mouse was at the previous step.</summary>
    private Vector3 dt;

    /// <summary>How far the mouse has come since the previous step, in pixels.</summary>
    public Vector3 mosdeta()
    {
        var previous = dt;
        dt = new Vector3(Input.MousePosition, 0);
        return dt - previous;
    }

    /// <param name="resetAll">Also takes the first angles and distance again.</param>
    public void reset(Vector3 position, bool resetAll)
    {
        camera_group.Position = position;
        if (!resetAll) return;
        camera_updown.ResetLocalPose();
        camera_farnear.ResetLocalPose();
        camera_group.LocalScale = Vector3.One;
        camera_group.LocalEulerAngles = new Vector3(0, HomeYaw, 0);
        camera_updown.LocalEulerAngles = new Vector3(HomePitch, 0, 0);
        camera_farnear.LocalPosition = new Vector3(0, 0, -HomeDistance);
    }

    protected override void Update()
    {
        if (Input.WasPressed(MouseButton.Right) || Input.WasPressed(MouseButton.Middle)) dt = new Vector3(Input.MousePosition, 0);
        bool orbits = Input.IsHeld(MouseButton.Right), pans = Input.IsHeld(MouseButton.Middle);
        if (pans && !orbits) camera_group.Position -= cam.Node.TransformDirection(mosdeta() * PanPerPixel);
        if (orbits && !pans)
        {
            var degrees = mosdeta() * DegreesPerPixel;
            camera_group.Rotate(new Vector3(0, degrees.X, 0));
            camera_updown.Rotate(new Vector3(-degrees.Y, 0, 0));
        }

        if (Input.MouseWheel != 0 && Input.MousePosition is { X: > 0 and < Screen.Width, Y: > 0 and < Screen.Height })
        {
            var place = camera_farnear.LocalPosition;
            camera_farnear.LocalPosition = place with { Z = Maths.Clamp(place.Z + Input.MouseWheel, -Farthest, -Nearest) };
        }
        if (!orbits && !pans) return;
        DebugLines.Sphere(camera_group.Position, -camera_farnear.LocalPosition.Z * PivotMarkShare, Color.Blue);
    }
}
