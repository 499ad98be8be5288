/*
 * Checks the preview components: collecting a model's hard points by name, labelling a hard point
 * while an animation plays, and moving an effect until its life ends. Each test builds its own
 * scene objects on a started client, sets the component's fields, then calls it or steps frames
 * and reads the result from the scene.
 */
using static Tanks.Client.Fx.MX_Player_comp;

namespace Tanks.Client.Tests.Fx;

public sealed class PreviewRigTests : IDisposable
{
    private readonly TestClient _client = TestClient.Start();

    public void Dispose() => _client.Dispose();

    [Theory]
    [InlineData("vr_", true, "Model vr_gun vr_")]
    [InlineData("vr_", false, "Model hull_vr_ vr_")]
    [InlineData("", true, "Model vr_gun hull_vr_ vr_ vr")]
    public void Hard_points_are_found_by_their_mark(string mark, bool isPrefix, string found)
    {
        var model = new SceneObject("Model");
        // The effect's own node is left out of every result although its name starts with the
        // mark, while its child vr_gun is still found.
        var effect = new SceneObject("vr_effect", model);
        effect.Add(new MX_FX_SYSTEM { BeLoop = true });
        _ = new SceneObject("vr_gun", effect);
        foreach (string name in new[] { "hull_vr_", "vr_", "vr" }) _ = new SceneObject(name, model);
        var rig = model.Add(new MX_USE_Charactor { findFG = mark, FGBG = isPrefix });

        rig.inttert_list();
        // The placed object also starts with the mark. The second call must destroy it and rebuild
        // the list, or it would turn up as a hard point and the others would be listed twice.
        var placed = rig.all_my_child[0].activeFx = new SceneObject("vr_placed", model);
        rig.inttert_list();
        Assert.Equal(found, string.Join(' ', rig.all_my_child.Select(point => point.posi!.Name)));
        Assert.False(placed.IsAlive());
    }

    [Fact]
    public void A_hard_point_is_named_for_a_while_and_the_model_plays_its_animation()
    {
        // The model stands 10 units in front of the camera, so that its label falls on the screen.
        var model = new SceneObject("Model") { Position = Camera.Main!.Node.TransformPoint(Vectors.Forward * 10) };
        var animator = model.Add(new Animator { States = [new AnimationState { Name = "Fire" }] });
        var rig = model.Add(new MX_USE_Charactor { po = model, ot = 1, actionname = "Fire" });
        rig.playAction();
        _client.Run(0.5f);
        Assert.Equal(("←Model", "Fire"), (_client.Find("Gui/Label").Get<Label>()!.Text, animator.CurrentState()));
        _client.Run(0.6f);
        Assert.False(_client.IsShown("Gui/Label"));
    }

    // A second at 10 units a second, from 20 units in front of the camera and heading east: a ring then turns by a quarter.
    [Theory]
    [InlineData(motionmode.line, true, 10, 0, 0, 1, 0, 0)]
    [InlineData(motionmode.ring, true, 6.5, 0, -6.2, 0, 0, -1)]
    [InlineData(motionmode.ring, false, 6.5, 0, -6.2, 1, 0, 0)]
    [InlineData(motionmode.throwline, true, 10, 4.9, 0, 1, 0, 0)]
    [InlineData(motionmode.up, false, 0, 10, 0, 1, 0, 0)]
    [InlineData(motionmode.fall, true, 0, -10, 0, 0, -1, 0)]
    [InlineData(motionmode.none, true, 0, 0, 0, 1, 0, 0)]
    public void An_effect_follows_its_motion_until_its_life_ends(
        motionmode mode, bool turns, float x, float y, float z, float facingX, float facingY, float facingZ)
    {
        var start = Camera.Main!.Node.Position + Vectors.Forward * 20;
        var effect = new SceneObject { Position = start, EulerAngles = new Vector3(0, 90, 0) };
        var motion = effect.Add<MX_Play_Motion>();
        (motion.type, motion.rot, motion.speed, motion.life) = ((int)mode, turns, 10, 2);
        // In the ring rows, 30 moves of a third of a unit, each followed by a turn of 3 degrees,
        // add up to about 6.5 ahead and 6.2 sideways.
        _client.Step(30);
        Assert.InRange(Vector3.Distance(new Vector3(x, y, z), effect.Position - start), 0, 0.1);
        Assert.InRange(Vectors.Angle(new Vector3(facingX, facingY, facingZ), effect.Forward), 0, 2);

        // The life is 2 seconds: the effect is still there at 1.9 and gone at 2.1.
        _client.Run(0.9f);
        Assert.True(effect.IsAlive());
        _client.Run(0.2f);
        Assert.False(effect.IsAlive());
    }
}
