namespace Tanks.Client.Fx;

/// <summary>
/// The picture that distortions bend: one extra camera draws the scene without them into one small texture, and runs only
/// while a distortion is showing.
/// </summary>
public static class MX_RENDERTEXTURE_CTRL
{
    /// <summary>The texture's size, in per cent of the screen's.</summary>
    public enum RenderTexQuality { R100, R75, R50, R25 }

    /// <summary>The layer that only the effect camera draws.</summary>
    public const string DistortionLayer = "Distrotion";

    /// <summary>The distortions that are showing, each once for every start.</summary>
    public static readonly List<MX_AAAFX_FOR_MOBEL> listofAAA = [];

    public static RenderTexQuality TexQuality = RenderTexQuality.R50;

    private static RenderTexture? _mRenderTexture;
    private static Camera? _mRenderCam;

    static MX_RENDERTEXTURE_CTRL() => EngineLoop.Stopped += Reset;

    public static RenderTexture SysRenderTexture => _mRenderTexture = _mRenderTexture.OrNull() ?? CreateTexture();

    /// <summary>Null without an effect camera.</summary>
    public static Camera? RenderTextureCamera => _mRenderCam = _mRenderCam.OrNull() ?? CreatCamera();

    /// <summary>Moves the render camera under the effect camera, if that has changed.</summary>
    public static void CheckCameraFather()
    {
        if (RenderTextureCamera is not { } renderCamera || MX_FX_SYSTEM.MainCamera is not { } effectCamera) return;
        if (renderCamera.Node.Parent != effectCamera.Node) Bind(renderCamera, effectCamera);

        // The player may have zoomed since the last distortion.
        renderCamera.FieldOfView = effectCamera.FieldOfView;
    }

    internal static void Withdraw(MX_AAAFX_FOR_MOBEL distortion)
    {
        listofAAA.Remove(distortion);
        if (listofAAA.Count == 0 && _mRenderCam.IsAlive()) _mRenderCam.Enabled = false;
    }

    private static RenderTexture CreateTexture()
    {
        float scale = TexQuality switch
        {
            RenderTexQuality.R75 => 0.75f,
            RenderTexQuality.R50 => 0.5f,
            RenderTexQuality.R25 => 0.25f,
            _ => 1,
        };
        return new RenderTexture((int)(Screen.Width * scale), (int)(Screen.Height * scale), halfFloat: true)
        {
            ForMaterialsOnly = true, // the distortions' materials; a frame in which none of them is drawn leaves the camera out
        };
    }

    private static Camera? CreatCamera()
    {
        if (MX_FX_SYSTEM.MainCamera is not { } effectCamera) return null;
        var renderCamera = new SceneObject("RenderCam").Add<Camera>();
        Bind(renderCamera, effectCamera);
        return renderCamera;
    }

    private static void Bind(Camera renderCamera, Camera effectCamera)
    {
        int distortions = Layers.Mask(DistortionLayer);
        effectCamera.Mask |= distortions;
        renderCamera.CopyFrom(effectCamera);
        renderCamera.Mask &= ~distortions;
        renderCamera.Depth--; // first, or the distortions would bend the last frame's picture
        renderCamera.Target = SysRenderTexture;

        renderCamera.Node.SetParent(effectCamera.Node);
        renderCamera.Node.ResetLocalPose();
    }

    private static void Reset()
    {
        listofAAA.Clear();
        TexQuality = RenderTexQuality.R50;
        _mRenderTexture = null;
        _mRenderCam = null;
    }
}
