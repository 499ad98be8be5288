namespace Tanks.Client.Fx;

/// <summary>Makes the layer leave a ribbon behind: a new <see cref="TheTrail"/> at every play.</summary>
public sealed class MX_TRAIL_EMITOR : TimedSubLayer
{
    private const int FewestSteps = 3;

    /// <summary>How fast the points drift along their directions.</summary>
    public float speed = 2;

    /// <summary>Half the ribbon's width.</summary>
    public float size = 1;

    /// <summary>The seconds that the ribbon takes to fade once the layer has ended.</summary>
    public float Undeadtime = 3;

    /// <summary>How readily movement drops points.</summary>
    public float shootrate = 10;

    /// <summary>The subdivisions of each smoothed piece.</summary>
    public int step = 10;

    /// <summary>Texture repeats for each point; 0 stretches it over the whole ribbon.</summary>
    public float uvRate = 1;
    public int MaxParticleCount = 100;
    public int VertexMaxCount = 1000;
    public Gradient ColorOnLife = new(), ColorOnDead = new();
    public Curve SizeOnLife = Curve.Constant(1);

    /// <summary>The corners of the box that the drift directions are drawn from.</summary>
    public Vector3 directionA, directionB;

    private TheTrail? world_mesh;

    public override void DoAwake()
    {
        base.DoAwake();
        speed = Math.Max(speed, 0);
        Undeadtime = Math.Max(Undeadtime, 0);
        shootrate = Math.Max(shootrate, 0);
        step = Math.Max(step, FewestSteps);
        uvRate = Math.Max(uvRate, 0);
        MaxParticleCount = Math.Max(MaxParticleCount, 0);
        VertexMaxCount = Math.Max(VertexMaxCount, 0);

        Dodestroy();
        world_mesh = CreateTrail();
        if (mTrs.Get<MeshRenderer>() is { } own) (own.Mesh, own.Enabled) = (null, false);
    }

    public override void DoUpdate(float timer)
    {
        if (!world_mesh.IsAlive()) return;
        world_mesh.Position = mTrs.Position;
        world_mesh.Mtondirection = -mTrs.Forward;
        base.DoUpdate(timer);
    }

    public override void Dodestroy()
    {
        if (world_mesh.IsAlive()) world_mesh.Selfdestrotion(Undeadtime);
    }

    protected override void Animate(float curveTime)
    {
        world_mesh!.size = size * SizeOnLife.Evaluate(curveTime);
        world_mesh.thecolor = ColorOnLife.Evaluate(curveTime);
    }

    private TheTrail CreateTrail()
    {
        var ribbon = new SceneObject(mTrs.Name + "world_mesh") { Position = mTrs.Position }.Add<TheTrail>();
        ribbon.Position = mTrs.Position;
        (ribbon.speed, ribbon.size, ribbon.shootrate, ribbon.uvRate) = (speed, size, shootrate, uvRate);
        (ribbon.step, ribbon.steprate, ribbon.rateS) = (step, 1f / step, 1f / step);
        (ribbon.MaxParticleCount, ribbon.VertexMaxCount) = (MaxParticleCount, VertexMaxCount);
        (ribbon.directionA, ribbon.directionB) = (directionA, directionB);
        ribbon.nColor = ColorOnDead;

        var renderer = ribbon.Node.Add<MeshRenderer>();
        renderer.Mesh = ribbon.trail = new Mesh();
        renderer.Material = mMat;
        renderer.CastShadows = renderer.ReceiveShadows = false;
        return ribbon;
    }
}
