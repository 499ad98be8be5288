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
        foreach (var phase in (TouchPhase[])[TouchPhase.Began, TouchPhase.Ended])
        {
            _engine.Step();
            Assert.Equal(new Touch(0, phase, new Vector2(10, 20), default), Assert.Single(Input.Touches.ToArray()));
        }

        _engine.Step();
        Assert.Equal(0, Input.TouchCount);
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
