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
        var system = node.Add(new ParticleSystem { Burst = 9, MaxParticles = 5, Direction = Vector3.UnitZ, Speed = new(6) });

        _engine.Step(15);
        Assert.All(system.Particles.ToArray(), particle => Near.Equal(new Vector3(3, 0, 0), particle.Position));
        Assert.Equal(5 * 4, renderer.Mesh!.VertexCount);
        Assert.Equal((5 * 4, 5 * 6, 19), (renderer.Mesh.Uvs.Length, renderer.Mesh.Indices.Length, renderer.Mesh.Indices[^1]));
        Assert.Equal([Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX], renderer.Mesh.Uvs[16..].ToArray());
        Near.Equal(new Vector3(1, 1, 0), renderer.Bounds.Size);

        _engine.Step(17);
        Assert.Equal((0, 0, false), (renderer.Mesh.VertexCount, renderer.Mesh.Indices.Length, system.IsEmitting));
        node.Active = false;
        node.Active = true;
        _engine.Step();
        Assert.Equal(5, system.Particles.Length);
    }

    [Fact]
    public void Travel_leaves_particles_behind_but_a_jump_does_not()
    {
        var system = new SceneObject().Add(new ParticleSystem { Loop = true, PerUnit = 1, Speed = Vector2.Zero });
        foreach (var x in (float[])[0, 3, 100])
        {
            system.Node.Position = new Vector3(x, 0, 0);
            _engine.Step();
        }
        Assert.Equal([1, 2, 3], system.Particles.ToArray().Select(particle => MathF.Round(particle.Position.X)).Order());
    }
}
