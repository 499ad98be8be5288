namespace Tanks.Client.Fx;

/// <summary>
/// A ribbon through the points that a moving layer has dropped, turned to the camera. It is an object of its own, so it
/// stays where it was drawn, and it outlives its effect until it has faded.
/// </summary>
public sealed class TheTrail : Component
{
    public delegate void Timerwork();

    /// <summary>Where the emitter is in the world.</summary>
    public Vector3 Position;

    /// <summary>The opposite of the emitter's forward direction.</summary>
    public Vector3 Mtondirection;

    public float speed = 2;

    /// <summary>Half the ribbon's width.</summary>
    public float size = 1;
    public Color thecolor = Color.White;
    public float uvRate = 1;
    public float shootrate = 10;
    public int step = 10;
    public float steprate = 0.1f;
    public float rateS = 1;
    public int VertexMaxCount = 1000;
    public int MaxParticleCount = 100;
    public Vector3 directionA, directionB;
    public Mesh? trail;

    /// <summary>The colour over the fade.</summary>
    public Gradient nColor = new();

    /// <summary>The dropped points, newest first.</summary>
    private readonly List<MXparticle> particles = [];
    private readonly List<Vector3> vertexS = [];
    private readonly List<Vector3> vertexM = [];
    private readonly List<Vector2> SUVS = [];
    private readonly List<int> trangleD = [];
    private readonly List<Color> colorS = [];
    private Timerwork? distroynow;
    private float shoottimer;
    private Vector3 tempp;
    private bool willdie;
    private float tokei;
    private float timeRate;

    /// <summary>Lets go of the emitter and fades out. Each further call starts the fade again, one step a frame faster.</summary>
    public void Selfdestrotion(float timer)
    {
        willdie = true;
        tokei = 1;
        timeRate = 1 / timer;
        distroynow += UpdateLife;
    }

    public void UpdateLife()
    {
        tokei -= Time.Delta * timeRate;
        if (tokei >= 0) thecolor = nColor.Evaluate(1 - tokei);
        else Node.Destroy();
    }

    // Late, so that the ribbon starts where the emitter is in this frame, whichever of the two was created first.
    protected override void LateUpdate()
    {
        var dtpo = Position - tempp;
        tempp = Position;
        shoottimer -= dtpo.Length() * shootrate * Time.Delta;

        Drift();
        if (trail is not null) Rebuild(trail);
        if (shoottimer < 0) DropPoint();
        if (particles.Count > MaxParticleCount) particles.RemoveAt(particles.Count - 1);
        distroynow?.Invoke();
    }

    protected override void OnDestroy() => trail?.Destroy();

    private void Drift()
    {
        for (int i = 0; i < particles.Count; i++)
        {
            var point = particles[i];
            bool followsEmitter = i == 0 && !willdie && particles.Count >= 2;
            point.position = followsEmitter ? Position - Node.Position : point.position + point.diriction * (Time.Delta * speed);
            particles[i] = point;
        }
    }

    private void DropPoint()
    {
        var place = particles.Count == 0 ? Vector3.Zero : Position - Node.Position;
        particles.Insert(0, new MXparticle(place, MX_FX_LAYER.RandomBetween(directionA, directionB)));
        shoottimer = 1;
    }

    private void Rebuild(Mesh mesh)
    {
        vertexS.Clear();
        vertexM.Clear();
        SUVS.Clear();
        trangleD.Clear();
        colorS.Clear();
        if (particles.Count >= 3 && MX_FX_SYSTEM.MainCamera is { } camera) TraceCurve(camera.Node.Position - Node.Position);
        Skin();

        mesh.Clear();
        mesh.SetPositions(vertexS);
        mesh.SetUvs(SUVS);
        mesh.SetIndices(trangleD);
        mesh.SetColors(colorS);
    }

    /// <summary>A chain of quadratic curves, each steered by one point; all but the last hand over at their middle.</summary>
    private void TraceCurve(Vector3 eye)
    {
        float mostCentres = VertexMaxCount + step * shoottimer * 0.5f;
        int lastPiece = particles.Count - 3;
        var from = particles[0].position;
        for (int piece = 0; piece <= lastPiece; piece++)
        {
            Vector3 control = particles[piece + 1].position, to = particles[piece + 2].position;
            for (int j = 0; j <= step; j++)
            {
                float along = j * rateS;
                var centre = Vector3.Lerp(Vector3.Lerp(from, control, along), Vector3.Lerp(control, to, along), along);
                if (piece < lastPiece && along >= 0.5f)
                {
                    from = centre;
                    break;
                }

                if (vertexM.Count <= mostCentres) AddPair(centre, eye);
            }
        }
    }

    private void AddPair(Vector3 centre, Vector3 eye)
    {
        vertexM.Add(centre);
        var direction = vertexM.Count < 3 ? Mtondirection : vertexM[^1] - vertexM[^2];
        var side = Vector3.Cross(eye - centre, direction).Normalized() * size;
        vertexS.AddRange(centre + side, centre - side);
    }

    /// <summary>Gives the pairs their coordinates, triangles and colours; the old end fades away.</summary>
    private void Skin()
    {
        int pairs = vertexM.Count;
        float length = uvRate > 0 ? (particles.Count - 2) * uvRate : 1;
        for (int i = 0; i < pairs; i++)
        {
            float v = length * i / pairs;
            float fade = 1 - Math.Max(i - pairs + step, 0) * steprate;
            var color = thecolor * new Color(1, 1, 1, fade);
            int a = 2 * i;
            SUVS.AddRange(new Vector2(0, v), new Vector2(1, v));
            colorS.AddRange(color, color);
            if (i < pairs - 1) trangleD.AddRange(a, a + 1, a + 2, a + 1, a + 3, a + 2);
        }
    }
}
