namespace Tanks.Client.Ui;

/// <summary>Zooms the orthographic camera on its node in when the screen is narrower than the one it was laid out for.</summary>
public sealed class CamRenderMono : Component
{
    private const float mCurScreenHW = 1.775f;
    private const float SizePerAspect = -1.2f / 0.475f;
    private const float SmallestSize = 0.7f;

    /// <param name="aspect">The screen's width over its height.</param>
    public void SetCamRender(float aspect)
    {
        if (aspect >= mCurScreenHW || Node.Get<Camera>() is not { } camera) return;
        camera.OrthographicSize = MathF.Max(SmallestSize, camera.OrthographicSize + (mCurScreenHW - aspect) * SizePerAspect);
    }

    protected override void Start() => SetCamRender((float)Screen.Width / Screen.Height);
}
