/*
 * Checks that a render queue modifier changes its effect's material only on request, and that a
 * request is spent once carried out.
 */
namespace Tanks.Widgets.Tests;

public sealed class RenderQueueTests : Stage
{
    [Fact]
    public void An_effect_under_the_interface_moves_to_its_queue_once_each_time_it_is_asked()
    {
        var shared = new Material("Unlit/Alpha");
        var effect = new SceneObject("Effect", Layer.Node);
        new SceneObject("Spark", effect).Add(new MeshRenderer { Mesh = Mesh.Quad(), Material = shared });
        var modifier = effect.Add(new ParticleRenderQueueModifier { ParticleRenderQueue = 3100 });
        Engine.Step();
        // Having a queue set is not enough: until a reset is asked for, the material keeps its
        // own.
        Assert.Equal(RenderQueues.Transparent, shared.Queue);

        modifier.ResetRenderQueue = true;
        Engine.Step();
        // A value set by hand shows whether the modifier writes again; it survives the next frame
        // because the request has cleared itself.
        shared.Queue = 3050;
        Engine.Step();
        Assert.Equal((3050, false), (shared.Queue, modifier.ResetRenderQueue));

        modifier.ResetRenderQueue = true;
        Engine.Step();
        Assert.Equal(3100, shared.Queue);
    }
}
