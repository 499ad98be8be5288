using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tanks.Engine;

/// <summary>
/// Shows the particles of its node's <see cref="ParticleSystem"/> as squares that face the main camera. Where the sprite's picture is
/// clear beyond a circle inside its square, each square is drawn as the octagon round that circle, which holds every pixel that
/// the square would show, at the same texture places, for nearly two fifths fewer fragments.
/// </summary>
public sealed class ParticleRenderer : Renderer
{
    // A particle that nearly touches the camera would fill the screen, which hides the game and is slow to draw; a faint one, whose
    // square costs as many pixels as a dense one's and shows little in them, fades from further off (see Presence).
    private const float GoneWithinSizes = 1, WholeFromSizes = 2.5f, FaintBelow = 0.4f;

    /// <summary>Whether a faint particle fades from further off than a dense one (see <see cref="Presence"/>).</summary>
    internal static bool FadesFaintSooner { get; set; } = true;

    /// <summary>Above 0, a particle is a streak along its way, longer by the distance that it covers in this time.</summary>
    public float StreakSeconds;

    // The shader that shows a sprite's picture times the vertex colours and nothing else, so that it shows nothing where the picture
    // is clear.
    private const string SpriteShader = "Fx/Sprite";

    private static readonly Shape Square = new([Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX]);
    private static readonly ConditionalWeakTable<Texture, Shape> Trimmed = new();

    private readonly List<Vector3> _positions = [];
    private readonly List<Color> _colors = [];
    private Mesh? _mesh;
    private Shape? _shape;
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
        var shape = ShapeFor(Material);
        var corners = shape.Corners;
        CollectionsMarshal.SetCount(_positions, system.Particles.Length * corners);
        CollectionsMarshal.SetCount(_colors, system.Particles.Length * corners);
        var squares = Camera.Main?.Node is { } eye ? AddSquares(system, eye, shape) : 0;

        mesh.SetPositions(CollectionsMarshal.AsSpan(_positions)[..(squares * corners)]);
        mesh.SetColors(CollectionsMarshal.AsSpan(_colors)[..(squares * corners)]);
        if (shape == _shape && mesh.Indices.Length == squares * shape.IndicesEach) return;
        _shape = shape;
        mesh.SetUvs(shape.UvsFor(squares));
        mesh.SetIndices(shape.IndicesFor(squares));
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
    private int AddSquares(ParticleSystem system, SceneObject eye, Shape shape)
    {
        var positions = CollectionsMarshal.AsSpan(_positions);
        var colors = CollectionsMarshal.AsSpan(_colors);
        var (squares, corners) = (0, shape.Corners);
        var toWorld = system.WorldSpace ? Matrix4x4.Identity : Node.LocalToWorld;
        var (eyePlace, eyeRight, eyeUp, scale) = (eye.Position, eye.Right, eye.Up, Node.WorldScale.X);
        foreach (var particle in system.Particles)
        {
            var centre = Vector3.Transform(particle.Position, toWorld);
            var size = particle.Size * system.SizeOverLife.Evaluate(particle.Age) * scale;
            var color = system.ColorOverLife.Evaluate(particle.Age);
            var presence = Presence(color.A, size, Vector3.Distance(centre, eyePlace));
            color *= new Color(particle.Brightness, particle.Brightness, particle.Brightness, presence);
            if (color.A <= 0) continue;

            var (sin, cos) = MathF.SinCos(particle.Roll);
            var (right, up) = ((eyeRight * cos + eyeUp * sin) * size, (eyeUp * cos - eyeRight * sin) * size);
            if (StreakSeconds > 0)
            {
                var sight = centre - eyePlace;
                var streak = Vectors.ProjectOnPlane(Vector3.TransformNormal(particle.Velocity, toWorld) * StreakSeconds, sight);
                (right, up) = (Vector3.Cross(streak, sight).Normalized() * size, streak + streak.Normalized() * size);
            }
            shape.Put(positions.Slice(squares * corners, corners), centre, right, up);
            colors.Slice(squares * corners, corners).Fill(color);
            squares++;
        }
        return squares;
    }

