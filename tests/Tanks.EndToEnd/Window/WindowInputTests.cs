/*
 * Sends mouse and key commands to the window's display, steps the engine frame by frame and checks
 * what Input reports in each. The events come from outside the engine, so the tests allow several
 * frames for them to arrive.
 */
namespace Tanks.EndToEnd;

public class WindowInputTests
{
    [Fact]
    public void The_left_button_is_a_finger_on_the_games_screen_however_short_the_click()
    {
        using var window = new TestWindow(640, 480); // half size, below a bar of 60
        window.Step();

        // From the top, 110 less the bar of 60 is 50, doubled 100; the game counts y upwards on a
        // height of 720, so 620.
        Assert.Equal([(TouchPhase.Began, new Vector2(200, 620))], TouchesAfter(window, "mousemove 100 110 mousedown 1"));
        Assert.Equal([(TouchPhase.Moved, new Vector2(600, 20))], TouchesAfter(window, "mousemove 300 410"));
        Assert.Equal([(TouchPhase.Ended, new Vector2(600, 20))], TouchesAfter(window, "mouseup 1"));
        Assert.Equal([TouchPhase.Began, TouchPhase.Ended], TouchesAfter(window, "click 1").Select(touch => touch.Phase));
        Assert.Empty(TouchesAfter(window, "click 3"));
    }

    [Fact]
    public void Keys_are_held_tapped_and_typed()
    {
        using var window = new TestWindow();
        window.Step();
        window.Display.Do("keydown w key Escape");

        var typed = "";
        // The text is gathered over the frames, as the w may be typed in an earlier one than the
        // press of Escape.
        window.WaitUntil(() => (typed += Input.TypedText) != "" && Input.WasPressed(Key.Escape));
        Assert.StartsWith("w", typed); // a held key repeats
        window.Step();
        Assert.True(Input.IsHeld(Key.W));
        Assert.False(Input.IsHeld(Key.Escape));

        window.Display.Do("keyup w");
        window.WaitUntil(() => !Input.IsHeld(Key.W));
    }

    [Fact]
    public void Each_of_several_taps_between_two_frames_is_a_press_of_its_own()
    {
        using var window = new TestWindow();
        window.Step();
        window.Display.Do("key --delay 1 Escape Escape Escape sleep 0.05");

        var presses = 0;
        for (var frame = 0; frame < 10; frame++)
        {
            window.Step();
            // A frame can report only one press, so three taps must spread over three of the ten
            // frames.
            presses += Input.WasPressed(Key.Escape) ? 1 : 0;
        }
        Assert.Equal(3, presses);
        Assert.False(Input.IsHeld(Key.Escape));
    }

    private static List<(TouchPhase Phase, Vector2 Position)> TouchesAfter(TestWindow window, string commands)
    {
        window.Display.Do(commands + " sleep 0.05");
        List<Touch> touches = [];
        // A click's press and release may be reported in different frames, so the touches of
        // several are collected.
        for (var frame = 0; frame < 4; frame++)
        {
            window.Step();
            touches.AddRange(Input.Touches);
        }

        Assert.All(touches, touch => Assert.Equal(0, touch.FingerId));
        // A finger held still is left out, as the number of frames it lasts says nothing about the
        // command.
        return [.. touches.Where(touch => touch.Phase != TouchPhase.Stationary)
            .Select(touch => (touch.Phase, Vector2.Round(touch.Position)))];
    }
}
