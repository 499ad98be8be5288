/*
 * Drives the effect authoring panel as a user would, with keys, clicks and drags on a small camera
 * rig, and checks what happens to the selected layer, its path and the camera. The tool, the
 * selection, the edited curve and the playback callbacks are static members of MX_FX_Editor,
 * imported by name here, so a test assigns those it depends on before it acts. Drag turns a world
 * position into pixels, which ties the expected distances to the rig's 5 units.
 */
using static Tanks.Client.Fx.MX_FX_Editor;

namespace Tanks.Client.Tests.Fx;

/// <summary>The camera looks along +z from 5 units away, so the screen's right and up are the world's x and y.</summary>
public sealed class AuthoringPanelTests : IDisposable
{
    /// <summary>What a drag of 100 pixels is worth at that distance.</summary>
    private const float Stride = 100 * 5 * 0.0028f;

    /// <summary>
    /// Field initialisers run from top to bottom, so the client is running before the layer object
    /// is created.
    /// </summary>
    private readonly TestClient _client = TestClient.Start();
    private readonly MX_FX_CAMERA _rig;
    private readonly MX_FX_Editor _panel;
    private readonly SceneObject _layer = new("Layer");

    /// <summary>
    /// Builds the rig as three nested nodes: yaw, then pitch, then a node 5 units back that carries
    /// the camera. The client's own screens are switched off first, so input meets the panel and
    /// the scene alone. The final step gives the panel a frame before a test begins.
    /// </summary>
    public AuthoringPanelTests()
    {
        foreach (var screen in UIManagerSystem.sUIRootObj!.Children) screen.Active = false;
        var yaw = new SceneObject();
        var distance = new SceneObject("", new SceneObject("", yaw)) { LocalPosition = new Vector3(0, 0, -5) };
        _rig = yaw.Add(new MX_FX_CAMERA
        {
            camera_group = yaw,
            camera_updown = distance.Parent!,
            camera_farnear = distance,
            cam = distance.Add<Camera>(),
        });
        _panel = new SceneObject().Add(new MX_FX_Editor { _camera = _rig });
        inselectTS = _layer;
        _client.Step();
    }

    public void Dispose()
    {
        // The errors are taken while the client still exists but asserted after its disposal, so a
        // failed assertion cannot leave it running.
        string[] errors = _client.TakeErrors();
        _client.Dispose();
        Assert.Empty(errors);
    }

    [Fact]
    public void Keys_and_buttons_choose_the_tool_and_run_the_playback()
    {
        // Each callback adds its own sign, so the string records which ran and in what order. The
        // R key adds no sign but picks ScaleTool, whereas the button Gui/R picks RotateTool, and a
        // second click on it returns to NoTool.
        string played = "";
        (pPlay, pStep, pPayse, pStop) = (() => played += ">", () => played += "+", () => played += "|", () => played += ".");
        foreach (var key in new[] { Key.Space, Key.S, Key.D, Key.A, Key.R }) _client.Hold(key);
        Assert.Equal((">+|.", ScaleTool), (played, toolType));

        _client.Click("Gui/R");
        _client.Click("Gui/world");
        Assert.Equal((RotateTool, true), (toolType, spac));
        _client.Click("Gui/R");
        _client.Click("Gui/self");
        Assert.Equal((NoTool, false), (toolType, spac));

        for (int i = 0; i < 12; i++) _client.Hold(Key.Minus);
        _client.Hold(Key.Equal);
        Assert.Equal(0.2f, handlesize, 1e-5);

        _panel.Enabled = false;
        Assert.False(_client.IsShown("Gui/R"));
    }

    [Theory]
    [InlineData(true, 1, 0, Stride, 0)] // the world's x
    [InlineData(false, 0, 1, 0, -Stride)] // its own x, which points up
    [InlineData(true, -1, -1, 0, 0)] // beside the handle
    public void An_axis_moves_the_selection_along_itself(bool inWorld, float grabX, float grabY, float movedX, float movedY)
    {
        _layer.EulerAngles = new Vector3(0, 0, 90);
        (toolType, spac, targTS, targPOI) = (MoveTool, inWorld, new SceneObject(), new MX_POSITION());
        // The same diagonal drag serves all three cases, and just its part along the grabbed axis
        // counts: +100 pixels along x give 100 * 5 * 0.0028 = 1.4, and -100 along y give -1.4. The
        // layer, targTS and targPOI must agree on the result.
        Drag(new Vector3(grabX, grabY, 0), new Vector2(100, -100));
        var moved = new Vector3(movedX, movedY, 0);
        Assert.All([_layer.Position, targTS.Position, targPOI.Movorange], place => AssertNear(moved, place));
        Assert.Equal(NoHandle, _panel.inmovax);
    }

    [Fact]
    public void A_drag_across_an_axis_turns_or_scales_about_it()
    {
        (toolType, spac, targROT, targSCA) = (RotateTool, true, new MX_ROTATION(), new MX_SCALE());
        Drag(Vectors.Up, new Vector2(-100, 0));
        // The turn is half a degree for a pixel, with the sign reversed: -100 pixels give 50
        // degrees.
        Assert.Equal(50, _layer.EulerAngles.Y, 0.01);
        Assert.Equal(_layer.LocalRotation, targROT.nowlrotate);

        toolType = ScaleTool;
        Drag(Vectors.Up, new Vector2(100, 0));
        AssertNear(new Vector3(1, 1 + Stride, 1), targSCA.Movorange);

        // The layer has been turned, so the end of z no longer hides the centre.
        Drag(Vector3.Zero, new Vector2(25, 25));
        // At the centre both directions add up: 25 + 25 pixels are half of 100, so the factor is 1
        // + 0.7 = 1.7. The scale (1, 2.4, 1) becomes (1.7, 4.08, 1.7).
        AssertNear(new Vector3(1, 1 + Stride, 1) * (1 + Stride / 2), _layer.LocalScale);
    }

