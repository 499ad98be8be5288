/*
 * Shows a prefab of widgets in a real window and works it with xdotool, so that input takes the
 * way through the X server and the window library. After each action the test steps frames until
 * the widget has reacted, and a reaction that does not come ends in a timeout. Two further tests
 * cover keys that arrive in one burst and the memory allocated per frame.
 */
using Tanks.ContentBuilder;
using Tanks.Widgets;

namespace Tanks.EndToEnd.Widgets;

public sealed class GalleryTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_real_mouse_and_keyboard_click_type_and_scroll(int width, int height)
    {
        using var window = new TestWindow(width, height);
        var gallery = ShowGallery(window);
        var (input, rows) = (gallery.Find("Controls/Name")!.Get<TextInput>()!, gallery.Find("List/View/Rows")!);
        var fight = gallery.Find("Controls/Fight")!;
        // The starting height is kept because the scroll checks below are relative to it.
        var (clicks, submitted, top) = (0, "", rows.LocalPosition.Y);
        fight.Get<PointerListener>()!.onClick = _ => clicks++;
        input.Submitted = () => submitted = input.Value;

        var seen = window.Display.Look().ToPng();
        File.WriteAllBytes(Path.Combine(AppContext.BaseDirectory, $"gallery-{width}x{height}.png"), seen);
        var face = Texture.FromScreen().GetPixel((int)PlaceOf(fight).X - 74, (int)PlaceOf(fight).Y);
        // Amber means strong red, medium green and little blue: (0.9, 0.6, 0.1) passes, while a
        // grey of 0.6 fails on red and on blue.
        Assert.True(face is { R: > 0.8f, G: > 0.5f, B: < 0.3f }, $"The button is {face}, not amber.");

        window.MoveMouse(PlaceOf(fight));
        window.Send("click 1");
        // The count must be exactly 1 when it is looked at; a click counted twice in one frame
        // would run into the timeout.
        window.WaitUntil(() => clicks == 1);

        window.MoveMouse(PlaceOf(input.Node));
        window.Send("click 1");
        window.WaitUntil(() => input.HasFocus);
        window.Send("type Wasd7x");
        window.WaitUntil(() => input.Value == "Wasd7x");
        window.Send("key BackSpace");
        window.Send("key Return");
        // BackSpace takes the "x" off "Wasd7x", and Return submits what is left.
        window.WaitUntil(() => submitted == "Wasd7");

        var view = PlaceOf(rows.Parent!);
        window.MoveMouse(view);
        window.Send("click 5");
        // Button 5 is the wheel turned down; one notch moves the rows up by 60.
        window.WaitUntil(() => rows.LocalPosition.Y == top + 60);
        window.Send("mousedown 1");
        // The press must have been seen before the mouse moves, or the movement would not count as
        // a drag.
        window.WaitUntil(() => Input.TouchCount == 1);
        window.MoveMouse(view + new Vector2(0, 40));
        // 60 from the wheel and 40 from the drag make 100, give or take 1 for rounding to pixels.
        Assert.Equal(top + 100, rows.LocalPosition.Y, 1.0);
        window.Send("mouseup 1");
        // Button 4 is the wheel turned up. At 60 a notch, three of them carry the rows from 100
        // past their start to about 80 before it.
        for (int turns = 0; turns < 3; turns++) window.Send("click 4"); // the rows come round again above the first
        window.WaitUntil(() => rows.Find("Row7")!.LocalPosition.Y > rows.Find("Row0")!.LocalPosition.Y);
        File.WriteAllBytes(Path.Combine(AppContext.BaseDirectory, $"gallery-{width}x{height}-used.png"), window.Look().ToPng());

        Assert.Empty(window.Errors);
    }

    [Fact]
    public void Keystrokes_that_come_faster_than_the_frames_all_count_in_their_order()
    {
        using var window = new TestWindow();
        var input = ShowGallery(window).Find("Controls/Name")!.Get<TextInput>()!;
        input.Value = "Panzer";
        window.MoveMouse(PlaceOf(input.Node));
        window.Send("click 1");
        window.WaitUntil(() => input.HasFocus);

        // Sent while the window is busy, as in a slow frame: all of it waits for one poll.
        window.Display.Do("key --delay 1 BackSpace BackSpace BackSpace BackSpace BackSpace BackSpace");
        window.Display.Do("type --delay 1 tigerr");
        window.Display.Do("key --delay 1 BackSpace");
        window.Display.Do("type --delay 1 !");
        window.Display.Do("sleep 0.05");
        window.Step(30);

        // "tigerr" less one letter plus "!" gives this only in the order sent; with the typed text
        // handled first, the BackSpace would take the "!" and leave "tigerr".
        Assert.Equal("tiger!", input.Value);
        Assert.Empty(window.Errors);
    }

    [Fact]
    public void A_screen_allocates_nothing_from_frame_to_frame()
    {
        using var window = new TestWindow();
        ShowGallery(window);
        window.Step(90); // until the animated sprite has shown all its frames

        // The counter covers the calling thread alone, which is the one that steps the engine
        // here.
        var before = GC.GetAllocatedBytesForCurrentThread();
        window.Step(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static SceneObject ShowGallery(TestWindow window)
    {
        var root = UiRoot.Create();
        var file = Path.Combine(ContentBuild.ProjectFolder, "tests/Tanks.EndToEnd/Widgets/Gallery.prefab");
        var gallery = Template.Parse(File.ReadAllText(file)).Instantiate(root.Node);
        window.Step(2);
        return gallery;
    }

    /// <summary>
    /// Gives the point in the game's screen coordinates that MoveMouse expects. It needs a current
    /// UI camera, so the gallery must be shown first.
    /// </summary>
    private static Vector2 PlaceOf(SceneObject node) => UiCamera.Current!.Camera.WorldToScreen(node.Position).AsVector2();
}
