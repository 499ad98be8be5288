namespace Tanks.Client.Fx;

/// <summary>
/// The panel of the effect authoring scene: moves, turns and scales the selected layer, and edits its path, by handles on the
/// screen. The host window owns the selection and writes it into the static members.
/// </summary>
public sealed partial class MX_FX_Editor : GuiComponent
{
    // The values of toolType.
    public const int NoTool = 0, MoveTool = 1, RotateTool = 2, ScaleTool = 3, PathTool = 4;

    // The values of inmovax.
    public const int NoHandle = -1, CentreHandle = 0, ZHandle = 1, YHandle = 2, XHandle = 3;

    private const int NothingSelected = -99;
    private const float SmallestHandle = 0.1f;
    private const float HandleSizeStep = 0.1f;
    private const float DefaultRate = 0.1f;

    /// <summary>The host's playback actions.</summary>
    public static PlayBack? pPlay, pStep, pPayse, pStop;

    /// <summary>An index that is kept for the host.</summary>
    public static int inSelect;

    /// <summary>The selected object.</summary>
    public static SceneObject? inselectTS;

    public static int toolType;

    /// <summary>The handles follow the world's axes, and not the selection's own.</summary>
    public static bool spac;

    /// <summary>Lists that are kept for the host.</summary>
    public static List<SceneObject> editObj = [], instanceObj = [];

    /// <summary>An object that mirrors every change of the selection.</summary>
    public static SceneObject? targTS;

    // The sub-layers that are given the selection's pose to start from.
    public static MX_POSITION? targPOI;
    public static MX_ROTATION? targROT;
    public static MX_SCALE? targSCA;

    /// <summary>The hit areas of the handle last drawn: its centre and the ends of x, y and z. Null when none was.</summary>
    public static Rect[]? selectat;

    /// <summary>The step along a stretch of the path from one drawn line to the next.</summary>
    public static float rate;

    /// <summary>The sub-layer whose path is edited while <see cref="useBazCurve"/> is set.</summary>
    public static MX_POSITION? Curve;

    public static bool useBazCurve;

    private static float tphandlsize;

    public SceneObject? land;
    public MX_FX_CAMERA _camera = null!;
    public Daylight? _light;
    public SceneObject? homePoint;

    static MX_FX_Editor()
    {
        ResetSharedState();
        EngineLoop.Stopped += ResetSharedState;
    }

    public delegate void PlayBack();

    /// <summary>The length of a handle's axes in world units.</summary>
    public static float handlesize
    {
        get => tphandlsize;
        set => tphandlsize = MathF.Max(value, SmallestHandle);
    }

    /// <summary>The part of the handle that is grabbed.</summary>
    public int inmovax { get; set; } = NoHandle;

    /// <summary>From the camera to the selection.</summary>
    public float camfar { get; set; }

    private static bool IsEditingPath => useBazCurve && Curve is not null;

    private Camera SceneCamera => _camera.cam;

    protected override void Awake() => StopEditingPath();

    protected override void Update()
    {
        ReadHotKeys();
        bool pressed = Input.WasPressed(MouseButton.Left);
        if (inselectTS.IsAlive())
        {
            if (Input.WasPressed(Key.F)) _camera.reset(inselectTS.Position, resetAll: false);
            camfar = Vector3.Distance(SceneCamera.Node.Position, inselectTS.Position);
            if (pressed) (dtpoi, inmovax) = (new Vector3(Input.MousePosition, 0), checkRC());
        }

        switch (toolType)
        {
            case MoveTool: movefunction(); break;
            case RotateTool: rotfunction(); break;
            case ScaleTool: scafunction(); break;
            case PathTool when IsEditingPath: moveCurvefunction(); break;
        }

        if (IsEditingPath)
        {
            toolType = PathTool;
            if (pressed)
            {
                selecub(Input.MousePosition);
                inmovax = checkRC();
            }
            DrawCurveB();
        }
        if (Input.WasReleased(MouseButton.Left)) inmovax = NoHandle;
    }

    private static void ReadHotKeys()
    {
        if (Input.WasPressed(Key.Q)) ChooseTool(NoTool);
        if (Input.WasPressed(Key.W)) ChooseTool(MoveTool);
        if (Input.WasPressed(Key.E)) ChooseTool(RotateTool);
        if (Input.WasPressed(Key.R)) ChooseTool(ScaleTool);
        if (Input.WasPressed(Key.Space)) pPlay?.Invoke();
        if (Input.WasPressed(Key.S)) pStep?.Invoke();
        if (Input.WasPressed(Key.D)) pPayse?.Invoke();
        if (Input.WasPressed(Key.A)) pStop?.Invoke();
        if (Input.WasPressed(Key.Equal)) handlesize += HandleSizeStep;
        if (Input.WasPressed(Key.Minus)) handlesize -= HandleSizeStep;
    }

    private static void ChooseTool(int tool)
    {
        toolType = tool;
        StopEditingPath();
    }

    private static void StopEditingPath() => (useBazCurve, Curve) = (false, null);

    private static void ResetSharedState()
    {
        pPlay = pStep = pPayse = pStop = null;
        (inselectTS, targTS, targPOI, targROT, targSCA, selectat) = (null, null, null, null, null, null);
        (inSelect, spac, tphandlsize, rate) = (NothingSelected, false, 1, DefaultRate);
        (editObj, instanceObj) = ([], []);
        ChooseTool(NoTool);
    }
}
