/*
 * Checks how the battle and garage cameras answer to the server, to drags and to direct calls on
 * the shared view. A test starts its own client or battle, which is disposed at the end, causes
 * one change, and lets frames pass where a fade or an orbit needs them. It then reads yaw, pitch,
 * position or the grey filter.
 */
using static Tanks.Client.Tests.Combat.Playing;

namespace Tanks.Client.Tests.Combat;

public class CameraStateTests
{
    private static GrayCamera Grey => View.PropMainCam!.Node.Get<GrayCamera>()!;

    [Fact]
    public void The_server_may_turn_the_view_before_there_is_a_tank_or_a_screen()
    {
        using var client = TestClient.Start();
        new ScriptedServer(client).Send(new stUserChangeCameraClientCmd { byDirect = 9050 });

        Assert.Equal(90, ViewYaw, 0.01f);
        Assert.Empty(client.Errors);
    }

    [Fact]
    public void Death_greys_the_picture_and_frees_the_view_until_the_respawn()
    {
        using var battle = Battle.Start();
        battle.Server.Kill(battle.Player);
        battle.Run(1.1f);
        Assert.Equal((true, 0), (Grey.CCC.Enabled, Grey.CCC.Saturation));
        Assert.False(battle.Client.IsShown("GunSight"));

        battle.Drag(200, -9);
        Assert.True(ViewYaw > 10);
        Assert.Equal(9, ViewPitch, 0.01f);
        // Another 9 on top of 9 would make 18, but the pitch stops at its limit of 10. The gun
        // stays at 0, although the view has turned by more than 10 degrees.
        battle.Drag(0, -9);
        Assert.Equal(10, ViewPitch, 0.01f);
        Assert.Equal(0, battle.GunYaw(), 0.2f);

        battle.Server.Revive(battle.Player);
        battle.Run(1.2f);
        Assert.False(Grey.CCC.Enabled);
        Assert.True(battle.Client.IsShown("GunSight"));
    }

    /// <summary>
    /// With 0 the map changes before the fade has had time to run; with 2 it changes when the
    /// picture is already fully grey.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_grey_does_not_follow_a_dead_player_to_the_next_map(float secondsDead)
    {
        using var battle = Battle.Start();
        battle.Server.Kill(battle.Player);
        battle.Run(secondsDead);

        battle.Enter(Battle.MapId, ProvingGround.Start);
        battle.Run(1.2f);

        Assert.False(Grey.CCC.Enabled);
    }

    [Fact]
    public void A_fade_that_is_called_off_at_once_never_starts()
    {
        using var client = TestClient.Start();
        // No frame runs between the two calls, so the second must also cancel a fade that is still
        // only pending.
        View.GrayScreen();
        View.NormalScreen();
        client.Run(1.2f);
        Assert.Equal((false, 1), (Grey.CCC.Enabled, Grey.grayScaleAmount));
    }

    [Fact]
    public void The_garage_view_orbits_the_tank_within_its_pitch_limits_and_spins_on_after_a_fling()
    {
        using var client = TestClient.Start();
        Scenes.Find("TankContainer")?.DestroyNow();
        var centre = new SceneObject("TankContainer") { Position = new Vector3(47, 0, 82) }.Position;
        View.SetCurCameraState(eCameraState.eCamState_CheKu);
        var root = View.PropCamParentTF;
        var (radius, level) = (Vector3.Distance(root.Position, centre), root.EulerAngles.X);

        client.Lua("import 'CameraSys'; CameraSys.Instance:SetCameraPressing(true)");
        // Tilt is measured from the starting pitch: 40 is cut to 15, and 40 back from there would
        // reach -25 but stops at -10.
        Assert.Equal(15, Tilt(40), 0.01f);
        Assert.Equal(-10, Tilt(-40), 0.01f);

        View.AddCameraRotX(6);
        Assert.Equal(6, YawOfNextFrame(), 0.01f);
        // While the finger is down a turn is used up in one frame. The spin begins only after the
        // release, at about 2.91 degrees a frame, and has slowed to 0.05 ten seconds later without
        // stopping.
        Assert.Equal(0, YawOfNextFrame());
        View.SetCameraPressing(false);
        Assert.Equal(3 / 1.03f, YawOfNextFrame(), 0.01f);
        client.Run(10);
        Assert.Equal(0.05f, YawOfNextFrame(), 0.001f);
        Assert.Equal(radius, Vector3.Distance(root.Position, centre), 0.01f);

        float Tilt(float degrees)
        {
            View.AddCameraRotY(degrees);
            client.Step();
            return Maths.DeltaAngle(level, root.EulerAngles.X);
        }

        float YawOfNextFrame()
        {
            float before = ViewYaw;
            client.Step();
            return Maths.DeltaAngle(before, ViewYaw);
        }
    }

    [Fact]
    public void The_developer_panel_tunes_the_rig()
    {
        using var battle = Battle.Start();
        EventDispatcher.TriggerEvent(ESysEvent.ET_ParamChanged, "CameraFOV", 0f);
        EventDispatcher.TriggerEvent(ESysEvent.ET_ParamChanged, "CameraHeight", 4f);
        EventDispatcher.TriggerEvent(ESysEvent.ET_ParamChanged, "CameraDistance", -20f);

        Assert.Equal(55, View.PropMainCam!.FieldOfView);
        Assert.Equal(0, Vector3.Distance(new Vector3(0, 4, -20), View.GetCurCamPos() - View.PropCamParentTF.Position), 0.01f);
    }
}
