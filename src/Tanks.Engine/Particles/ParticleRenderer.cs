using System.Runtime.InteropServices;

namespace Tanks.Engine;

/// <summary>Shows the particles of its node's <see cref="ParticleSystem"/> as squares that face the main camera.</summary>
public sealed class ParticleRenderer : Renderer
{
    // A particle that nearly touches the camera would fill the screen, which hides the game and is slow to draw.
    private const float GoneWithinSizes = 1, WholeFromSizes = 2.5f;

    /// <summary>Above 0, a particle is a streak along its way, longer by the distance that it covers in this time.</summary>
    public float StreakSeconds;

    // The corners' texture places and the triangles of the first n squares, the same for every system.
    private static readonly List<Vector2> SquareUvs = [];
    private static readonly List<int> SquareIndices = [];

    private readonly List<Vector3> _positions = [];
    private readonly List<Color> _colors = [];
    private Mesh? _mesh;
    private ParticleSystem? _system;
    private Action<Mesh>? _build;

    /// <summary>Whether the squares wait to be made for particles, or the mesh holds some.</summary>
    private bool _showsAny;

    /// <summary>The squares are made when the mesh is read, so as they are drawn, and they face the camera where it then is.</summary>
    internal void Show(ParticleSystem system)
    {
        if (!IsRunning || (system.Particles.IsEmpty && !_showsAny)) return;
        (_system, _showsAny) = (system, !system.Particles.IsEmpty);
        WorldSpace = true;
        Mesh = _mesh ??= new Mesh { Name = "Particles" };
        _mesh.BuildWhenRead(_build ??= Build);
    }

    private void Build(Mesh mesh)
    {
        var system = _system!;
        CollectionsMarshal.SetCount(_positions, system.Particles.Length * 4);
        CollectionsMarshal.SetCount(_colors, system.Particles.Length * 4);
        var squares = Camera.Main?.Node is { } eye ? AddSquares(system, eye) : 0;

        mesh.SetPositions(CollectionsMarshal.AsSpan(_positions)[..(squares * 4)]);
        mesh.SetColors(CollectionsMarshal.AsSpan(_colors)[..(squares * 4)]);
        if (mesh.Indices.Length == squares * 6) return;
        while (SquareIndices.Count < squares * 6) AddSquareCorners();
        mesh.SetUvs(CollectionsMarshal.AsSpan(SquareUvs)[..(squares * 4)]);
        mesh.SetIndices(CollectionsMarshal.AsSpan(SquareIndices)[..(squares * 6)]);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _mesh?.Clear();
        _showsAny = false;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _mesh?.Destroy();
    }

    /// <returns>The squares written, from the first on.</returns>
    private int AddSquares(ParticleSystem system, SceneObject eye)
    {
        var positions = CollectionsMarshal.AsSpan(_positions);
        var colors = CollectionsMarshal.AsSpan(_colors);
        var squares = 0;
        var toWorld = system.WorldSpace ? Matrix4x4.Identity : Node.LocalToWorld;
        var (eyePlace, eyeRight, eyeUp, scale) = (eye.Position, eye.Right, eye.Up, Node.WorldScale.X);
        foreach (var particle in system.Particles)
        {
            var centre = Vector3.Transform(particle.Position, toWorld);
            var size = particle.Size * system.SizeOverLife.Evaluate(particle.Age) * scale;
            var presence = Maths.InverseLerp(GoneWithinSizes * size, WholeFromSizes * size, Vector3.Distance(centre, eyePlace));
            var color = system.ColorOverLife.Evaluate(particle.Age)
                * new Color(particle.Brightness, particle.Brightness, particle.Brightness, presence);
            if (color.A <= 0) continue;

            var (sin, cos) = MathF.SinCos(particle.Roll);
            var (right, up) = ((eyeRight * cos + eyeUp * sin) * size, (eyeUp * cos - eyeRight * sin) * size);
            if (StreakSeconds > 0)
            {
                var sight = centre - eyePlace;
                var streak = Vectors.ProjectOnPlane(Vector3.TransformNormal(particle.Velocity, toWorld) * StreakSeconds, sight);
                (right, up) = (Vector3.Cross(streak, sight).Normalized() * size, streak + streak.Normalized() * size);
            }
            PutSquare(positions.Slice(squares * 4, 4), centre, right / 2, up / 2);
            colors.Slice(squares * 4, 4).Fill(color);
            squares++;
        }
        return squares;
    }

    private static void PutSquare(Span<Vector3> corners, Vector3 centre, Vector3 right, Vector3 up)
    {
        corners[0] = centre - right - up;
        corners[1] = centre - right + up;
        corners[2] = centre + right + up;
        corners[3] = centre + right - up;
    }

    private static void AddSquareCorners()
    {
        var first = SquareUvs.Count;
        SquareUvs.AddRange(Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX);
        SquareIndices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
    }
}
