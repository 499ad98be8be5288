/*
 * Boots the game client in a test window, hides its own panels and puts a screen of widgets from
 * prefabs in their place. The same widgets are then driven in two ways: by a Lua script that finds
 * them through the global TestScreen, and by a real mouse. Between the actions Settle steps the
 * frames that the movements need and keeps a picture, and the checks read the widgets' state
 * afterwards.
 */
using Tanks.Client.Data;
using Tanks.Client.Frame;
using Tanks.Client.Ui;
using Tanks.ContentBuilder;
using Tanks.Testing;
using Tanks.Widgets;

namespace Tanks.EndToEnd.Widgets;

/// <summary>The game's own widget components in the window. Set TANKS_PICTURES to a folder to keep pictures.</summary>
public sealed class ScriptWidgetTests : IDisposable
{
    private readonly TestWindow _window = new();

    public void Dispose() => _window.Dispose();

    [Fact]
    public void A_script_and_the_mouse_drive_the_wheel_the_tabs_the_loop_lists_and_the_tank_stage()
    {
        // The screen comes first because ShowScreen boots the client, whose resource system
        // ShowStage calls on.
        var screen = ShowScreen();
        var stage = ShowStage();
        var (wheel, bar) = (screen.Find("Wheel")!.Get<DragTweenParent>()!, screen.Find("Bar")!.Get<UIButtonTweenMgr>()!);
        stage.SetTankType(0);
        stage.RotateToPos(0);
        Settle("start");
        // The cards were added as Mode 0 to Mode 3, yet index 1 holds Mode 2: the wheel reorders
        // its list, so an index stands for a place on the wheel and not for a card.
        Assert.Equal("Mode 2", wheel.itemList[1].Node.Name);
        Assert.InRange(stage.tankObj!.LocalEulerAngles.Y, 10, 30);

        // Runs three movements from Lua without waiting for them. The value returned by
        // PlayTweenByTran comes back as the first element of the array and is checked below to be
        // 0.3.
        var seconds = LuaScriptMgr.Instance.lua.DoString("""
            import "DragTweenParent"; import "UIButtonTweenMgr"; import "UITab"
            local bar = TestScreen:Find("Bar")
            TestScreen:Find("Wheel"):Get(DragTweenParent):OnDrag(15)
            bar:Find("Mark"):Get(UITab):StartMove(Vector3(170, -32, 0))
            return bar:Get(UIButtonTweenMgr):PlayTweenByTran(bar:Find("Tab1"), true)
            """);
        stage.SetTankType(1);
        stage.MoveToPos(0, soon: false);
        stage.RotateToPos(1);
        // Two frames in, the movements are still under way, which is what this picture is to show.
        _window.Step(2);
        Keep("turning");
        Settle("scripted");
        Assert.Equal(0.3, (double)seconds![0]!, 0.001);
        Assert.Equal("Mode 3", wheel.itemList[1].Node.Name);
        Assert.Equal(new Vector3(170, -32, 0), screen.Find("Bar/Mark")!.LocalPosition);
        // The path itself is part of the check: the cursor is found only if it is now a child of
        // Tab1, and zero means that it sits exactly on it.
        Assert.Equal(Vector3.Zero, screen.Find("Bar/Tab1/Cursor")!.LocalPosition);
        // Compares two pairs at once: the tank stands at position 0, and its first mesh is the one
        // for type 1.
        Assert.Equal((stage.tankPosition[0], stage.ATK1[1]), (stage.tankObj.LocalPosition, stage.mAllMesh[0]!.Mesh));
        Assert.Equal(100, stage.tankObj.LocalEulerAngles.Y, 0.01);

        // The point is worked out before the click, from the card then at index 0, while the
        // condition reads the list afresh each time. The wheel has to turn back from Mode 3 to
        // Mode 2.
        Click(PlaceOf(wheel.itemList[0].Node) + new Vector2(0, 30), () => wheel.itemList[1].Node.Name == "Mode 2");
        Click(PlaceOf(screen.Find("Bar/Tab0")!), () => bar.lastid == 0);
        foreach (string list in (string[])["Column", "Row"]) ScrollPastTheEnd(screen.Find(list)!);
        Settle("clicked");
        Assert.Empty(_window.Errors);
    }

    /// <summary>
    /// Reads the prefab from the project's source folder, so the tests need the source tree at
    /// hand. Without a parent the object is not placed under another.
    /// </summary>
    private static SceneObject Load(string name, SceneObject? parent = null) => Template
        .Parse(File.ReadAllText(Path.Combine(ContentBuild.ProjectFolder, $"tests/Tanks.EndToEnd/Widgets/{name}.prefab")))
        .Instantiate(parent);

