/*
 * Builds small widget trees from JSON templates in a running client and checks the scripts
 * attached to them. Show parses a template, places it on a panel of its own and steps twice, so
 * the scripts have started before a test touches them. Wheel builds on Show and first replaces the
 * Lua function that reports the game type. The tests then feed drags, presses, toggles or size
 * changes and read back order, position, scale and colour.
 */
namespace Tanks.Client.Tests.Ui;

public sealed class WidgetScriptTests : IDisposable
{
    private readonly TestClient _client = TestClient.Start();

    public void Dispose() => _client.Dispose();

    /// <summary>
    /// The list is written as ABCD and rotated at the start: one place to the right for type 2, one
    /// to the left for 4, two for 6. Type 5 leaves it alone.
    /// </summary>
    [Theory]
    [InlineData(2, "DABC")]
    [InlineData(4, "BCDA")]
    [InlineData(6, "CDAB")]
    [InlineData(5, "ABCD")]
    public void The_game_type_decides_how_the_wheel_starts(int gameType, string slots)
    {
        Assert.Equal(slots, Order(Wheel(gameType)));
    }

    [Fact]
    public void A_drag_turns_the_wheel_once_and_the_end_of_the_turn_puts_it_in_order()
    {
        var wheel = Wheel(gameType: 4);
        // No frame passes between these three drags, and together they move the wheel by just one
        // place, from BCDA to CDAB. The order changes at once, while the movement is still
        // running.
        wheel.OnDrag(-11f);
        wheel.OnDrag(15f);
        wheel.OnDrag(15f);
        Assert.Equal(("CDAB", true), (Order(wheel), wheel.isCheLunTruning()));

        _client.Run(0.5f);
        Assert.False(wheel.isCheLunTruning());
        // Items take the places from index 1 on; place 0 of the array belongs to none of the four.
        // Once the turn is over, the item at index 1 is the one that shines and can be clicked,
        // and the last one lies deepest.
        Assert.Equal(wheel.mArrayPos[1..], wheel.itemList.Select(item => item.Node.LocalPosition));
        Assert.Equal([155, 155, 155, 145], wheel.itemList.Select(item => item.Depth));
        Assert.Equal([false, true, false, false], wheel.itemList.Select(item => item.Node.Find("Shine")!.Active));
        Assert.Equal([false, true, false, false],
            wheel.itemList.Select(item => item.Node.Find("Art")!.Get<BoxCollider>()!.Enabled));

        // Passing an item's node instead of a distance asks for a turn by item. The two calls
        // together bring the wheel back one place, from CDAB to BCDA.
        wheel.OnDrag(wheel.itemList[1].Node);
        wheel.OnDrag(wheel.itemList[0].Node);
        Assert.Equal("BCDA", Order(wheel));
    }

    [Fact]
    public void Lists_that_are_too_short_and_indices_outside_them_do_nothing()
    {
        // With three items even the starting rotation for type 2 is left out, so the order stays
        // ABC.
        var wheel = Wheel(gameType: 2, items: "ABC");
        wheel.OnDrag(20f);
        wheel.OnDrag(wheel.itemList[0].Node);
        Assert.Equal(("ABC", false), (Order(wheel), wheel.isCheLunTruning()));

        var stage = Show("""{"components": {"TankRootManager": {"tankObj": "Tank", "tweenPosTank": "Tank"}}, "children": [""" +
            """{"name": "Tank", "components": {"PositionTween": {"Enabled": false}}}]}""").Get<TankRootManager>()!;
        // The index is a double, so it can be NaN, which makes every ordered comparison false. A
        // range check that only looks for too small or too large would let it through.
        foreach (double index in (double[])[-1, 5, double.NaN])
        {
            stage.SetTankType(index);
            stage.MoveToPos(index, soon: true);
            stage.RotateToPos(index);
        }
        // The template starts the tween disabled, so finding it still disabled shows that no move
        // was begun.
        Assert.False(stage.tweenPosTank!.Enabled);
        Assert.Empty(_client.Errors);

        // A tween group outside the range, unlike the stage indices above, is reported: the call
        // returns 0 and logs one error.
        Assert.Equal(0, stage.Node.Add<UITweenManager>().PlayGroupTween(-1));
        Assert.Contains("Tweengroupid超出范围 id: -1", Assert.Single(_client.TakeErrors()));
    }

