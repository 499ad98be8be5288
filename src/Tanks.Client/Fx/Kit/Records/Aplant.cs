namespace Tanks.Client.Fx;

/// <summary>One planted item of an <see cref="MX_GRASS"/> field.</summary>
public sealed class Aplant
{
    public bool PPo;
    public Vector3 position;
    public SceneObject? plant;
    public Quaternion rotation = Quaternion.Identity;
    public Vector3 scale = Vector3.One;
}
