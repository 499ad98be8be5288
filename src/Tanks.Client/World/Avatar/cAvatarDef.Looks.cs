/*
 * Switches the tank's materials between the plain, outlined and dead looks. _InitTankMat has to
 * run first, because it fetches the originals to which the other methods return. The body's
 * renderers share one material through ShowOnBody, while the track is handled apart.
 * _DestoryMaterial drops the materials and renderers at the end.
 */
namespace Tanks.Client.World;

// The plain, outlined and dead looks.
public sealed partial class cAvatarDef
{
    public const string cDefTexOlShader = "TankShader/TankOutLine";
    public const string cDefDeathShader = "TankShader/TankMain";
    public const string cShaderVarMainTex = "_MainTex";
    public const string cShaderVarBump = "_Bump";
    public const string cShaderVarEvnMap = "_EvnMap";
    public const string cShaderVarOutLineColor = "_OutlineColor";

    /// <summary>
    /// The hull, the turret and the moving parts that share the hull's material, such as the barrel and the wheels.
    /// </summary>
    private readonly List<Renderer> mBodyRenderers = [];

    private Material? mOrgTankMat;
    private Material? mOrgTankLvDaiMat;
    private Material? mTankDeathMat;
    private Material? mTankOutLineMat;
    /// <summary>
    /// Separate from the body's outline, since each material holds the textures of its own
    /// renderer.
    /// </summary>
    private Material? mTankLvDaiOutLineMat;
    private bool mIsOutLine;

    public void _InitTankMat()
    {
        mOrgTankMat = MaterialUtility.GetMaterial(mCheShenRender);
        mOrgTankLvDaiMat = MaterialUtility.GetMaterial(mLvDaiRender);
        // A repeated call keeps the outline materials and only fetches the originals again.
        mTankOutLineMat ??= new Material(cDefTexOlShader);
        mTankLvDaiOutLineMat ??= new Material(cDefTexOlShader);
    }

    public bool IsOutLineAvatar() => mIsOutLine;

    /// <summary>Marks the tank under the aim. Only an enemy changes its look.</summary>
    public void SetOutlineMaterial(bool isenemy)
    {
        // Set before the test, so a friendly tank also counts as marked although its look stays
        // the same.
        mIsOutLine = true;
        if (!isenemy || mTankOutLineMat == null || mTankLvDaiOutLineMat == null) return;

        if (mOrgTankMat != null) ShowOnBody(AsOutlineOf(mCheShenRender, mTankOutLineMat));
        if (mOrgTankLvDaiMat != null) mLvDaiRender?.Material = AsOutlineOf(mLvDaiRender, mTankLvDaiOutLineMat);
    }

    public void UnsetOutlineMaterial(bool death)
    {
        if (mOrgTankMat == null || mOrgTankLvDaiMat == null) return;
        // The body goes back to the wreck's or the plain look; the track gets its original in both
        // cases.
        SetDeathMat(death);
        mLvDaiRender?.Material = mOrgTankLvDaiMat;
        mIsOutLine = false;
    }

    public void SetDeathMat(bool death)
    {
        // Built at the first death from the textures the hull then shows, and reused afterwards.
        if (death) ShowOnBody(mTankDeathMat ??= WithTexturesOf(mCheShenRender, new Material(cDefDeathShader)));
        else if (mOrgTankMat != null) ShowOnBody(mOrgTankMat);
    }

    public void SetCubeTex(Texture? texture)
    {
        if (mOrgTankMat == null) return;
        mOrgTankMat.SetTexture(cShaderVarEvnMap, texture);
        mOrgTankLvDaiMat?.SetTexture(cShaderVarEvnMap, texture);
    }

    private static Material AsOutlineOf(Renderer? source, Material outline)
    {
        outline.SetColor(cShaderVarOutLineColor, Color.Red);
        return WithTexturesOf(source, outline);
    }

    private static Material WithTexturesOf(Renderer? source, Material look)
    {
        // Without a renderer or material to copy from, the look is returned with its textures
        // unchanged.
        if (source?.Material is not { } shown) return look;
        foreach (string name in (ReadOnlySpan<string>)[cShaderVarMainTex, cShaderVarBump, cShaderVarEvnMap])
            look.SetTexture(name, shown.GetTexture(name));
        return look;
    }

    private void ShowOnBody(Material? material)
    {
        foreach (var part in mBodyRenderers) part.Material = material;
    }

    private void _DestoryMaterial()
    {
        ShowOnBody(null);
        mBodyRenderers.Clear();
        MaterialUtility.DestroyMaterial(mCheShenRender);
        MaterialUtility.DestroyMaterial(mLvDaiRender);
        mTankOutLineMat?.Destroy();
        mTankLvDaiOutLineMat?.Destroy();
        mTankDeathMat?.Destroy();
        // With these null, SetCubeTex and UnsetOutlineMaterial do nothing, and _InitTankMat would
        // build new outline materials.
        mOrgTankMat = mOrgTankLvDaiMat = mTankOutLineMat = mTankLvDaiOutLineMat = mTankDeathMat = null;
        mCheShenRender = mPaoTaiRender = mLvDaiRender = mShadowRender = null;
    }
}
