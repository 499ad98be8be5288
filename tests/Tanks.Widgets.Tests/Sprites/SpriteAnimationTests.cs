/*
 * Plays sprite animations over the stage's frames f0 to f4: the looping one is judged by the order
 * in which its frames appear, the one-shot one by the state it is left in after a second.
 */
namespace Tanks.Widgets.Tests;

public sealed class SpriteAnimationTests : Stage
{
    [Theory]
    [InlineData("'IntervalTime': 0", 1.25f, "123401234012")]
    [InlineData("'IntervalTime': 2", 1.9f, "")]
    [InlineData("'IntervalTime': 2", 6.4f, "1234")]
    [InlineData("'IntervalTime': 2", 8.5f, "12341234")]
    [InlineData("'mNeedFirstInterval': false", 1, "1234")]
    [InlineData("'mNeedFirstInterval': false", 7, "12341234")]
    [InlineData("'IntervalTime': 0, 'Loop': false", 2, "1234")]
    public void Frames_follow_each_other_between_the_pauses(string fields, float seconds, string frames)
    {
        var sprite = Show("{'components': {'Sprite': {}, 'SpriteAnimation': {'Prefix': 'f', 'FramesPerSecond': 10, "
            + fields + "}}}").Get<Sprite>()!;
        string shown = "";
        for (float time = 0; time < seconds; time += HeadlessEngine.FrameSeconds)
        {
            // Only a change of name adds its digit, so a frame held through a pause adds nothing.
            // The f0 that is up before the first step is not recorded either, which is why each
            // expected list begins with 1.
            string before = sprite.SpriteName;
            Engine.Step();
            if (sprite.SpriteName != before) shown += sprite.SpriteName[1];
        }
        Assert.Equal(frames, shown);
    }

    [Fact]
    public void The_one_shot_animation_hides_on_its_last_frame()
    {
        var node = Show("{'components': {'Sprite': {}, 'UISpriteAnimationEx': {'Prefix': 'f', 'IntervalTime': 0}}}");
        Engine.Run(1);
        Assert.Equal((false, 4), (node.Active, node.Get<UISpriteAnimationEx>()!.GetIndex()));
    }
}