    private static Vector2 PlaceOf(SceneObject node) => UiCamera.Current!.Camera.WorldToScreen(node.Position).AsVector2();

    /// <summary>
    /// The copy is switched on explicitly, so the model itself can stay hidden. Its caption also
    /// becomes its node name, which is what the wheel checks compare.
    /// </summary>
    private static Widget Copy(SceneObject model, SceneObject parent, string caption)
    {
        var copy = model.Instantiate(parent);
        (copy.Name, copy.Active, copy.Find("Caption")!.Get<Label>()!.Text) = (caption, true, caption);
        return copy.Get<Widget>()!;
    }

    private static TankRootManager ShowStage()
    {
        foreach (string tank in (string[])["Light", "Heavy"]) CResourceSys.Instance.GetTank(tank, tank + ".prefab");
        var stage = Load("TankStage").Get<TankRootManager>()!;

        // A template has one component of a class on a node, and the tank needs two of these.
        stage.tweenRotTank = stage.tankObj!.Add(new RotationTween { Enabled = false });
        // The one above plays in the default style and this one loops; both start disabled, so
        // nothing turns until the stage enables one.
        stage.tweenLoopRotTank = stage.tankObj.Add(new RotationTween { Enabled = false, Style = TweenStyle.Loop });
        return stage;
    }

    private SceneObject ShowScreen()
    {
        GameClient.Boot(new ClientOptions { ResourceUrl = ShippedContent.ResourceUrl });
        _window.Step();
        // The client's download screen must have gone before the root's panels are hidden, or it
        // would still be at work behind the test.
        _window.WaitUntil(() => UIDownloadingResSystem.Instance.mUICtrl == null);
        var root = Scenes.Find("_UIRoot")!;
        // Hidden panels can neither cover the widgets in the pictures nor take the mouse from
        // them.
        foreach (var other in root.Children.Where(child => child.Get<Panel>() is not null)) other.Active = false;

        var screen = Load("ScriptWidgets", root);
        LuaScriptMgr.Instance.lua.Globals["TestScreen"] = screen;
        // Replaces a function in a Lua table that must already exist, so this can only run after
        // the client has booted.
        LuaScriptMgr.Instance.lua.DoString("function MainInterfaceSys.GetGameType() return 4 end");
        var wheel = screen.Find("Wheel")!.Get<DragTweenParent>()!;
        for (int i = 0; i < 4; i++) wheel.itemList.Add(Copy(screen.Find("Card")!, wheel.Node, $"Mode {i}"));
        // Eight cells per list; ScrollPastTheEnd relies on this when it takes index 7 as the last.
        for (int i = 0; i < 8; i++)
        {
            Copy(screen.Find("Cell")!, screen.Find("Column/Cells")!, $"Row {i}");
            Copy(screen.Find("Cell")!, screen.Find("Row/Cells")!, $"Cell {i}");
        }
        // Switched on only now, so that the wheel finds its four cards in the list when it starts.
        wheel.Node.Active = true;
        return screen;
    }

    /// <summary>
    /// The effect must not hold yet when this is called, or the wait would end at once and prove
    /// nothing about the click.
    /// </summary>
    private void Click(Vector2 point, Func<bool> effect)
    {
        _window.MoveMouse(point);
        _window.Send("click 1");
        _window.WaitUntil(effect);
    }

    private void ScrollPastTheEnd(SceneObject view)
    {
        var cells = view.GetChild(0);
        var first = cells.GetChild(0);
        _window.MoveMouse(PlaceOf(view));
        // Twelve notches are meant to go beyond the eight cells. Waiting for movement after each
        // one makes sure that every notch counts by itself.
        for (int notch = 0; notch < 12; notch++)
        {
            var before = cells.LocalPosition;
            _window.Send("click 5");
            _window.WaitUntil(() => cells.LocalPosition != before);
        }
        // Cell 0 now lies farther from the origin than cell 7, so it was moved behind the end.
        // Comparing lengths serves the column and the row alike.
        Assert.True(first.LocalPosition.Length() > cells.GetChild(7).LocalPosition.Length(), "No cell has come round.");
    }

    /// <summary>
    /// Fifteen frames are allowed for the movements to finish; the exact checks that follow a call
    /// depend on it.
    /// </summary>
    private void Settle(string state)
    {
        _window.Step(15);
        Keep(state);
    }

    private void Keep(string state) => _window.KeepPicture($"script-widgets-{state}");
}
