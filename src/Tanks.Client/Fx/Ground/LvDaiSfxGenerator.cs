namespace Tanks.Client.Fx;

/// <summary>Makes the track marks, and keeps the object under which they and the tanks' walk effects live.</summary>
public static class LvDaiSfxGenerator
{
    private static Template? mLvDaiSfxPrefab;
    private static SceneObject? mAllLvDaiParent;

    static LvDaiSfxGenerator() => EngineLoop.Stopped += ClearData;

    public static SceneObject GetAllLvDaiParent() => mAllLvDaiParent = mAllLvDaiParent.OrNull() ?? new SceneObject("AllLvDai");

    /// <param name="tank">The point under one track, whose path is traced.</param>
    /// <param name="objName">The name of the ribbon's object.</param>
    /// <returns>Null without the template.</returns>
    public static TrackTrail? GenerateLvDai(SceneObject tank, string objName)
    {
        mLvDaiSfxPrefab ??= CResourceSys.Instance.GetMiscRes("LvDaiSfx.prefab") as Template;
        if (mLvDaiSfxPrefab is null) return null;

        var ribbon = mLvDaiSfxPrefab.Instantiate(GetAllLvDaiParent());
        ribbon.Name = objName;
        ribbon.LocalPosition = Vector3.Zero;
        ribbon.LocalScale = Vector3.One;
        return new TrackTrail(ribbon, tank);
    }

    public static void ClearData()
    {
        mLvDaiSfxPrefab = null;
        mAllLvDaiParent.OrNull()?.Destroy();
        mAllLvDaiParent = null;
    }
}
