/*
 * Steps tweens through the engine and checks where they leave their node and how often they report
 * a finish.
 */
namespace Tanks.Widgets.Tests;

public sealed class TweenTests : Stage
{
    [Theory]
    [InlineData("Once", 100, 1)]
    [InlineData("Loop", 20, 0)]
    [InlineData("PingPong", 80, 0)]
    public void An_enabled_tween_plays_when_its_node_appears_and_only_a_single_play_finishes(string style, float x, int finishes)
    {
        var node = Show(
            "{'active': false, 'components': {'PositionTween': {'To': [100, 0, 0], 'Delay': 0.3, 'Style': '" + style + "'}}}");
        var tween = node.Get<Tween>()!;
        List<object?> finished = [];
        (tween.onSelfFinish, tween.selfFinishParameter) = (finished.Add, "parameter");
        // This second passes while the node is inactive and must not count.
        Engine.Run(1);

        node.Active = true;
        // 45 steps are 1.5 seconds, less 0.3 of delay: 1.2 plays leave Loop at 20 and PingPong, on
        // its way back, at 80.
        Engine.Step(45);

        Assert.Equal(x, node.LocalPosition.X, 0.1);
        Assert.Equal(Enumerable.Repeat("parameter", finishes), finished);
    }

    [Fact]
    public void A_tween_may_be_restarted_or_destroyed_by_its_own_finish()
    {
        var tween = Show("{'components': {'Sprite': {}, 'FillTween': {'Duration': 0.2}}}").Get<Tween>()!;
        int plays = 0;
        // The first two finishes restart the tween from within its own callback, and the third
        // destroys its node.
        tween.onSelfFinish = _ => (++plays < 3 ? tween.Restart : (Action)tween.Node.DestroyNow)();
        Engine.Run(2);
        Assert.Equal((3, true), (plays, tween.IsDestroyed));
    }

    [Fact]
    public void Beginning_again_starts_from_where_the_node_is()
    {
        var node = new SceneObject { LocalScale = new Vector3(2) };
        ScaleTween.Begin(node, 1, new Vector3(4));
        Engine.Step(15);
        // The scale has come from 2 to 3 by now, and halfway from 3 to 1 is 2; a start from 4
        // would give 2.5.
        ScaleTween.Begin(node, 1, Vector3.One);
        Engine.Step(15);
        Assert.Equal(2, node.LocalScale.X, 0.01);
    }
}
