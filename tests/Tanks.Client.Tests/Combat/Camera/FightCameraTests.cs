/*
 * Checks the chain from the view to the gun: turning the view moves the aim, the turret follows at
 * its own speed, and the hull helps when the gun can go no further. Other tests place enemies and
 * walls by distance and bearing from the player to try locking and the camera's collisions. The
 * last ones feed in shakes and read the camera node's local position, which is zero when nothing
 * shakes it.
 */
using static Tanks.Client.Tests.Combat.Playing;

namespace Tanks.Client.Tests.Combat;

public class FightCameraTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(137)]
    public void Left_alone_the_turret_stays_put_and_nothing_is_logged(float yaw)
    {
        using var battle = Battle.Start(yaw: yaw);
        battle.Run(1);
        // Messages from the first second, while the gun settles, are dropped, so that the later
        // check covers only the three quiet seconds.
        battle.Server.Forget();

        battle.Run(3);

        Assert.Equal(yaw, battle.GunYaw(), 0.2f);
        Assert.Empty(battle.Server.Received<stUserChangeDirClientCmd>());
        Assert.Empty(battle.Client.Errors);
        Assert.DoesNotContain("射线", File.ReadAllText(Directory.GetFiles(ResourcePath.sGetLogCachePath()).Single()));
    }

    [Theory]
    [InlineData(40.37f)]
    [InlineData(-40.37f)]
    [InlineData(-30.15f)]
    public void The_turret_follows_the_view_at_its_own_speed_and_comes_to_rest(float yaw)
    {
        using var battle = Battle.Start();
        View.ChangeFightCameraRot_X(yaw);
        battle.Step(10);
        // Ten steps count as a third of a second: a turret speed of 30 degrees a second would have
        // brought the gun to 10. The aim mark lies on the other side from the turn, because the
        // gun still lags behind the view.
        Assert.Equal(MathF.Sign(yaw) * battle.Player.PropTankData!.PropPaoTaiRotSpeed / 3, battle.GunYaw(), 0.1f);
        Assert.True(View.PropIsRotToCamAim);
        Assert.Equal(-MathF.Sign(yaw), MathF.Sign(Dashboard.Widget_TankAim.Node.LocalPosition.X));

        battle.Run(2);
        float settled = battle.GunYaw();
        Assert.Equal(yaw, settled, 0.3f);
        Assert.False(View.PropIsRotToCamAim);
        for (int frame = 0; frame < 20; frame++)
        {
            battle.Step();
            // Compared without a tolerance, so a gun that hunts around its target by the smallest
            // amount fails here.
            Assert.Equal(settled, battle.GunYaw());
        }
    }

    [Fact]
    public void The_aim_runs_through_the_crosshair_in_a_second_battle_too()
    {
        using var battle = Battle.Start();
        battle.Enter(Battle.MapId, ProvingGround.Start);
        battle.Run(1);

        var seenAt = View.PropMainCam!.WorldToScreen(View.PropMainCamAimWorldPos).AsVector2();
        Assert.Equal(0, Vector2.Distance(Screen.Size / 2, seenAt), 1f);
    }

    [Fact]
    public void At_the_end_of_its_traverse_the_hull_turns_instead()
    {
        using var battle = Battle.Start();
        // The limit goes into the shared table before the map is entered with this tank. Of the 70
        // degrees asked for, the gun can cover 30 and the hull has to turn the other 40.
        CTableManagerSys.GetTankPropertyRecord(Battle.Destroyer)!.mGunHorLimit = 30;
        battle.Enter(Battle.MapId, ProvingGround.Start, tank: Battle.Destroyer);

        View.ChangeFightCameraRot_X(70);
        battle.Run(4);

        Assert.Equal(70, battle.GunYaw(), 0.5f);
        Assert.Equal(40, battle.HullYaw(), 2f);
    }

    [Fact]
    public void Auto_aim_pitches_without_a_drag_and_holds_its_target_until_the_player_turns_the_view()
    {
        using var battle = Battle.Start();
        var enemy = battle.AddEnemy(Away(40, 15));
        battle.LockOn();
        Assert.Same(enemy, View.PropCameraAimChar);
        Assert.InRange(ViewPitch, 2, 5);

        enemy.GetInterface().SetPos(Away(40, 80));
        battle.Run(2);
        Assert.Equal(80, ViewYaw, 2f);

        battle.Drag(300);
        Assert.Null(View.PropCurAutoAimChar);
    }

    [Fact]
    public void An_enemy_under_the_crosshair_is_locked_by_itself_and_let_go_when_it_dies()
    {
        using var battle = Battle.Start();
        battle.AddFriend(Away(40, 20));
        var enemy = battle.AddEnemy(Away(40, 40));
        // Lowers the crosshair to tank height; auto-aim settles at a pitch between 2 and 5 for the
        // same distance.
        View.ChangeFightCameraRot_Y(4);

        // The first 20 degrees put the friend under the crosshair, which must not lock; the second
        // 20 bring it to the enemy at 40.
        View.ChangeFightCameraRot_X(20);
        battle.Step(3);
        Assert.Null(View.PropCurAutoAimChar);

        View.ChangeFightCameraRot_X(20);
        battle.Step(3);
        Assert.Same(enemy, View.PropCurAutoAimChar);

        battle.Server.Kill(enemy);
        battle.Step(2);
        Assert.Null(View.PropCurAutoAimChar);
    }

    [Theory]
    [InlineData(40, 20, true)]
    [InlineData(40, 35, false)] // outside the cone
    [InlineData(145, 20, false)] // too far
    [InlineData(120, 0, false)] // behind the wall
    public void The_button_locks_only_what_is_in_reach(float distance, float bearing, bool locks)
    {
        using var battle = Battle.Start();
        battle.AddEnemy(Away(distance, bearing));
        battle.Click("AutoAim");
        Assert.Equal(locks, View.PropCurAutoAimChar is not null);
    }

    [Fact]
    public void A_wall_behind_the_tank_pushes_the_camera_in_without_moving_the_aim()
    {
        using var battle = Battle.Start();
        battle.Run(1);
        var (usual, aim) = (View.GetCurCamPos(), View.PropMainCamAimWorldPos);

        // The wall is 1 thick and centred 7.5 behind the tank, so its near face is at 7, where the
        // camera is expected.
        var wall = AddWall(ProvingGround.Above(Away(-7.5f)), new Vector3(10, 20, 1));
        battle.Run(0.5f);
        Assert.Equal(-Away(-7).Y, View.GetCurCamPos().Z, 0.05f);
        Assert.Equal(0, Vector3.Distance(aim, View.PropMainCamAimWorldPos), 0.05f);

        wall.DestroyNow();
        battle.Step();
        Assert.Equal(0, Vector3.Distance(usual, View.GetCurCamPos()), 0.01f);
    }

    [Fact]
    public void Looking_up_keeps_the_camera_above_the_ground()
    {
        using var battle = Battle.Start();
        View.ChangeFightCameraRot_Y(-30);
        battle.Run(1);
        Assert.InRange(View.GetCurCamPos().Y - ProvingGround.GroundHeight, View.PropMainCam!.Near, 1);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(150, 0.5f)]
    [InlineData(300, 0)]
    public void A_shake_weakens_with_distance_and_keeps_lower_levels_out_until_it_ends(float distance, float strength)
    {
        using var battle = Battle.Start();
        var (camera, tank) = (View.PropMainCam!.Node, battle.Tank.PropTrans!.Position);
        // The level 2 shake comes first, so the sideways one of level 1 is refused even where
        // distance has cut the first to nothing. At 150 the strength is 0.5 and the offset after
        // three frames -0.45.
        View.SetCameraShakeData(Shake(Vectors.Up, level: 2), tank + Vectors.Right * distance);
        View.SetCameraShakeData(Shake(Vectors.Right, level: 1), tank);

        battle.Step(3);
        Assert.Equal(0, Vector3.Distance(new Vector3(0, -0.9f * strength, 0), camera.LocalPosition), 0.01f);

        battle.Run(1);
        Assert.Equal(Vector3.Zero, camera.LocalPosition);
    }

    [Fact]
    public void Each_copy_of_an_effect_plays_its_own_shakes_in_the_order_of_their_delays_whenever_it_is_shown()
    {
        using var battle = Battle.Start();
        var camera = View.PropMainCam!.Node;
        // An inactive model plays nothing itself. Its list has the delayed shake first, which
        // shows that the delays and not the list decide the order.
        var model = new SceneObject { Active = false, Position = battle.Tank.PropTrans!.Position };
        var original = model.Add(new CameraShakeMgr { mAllShakeData = [Shake(Vectors.Right, delay: 0.5f), Shake(Vectors.Up)] });
        var effect = model.Instantiate();
        Assert.NotSame(original.mAllShakeData[0], effect.Get<CameraShakeMgr>()!.mAllShakeData[0]);

        for (int showing = 0; showing < 2; showing++)
        {
            effect.Active = true;
            battle.Step(4);
            Assert.True(camera.LocalPosition is { X: 0, Y: not 0 });
            battle.Run(0.5f);
            // The sideways shake has taken over after its 0.5 seconds, although the upward one was
            // to last a full second.
            Assert.True(camera.LocalPosition is { X: not 0, Y: 0 });
            effect.Active = false;
            battle.Run(1);
        }
    }

    private static CameraShakeData Shake(Vector3 amplitude, int level = 0, float delay = 0) =>
        new() { mPosValue = amplitude, mLastTime = 1, mShakeLevel = level, mDelayTime = delay };
}
