/*
 * Steps particle systems in a headless engine and checks both the particles and the mesh that the
 * renderer builds from them. A system and a renderer on the same node work as a pair: the system
 * moves the particles, and a step turns them into corners, indices and colours. The camera tagged
 * as main decides how near a particle is, and so how far it fades.
 */
namespace Tanks.Engine.Tests;

public sealed class ParticleTests : IDisposable
{
    private readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_burst_leaves_along_the_node_is_drawn_and_dies_and_comes_again_with_the_node()
    {
        new SceneObject { Tag = Camera.MainTag, Position = new Vector3(0, 0, -30) }.Add<Camera>();
        var node = new SceneObject { EulerAngles = new Vector3(0, 90, 0) };
        var renderer = node.Add<ParticleRenderer>();
        // The burst of 9 is cut to 5 by MaxParticles. The direction is local: Z turned by a yaw of
        // 90 becomes world X.
        var system = node.Add(new ParticleSystem { Burst = 9, MaxParticles = 5, Direction = Vector3.UnitZ, Speed = new(6) });

        // At speed 6, 15 frames of a thirtieth of a second carry each particle 3 units.
        _engine.Step(15);
        Assert.All(system.Particles.ToArray(), particle => Near.Equal(new Vector3(3, 0, 0), particle.Position));
        Assert.Equal(5 * 4, renderer.Mesh!.VertexCount);
        // Four corners and six indices a particle; the last index, 19, is the last corner of the
        // fifth, so the indices move on with each particle.
        Assert.Equal((5 * 4, 5 * 6, 19), (renderer.Mesh.Uvs.Length, renderer.Mesh.Indices.Length, renderer.Mesh.Indices[^1]));
        Assert.Equal([Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX], renderer.Mesh.Uvs[16..].ToArray());
        // All five are at one place, so the bounds are those of a single flat square.
        Near.Equal(new Vector3(1, 1, 0), renderer.Bounds.Size);

        _engine.Step(17);
        Assert.Equal((0, 0, false), (renderer.Mesh.VertexCount, renderer.Mesh.Indices.Length, system.IsEmitting));
        // Switching the node off and on starts the system afresh, though its burst was spent and
        // its particles were dead.
        node.Active = false;
        node.Active = true;
        _engine.Step();
        Assert.Equal(5, system.Particles.Length);
    }

