namespace Tanks.Client.Fx;

/// <summary>Spawns short-lived copies of an object. Layers have no switch for it: another component has to drive it.</summary>
public sealed class MX_SYSTEM_EMITTER : MX_SUB_LAYER
{
    public SceneObject? sysparticle;

    /// <summary>Copies a second.</summary>
    public float EmitteRate = 10;
    public float Lifetime = 1;

    /// <summary>Leave the copies behind in the world, in place of carrying them along.</summary>
    public bool summonJointWorld;

    private float m2delay;

    /// <summary>The effect time of the next copy.</summary>
    private float shoot;

    public override void DoAwake()
    {
        m2delay = mSys.SystemDelay;
        if (sysparticle.IsAlive()) sysparticle.Active = false;
    }

    public override void DoUpdate(float timer)
    {
        if (timer < delay + m2delay || timer <= shoot || !sysparticle.IsAlive()) return;
        float timeScale = mSys.HolyFather?.TimeScale ?? 1;
        shoot = timer + 1 / (EmitteRate * timeScale);

        var copy = sysparticle.Instantiate();
        copy.Parent = summonJointWorld ? null : mTrs.Parent;
        copy.Position = mTrs.Position;
        copy.Rotation = mTrs.Rotation;
        copy.Add<DistroyObj>().DestrThis(Lifetime * timeScale);
        copy.Active = true;
    }
}
