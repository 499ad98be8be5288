/*
 * Drives the tank and the view through the stick, the keys and the touch pad, and reads what comes
 * of it: hull yaw, the sign of the speed, or the view's angles. Stick mode, control type and
 * limits are set on the shared control system before the input arrives. Input stays down until it
 * is released or cancelled, so running the battle is what turns it into movement.
 */
using static Tanks.Client.Tests.Combat.Playing;

namespace Tanks.Client.Tests.Combat;

public class SteeringTests
{
    private static HandleControlSys Controls => HandleControlSys.Instance;

    /// <summary>
    /// The hull stops short of the stick by the dead zone: at -45 it ends near -41.3, and 10 is too
    /// little to turn it at all. At 135 the rear is nearer; pointing it there means a hull yaw of
    /// 135 - 180 = -45, so it again stops near -41.3, driving backwards.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(10, 0, 1)] // snaps to the axis
    [InlineData(-45, -41.3f, 1)] // the dead zone is wider across than along
    [InlineData(180, 0, -1)]
    [InlineData(135, -41.3f, -1)]
    public void The_first_mode_brings_the_nearer_end_of_the_hull_on_to_the_stick(float stickAngle, float hullYaw, int way)
    {
        using var battle = Battle.Start();
        Controls.PropCurStickMode = EStickCtrlMode.eStickMode_One;
        // Angles run clockwise from straight up, so the sine goes to X: 180 gives (0, -100).
        var (sin, cos) = MathF.SinCos(stickAngle * Maths.Deg2Rad);
        PushStick(battle, 100 * new Vector2(sin, cos));

        battle.Run(2);

        Assert.Equal(hullYaw, battle.HullYaw(), 3f);
        Assert.Equal(way, MathF.Sign(battle.Tank.GetMoveSpeedAvatar()));
        Assert.Equal(0, battle.GunYaw(), 1.5f);
    }

    /// <summary>
    /// S with D swings the hull left, or right once backNormal is set. A alone backs while turning,
    /// and S wins over W.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 1, Key.W, Key.D)]
    [InlineData(false, -1, -1, Key.S, Key.D)]
    [InlineData(true, 1, -1, Key.S, Key.D)]
    [InlineData(false, -1, -1, Key.A)]
    [InlineData(false, 0, -1, Key.W, Key.S)]
    public void The_second_mode_drives_and_turns_like_a_car(bool backNormal, int turn, int way, params Key[] keys)
    {
        using var battle = Battle.Start();
        (Controls.PropCurStickMode, Controls.PropIsStickBackNormal) = (EStickCtrlMode.eStickMode_Two, backNormal);
        foreach (var key in keys) Input.FeedKey(key, down: true);

        battle.Run(1);

        Assert.Equal((turn, way), (MathF.Sign(MathF.Round(battle.HullYaw())), MathF.Sign(battle.Tank.GetMoveSpeedAvatar())));
    }

    [Fact]
    public void A_finger_that_drifts_back_from_far_out_no_longer_steers()
    {
        using var battle = Battle.Start();
        var stick = Dashboard.ControlStickCtrl;
        stick.paramMinMoveRange = 0.1f;
        stick.InitStick(1, isNeedKeyBoard: false);

        var start = PushStick(battle, new Vector2(-5, 20));
        Assert.True(stick.GetStickDir().X < 0);
        // The same point, (-5, 20), steers left before the finger has gone far out and straight
        // ahead afterwards, so the stick remembers the excursion.
        battle.Client.MoveTo(start + new Vector2(-200, 0));
        Assert.Equal((1, -1), (stick.GetStickStrength(), stick.GetStickDir().X));
        battle.Client.MoveTo(start + new Vector2(-5, 20));
        Assert.Equal(Vector2.UnitY, stick.GetStickDir());
    }

    [Fact]
    public void A_cancelled_touch_lets_go_of_the_stick()
    {
        using var battle = Battle.Start();
        PushStick(battle, new Vector2(0, 100));
        battle.Run(1);
        Assert.True(battle.Tank.IsMoving());

        Input.FeedFocusLost();
        battle.Run(3);

        Assert.False(battle.Tank.IsMoving());
    }

