namespace Tanks.Client.World;

/// <summary>Makes water flow by scrolling its picture (A) and its ripples (B). Speeds are texture widths a second.</summary>
public sealed class SeaWave : Component
{
    public float XspeedA;
    public float YspeedA;
    public float XspeedB;
    public float YspeedB;

    private Material? doit;
    private float sxa;
    private float sya;
    private float sxb;
    private float syb;

    protected override void Awake() => doit = Node.Get<MeshRenderer>()?.OwnMaterial;

    protected override void Update()
    {
        if (doit == null) return;
        doit.SetTextureOffset("_MainTex", new Vector2(Scroll(ref sxa, XspeedA), Scroll(ref sya, YspeedA)));
        doit.SetTextureOffset("_DisMap", new Vector2(Scroll(ref sxb, XspeedB), Scroll(ref syb, YspeedB)));
    }

    private static float Scroll(ref float offset, float speed)
    {
        offset += Time.Delta * speed;
        if (MathF.Abs(offset) > 1) offset = 0;
        return offset;
    }
}
