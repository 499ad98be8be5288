namespace Tanks.Client.Fx;

/// <summary>One visible part of an effect: a mesh or particles, animated by the sub-layers that are switched on.</summary>
public sealed partial class MX_FX_LAYER : Component
{
    public delegate void Updatefunc(float timer);

    public MX_FX_SYSTEM? HolyFather;

    /// <summary>The author's note.</summary>
    public string info = "在这里可输入备注";

    /// <summary>The effect time at which the layer appears; its sub-layers' delays count from here.</summary>
    public float SystemDelay;
    public float lasttime = 1.5f;

    /// <summary>Whether the layer hides after <see cref="lasttime"/>. One without a per-frame sub-layer never does.</summary>
    public bool autodestroy = true;

    /// <summary>The colour of a mesh that has no colour sub-layer.</summary>
    public Color start_color = Color.White;

    /// <summary>Added to the material's render queue.</summary>
    public int sortLayer;
    public bool DestroyMe;
    public bool Stopable = true;

    public bool UseRandomPosition, UseRandomRotation, UseRandomSacle;
    public Vector3 positionBase, positionRangeMax, positionRangeMin;
    public Vector3 rotationBase, rotationRangeMax, rotationRangeMin;
    public Vector3 scaleBase = Vector3.One, scaleRangeMax, scaleRangeMin;

    private Renderer? mRenderer;
    private bool once;
    private bool awaked;

    /// <summary>The material that the renderer was authored with.</summary>
    public Material? MatTemp { get; private set; }

    /// <summary>The layer's own copy of its mesh.</summary>
    public Mesh? MeshTemp { get; private set; }

    /// <summary>The layer's own copy of its material, when a sub-layer writes to it.</summary>
    public Material? MatOun { get; private set; }

    public float timer => HolyFather.IsAlive() ? HolyFather.allTimer : 0;

    /// <summary>A trail draws on an object of its own, and the layer's renderer stays off.</summary>
    private Renderer? ShownRenderer => trl ? null : mRenderer;

    public void LayerAwake()
    {
        mRenderer = Node.Get<Renderer>();
        if (mRenderer is MeshRenderer { Mesh: { } authored })
        {
            mRenderer.Mesh = MeshTemp ??= authored.Copy();
            if (!col) MeshTemp.FillColors(start_color);
        }

        if (!awaked)
        {
            SetBaseTransform();
            if (mRenderer is not null) TakeMaterial(mRenderer);
        }

        doAwakeAll();
    }

    public void SetBaseTransform()
    {
        if (!UseRandomPosition && !UseRandomRotation && !UseRandomSacle) return;
        positionBase = Node.LocalPosition;
        rotationBase = Node.LocalEulerAngles;
        scaleBase = Node.LocalScale;
    }

    public void GetRandomRange()
    {
        if (UseRandomPosition) Node.LocalPosition = positionBase + RandomBetween(positionRangeMin, positionRangeMax);
        if (UseRandomSacle) Node.LocalScale = scaleBase + RandomBetween(scaleRangeMin, scaleRangeMax);
        if (UseRandomRotation) Node.LocalEulerAngles = rotationBase + RandomBetween(rotationRangeMin, rotationRangeMax);
    }

    public void UpdateLayers()
    {
        float now = timer;
        if (now >= SystemDelay && !once)
        {
            ShownRenderer?.Enabled = true;
            once = true;
        }

        if (DoUpdateThis is null) return;
        DoUpdateThis(now);
        if ((autodestroy && now >= SystemDelay + lasttime) || DestroyMe)
        {
            ShownRenderer?.Enabled = false;
            Enabled = false;
        }
    }

    public void LateUpdateLayers() => DoLateUpdateThis?.Invoke(timer);

    public void stopLayers()
    {
        if (Stopable && !jtw)
        {
            if (dlp) Node.Get<ParticleSystem>()?.Stop();
            else mRenderer?.Enabled = false;
        }

        if (trl) trail?.Dodestroy();
    }

    /// <summary>A point drawn evenly from the box between two corners.</summary>
    internal static Vector3 RandomBetween(Vector3 min, Vector3 max) =>
        new(Rng.Range(min.X, max.X), Rng.Range(min.Y, max.Y), Rng.Range(min.Z, max.Z));

    protected override void OnDisable() => EndOutsideSubLayers();

    protected override void OnDestroy()
    {
        MeshTemp?.Destroy();
        if (MatOun is not null) MatOun.Destroy();
        else if (MatTemp is not null) MX_RENDERQ_MASTER.RemoveMats(sortLayer, MatTemp);
        EndOutsideSubLayers();
    }

    /// <summary>Ends the two sub-layers that hold something outside the effect's own objects.</summary>
    private void EndOutsideSubLayers()
    {
        if (trl) trail?.Dodestroy();
        if (AAA) AAAmobel?.Dodestroy();
    }

    private void TakeMaterial(Renderer renderer)
    {
        renderer.Enabled = false;
        MatTemp = renderer.Material;
        if (MatTemp is null) return;
        if (dsl || (AAA && AAAmobel is { NeedSetVevtor: true }))
        {
            renderer.Material = MatOun = MatTemp.Copy();
            MatOun.Queue += sortLayer;
        }
        else
        {
            renderer.Material = MX_RENDERQ_MASTER.GetMat(sortLayer, MatTemp);
        }
    }
}