    [Fact]
    public void A_key_held_through_the_countdown_drives_off_at_the_start()
    {
        using var battle = Battle.Start();
        Input.FeedKey(Key.W, down: true);
        battle.Run(0.5f);
        // The key is pressed once and not fed again; the tank has to pick it up when step 4
        // arrives, having stood still in step 3.
        battle.Server.Send(new stNotifyCopyNpcStepClientCmd { mStep = 3 });
        battle.Run(0.5f);
        Assert.False(battle.Tank.IsMoving());

        battle.Server.Send(new stNotifyCopyNpcStepClientCmd { mStep = 4, mGameTime = 600 });
        battle.Run(0.5f);
        Assert.True(battle.Tank.IsMoving());
    }

    [Fact]
    public void Switching_control_off_during_a_drag_gives_auto_aim_back()
    {
        using var battle = Battle.Start();
        battle.Client.Press(OnPad);
        battle.Step();
        Assert.True(View.PropSelfControlling);

        Controls.SetControlEnable(false);
        // The release comes while control is off, yet the drag must not count as still going on.
        battle.Client.Release();
        Controls.SetControlEnable(true);
        battle.Step();

        Assert.False(View.PropSelfControlling);
    }

    [Fact]
    public void A_drag_follows_the_curve_and_starts_afresh_when_it_turns_back()
    {
        using var battle = Battle.Start();
        var pad = Dashboard.TouchPadCtrl;
        (pad.FangChengCanShu1, pad.FangChengCanShu2, pad.FangChengCanShu3) = (365, 365, 400);
        battle.Client.Press(OnPad);

        // Two moves that cover 365 together add up to the same 163.6 as one sweep back over them,
        // so the curve begins again when the finger reverses. A finger that has not moved gives 0.
        Assert.Equal(163.6f, YawAt(100) + YawAt(365), 0.1f);
        Assert.Equal(0, YawAt(365));
        Assert.Equal(-163.6f, YawAt(0), 0.1f);
        battle.Client.MoveTo(OnPad + new Vector2(0, -365));
        Assert.Equal(-81.8f, pad.GetRealMovRot().Y, 0.1f);
        battle.Step();
        Assert.Equal(30, ViewPitch, 0.01f);

        float YawAt(float x)
        {
            battle.Client.MoveTo(OnPad + new Vector2(x, 0));
            return pad.GetRealMovRot().X;
        }
    }

    [Fact]
    public void The_tutorial_allows_only_the_turn_that_it_asks_for()
    {
        using var battle = Battle.Start();
        Controls.PropCtrlType = EControlType.eControlType_NewGuide;
        battle.Drag(300, 250);
        Assert.Equal((0, -5), (MathF.Round(ViewYaw), MathF.Round(ViewPitch)));

        Controls.SetGuideJustRightRotValue(20);
        battle.Drag(-300, -400);
        // Leftward turns are still refused under a right limit of 20, while the pitch goes to 12.
        // Dragging right twice adds up to no more than 20.
        Assert.Equal((0, 12), (MathF.Round(ViewYaw), MathF.Round(ViewPitch)));
        battle.Drag(300);
        Controls.SetGuideTouchCanMove(true);
        battle.Drag(300);
        Assert.Equal(20, ViewYaw, 0.01f);

        Controls.ResetGuideRotLimit();
        Controls.SetGuideTouchCanMove(true);
        battle.Drag(-300);
        Assert.True(ViewYaw < 0);
    }

    /// <summary>Returns where the finger went down.</summary>
    private static Vector2 PushStick(Battle battle, Vector2 offset)
    {
        // The finger stays down on return, so the stick is held until the test moves or cancels
        // the touch.
        var start = battle.Client.ScreenPosition(Dashboard.ControlStickCtrl.Node);
        battle.Client.Press(start);
        battle.Client.MoveTo(start + offset);
        return start;
    }
}