    [Theory]
    [InlineData("Fx/Sprite", 10, 8)] // clear beyond a disc: the octagon round it
    [InlineData("Fx/Sprite", 22, 4)] // a disc that reaches the corners' side of the octagon: the square
    [InlineData("Unlit/Alpha", 10, 4)] // a shader that may show more than the picture: the square
    public void A_sprite_whose_picture_is_clear_round_a_disc_is_drawn_as_an_octagon_that_holds_every_pixel_it_shows(
        string shader, float radius, int corners)
    {
        // A disc of the given radius in pixels, with the faintest pixels at its rim.
        const int Size = 32;
        var picture = new Texture(Size, Size);
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var reach = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(Size / 2f));
                // At radius 22 even the middle of a corner pixel, 15.5 * √2 = 21.92 from the
                // centre, is inside, so an octagon would cut off pixels that show.
                if (reach <= radius) picture.SetPixel(x, y, new Color(1, 1, 1, reach > radius - 1 ? 1 / 255f : 1));
            }
        new SceneObject { Tag = Camera.MainTag, Position = new Vector3(0, 0, -30) }.Add<Camera>();
        var renderer = new SceneObject().Add(new ParticleRenderer { Material = new Material(shader) { MainTexture = picture } });
        // Without speed and with a long life, all three particles are still there and in place
        // after one step.
        renderer.Node.Add(new ParticleSystem { Burst = 3, MaxParticles = 3, Speed = Vector2.Zero, Lifetime = new(10) });

        _engine.Step();
        var mesh = renderer.Mesh!;
        // A shape of n corners takes n - 2 triangles: an octagon has 6, so three particles have 24
        // corners and 54 indices.
        Assert.Equal((3 * corners, 3 * (corners - 2) * 3), (mesh.VertexCount, mesh.Indices.Length));
        var shape = mesh.Uvs[..corners].ToArray();
        Assert.All(shape, corner => Assert.True(corner is { X: >= 0 and <= 1, Y: >= 0 and <= 1 }, $"{corner}"));
        // A square spans the whole picture; an octagon is narrower by as much as its picture
        // coordinates leave out.
        Near.Equal(new Vector3(1, 1, 0) * (corners == 4 ? 1 : (shape.Max(uv => uv.X) - shape.Min(uv => uv.X))), renderer.Bounds.Size);

        // A smoothed sample reaches one pixel beyond a pixel's middle (and takes the edge beyond the picture): every pixel that
        // shows is inside the shape with that margin.
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                if (picture.GetPixel(x, y).A == 0) continue;
                foreach (var (across, along) in ((int, int)[])[(-1, -1), (-1, 1), (1, 1), (1, -1)])
                {
                    var place = Vector2.Clamp(new Vector2(x + 0.5f + across, y + 0.5f + along) / Size, Vector2.Zero, Vector2.One);
                    // The cross product tells on which side of an edge the place lies. A place
                    // within a convex shape has the same sign for all edges, whichever way round
                    // the corners run; the small margin lets it lie on an edge.
                    var sides = Enumerable.Range(0, corners).Select(i =>
                    {
                        var (from, to) = (shape[i], shape[(i + 1) % corners]);
                        return (to.X - from.X) * (place.Y - from.Y) - (to.Y - from.Y) * (place.X - from.X);
                    }).ToArray();
                    Assert.True(sides.All(side => side >= -1e-5f) || sides.All(side => side <= 1e-5f),
                        $"the pixel at {x}, {y} reaches {place}, outside the shape");
                }
            }
    }

    [Theory]
    [InlineData(0.6f, 20, 0.6f)]
    [InlineData(0.6f, 3, 0.6f)] // dense: whole from two and a half sizes off
    [InlineData(0.6f, 1.75f, 0.3f)]
    [InlineData(0.6f, 0.9f, 0)] // gone once it nearly touches the camera
    [InlineData(0.1f, 20, 0.1f)]
    [InlineData(0.1f, 5.5f, 0.1f)] // faint, at a quarter of the alpha that is not: whole from twice as far off
    [InlineData(0.1f, 3.5f, 0.05f)]
    [InlineData(0.1f, 1.9f, 0)]
    public void A_particle_fades_out_as_it_nears_the_camera_and_a_faint_one_from_further_off(
        float alpha, float sizesOff, float shown)
    {
        const float Size = 2;
        // The expected values fit a straight fade. At alpha 0.6 it runs from 1 size to 2.5, so
        // 1.75 gives half; at 0.1 both ends are twice as far, 2 and 5, so 3.5 gives half.
        new SceneObject { Tag = Camera.MainTag, Position = new Vector3(0, 0, -sizesOff * Size) }.Add<Camera>();
        var node = new SceneObject();
        var renderer = node.Add<ParticleRenderer>();
        node.Add(new ParticleSystem
        {
            Burst = 1,
            Speed = Vector2.Zero,
            Lifetime = new(100),
            Size = new(Size),
            Spin = 0,
            ColorOverLife = new Gradient(new Gradient.Stop(0, Color.White with { A = alpha })),
        });

        _engine.Step();
        var colors = renderer.Mesh!.Colors.ToArray();
        // A particle that has faded out wholly is left out of the mesh, not drawn with an alpha of
        // zero.
        if (shown == 0) Assert.Empty(colors);
        else Assert.All(colors, color => Assert.Equal(shown, color.A, 0.01f));
    }

    [Fact]
    public void Travel_leaves_particles_behind_but_a_jump_does_not()
    {
        // With one particle per unit, the move from 0 to 3 leaves them at 1, 2 and 3. The move of
        // 97 units in one frame counts as a jump and leaves none.
        var system = new SceneObject().Add(new ParticleSystem { Loop = true, PerUnit = 1, Speed = Vector2.Zero });
        foreach (var x in (float[])[0, 3, 100])
        {
            system.Node.Position = new Vector3(x, 0, 0);
            _engine.Step();
        }
        Assert.Equal([1, 2, 3], system.Particles.ToArray().Select(particle => MathF.Round(particle.Position.X)).Order());
    }
}
