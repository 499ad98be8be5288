/*
 * Checks how widgets are laid out, ordered, batched, clipped and snapped to pixels. A test builds
 * a small tree from a template or with Add, steps the engine so that the draw calls are rebuilt,
 * and then reads the meshes in Root.DrawCalls or the area they cover. A plain quad has four
 * vertices, so vertex counts tell how many widgets share a batch.
 */
namespace Tanks.Widgets.Tests;

public sealed class WidgetTests : Stage
{
    /// <summary>
    /// The margins are left, bottom, right and top: 200 - 10 - 30 = 160 wide and 100 - 0 - 20 = 80
    /// high. At a parent width of 300 the fill spans 10 to 270, so its centre is at 140, and the
    /// corner sits at 300 - 5 and 100 - 5. An anchor without a pivot gives its own as the pivot.
    /// </summary>
    [Fact]
    public void Anchored_widgets_follow_their_parents_size_and_report_their_own()
    {
        var box = Show("""
            {'components': {'Widget': {'Size': [200, 100], 'Pivot': 'BottomLeft'}}, 'children': [
              {'name': 'Corner', 'components': {'Widget': {'Size': 10, 'Anchor': 'TopRight', 'Offset': [-5, -5]}}},
              {'name': 'Fill', 'components': {'Widget': {'Stretch': 'Both', 'Margin': [10, 0, 30, 20]}}}]}
            """);
        var fill = box.Find("Fill")!.Get<Widget>()!;
        int resizes = 0;
        fill.SizeChanged = () => resizes++;
        Assert.Equal((160, 80), (fill.Width, fill.Height));

        box.Get<Widget>()!.Width = 300;
        Engine.Step(2);

        Assert.Equal((260, 1), (fill.Width, resizes));
        Assert.Equal(new Vector3(140, 40, 0), fill.Node.LocalPosition);
        Assert.Equal(new Vector3(295, 95, 0), box.Find("Corner")!.LocalPosition);
        Assert.Equal(Pivot.TopRight, box.Find("Corner")!.Get<Widget>()!.Pivot);
    }

    /// <summary>
    /// The template fixes only the alpha. The size therefore comes from the new style and the
    /// colour from the new ink, while the alpha stays 0.5.
    /// </summary>
    [Fact]
    public void An_instance_keeps_following_the_defaults_that_its_template_left_open()
    {
        var label = Show("{'components': {'Label': {'Alpha': 0.5}}}").Get<Label>()!;
        (label.Style, label.Ink) = (TextStyle.Title, Ink.Accent);
        Assert.Equal((30, Theme.ColorOf(Ink.Accent).WithAlpha(0.5f)), (label.FontSize, label.Color));
    }

    /// <summary>
    /// Each sprite is known by its alpha. The two of equal depth keep their hierarchy order, depth
    /// 9 comes after them in spite of its z of 50, and the deeper panel comes last with 0.5 * 0.8 =
    /// 0.4. The unknown sprite adds no quad.
    /// </summary>
    [Fact]
    public void Drawing_goes_by_panel_depth_then_widget_depth_then_hierarchy_and_inherits_alpha()
    {
        Show("""
            {'children': [
              {'components': {'Panel': {'Depth': 2, 'Alpha': 0.5}}, 'children': [
                {'components': {'Sprite': {'SpriteName': 'Box', 'Alpha': 0.8}}}]},
              {'position': [0, 0, 50], 'components': {'Sprite': {'SpriteName': 'Box', 'Depth': 9, 'Alpha': 0.3}}},
              {'components': {'Sprite': {'SpriteName': 'Box', 'Alpha': 0.1}}},
              {'components': {'Sprite': {'SpriteName': 'Box', 'Alpha': 0.2}}},
              {'components': {'Sprite': {'SpriteName': 'Unknown', 'Size': 50}}}]}
            """);
        Engine.Step();

        // The four vertices of a quad share its alpha, so the first one stands for it.
        float[] Alphas() =>
            [.. Root.DrawCalls.ToArray().SelectMany(call => call.Mesh.Colors.ToArray().Chunk(4)).Select(quad => quad[0].A)];
        Assert.Equal([0.1f, 0.2f, 0.3f, 0.4f], Alphas());
        Assert.Equal([3000], Root.DrawCalls.ToArray().Select(call => call.Material.Queue));

        // The next frames find the widgets in the same places, and take the order found for them.
        Engine.Step();
        Engine.Step();
        Assert.Equal([0.1f, 0.2f, 0.3f, 0.4f], Alphas());
    }

    [Fact]
    public void A_widget_joins_an_earlier_batch_of_its_texture_only_past_batches_that_it_does_not_overlap()
    {
        var first = Add(new Sprite { SpriteName = "Box" });
        var texture = new Texture(8, 8);
        texture.Pixels.Fill(Pixel.From(Color.White));
        var picture = Add(new Picture { Texture = texture, Size = new Vector2(10) });
        var last = Add(new Sprite { SpriteName = "Box" });
        var queued = Add(new Sprite { SpriteName = "Box" }, Add(new Panel { RenderQueue = 3500 }).Node);
        foreach (var widget in new Widget[] { first, picture }) widget.Node.LocalPosition = new Vector3(-100, 0, 0);
        (last.Node.LocalPosition, queued.Node.LocalPosition) = (new Vector3(100, 0, 0), new Vector3(0, 100, 0));

        int[] Batches()
        {
            Engine.Step();
            return [.. Root.DrawCalls.ToArray().Select(call => call.Mesh.VertexCount)];
        }

        // The first and last sprites share a batch of eight although the picture was added between
        // them, as the last one lies clear of it. The queued sprite has the same texture but its
        // panel asks for another queue, so it stays apart.
        Assert.Equal([8, 4, 4], Batches());
        Assert.Same(first.DrawCall, last.DrawCall);
        Assert.Equal(3500, queued.DrawCall!.Material.Queue);

        // Touching the picture's edge counts as covering it.
        last.Node.LocalPosition = new Vector3(-100 + 5 + 20, 0, 0);
        Assert.Equal([4, 4, 4, 4], Batches());
        last.Node.LocalPosition = new Vector3(100, 0, 0);
        DrawCall.JoinsPastOthers = false;
        try
        {
            Assert.Equal([4, 4, 4, 4], Batches());
        }
        finally
        {
            // The switch is static, so it must be put back even when the assertion fails, or later
            // tests would batch differently.
            DrawCall.JoinsPastOthers = true;
        }
    }

