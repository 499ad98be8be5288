/*
 * Checks the show of the best tank after a fight and the tool that pictures a map from above, each
 * in a battle of its own that is stepped on before the scene is examined.
 */
namespace Tanks.Client.Tests.World;

public sealed class MvpShowTests
{
    [Fact]
    public void A_copy_of_the_best_tank_drives_through_the_set_and_leaves_with_it()
    {
        using var battle = Battle.Start();
        var world = MainSceneSys.Instance;
        var best = battle.AddEnemy(new Vector2(140, 200), tank: Battle.HeavyTank);
        world.PropIsFightRealEnd = true;

        world.ShowMVPTank(best.GetID());
        var set = Assert.Single(Scenes.FindAll<MvpSettingTool>());
        // Single fails on a second visible tank, so the battle's own tanks must be hidden while
        // the copy drives.
        var copy = Assert.Single(Scenes.FindAll<cAvatarDef>(), def => def.IsRendererVisible()).Node;
        var route = (set.TargetPosObj.Position - set.StartPosObj.Position).Flat();
        Assert.Equal(best.PropTankData!.PropTankModelResName, copy.Name);
        Assert.True(Vectors.Angle(route, copy.Forward) < 0.1f);
        Assert.Equal(eCameraState.eCamState_None, CameraSys.Instance.GetCurCameraState());
        Assert.False(world.IsMvpShowEnd());

        battle.Client.RunUntil(world.IsMvpShowEnd, seconds: 10);
        Assert.True((copy.Position - set.TargetPosObj.Position).Flat().Length() < 0.01f);

        world.EndMvpShow();
        battle.Step();
        // IsMvpShowEnd turns false again once the show is put away.
        Assert.False(copy.IsAlive() || set.IsAlive() || world.IsMvpShowEnd());
        Assert.Empty(battle.Client.Errors);
    }

    [Fact]
    public void The_mini_map_tool_measures_the_ground_and_saves_a_picture_under_the_data_folder()
    {
        using var battle = Battle.Start();
        // The node is turned by 90 degrees to look straight down. An orthographic size of 90 is
        // half the height, hence the 180 below, and 320 is the width of a 16 to 9 picture.
        var node = new SceneObject { Position = new Vector3(160, 200, -160), EulerAngles = new Vector3(90, 0, 0) };
        var camera = node.Add(new Camera { Orthographic = true, OrthographicSize = 90 });
        var tool = node.Add(new MiniMapTool { mCurCamera = camera });
        battle.Step(2);

        battle.Click("截图");
        battle.Step();

        Assert.Empty(battle.Client.Errors);
        Assert.Equal(320, tool.realWidth, 0.1f);
        Assert.Equal(180, tool.realHeight, 0.1f);
        string file = Path.Combine(Application.DataFolder, "MapInfos", "MiniMapInfo", Scenes.CurrentName + ".png");
        Assert.Equal(512, Texture.FromPng(File.ReadAllBytes(file)).Width);
        // The camera must draw to the screen again after the picture.
        Assert.Null(camera.Target);
    }
}
