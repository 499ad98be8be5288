namespace Tanks.Client.Fx;

// One step of a drag with the move, rotate or scale tool.
public sealed partial class MX_FX_Editor
{
    // For each pixel of the drag and each world unit between the camera and the selection.
    private const float UnitsPerPixel = 0.0028f;
    private const float DegreesPerPixel = 0.1f;

    /// <summary>Where the mouse was at the previous step.</summary>
    private Vector3 dtpoi;

    /// <summary>The grabbed axis; all three for the centre.</summary>
    private Vector3 GrabbedAxes => inmovax switch
    {
        XHandle => Vector3.UnitX,
        YHandle => Vector3.UnitY,
        ZHandle => Vector3.UnitZ,
        _ => Vector3.One,
    };

    private SceneObject? Dragged => inmovax == NoHandle ? null : inselectTS.OrNull();

    public static void movTG(SceneObject moved)
    {
        targTS.OrNull()?.Position = moved.Position;
        if (targPOI is { Localspace: true }) (targPOI.firstpot, targPOI.Movorange) = (moved.LocalRotation, moved.LocalPosition);
        else targPOI?.Movorange = moved.Position;

        // The layer's path starts at the layer, and goes with it.
        if (moved.Get<MX_FX_LAYER>()?.position is not { UseBazer: true, CurveB: [var first, ..] path }) return;
        var offset = moved.Position - first.Point;
        foreach (var point in path) Shift(point, offset);
    }

    public static void rotTG(Quaternion rotation)
    {
        targTS.OrNull()?.LocalRotation = rotation;
        targROT?.nowlrotate = rotation;
    }

    public static void scaTG(Vector3 scale)
    {
        targTS.OrNull()?.LocalScale = scale;
        targSCA?.Movorange = scale;
    }

    /// <summary>The way back from the mouse to where it was at the previous step, in pixels.</summary>
    public Vector3 dtmoP()
    {
        var previous = dtpoi;
        dtpoi = new Vector3(Input.MousePosition, 0);
        return previous - dtpoi;
    }

    public void movefunction()
    {
        if (Dragged is not { } selection) return;
        var drag = DragInWorld(UnitsPerPixel);
        selection.Position -= spac
            ? drag * GrabbedAxes
            : selection.TransformDirection(selection.InverseTransformDirection(drag) * GrabbedAxes);
        movTG(selection);
    }

    public void rotfunction()
    {
        if (Dragged is not { } selection) return;
        var drag = DragInWorld(DegreesPerPixel);
        if (inmovax == CentreHandle) selection.EulerAngles -= drag;
        else if (spac) selection.RotateAbout(GrabbedAxes, CrosswiseAmount(drag));
        else selection.Rotate(GrabbedAxes * CrosswiseAmount(drag));
        rotTG(selection.LocalRotation);
    }

    public void scafunction()
    {
        if (Dragged is not { } selection) return;
        if (inmovax == CentreHandle) selection.LocalScale *= 1 - Vector3.Sum(dtmoP()) * camfar * UnitsPerPixel;
        else selection.LocalScale -= GrabbedAxes * CrosswiseAmount(DragInWorld(UnitsPerPixel));
        scaTG(selection.LocalScale);
    }

    private Vector3 DragInWorld(float perPixel) => SceneCamera.Node.TransformDirection(dtmoP() * (camfar * perPixel));

    /// <summary>Turning and scaling answer to a drag across the grabbed axis: x to one along z, y along x, z along y.</summary>
    private float CrosswiseAmount(Vector3 drag) => Vector3.Dot(new Vector3(drag.Z, drag.X, drag.Y), GrabbedAxes);
}