    [Fact]
    public void A_widget_with_its_own_draw_call_is_joined_by_those_after_it_and_a_hidden_one_leaves()
    {
        Sprite[] sprites =
            [.. Enumerable.Range(0, 3).Select(i => Add(new Sprite { SpriteName = "Box", UseSelfDrawCall = i == 1 }))];
        Engine.Step();
        // The middle sprite opens a new batch and the third joins it. The queue set through the
        // third is therefore seen through the second.
        Assert.Equal([4, 8], Root.DrawCalls.ToArray().Select(call => call.Mesh.VertexCount));

        sprites[2].DrawCall!.CustomerRenderQueue = 3500;
        Engine.Step();
        Assert.Equal(3500, sprites[1].DrawCall!.Material.Queue);

        sprites[1].Node.Active = false;
        Engine.Step();
        // With the middle sprite gone, the outer two fall back into one batch of eight vertices,
        // and no renderer may still show the old one.
        Assert.Equal(8, Assert.Single(Renderer.All, renderer => renderer.HasPicture).Mesh!.VertexCount);
    }

    /// <summary>
    /// The areas are width times height times the filled share: 40 * 20 = 800 for the plain box,
    /// 100 * 40 * 0.25 = 1000, 6 * 40 = 240 and 100 * 100 * 0.625 = 6250.
    /// </summary>
    [Theory]
    [InlineData("'SpriteName': 'Box'", 800)]
    [InlineData("'SpriteName': 'Sliced', 'Size': [100, 40], 'FillAmount': 0.25", 1000)]
    [InlineData("'SpriteName': 'Sliced', 'Size': [6, 40]", 240)]
    [InlineData("'SpriteName': 'Box', 'Size': 100, 'Fill': 'Radial', 'FillAmount': 0.625", 6250)]
    [InlineData("'SpriteName': 'Box', 'FillAmount': 0", 0)]
    public void A_sprite_covers_its_filled_share(string fields, float area)
    {
        Show("{'components': {'Sprite': {" + fields + "}}}");
        Engine.Step();
        Assert.Equal(area, DrawnArea(), 0.5);
    }

    /// <summary>
    /// The clip of 20 by 20 covers 400 of the sprite's 10000. Centred on the sprite's edge at x =
    /// 50, only half of it lies over the sprite, so 200 remain inside or 9800 outside.
    /// </summary>
    [Theory]
    [InlineData(Clipping.Inside, 400, 200)]
    [InlineData(Clipping.Outside, 9600, 9800)]
    public void A_moving_clip_cuts_turned_widgets(Clipping clipping, float whenCentred, float whenOnTheEdge)
    {
        var panel = Add(new Panel { Clipping = clipping, Size = new Vector2(20) });
        Add(new Sprite { SpriteName = "Box", Size = new Vector2(100) }, panel.Node).Node.LocalEulerAngles = new Vector3(0, 0, 90);
        Engine.Step();
        Assert.Equal(whenCentred, DrawnArea(), 0.5);

        panel.ClipRegion = new Vector4(50, 0, 20, 20);
        Engine.Step();
        Assert.Equal(whenOnTheEdge, DrawnArea(), 0.5);
    }

    [Fact]
    public void A_widget_is_visible_while_any_of_it_is_inside_the_clip()
    {
        var widget = Add(new Widget(), Add(new Panel { Clipping = Clipping.Inside, Size = new Vector2(100) }).Node);
        // The widget and the panel both reach 50 from their centres, so they part at a distance of
        // 100: at 99 a strip of one unit still shows, at 101 nothing does.
        widget.Node.LocalPosition = new Vector3(0, 99, 0);
        Assert.True(widget.IsVisible);
        widget.Node.LocalPosition = new Vector3(0, 101, 0);
        Assert.False(widget.IsVisible);
    }

    [Fact]
    public void Edges_and_letters_lie_on_the_pixels_of_a_larger_window()
    {
        var sprite = Show("{'position': [0.4, 7.3, 0], 'components': {'Sprite': {'SpriteName': 'Sliced'}}}");
        Add(new Label { Text = "ab" }, sprite);
        Engine.Step();
        // The window grows after a first frame, so geometry that is already built has to be
        // snapped anew. One unit is now 1.5 pixels, the factor used below.
        EngineLoop.Host.ViewPixels = new Vector2(1920, 1080);
        Engine.Step();

        var pixels = Root.DrawCalls.ToArray().SelectMany(call => call.Mesh.Positions.ToArray()).Select(point => point * 1.5f);
        Assert.Equal(2, Root.DrawCalls.Length);
        Assert.All(pixels, pixel => Assert.Equal(0, Vector3.Distance(pixel, Vector3.Round(pixel)), 0.01));
    }
}
