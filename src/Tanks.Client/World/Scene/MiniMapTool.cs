/*
 * Measures and photographs a map from above. Update applies cameraSize to the camera each frame
 * and derives realWidth and realHeight from two screen corners. The button starts GetScreen, which
 * renders the same camera once into a texture and writes it as a PNG named after the scene.
 */
using System.Collections;

namespace Tanks.Client.World;

/// <summary>
/// A developer's tool for a top-down orthographic camera in a map scene: measures the ground that the camera sees and saves its
/// picture, from which the map's radar picture is made.
/// </summary>
public sealed class MiniMapTool : GuiComponent
{
    private const int CaptionSize = 25;

    private static readonly Rect CaptureButton = new(0, 0, 200, 50);

    public Camera mCurCamera = null!;
    public float cameraSize = 180;
    public Vector3 centerPos;
    public float realWidth;
    public float realHeight;
    public string sceneName = "";
    public int mTexWidth = 512;
    public int mTexHeight = 512;

    public void BeginGetScreen() => StartTask(GetScreen());

    public IEnumerator GetScreen()
    {
        yield return Wait.EndOfFrame;

        var target = new RenderTexture(mTexWidth, mTexHeight);
        mCurCamera.Target = target;
        mCurCamera.Render();
        // Detached before the texture is destroyed below, so the camera is not left drawing into
        // it.
        mCurCamera.Target = null;

        var picture = target.ReadBack();
        byte[] png = picture.ToPng();
        picture.Destroy();
        target.Destroy();
        AtomicFile.Write(Path.Combine(Application.DataFolder, "MapInfos", "MiniMapInfo", sceneName + ".png"), png);
    }

    protected override void Start()
    {
        // Update writes cameraSize back every frame, so without this the default of 180 would
        // replace the camera's own size.
        cameraSize = mCurCamera.OrthographicSize;
        sceneName = Scenes.CurrentName;
    }

    protected override void OnGui(Gui gui)
    {
        if (gui.Button(CaptureButton, "截图", CaptionSize)) BeginGetScreen();
    }

    protected override void Update()
    {
        mCurCamera.OrthographicSize = cameraSize;
        centerPos = Node.Position;

        var lowerLeft = mCurCamera.ScreenToWorld(Vector3.Zero);
        var upperRight = mCurCamera.ScreenToWorld(new Vector3(Screen.Size, 0));
        EngineLog.Info("左下点： " + lowerLeft);
        EngineLog.Info("右上点： " + upperRight);
        realWidth = upperRight.X - lowerLeft.X;
        // Height is measured along Z, the ground's second axis: corners at Z -80 and 80 give 160.
        realHeight = upperRight.Z - lowerLeft.Z;
    }
}
