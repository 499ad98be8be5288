namespace Tanks.Client.Fx;

/// <summary>Makes the layer bend the picture behind it, for heat haze and shock waves.</summary>
public sealed class MX_AAAFX_FOR_MOBEL : MX_SUB_LAYER
{
    private const string PictureProperty = "_AAARender";
    private const string PositionProperty = "_Position";

    /// <summary>Tell the material, every frame, where on the screen the layer is.</summary>
    public bool NeedSetVevtor;

    private float xrt = 1, yrt = 1;

    public override void DoAwake()
    {
        mTrs.Layer = Layers.IndexOf(MX_RENDERTEXTURE_CTRL.DistortionLayer);
        MX_RENDERTEXTURE_CTRL.CheckCameraFather();
        if (MX_RENDERTEXTURE_CTRL.RenderTextureCamera is not { } renderCamera) return;

        (xrt, yrt) = (1f / Screen.Width, 1f / Screen.Height);
        renderCamera.Enabled = true;
        MX_RENDERTEXTURE_CTRL.listofAAA.Add(this);
        mMat?.SetTexture(PictureProperty, MX_RENDERTEXTURE_CTRL.SysRenderTexture);
    }

    public override void DoUpdate(float timer)
    {
        if (MX_FX_SYSTEM.MainCamera is not { } camera) return;
        var point = camera.WorldToScreen(mTrs.Position);
        mMat?.SetVector(PositionProperty, new Vector4(point.X * xrt, point.Y * yrt, 0, 0));
    }

    public override void Dodestroy() => MX_RENDERTEXTURE_CTRL.Withdraw(this);
}
