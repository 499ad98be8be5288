namespace Tanks.Client.Fx;

/// <summary>Makes marks on the ground.</summary>
public static class DecalGenerator
{
    private const float SurfaceLift = 0.05f;

    /// <summary>A decal that points down at an object's terrain colliders. The caller places and textures it.</summary>
    public static Decal GenerateDecal(SceneObject affect)
    {
        var decal = new SceneObject("decal") { LocalEulerAngles = new Vector3(90, 0, 0) }.Add<Decal>();
        Decal.Count++;
        decal.Affected = affect;
        decal.Lift = SurfaceLift;
        return decal;
    }
}
