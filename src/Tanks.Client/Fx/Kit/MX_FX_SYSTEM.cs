namespace Tanks.Client.Fx;

/// <summary>The root of an authored effect: one clock for all its layers. Activating the root plays the effect.</summary>
public sealed class MX_FX_SYSTEM : Component
{
    public delegate void catchdo();

    public delegate void catchdoT(float timer);

    /// <summary>Scales the sounds of all effects, from their next play on.</summary>
    public static float SFXVolume = 1;

    private static Camera? sCamera;

    /// <summary>The effect time after which an effect that does not loop switches its root off.</summary>
    public float LastTime = 3;
    public bool BeLoop;
    public float TimeScale = 1;

    /// <summary>With N above 0, the layers are updated once in N + 2 frames.</summary>
    public int sleepFrames;

    /// <summary>Every layer of the effect.</summary>
    public List<MX_FX_LAYER> fxObj = [];

    /// <summary>The layers that face the camera or are pinned in the world.</summary>
    public List<MX_FX_LAYER> LatefxObj = [];

    private int _msleepFrames;
    private int count;
    private int lcount;
    private bool CanUpdate;

    static MX_FX_SYSTEM() => EngineLoop.Stopped += () => (sCamera, SFXVolume) = (null, 1);

    /// <summary>The camera that effects face; the scene's main camera unless another was given.</summary>
    public static Camera? MainCamera
    {
        get => sCamera.IsAlive() ? sCamera : Camera.Main;
        set => sCamera = value;
    }

    /// <summary>Seconds of effect time since the last play.</summary>
    public float allTimer { get; set; }
    public bool Awaked { get; set; }
    public catchdo? OnDistroyDo { get; set; }
    public catchdo? OnEnableDo { get; set; }
    public catchdo? OnStopDo { get; set; }
    public catchdoT? OnUpdateDo { get; set; }

    public void Play()
    {
        Awaked = true;
        allTimer = 0;

        // Waking the root comes back here through OnEnable; starting the layers twice would leave a spare trail.
        bool playsOnWaking = !Node.Active && Enabled;
        Node.Active = true;
        if (!playsOnWaking) DoAwakeLayers();
    }

    public void DoAwakeLayers()
    {
        allTimer = 0;
        count = fxObj.Count;
        lcount = LatefxObj.Count;
        foreach (var layer in fxObj)
        {
            if (!layer.IsAlive() || !layer.Node.Active) continue;
            layer.Enabled = true;
            layer.LayerAwake();
        }

        CanUpdate = true;
    }

    public void DoUpdateLayers()
    {
        if (sleepFrames >= 1 && _msleepFrames++ <= sleepFrames) return;
        _msleepFrames = 0;
        _mDoUpdateLayers();
    }

    /// <summary>Hides the layers and stops their particles; the clock runs on.</summary>
    public void Stop()
    {
        OnStopDo?.Invoke();
        for (int i = 0; i < count; i++) LayerAt(fxObj, i)?.stopLayers();
    }

    /// <summary>Makes this effect the owner of every listed layer.</summary>
    public void Bible()
    {
        count = fxObj.Count;
        for (int i = 0; i < count; i++) LayerAt(fxObj, i)?.HolyFather = this;
    }

    protected override void OnEnable()
    {
        OnEnableDo?.Invoke();
        Play();
    }

    protected override void Update()
    {
        allTimer += Time.Delta * TimeScale;
        if (!BeLoop && allTimer > LastTime)
        {
            CanUpdate = false;
            Node.Active = false;
        }

        if (!CanUpdate) return;
        OnUpdateDo?.Invoke(allTimer);
        DoUpdateLayers();
    }

    protected override void LateUpdate()
    {
        if (!CanUpdate) return;
        for (int i = 0; i < lcount; i++) LayerAt(LatefxObj, i)?.LateUpdateLayers();
    }

    protected override void OnDisable() => OnDistroyDo?.Invoke();

    private static MX_FX_LAYER? LayerAt(List<MX_FX_LAYER> layers, int index) =>
        index < layers.Count && layers[index].IsAlive() ? layers[index] : null;

    private void _mDoUpdateLayers()
    {
        for (int i = 0; i < count; i++) LayerAt(fxObj, i)?.UpdateLayers();
    }
}
