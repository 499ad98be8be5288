namespace Tanks.Client.Fx;

/// <summary>One way of animating a layer. The layer hands it its targets and the time, and starts it at every play.</summary>
public class MX_SUB_LAYER
{
    public bool unmute = true;

    /// <summary>Seconds after the layer appears at which this starts.</summary>
    public float delay;

    /// <summary>The seconds that the curves' times 0 to 1 stand for.</summary>
    public float Lasttime = 1.5f;

    public MX_FX_LAYER mSys { get; set; } = null!;
    public SceneObject mTrs { get; set; } = null!;
    public Material? mMat { get; set; }
    public Mesh? mMsh { get; set; }
    public ParticleSystem? mPart { get; set; }

    public virtual void DoAwake() { }

    public virtual void Dodestroy() { }

    public virtual void DoUpdate(float timer) { }

    public virtual void DoLateUpdate(float timer) { }
}
