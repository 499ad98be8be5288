/*
 * Opens the effect authoring panel from a prefab and works it with real mouse and key events,
 * reading single pixels of the window to see what is drawn. The steps build on each other: the
 * move tool is chosen, the layer is dragged by its handle, the camera is zoomed and turned, and a
 * curve is shown last. Selection and tool are static fields of MX_FX_Editor, while the handle
 * being dragged belongs to the panel.
 */
using Tanks.Client.Fx;
using Tanks.ContentBuilder;

namespace Tanks.EndToEnd;

/// <summary>The effect authoring panel in the window. Set TANKS_PICTURES to a folder to keep pictures.</summary>
public sealed class AuthoringWindowTests
{
    [Fact]
    public void The_panel_is_drawn_and_answers_to_the_real_keys_and_mouse()
    {
        using var window = new TestWindow();
        // The prefab uses component types from the editor's assembly, so they must be registered
        // before it is instantiated.
        ComponentTypes.Register(typeof(MX_FX_Editor).Assembly);
        var file = Path.Combine(ContentBuild.ProjectFolder, "tests/Tanks.EndToEnd/Fx/Authoring.prefab");
        var scene = Template.Parse(File.ReadAllText(file)).Instantiate();
        var (panel, layer) = (scene.Get<MX_FX_Editor>()!, scene.Find("Layer")!);
        var rig = panel._camera;
        rig.reset(Vector3.Zero, resetAll: true);
        MX_FX_Editor.inselectTS = layer;

        window.MoveMouse(new Vector2(26, 700));
        // The click picks the move tool and the key enlarges the handles; the next line waits for
        // both.
        window.Send("click 1 key equal");
        window.WaitUntil(() => MX_FX_Editor.toolType == MX_FX_Editor.MoveTool && MX_FX_Editor.handlesize > 1);
        Assert.Equal(Pixel.From(Color.Green), SeenAt(EndOfY()));

        window.MoveMouse(EndOfY());
        window.Send("mousedown 1");
        // The drag may start only once the panel has taken hold of the Y handle.
        window.WaitUntil(() => panel.inmovax == MX_FX_Editor.YHandle);
        window.MoveMouse(EndOfY() + new Vector2(40, 30));
        // EndOfY is worked out again at each call, so it follows the layer as it moves. The handle
        // changes from green to this colour while it is held.
        Assert.Equal(new Pixel(255, 0, 255), SeenAt(EndOfY()));
        Keep("dragging");
        window.Send("mouseup 1");
        window.WaitUntil(() => panel.inmovax == MX_FX_Editor.NoHandle);
        // The mouse moved both across and down, but the Y handle lets the layer move along its own
        // axis only.
        Assert.True(layer.Position is { X: 0, Y: > 0.7f, Z: 0 }, $"{layer.Position}");

        // Button 5 is a notch of the wheel and button 3 the right one: the first changes the
        // camera's distance, the second turns it while held.
        window.Send("click 5 mousedown 3");
        window.WaitUntil(() => Input.IsHeld(MouseButton.Right));
        window.MoveMouse(Input.MousePosition + new Vector2(100, 0));
        window.Send("mouseup 3");
        Assert.Equal((235, -6), (MathF.Round(rig.camera_group.EulerAngles.Y), rig.camera_farnear.LocalPosition.Z));

        // The red line to the selected point's first hand is a debug line.
        var path = layer.Get<MX_FX_LAYER>()!.position!;
        (MX_FX_Editor.Curve, MX_FX_Editor.useBazCurve, panel.curveBindex) = (path, true, 1);
        // A point 85 percent of the way to the hand lies on the line but clear of what is drawn at
        // its two ends.
        Assert.Equal(Pixel.From(Color.Red), SeenAt(OnScreen(Vector3.Lerp(path.CurveB[1].Point, path.CurveB[1].HandA, 0.85f))));
        Keep("path");
        Assert.Empty(window.Errors);

        Vector2 OnScreen(Vector3 world) => rig.cam.WorldToScreen(world).AsVector2();

        Vector2 EndOfY() => OnScreen(layer.Position + Vectors.Up * MX_FX_Editor.handlesize);

        void Keep(string state) => window.KeepPicture($"authoring-{state}");

        Pixel SeenAt(Vector2 point) => Pixel.From(window.Look().GetPixel((int)point.X, (int)point.Y));
    }
}
