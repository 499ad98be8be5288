/*
 * Awake writes direction and speed to the material once, so changing the fields later has no
 * effect.
 */
namespace Tanks.Client.World;

/// <summary>Sets how a grass mesh sways. Grass whose shader cannot sway is switched off.</summary>
public sealed class GrassTransform : Component
{
    public MeshRenderer? render;
    public Vector4 direction = new(0.5f, 0, 0.15f, 0);
    public float Xspeed = 1;

    private Material? doit;

    protected override void Awake()
    {
        render ??= Node.Get<MeshRenderer>();
        doit = render?.OwnMaterial;
        // Without a renderer or material the node stays active; only a material with some other
        // shader switches it off.
        if (doit == null) return;

        doit.SetVector("_Dirction", direction);
        doit.SetFloat("_WaveSpd", Xspeed);
        if (doit.Shader.Name is "TK_Shader/Grass_Transform" or "TK_Shader/Grass_Transform_unlit") return;
        Enabled = false;
        Node.Active = false;
    }

    protected override void OnDestroy() => doit?.Destroy();
}