    /// <summary>
    /// How much of a particle of that alpha and size is shown at that distance from the camera, 0 to 1: all of it from
    /// <see cref="WholeFromSizes"/> of its sizes off, nothing within <see cref="GoneWithinSizes"/>, both further off by the square
    /// root of how much fainter than <see cref="FaintBelow"/> it is, so that its whole square's share of the view is in proportion
    /// to its alpha.
    /// </summary>
    internal static float Presence(float alpha, float size, float distance)
    {
        if (alpha <= 0) return 0;
        var reach = FadesFaintSooner && alpha < FaintBelow ? size * MathF.Sqrt(FaintBelow / alpha) : size;
        return Maths.InverseLerp(GoneWithinSizes * reach, WholeFromSizes * reach, distance);
    }

    /// <summary>The square, or the octagon within it when the material shows a sprite whose picture is clear round it.</summary>
    private static Shape ShapeFor(Material? material)
    {
        // The sprite's shader takes the texture places as they come, whatever the material's tiling.
        if (material is not { Shader.Name: SpriteShader, MainTexture: { Repeat: false } texture }) return Square;
        if (Trimmed.TryGetValue(texture, out var trimmed) && trimmed.Version == texture.Version) return trimmed;
        trimmed = Shape.Round(texture);
        Trimmed.AddOrUpdate(texture, trimmed);
        return trimmed;
    }

    /// <summary>
    /// The corners of a particle's shape as texture places, the square's being 0 to 1, and its triangles; the same for every system
    /// that uses it, and grown to as many particles as have been drawn at once.
    /// </summary>
    private sealed class Shape(Vector2[] uvs, int version = 0)
    {
        private readonly List<Vector2> _uvs = [];
        private readonly List<int> _indices = [];

        public int Corners => uvs.Length;
        public int IndicesEach => (uvs.Length - 2) * 3;

        /// <summary>The texture's <see cref="Texture.Version"/> that the shape was made for.</summary>
        public int Version => version;

        /// <summary>
        /// The octagon round the circle outside which every sample of the texture is clear, smoothed or not; the square when that
        /// octagon would not fit in it.
        /// </summary>
        public static Shape Round(Texture texture)
        {
            var reach = 0f;
            texture.ReadPixels((texture.Width, texture.Height), (pixels, size) =>
            {
                // A smoothed sample blends the four pixels round it, so a pixel shows up to one pixel's width beyond its middle.
                var (pixelWidth, pixelHeight) = (1f / size.Width, 1f / size.Height);
                for (var y = 0; y < size.Height; y++)
                    for (var x = 0; x < size.Width; x++)
                    {
                        if (pixels[y * size.Width + x].A == 0) continue;
                        var across = MathF.Abs((x + 0.5f) * pixelWidth - 0.5f) + pixelWidth;
                        var along = MathF.Abs((y + 0.5f) * pixelHeight - 0.5f) + pixelHeight;
                        reach = MathF.Max(reach, across * across + along * along);
                    }
            });

            // The octagon's sides touch the circle; its corners lie further out by 1 / cos 22.5 degrees.
            var corner = MathF.Sqrt(reach) / MathF.Cos(MathF.PI / 8);
            if (corner > 0.5f) return new Shape(Square.UvsFor(1).ToArray(), texture.Version);
            var octagon = new Vector2[8];
            for (var i = 0; i < octagon.Length; i++)
            {
                var (sin, cos) = MathF.SinCos(MathF.PI / 8 + i * MathF.PI / 4);
                octagon[i] = new Vector2(0.5f + corner * cos, 0.5f + corner * sin);
            }
            return new Shape(octagon, texture.Version);
        }

        /// <summary>Writes the corners of a particle whose square reaches half of <paramref name="right"/> and <paramref name="up"/> from its middle.</summary>
        public void Put(Span<Vector3> corners, Vector3 centre, Vector3 right, Vector3 up)
        {
            for (var i = 0; i < uvs.Length; i++) corners[i] = centre + right * (uvs[i].X - 0.5f) + up * (uvs[i].Y - 0.5f);
        }

        public ReadOnlySpan<Vector2> UvsFor(int particles)
        {
            Grow(particles);
            return CollectionsMarshal.AsSpan(_uvs)[..(particles * Corners)];
        }

        public ReadOnlySpan<int> IndicesFor(int particles)
        {
            Grow(particles);
            return CollectionsMarshal.AsSpan(_indices)[..(particles * IndicesEach)];
        }

        // A fan from the first corner.
        private void Grow(int particles)
        {
            while (_uvs.Count < particles * Corners)
            {
                var first = _uvs.Count;
                _uvs.AddRange(uvs);
                for (var i = 1; i < uvs.Length - 1; i++) _indices.AddRange(first, first + i, first + i + 1);
            }
        }
    }
}
