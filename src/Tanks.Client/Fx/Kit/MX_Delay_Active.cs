namespace Tanks.Client.Fx;

/// <summary>Activates an object after a delay, and destroys its own object at the end of its life.</summary>
public sealed class MX_Delay_Active : Component
{
    public float delay;
    public float life = 5;
    public SceneObject? willdelayObj;

    private float timer;
    private float timerB;

    protected override void Awake() => (timer, timerB) = (delay, life);

    protected override void FixedUpdate()
    {
        timer -= Time.FixedDelta;
        timerB -= Time.FixedDelta;
        if (timer < 0 && willdelayObj.IsAlive()) willdelayObj.Active = true;
        if (timerB < 0) Node.Destroy();
    }
}
