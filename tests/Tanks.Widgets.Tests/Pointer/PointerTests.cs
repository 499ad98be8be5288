/*
 * Presses, moves and releases the pointer over boxes and checks which callbacks run and in what
 * order. Listen makes a box that writes its name to the shared list _heard when clicked, and tests
 * add further callbacks that write there too, so one comparison covers both choice and order.
 */
namespace Tanks.Widgets.Tests;

public sealed class PointerTests : Stage
{
    private readonly List<string> _heard = [];

    [Fact]
    public void The_topmost_box_that_shows_takes_the_click()
    {
        var upper = Add(new Panel { Depth = 5, Clipping = Clipping.Inside, Size = new Vector2(40) });
        var clipped = Listen("clipped", upper.Node);
        Listen("deep").Node.Get<Widget>()!.Depth = 3;
        Listen("flat").Node.Get<Widget>()!.Width = 200;

        // The clip ends at 20, so x = 30 falls to the deep box, which ends at 50; 80 reaches only
        // the flat one, and 120 hits nothing. A transparent panel or a disabled collider lets the
        // click through to the deep box.
        Click(0, 0);
        Click(30, 0);
        Click(80, 0);
        Click(120, 0);
        upper.Alpha = 0;
        Click(0, 0);
        upper.Alpha = 1;
        clipped.Node.Get<BoxCollider>()!.Enabled = false;
        Click(0, 0);

        Assert.Equal(["clipped", "deep", "flat", "deep", "deep"], _heard);
    }

    /// <summary>
    /// Between 4 and 6 across, the horizontal callback drops out, while 30 upwards keeps it. At 60
    /// the pointer has left the box and nothing is raised. A SelfClick replaces both other
    /// callbacks and is lost after a drag of 30.
    /// </summary>
    [Theory]
    [InlineData(4, 0, false, "horizontal click")]
    [InlineData(6, 0, false, "click")]
    [InlineData(0, 30, false, "horizontal click")]
    [InlineData(60, 0, false, "")]
    [InlineData(4, 0, true, "self")]
    [InlineData(30, 0, true, "")]
    public void A_drag_decides_which_clicks_are_raised(float x, float y, bool selfClick, string expected)
    {
        var listener = Listen("click");
        listener.onCancelHorizontalClick = _ => _heard.Add("horizontal");
        if (selfClick) listener.SelfClick = _ => _heard.Add("self");

        Press(0, 0);
        MoveTo(x, y);
        Release();

        Assert.Equal(expected, string.Join(' ', _heard));
    }

    [Fact]
    public void The_pressed_node_keeps_the_pointer_and_is_released_even_when_hidden()
    {
        var listener = Listen("click");
        Listen("other").Node.LocalPosition = new Vector3(200, 0, 0);
        listener.onPress = (_, pressed) => _heard.Add($"press {pressed}");
        listener.onDrag = (_, delta) => _heard.Add($"drag {delta.X}");

        Press(0, 0);
        // The pointer is now over the other box, but drag and release still go to the pressed one,
        // and neither box gets a click.
        MoveTo(200, 0);
        listener.Node.Active = false;
        Release();

        Assert.Equal(["press True", "drag 200", "press False"], _heard);
    }

    [Fact]
    public void Losing_the_window_or_the_node_while_pressing_is_no_click()
    {
        var listener = Listen("click");
        Press(0, 0);
        Input.FeedFocusLost();
        Engine.Step();

        // The node is destroyed by its own press callback, so the release finds it gone.
        listener.onPress = (node, _) => node.DestroyNow();
        Click(0, 0);

        Assert.Empty(_heard);
    }

    private PointerListener Listen(string name, SceneObject? parent = null) =>
        Add(new Widget(), parent).Node.Add(new PointerListener { onClick = _ => _heard.Add(name) });
}
