/*
 * Clicks toggles and drags sliders laid out from short templates, then checks the state that they
 * show and report.
 */
namespace Tanks.Widgets.Tests;

public sealed class ToggleAndSliderTests : Stage
{
    [Fact]
    public void One_toggle_of_a_group_stays_on()
    {
        var toggles = Show("""
            {'children': [
              {'components': {'Widget': {}, 'Toggle': {'Group': 1, 'StartsOn': true}}, 'children': [{}]},
              {'position': [200, 0, 0], 'components': {'Widget': {}, 'Toggle': {'Group': 1}}, 'children': [{}]},
              {'position': [400, 0, 0], 'components': {'Widget': {}, 'Toggle': {'StartsOn': true}}, 'children': [{}]}]}
            """).GetAllInChildren<Toggle>();
        List<bool> changes = [];
        toggles[1].Changed = changes.Add;

        // The first click moves the group's choice to the second toggle, and the next cannot turn
        // it off, so it reports one change. The third toggle has no group and does turn off.
        Click(200, 0);
        Click(200, 0);
        Click(400, 0);

        Assert.Equal([false, true, false], toggles.Select(toggle => toggle.Node.GetChild(0).Active));
        Assert.Equal([true], changes);
    }

    [Theory]
    [InlineData("'Thumb': 'Thumb'", 0.75f)]
    [InlineData("", 0.1f)]
    public void Only_a_slider_with_a_thumb_follows_the_pointer(string thumb, float value)
    {
        var slider = Show("""
            {'components': {'Widget': {'Size': [200, 20]}, 'Slider': {'Value': 0.1, THUMB}}, 'children': [
              {'components': {'Sprite': {'Stretch': 'Both'}}}, {'name': 'Thumb'}]}
            """.Replace("THUMB", thumb)).Get<Slider>()!;

        // The slider is 200 wide around 0, so x = 50 is 150 / 200 = 0.75. The pointer also leaves
        // the bar upwards, which must not end the drag. Without a thumb the value stays 0.1, and
        // the last check falls back to 50 and passes.
        Press(0, 0);
        MoveTo(50, 80);

        Assert.Equal(value, slider.Foreground!.FillAmount, 0.001);
        Assert.Equal(50, slider.Thumb?.LocalPosition.X ?? 50, 0.1);
    }
}
