/*
 * Covers the motion of tanks apart from contact between hulls: speed, tilt, ground height, remote
 * movement, turret and gun. The player's tank is moved by Drive, which asks for a speed in each
 * frame, while the others get a destination or a target angle and approach it as Run or Step lets
 * time pass. Turret setters and GetPaoGunVerDir count in hundredths of a degree, whereas yaws are
 * plain degrees.
 */
using static Tanks.Client.Tests.World.Driving;

namespace Tanks.Client.Tests.World;

public sealed class MotionTests
{
    [Fact]
    public void Speed_builds_up_drops_at_once_and_passes_through_a_stop_into_reverse()
    {
        using var battle = Battle.Start();
        var tank = battle.Tank;
        battle.Drive(10, seconds: 1);
        // After one second from rest the speed equals the gain per second, as long as the top
        // speed of 10 is not yet reached.
        Assert.Equal(battle.Player.PropTankData!.PropStartAddSpeed, tank.GetMoveSpeedAvatar(), 0.5f);
        battle.Drive(10, seconds: 3);
        // RealSpeed is in kilometres per hour: 10 metres a second times 3.6 is 36.
        Assert.Equal(36, tank.RealSpeed(), 0.01f);

        battle.Drive(4, HeadlessEngine.FrameSeconds);
        Assert.Equal(4, tank.GetMoveSpeedAvatar());

        // The request is already for reverse, yet the speed is still above zero after 0.3 seconds:
        // it has to run down from 4 before the tank can go backwards.
        battle.Drive(-3, seconds: 0.3f);
        Assert.InRange(tank.GetMoveSpeedAvatar(), 0.5f, 2);
        battle.Drive(-3, seconds: 2);
        Assert.Equal(-3, tank.GetMoveSpeedAvatar());

        battle.Drive(0, seconds: 1.5f);
        Assert.False(tank.IsMoving());
    }

    [Fact]
    public void A_tank_stops_at_the_border_of_the_map()
    {
        using var battle = Battle.Start(new Vector2(160, 5));
        battle.Drive(10, seconds: 4);
        // The border holds the centre of the tank, not its front edge, so no half length is
        // subtracted here.
        Assert.InRange(battle.Tank.Place().Y, 0, 0.5f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_tank_tilts_with_a_slope_and_levels_again_below_it(float yaw)
    {
        using var battle = Battle.Start(ProvingGround.Slope - North(30), yaw);
        // At most 33 units, enough to get from 30 units before the slope onto it. The reverse
        // drive below may cover 42 and so brings the tank back to level ground.
        battle.Drive(6, seconds: 5.5f);

        var hull = battle.Tank.PropTrans!;
        Assert.True(hull.Position.Y > ProvingGround.GroundHeight + 2);
        Assert.Equal(ProvingGround.SlopeDegrees, Vectors.Angle(hull.Up, Vectors.Up), 0.5f);
        Assert.True(hull.Forward.Y > 0);
        Assert.Equal(0, Maths.DeltaAngle(yaw, battle.Tank.GetDirAvatar()), 0.01f);

        battle.Drive(-6, seconds: 7);
        Assert.Equal(0, Vectors.Angle(hull.Up, Vectors.Up), 0.3f);
    }

    [Fact]
    public void The_start_cell_takes_the_height_of_the_new_map()
    {
        using var battle = Battle.Start();
        // The handler must be attached before Enter, because it lifts the scene while the map
        // loads and the tank has to find the ground at its new height.
        Scenes.Loaded += _ => Scenes.Find("SceneRoot")!.Position = new Vector3(0, 30, 0);

        battle.Enter(Battle.MapId, ProvingGround.Start);

        Assert.Equal(30, battle.Tank.PropTrans!.Position.Y, 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_remote_tank_turns_drives_and_comes_to_rest_on_its_destination(bool isSeen)
    {
        using var battle = Battle.Start();
        var enemy = battle.AddEnemy(new Vector2(140, 200));
        var tank = enemy.GetInterface();
        if (!isSeen) battle.Server.SetSight(battle.Player);
        Assert.Equal(isSeen, tank.IsVisibleAvatar());

        battle.Server.Move(enemy, new Vector2(144, 200), speed: 5, yaw: 90);
        battle.Run(0.5f);
        Assert.InRange(tank.Place().X, 140.1f, 143);
        // Half a second into the move, a tank in sight is still turning towards 90 degrees, while
        // one out of sight already has its final heading.
        Assert.Equal(isSeen, tank.GetDirAvatar() < 89);

        battle.Run(4);
        Assert.True(Vector2.Distance(new Vector2(144, 200), tank.Place()) < 0.02f);
        Assert.Equal(90, tank.GetDirAvatar(), 0.2f);
        Assert.False(tank.IsMoving());
    }

    /// <summary>
    /// The third number is the target in the world, not relative to the hull, and may exceed a full
    /// turn: 710 is 350, so from 20 the short way is 30 degrees back across north.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 350)]
    [InlineData(350, 340, 10)]
    [InlineData(300, 290, 280)]
    [InlineData(350, 340, 5)]
    [InlineData(10, 20, 710)]
    public void A_remote_turret_takes_the_short_way_and_stops(float hull, float from, float to)
    {
        using var battle = Battle.Start();
        var tank = battle.AddEnemy(new Vector2(140, 200), hull).GetInterface();
        tank.SetPaoGuanHorDirImm((int)(from * 100));
        tank.SetPaoGunHorDesDir((int)(to * 100));

        float turned = 0;
        for (int frame = 0; frame < 90; frame++)
        {
            float before = tank.GetPaoTaiRealAngle();
            battle.Step();
            // Adding up the size of each frame's turn exposes a detour, an overshoot or a wobble,
            // which the final angle would hide. From 10 to 350 the sum must be 20, not 340.
            turned += MathF.Abs(Maths.DeltaAngle(before, tank.GetPaoTaiRealAngle()));
        }

        Assert.Equal(MathF.Abs(Maths.DeltaAngle(from, to)), turned, 0.2f);
        Assert.Equal(0, Maths.DeltaAngle(to, tank.GetAvatarDef()!.mLogicPaoTaTF.EulerAngles.Y), 0.2f);
    }

    [Fact]
    public void The_gun_rises_to_its_limit_and_both_muzzles_follow()
    {
        using var battle = Battle.Start();
        var tank = battle.AddFriend(new Vector2(140, 200)).GetInterface();

        Assert.True(tank.AddGunVerAngle(90));
        // At the limit a further rise changes nothing, and the method reports that with false.
        Assert.False(tank.AddGunVerAngle(1));
        battle.Step(2);

        Assert.InRange(tank.GetPaoGunVerDir(), 1999, 2000);
        // The limit is 20 degrees above level, which leaves 90 - 20 = 70 to the vertical.
        Assert.Equal(70, Vectors.Angle(tank.GetAvatarDef()!.mLogicFireTF.Forward, Vectors.Up), 0.1f);
        Assert.Equal(70, Vectors.Angle(tank.GetAvatarDef()!.mRealFirePointTF.Forward, Vectors.Up), 1f);

        Assert.True(tank.AddGunVerAngle(-90));
        battle.Step(2);
        Assert.InRange(tank.GetPaoGunVerDir(), -1000, -999);
    }
}
