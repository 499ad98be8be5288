/*
 * Exercises static UI helpers and small widget scripts on a headless engine, without a client or a
 * battle. The tests share one node under a fresh UI root, add the component they need, and step
 * the engine where the result appears only after a frame. Asset unloading, digit sprites, colours,
 * button presses, label wrapping and aspect ratios are covered.
 */
using System.Runtime.CompilerServices;

namespace Tanks.Client.Tests.Ui;

public sealed class UiHelperTests : IDisposable
{
    /// <summary>
    /// Field initializers run in textual order, so the engine exists before the UI root and the
    /// node are created.
    /// </summary>
    private readonly HeadlessEngine _engine = new(builtInFolder: ShippedContent.Build.BuiltInFolder);
    private readonly SceneObject _node = new("Widget", UiRoot.Create().Node);

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void The_eighth_close_frees_the_assets_that_nobody_holds()
    {
        var held = BuiltInAssets.Load<Template>("UI/Parts/Bar");
        var dropped = LoadAndDrop("UI/Parts/Dim");
        // One close before the reset shows that the reset clears the count: the eighth close is
        // counted from here, not the seventh.
        CUIUtility.HandleUiClose();
        CUIUtility.ResetUiUnloadFlag();

        for (int closes = 1; closes <= 8; closes++)
        {
            CUIUtility.HandleUiClose();
            GC.Collect();
            Assert.Equal(closes < 8, dropped.IsAlive);
        }
        // The later use of the held template keeps it reachable through the loop, so the unload
        // has to spare it.
        Assert.Same(held, BuiltInAssets.Load<Template>("UI/Parts/Bar"));
    }

    [Fact]
    public void Digit_sprites_are_reused_trimmed_and_centred()
    {
        // The list starts with an empty slot, and the first call leaves six digits where the
        // second needs four. The step lets the surplus ones go before the children are read.
        List<Sprite?> sprites = [null];
        CUIUtility.BuildCommonNumSprites(_node, sprites, 999999, center: false);
        CUIUtility.BuildCommonNumSprites(_node, sprites, 1205, center: true);
        _engine.Step();

        Assert.Equal(["num1", "num2", "num0", "num5"], _node.Children.Select(digit => digit.Get<Sprite>()!.SpriteName));
        // Digits stand 18 apart around zero: four of them start at -1.5 * 18 = -27.
        Assert.Equal([-27, -9, 9, 27], sprites.Select(digit => digit!.Node.LocalPosition.X));
    }

    [Fact]
    public void Rarity_is_capped_above_and_ignored_below_zero()
    {
        var label = _node.Add<Label>();
        CUIUtility.SetRareLabel(label, 9);
        // The second call must leave the colours of the capped call in place, which is why both
        // act on the same label.
        CUIUtility.SetRareLabel(label, -1);
        Assert.Equal((Color.FromBytes(166, 92, 18), Color.FromBytes(251, 235, 127)), (label.EffectColor, label.GradientTop));
    }

    [Fact]
    public void Ranks_past_the_third_are_named_plainly_and_a_middling_ping_warns_in_red()
    {
        Assert.Equal(
            [UITextColor.clrUITextRank1, UITextColor.clrUITextRank3, UITextColor.clrUIName, UITextColor.clrUIName],
            new[] { 0, 2, 3, -1 }.Select(UITextColor.GetRankColor));
        Assert.Equal((Color.FromBytes(255, 0, 0), UITextColor.clrPingRed), (UITextColor.clrPingYellow, UITextColor.clrPingYellow));
    }

    [Fact]
    public void A_common_button_dips_when_pressed_unless_it_is_disabled()
    {
        var button = BuiltInAssets.Load<Template>("UI/Parts/PrimaryButton")!.Instantiate(_node);
        CUIUtility.SetCommonButton(button);
        CUIUtility.SetUIEnable(button, false);
        Assert.Null(UiCamera.Current!.Pick(Screen.Size / 2));

        CUIUtility.SetUIEnable(button, true);
        Input.FeedMouseMove(Screen.Size / 2);
        Input.FeedMouseButton(MouseButton.Left, down: true);
        // The mouse button is never let go: the scale dips within two frames and is back at full
        // size 0.3 seconds later by itself.
        _engine.Step(2);
        Assert.True(button.LocalScale.X < 0.95f);
        _engine.Run(0.3f);
        Assert.Equal(Vector3.One, button.LocalScale);
    }

    [Fact]
    public void A_limited_label_wraps_at_its_width_and_is_freed_when_its_text_shrinks()
    {
        // A character is 10 wide here, so the 25 characters need 250 and break at the space into
        // two lines under the limit of 200. Later "abc" needs 30, and the label resizes freely
        // again.
        var label = _node.Add(new Label { FontSize = 20, Text = "aaaaaaaaaaaa bbbbbbbbbbbb" });
        _node.Add(new UILabelWidthLimit { maxWidth = 200 });
        _engine.Step(2);
        Assert.Equal((200, 2), (label.Width, label.Lines.Count));

        label.Text = "abc";
        _engine.Step();
        Assert.Equal((30, Overflow.ResizeFreely), (label.Width, label.Overflow));
    }

    /// <summary>
    /// At 16:9 scale, position and camera size stay as they were. Narrower screens enlarge the
    /// background and shrink the camera size, and of these rows only 4:3 applies the shift of 7.
    /// </summary>
    [Theory]
    [InlineData(4f / 3, 1.4f, 7, 0.7f)]
    [InlineData(1.6f, 1.2f, 0, 1.058f)]
    [InlineData(16f / 9, 1, 0, 1.5f)]
    public void Backgrounds_and_cameras_adapt_to_narrow_screens(float aspect, float scale, float shift, float cameraSize)
    {
        _node.Add<Picture>();
        var camera = _node.Add(new Camera { OrthographicSize = 1.5f });
        _node.Add(new DymanicTexScaleMono { DeltaPosChangeLev3 = 7 }).ResetBgScale(aspect);
        _node.Add<CamRenderMono>().SetCamRender(aspect);

        Assert.Equal((scale, shift), (_node.LocalScale.X, _node.LocalPosition.X));
        Assert.Equal(cameraSize, camera.OrthographicSize, 0.001);
    }

    /// <summary>
    /// Without inlining, no strong reference to the template can linger in the test's own frame,
    /// where it would keep the weak reference alive through the collections.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LoadAndDrop(string path) => new(BuiltInAssets.Load<Template>(path));
}
