/*
 * Checks which movements the player's client reports to the server, how often, and how it treats
 * the answers. The tests change the tank's place, heading or turret, let frames pass, and count
 * the messages the server has received. Places in messages are in hundredths of a unit, the same
 * scale as GetGridPos. The last test covers walks started with Goto, whose callback may itself
 * start another.
 */
namespace Tanks.Client.Tests.World;

public class MoveSyncTests
{
    [Fact]
    public void Driving_is_reported_and_the_echoes_do_not_pull_the_tank_back()
    {
        using var battle = Battle.Start();
        HandleControlSys.Instance.PropCurCtrlAvatar = null; // with nobody at the stick, the controls would brake
        float last = battle.Player.GetPos().Y;
        for (int frame = 0; frame < 60; frame++)
        {
            battle.Tank.SelfStartMove(-4);
            battle.Step();
            // A negative speed moves the tank towards larger Y, so any drop would mean that an
            // echo had set it back to an older place.
            Assert.True(battle.Player.GetPos().Y >= last);
            last = battle.Player.GetPos().Y;
        }

        var moves = battle.Server.Received<stUserMoveMoveClientCmd>();
        // Fewer than one message for every two frames or just that many, so moves are not sent in
        // each frame.
        Assert.InRange(moves.Count, 25, 30);
        // The target speed is sent as hundredths without its sign: -4 becomes 400.
        Assert.Equal((0u, 1, 400), (moves[^1].dwUserTempID, (int)moves[^1].bySpeed, (int)moves[^1].byTargetSpeed));
        Assert.Equal(last * 100, moves[^1].y, 30f);
    }

    /// <summary>
    /// Place and heading each have a threshold of their own: it lies between 1 and 2 grids of 0.01
    /// units, and between 149 and 152 for the turn.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(2, 0, true)]
    [InlineData(0, 149, false)]
    [InlineData(0, 152, true)]
    public void Small_changes_are_not_worth_a_message(int grids, int turn, bool sent)
    {
        using var battle = Battle.Start();
        battle.Tank.SetPos(battle.Tank.GetPos() + new Vector2(grids * 0.01f, 0));
        battle.Player.TurnTo(turn);

        battle.Run(0.5f);

        // Exactly one message even though half a second passes, so a change that has been reported
        // is not repeated.
        Assert.Equal(sent ? 1 : 0, battle.Server.Received<stUserMoveMoveClientCmd>().Count);
    }

    [Fact]
    public void A_lost_echo_holds_the_next_move_back_for_five_seconds()
    {
        using var battle = Battle.Start();
        battle.Server.IsSilent = true;
        battle.Player.TurnTo(1000);
        battle.Step();
        // This second turn is the move that has to wait, as the first is still without its echo.
        // The runs end just before and just after the five seconds.
        battle.Player.TurnTo(2000);

        battle.Run(4.9f);
        Assert.Single(battle.Server.Received<stUserMoveMoveClientCmd>());
        battle.Run(0.4f);
        Assert.Equal(2, battle.Server.Received<stUserMoveMoveClientCmd>().Count);
    }

    [Theory]
    [InlineData(0, false)] // dead
    [InlineData(6, true)] // immovable
    public void A_tank_that_cannot_drive_reports_no_move(ushort state, bool reportsTurret)
    {
        using var battle = Battle.Start();
        CameraSys.Instance.SetCurDealAvatar(null); // or the turret would swing back to the view
        battle.Run(1);
        // Drops what was sent while the tank could still drive, so that the counts below cover
        // only the new state.
        battle.Server.Forget();
        battle.Server.SetState(battle.Player, state);
        battle.Player.TurnTo(9000);

        battle.Run(1.2f);

        Assert.Empty(battle.Server.Received<stUserMoveMoveClientCmd>());
        Assert.Equal(reportsTurret ? 1 : 0, battle.Server.Received<stUserChangeDirClientCmd>().Count);
    }

    [Fact]
    public void A_turning_turret_is_reported_twice_a_second()
    {
        using var battle = Battle.Start();
        for (int frame = 0; frame < 96; frame++)
        {
            battle.Tank.RotatePaoGunHorAngle(1);
            battle.Step();
        }
        // The turret moves in all 96 frames, so reports tied to change alone would number far more
        // than 7.
        Assert.InRange(battle.Server.Received<stUserChangeDirClientCmd>().Count, 6, 7);
    }

    [Fact]
    public void The_fifth_correction_in_three_seconds_asks_once_for_the_speed()
    {
        using var battle = Battle.Start();
        battle.Run(5.1f);

        for (uint drag = 1; drag <= 12; drag++)
        {
            // Each correction shifts the tank by a whole unit and must take effect at once. No
            // frame passes in the loop, so all twelve fall within the three seconds; the fifth
            // triggers the request and the other seven add none.
            battle.Server.Send(new stUserMoveMoveClientCmd { dwUserTempID = Battle.PlayerId, x = 16000 + drag * 100, y = 20000 });
            Assert.Equal(new Vector2(16000 + drag * 100, 20000), battle.Player.GetGridPos());
            Assert.Equal(drag < 5 ? 0 : 1, battle.Server.Received<stHorseChangeClientCmd>().Count);
        }
    }

    [Fact]
    public void The_callback_of_a_walk_runs_once_and_may_start_the_next()
    {
        using var battle = Battle.Start();
        var player = battle.Player;
        var farAway = player.GetGridPos() + new Vector2(3000, 0);
        List<object?> arrivals = [];
        // The goal is only 0.05 units away and is reached within the half second, whereas the
        // second walk of 30 units is still under way.
        player.Goto(player.GetGridPos() + new Vector2(5, 0), OnArrival, "first");

        battle.Run(0.5f);

        Assert.Equal(["first"], arrivals);
        // The second walk begins inside the callback of the first. If the first were cleaned up
        // after its callback, it would wipe out the new walk.
        Assert.True(player.IsTaskMoving() && player.FindingPath());
        Assert.Equal(gsMainCharacter.enumEventType.eEventType_Move, player.m_RunEvent.eventtype);

        // Stopping is not arriving, so the second callback must not run.
        player.StopDoTask();
        battle.Step();
        Assert.Single(arrivals);

        void OnArrival(object? name)
        {
            arrivals.Add(name);
            player.Goto(farAway, OnArrival, "second");
        }
    }
}
