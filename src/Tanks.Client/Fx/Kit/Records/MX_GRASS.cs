namespace Tanks.Client.Fx;

/// <summary>The authoring record of a planted field.</summary>
public sealed class MX_GRASS : Component
{
    public Vector3 position;

    /// <summary>The object that is planted.</summary>
    public SceneObject? seed;
    public Material? seedcloth;
    public SceneObject? production;
    public bool plFinish;
    public bool plProduct;
    public Vector3 field;
    public List<Aplant> grasses = [];
    public float rate = 1;
}
