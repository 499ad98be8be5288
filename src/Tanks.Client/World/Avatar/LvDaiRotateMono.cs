/*
 * Adds up a texture offset each frame while the tracks run and writes it to both materials, either
 * of which may be null. The start, speed and stop calls only set what the next Update does.
 */
namespace Tanks.Client.World;

/// <summary>Scrolls a tank's track texture at its speed, in the plain and the outlined look together.</summary>
public sealed class LvDaiRotateMono : Component
{
    /// <summary>Texture offset for each world unit driven.</summary>
    public float mRotParam = 0.3f;

    private Material? mMaterial;
    private Material? mOutLineMat;
    private bool mIsRotating;
    private float mRotateSpeed = 1;
    private float mCurOffsetY;

    public void InitTarMat(Material? mainMaterial, Material? outlineMaterial)
    {
        mMaterial = mainMaterial;
        mOutLineMat = outlineMaterial;
    }

    public void ClearLvDaiRotData() => InitTarMat(null, null);

    public void StartLvDaiRotate(float speed)
    {
        mRotateSpeed = speed;
        mIsRotating = true;
    }

    public void SetLvDaiRotSpeed(float speed) => mRotateSpeed = speed;

    public void StopLvDaiRotate() => mIsRotating = false;

    protected override void Update()
    {
        if (!mIsRotating) return;
        // At speed 10 and the default factor, a frame of 0.02 seconds adds 0.06; a negative speed
        // scrolls back. Stopping keeps the sum, so the texture does not jump at the next start.
        mCurOffsetY += Time.Delta * mRotateSpeed * mRotParam;
        Scroll(mMaterial);
        Scroll(mOutLineMat);
    }

    private void Scroll(Material? material)
    {
        // Both maps take the same offset, or the relief would slide across the picture.
        var offset = new Vector2(0, mCurOffsetY);
        material?.SetTextureOffset(cAvatarDef.cShaderVarMainTex, offset);
        material?.SetTextureOffset(cAvatarDef.cShaderVarBump, offset);
    }
}