    [Fact]
    public void A_path_is_edited_by_its_points_and_follows_its_layer()
    {
        var path = EditPath();
        var hand = path.CurveB[1].HandA;
        Drag(hand, Vector2.Zero);
        Assert.Equal((PathTool, 1, HandAElement), (toolType, _panel.curveBindex, _panel.seleEle));
        Drag(hand + Vectors.Up, new Vector2(30, 100));
        AssertNear(hand + Vectors.Up * Stride, path.CurveB[1].HandA);
        // The opposite hand mirrors the moved one through the point: with the point at (2, 1, 0)
        // and HandA at (2.5, 2.4, 0), HandB lands on (1.5, -0.4, 0).
        AssertNear(2 * path.CurveB[1].Point - path.CurveB[1].HandA, path.CurveB[1].HandB);
        Assert.Contains(DebugLines.All, line => line.From == path.CurveB[1].HandA && line.Color == Color.Red);

        _client.Hold(Key.W);
        Assert.Equal((MoveTool, null), (toolType, MX_FX_Editor.Curve));
        Assert.Empty(DebugLines.All);
        Drag(Vectors.Right, new Vector2(-100, 0));
        AssertNear(new Vector3(2 - Stride, 1, 0), path.CurveB[1].Point);
    }

    [Fact]
    public void A_path_that_the_host_has_emptied_is_left_alone()
    {
        var path = EditPath();
        Drag(path.CurveB[1].Point, Vector2.Zero);
        _client.Press(OnScreen(path.CurveB[1].Point));
        Assert.NotEqual(NoHandle, _panel.inmovax);
        // The points vanish while a handle is held. The move and the release that follow must cope
        // with an index that no longer exists; an error logged there would fail the test in
        // Dispose.
        path.CurveB.Clear();
        _client.MoveTo(new Vector2(100));
        _client.Release();
        Assert.Equal(Vector3.Zero, _panel.movepoint());

        _client.Hold(Key.W);
        Drag(Vectors.Right, new Vector2(100, 0));
        AssertNear(Vectors.Right * Stride, _layer.Position);
    }

    [Fact]
    public void The_camera_pans_orbits_zooms_and_finds_the_selection()
    {
        DragWith(MouseButton.Middle, new Vector2(100, 0));
        AssertNear(new Vector3(-1.5f, 0, 0), _rig.camera_group.Position);
        DragWith(MouseButton.Right, new Vector2(100, -50));
        _client.Hold(Key.F);
        // Orbiting takes 0.1 degree for a pixel: 100 across give a yaw of 10, and -50 give a pitch
        // of 5.
        AssertNear(new Vector3(5, 10, 0), _rig.cam.Node.EulerAngles);
        Assert.Equal(Vector3.Zero, _rig.camera_group.Position);

        // The distance stops at 0.1 when zooming in and at 100 when zooming out. The third call
        // has the pointer outside the window at -5, so its wheel turn is ignored and -100 stays.
        Assert.Equal([-0.1f, -100, -100], [Zoom(500, 9), Zoom(500, -900), Zoom(-5, 9)]);
        _rig.reset(Vector3.One, resetAll: true);
        AssertNear(new Vector3(35, 225, 0), _rig.cam.Node.EulerAngles);
        Assert.Equal(5, Vector3.Distance(Vector3.One, _rig.cam.Node.Position), 0.001);

        void DragWith(MouseButton button, Vector2 pixels)
        {
            Input.FeedMouseButton(button, down: true);
            // This move brings the pointer to the starting place; the expected values count the
            // next move alone.
            _client.MoveTo(new Vector2(300));
            _client.MoveTo(new Vector2(300) + pixels);
            Input.FeedMouseButton(button, down: false);
            _client.Step();
        }

        float Zoom(float mouse, float notches)
        {
            Input.FeedWheel(notches);
            _client.MoveTo(new Vector2(mouse));
            return _rig.camera_farnear.LocalPosition.Z;
        }
    }

    [Fact]
    public void A_locator_stays_for_two_seconds()
    {
        MX_Helper.locator(_layer);
        _client.Run(1.8f);
        Assert.Equal([Color.Yellow, Color.Red, Color.Blue], DebugLines.All.Select(line => line.Color));
        _client.Run(0.4f);
        Assert.Empty(DebugLines.All);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");

    private MX_POSITION EditPath()
    {
        static points At(Vector3 point) =>
            new() { Point = point, HandA = point + Vectors.Right / 2, HandB = point - Vectors.Right / 2 };
        var path = new MX_POSITION { UseBazer = true, CurveB = [At(Vector3.Zero), At(new Vector3(2, 1, 0))] };
        _layer.Add<MX_FX_LAYER>().position = path;
        (MX_FX_Editor.Curve, useBazCurve) = (path, true);
        return path;
    }

    private Vector2 OnScreen(Vector3 world) => _rig.cam.WorldToScreen(world).AsVector2();

    private void Drag(Vector3 from, Vector2 pixels)
    {
        // A frame passes first, so that the handles match changes the test has just made. With
        // zero pixels the drag amounts to a click, which selects a path element.
        _client.Step();
        _client.Press(OnScreen(from));
        _client.MoveTo(OnScreen(from) + pixels);
        _client.Release();
    }
}
