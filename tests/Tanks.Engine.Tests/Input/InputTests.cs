/*
 * Feeds raw mouse, key, text and focus events to the static Input, then steps a headless engine
 * and checks what each frame reports. What is fed between two steps shows only from the next step
 * on, so every test feeds first and steps after. Changes that one frame cannot show are held over
 * for later frames.
 */
namespace Tanks.Engine.Tests;

public sealed class InputTests : IDisposable
{
    private readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_click_within_one_frame_is_spread_over_two_at_the_place_of_the_click()
    {
        Input.FeedMouseMove(new Vector2(10, 20));
        Input.FeedMouseButton(MouseButton.Left, true);
        Input.FeedMouseButton(MouseButton.Left, false);
        Input.FeedMouseMove(new Vector2(500, 500));
        // Press and release are both fed before the first step, yet must show as one touch in each
        // of two frames. The later move to 500, 500 must not shift either of them.
        foreach (var phase in (TouchPhase[])[TouchPhase.Began, TouchPhase.Ended])
        {
            _engine.Step();
            Assert.Equal(new Touch(0, phase, new Vector2(10, 20), default), Assert.Single(Input.Touches.ToArray()));
        }

        _engine.Step();
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void Keystrokes_of_one_frame_come_whole_and_in_order_while_each_key_takes_one_change_a_frame()
    {
        Input.FeedText("a");
        foreach (var down in (bool[])[true, false, true, false]) Input.FeedKey(Key.Backspace, down);
        Input.FeedKey(Key.Escape, true);
        Input.FeedText("b");
        Input.FeedKey(Key.Escape, true); // still down: no second press
        _engine.Step();

        Assert.Equal(
            [Keystroke.Typed("a"), Keystroke.Press(Key.Backspace), Keystroke.Press(Key.Backspace), Keystroke.Press(Key.Escape),
                Keystroke.Typed("b")],
            Input.Keystrokes.ToArray());
        // Down, up, down and up take four frames in turn: one was stepped above, three follow in
        // the loop. The keystrokes do not wait, so both presses of Backspace were already listed
        // in the first frame.
        List<(bool, bool)> backspace = [(Input.WasPressed(Key.Backspace), Input.IsDown(Key.Backspace))];
        for (var frame = 0; frame < 3; frame++)
        {
            _engine.Step();
            Assert.Empty(Input.Keystrokes.ToArray());
            backspace.Add((Input.WasPressed(Key.Backspace), Input.IsDown(Key.Backspace)));
        }
        Assert.Equal([(true, false), (false, false), (true, false), (false, false)], backspace);
        Assert.True(Input.IsHeld(Key.Escape));
    }

    [Fact]
    public void Losing_the_focus_ends_the_touch_and_lifts_the_keys()
    {
        Input.FeedMouseButton(MouseButton.Left, true);
        Input.FeedKey(Key.W, true);
        _engine.Step();
        Assert.True(Input.IsHeld(Key.W));
        Input.FeedFocusLost();
        _engine.Step();
        Assert.False(Input.IsHeld(Key.W));
        Assert.Equal(TouchPhase.Canceled, Input.Touches[0].Phase);
    }
}