    /// <summary>
    /// Eight cells of 100 fill 800, while the 50 scrolls of 40 cover 2000, so cells must be moved
    /// from one end to the other several times. Bounds are off so that the view can run on in both
    /// directions.
    /// </summary>
    [Theory]
    [InlineData("Vertical", 1)]
    [InlineData("Vertical", -1)]
    [InlineData("Horizontal", 1)]
    [InlineData("Horizontal", -1)]
    public void A_loop_list_stays_full_without_a_gap_or_an_overlap(string way, int direction)
    {
        string cells = string.Join(",", Enumerable.Repeat("""{"name": "Cell", "components": {"Widget": {}}}""", 8));
        // With three dollar signs, only triple braces are filled in, so the single and double
        // braces of the JSON stay literal.
        var view = Show($$$"""
            {"components": {"Panel": {"Size": [300, 300]}, "ScrollView": {"Movement": "{{{way}}}", "Bounded": false}},
             "children": [{"components": {"UILoopScrollView": {}, "Grid": {"Arrangement": "{{{way}}}"}},
               "children": [{{{cells}}}]}]}
            """).Get<ScrollView>()!;
        for (int frame = 0; frame < 50; frame++)
        {
            view.Scroll(40 * direction);
            _client.Step();
        }

        var rows = view.Node.GetChild(0).Children;
        // Cells differ along one axis only, so the sum of x and y orders them for both directions.
        // A distance below 100 between neighbours would be an overlap, one above it a gap.
        var places = rows.Select(row => row.LocalPosition.X + row.LocalPosition.Y).Order().ToList();
        Assert.All(places.Zip(places.Skip(1)), pair => Assert.Equal(100, pair.Second - pair.First));
        Assert.InRange(rows.Count(row => row.Get<Widget>()!.IsVisible), 3, 5);
    }

    [Fact]
    public void A_slider_runs_through_a_full_turn_for_each_level()
    {
        var slider = Show("""{"components": {"Slider": {"Value": 0}}}""").Get<Slider>()!;
        var tween = TweenSlider.GetTweenSlider(slider)!;
        var (turns, last) = (0, 0f);
        // A full turn shows as the value falling below the previous one, when the bar jumps from
        // its end back to the start.
        slider.Changed = value => (turns, last) = (turns + (value < last ? 1 : 0), value);

        // From 0 the bar runs through two whole turns and ends at 20 / 100 = 0.2. The second call
        // has no level to gain and goes straight on to 0.5.
        tween.SetData(20, 100, up: 2);
        _client.Run(0.6f);
        Assert.Equal(2, turns);
        Assert.Equal(0.2, slider.Value, 0.001);

        tween.SetData(50, 100, up: 0);
        _client.Run(0.6f);
        Assert.Equal((2, 0.5f), (turns, slider.Value));
    }

    [Fact]
    public void A_button_shrinks_while_it_is_pressed()
    {
        var button = Show("""{"scale": [2, 2, 1], "components": {"Widget": {}, "UIButtonAnimation": {}}}""");
        _client.Press(button);
        _client.Run(0.15f);
        // The press scales by 0.94 relative to the button's own scale, not to one: 2 * 0.94 =
        // 1.88, and 0.94 on the z axis.
        Assert.Equal(new Vector3(1.88f, 1.88f, 0.94f), button.LocalScale);
        _client.Release();
        _client.Step(2);
        Assert.Equal(new Vector3(2, 2, 1), button.LocalScale);
    }

    [Fact]
    public void Toggles_colour_and_show_what_is_paired_with_them()
    {
        // Entries pair with toggles by index, so the first toggle controls the hint and the second
        // has no entry. The hint is inactive in the template; start-up activates it because the
        // first toggle is off, the opposite of the value given for on.
        var set = Show("""
            {"components": {"UIToggleTransition": {"mToggleList": ["First", "Second"],
               "toggleColor": [{"uiWidgetList": ["Hint"], "changeColor": "#ff0000"}],
               "toggleActive": [{"uiWidgetList": ["Hint"], "defaultActive": false}]}},
             "children": [{"name": "First", "components": {"Toggle": {}}}, {"name": "Second", "components": {"Toggle": {}}},
               {"name": "Hint", "active": false, "components": {"Widget": {}}}]}
            """);
        var hint = set.Find("Hint")!.Get<Widget>()!;
        Assert.Equal((true, Color.White), (hint.Node.Active, hint.Color));
        set.Find("First")!.Get<Toggle>()!.IsOn = true;
        Assert.Equal((false, Color.Red), (hint.Node.Active, hint.Color));
    }

    /// <summary>
    /// The source grows to 100 by 40 around zero. Right: 50 + 10 = 60 for the left edge. Left: -50
    /// - 25 + 10 = -65 for the centre, so the blank is added with its sign and not mirrored. Down:
    /// the follower is centred, its right edge at 25 + 10 = 35 and its top at -20.
    /// </summary>
    [Theory]
    [InlineData("AutoPos_Right", "Left", 60, 0)]
    [InlineData("AutoPos_Left", "Center", -65, 0)]
    [InlineData("AutoPos_Down", "TopRight", 35, -20)]
    public void A_widget_follows_its_neighbour_as_that_grows(string side, string pivot, float x, float y)
    {
        var pair = Show($$$"""
            {"children": [{"name": "Source", "components": {"Widget": {"Size": [10, 40]}} },
              {"name": "Follower", "components": {"Widget": {"Size": [50, 20], "Pivot": "{{{pivot}}}"},
                "UIAutoPosUtil": {"SrcPosWiget": "../Source", "AutoPosType": "{{{side}}}", "HorBlankPixelNum": 10}} }]}
            """);
        // The position is read without a step in between, so the follower has to react to the size
        // change itself and not in a later frame.
        pair.Find("Source")!.Get<Widget>()!.Width = 100;
        Assert.Equal(new Vector3(x, y, 0), pair.Find("Follower")!.LocalPosition);
    }

    private static string Order(DragTweenParent wheel) => string.Concat(wheel.itemList.Select(item => item.Node.Name));

    private SceneObject Show(string template)
    {
        var screen = new SceneObject("Screen", Scenes.Find("_UIRoot"));
        screen.Add(new Panel { Depth = 2000 });
        var node = Template.Parse(template).Instantiate(screen);
        _client.Step(2);
        return node;
    }

    private DragTweenParent Wheel(int gameType, string items = "ABCD")
    {
        // The Lua function has to be replaced before Show, because the wheel asks for the game
        // type while it starts.
        _client.Lua($"function MainInterfaceSys.GetGameType() return {gameType} end");
        var nodes = items.Select(name => $$$"""
            {"name": "{{{name}}}", "components": {"Widget": {}, "DragTweenChild": {}}, "children": [
              {"name": "Art", "components": {"Picture": {}, "BoxCollider": {"Enabled": false}} },
              {"name": "Shine", "active": false, "components": {"Sprite": {}, "SpriteAnimation": {}} }]}
            """);
        string list = string.Join(",", items.Select(name => $"\"{name}\""));
        string children = string.Join(",", nodes);
        return Show($$$"""{"components": {"DragTweenParent": {"itemList": [{{{list}}}]}}, "children": [{{{children}}}]}""")
            .Get<DragTweenParent>()!;
    }
}
