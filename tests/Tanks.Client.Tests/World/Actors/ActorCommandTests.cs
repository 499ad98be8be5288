/*
 * Covers how characters take server commands: moves, forced positions, new records and the queue
 * that holds commands back. Most tests place an enemy in a battle, hand it a message directly or
 * through the fake server, and read its grid position and the state of its avatar. Grid positions
 * are world positions times 100, with y growing to the south. The last two tests use bare actors
 * that are run by hand.
 */
namespace Tanks.Client.Tests.World;

public class ActorCommandTests
{
    private static readonly Vector2 Spot = new(140, 200);

    /// <summary>
    /// Up to 500 grid units behind, the tank drives at the speed it was sent, 400 / 100 = 4. From
    /// 501 to 1200 it drives twice as fast, and from 1201 it is set down at the target and stands
    /// still.
    /// </summary>
    [Theory]
    [InlineData(500, 4f)]
    [InlineData(501, 8f)]
    [InlineData(1200, 8f)]
    [InlineData(1201, null)]
    public void A_tank_that_has_fallen_behind_hurries_or_jumps(uint grids, float? speed)
    {
        using var battle = Battle.Start();
        var enemy = battle.AddEnemy(Spot);
        var start = enemy.GetGridPos();

        enemy.PushCommand(new stUserMoveMoveClientCmd { x = (uint)start.X, y = (uint)start.Y - grids, byTargetSpeed = 400 });

        // No frame has run since the command, so a driving tank is still at its start; only a jump
        // shows in the position.
        Assert.Equal(speed is null ? start.Y - grids : start.Y, enemy.GetGridPos().Y);
        Assert.Equal(speed ?? 0, enemy.GetInterface().GetDesMoveSpeedAvatar(), 1e-3f);
    }

    /// <summary>
    /// Yaw 0 looks north and grows clockwise. A tank thrown north-west by (-1000, -1000) came from
    /// the south-east and so faces 135. Neither the old yaw of 33 nor the direction in the message
    /// plays a part.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 0)]
    [InlineData(1000, 0, 270)]
    [InlineData(0, -1000, 180)]
    [InlineData(-1000, -1000, 135)]
    public void A_tank_thrown_back_faces_where_it_came_from(int east, int south, float yaw)
    {
        using var battle = Battle.Start();
        var enemy = battle.AddEnemy(Spot, yaw: 33);
        var landing = enemy.GetGridPos() + new Vector2(east, south);

        battle.Server.Send(new stRTMagicPosClientCmd
        {
            byTarget = 1,
            byForceType = 1,
            pos = { dwTempID = enemy.GetID(), x = (uint)landing.X, y = (uint)landing.Y, byDir = 255 },
        });

        Assert.Equal(landing, enemy.GetGridPos());
        Assert.Equal(yaw, enemy.GetInterface().GetDirAvatar(), 0.1f);
    }

    [Fact]
    public void A_position_without_force_turns_a_character_but_does_not_move_it()
    {
        using var battle = Battle.Start();
        var enemy = battle.AddEnemy(Spot);
        var before = enemy.GetGridPos();

        // The force flag is left at zero, so x and y are ignored. The direction counts in
        // hundredths of a degree: 9000 is 90.
        battle.Server.Send(
            new stRTMagicPosClientCmd { byTarget = 1, pos = { dwTempID = enemy.GetID(), x = 9, y = 9, byDir = 9000 } });

        Assert.Equal(before, enemy.GetGridPos());
        Assert.Equal(90, enemy.GetInterface().GetDirAvatar(), 0.1f);
    }

    [Fact]
    public void A_pushed_tank_reports_its_place_at_most_twenty_times_a_second()
    {
        using var battle = Battle.Start();
        var enemy = battle.AddEnemy(Spot);

        // Four calls in four successive frames yield two reports, since calls that come too soon
        // after a report send nothing.
        for (int frame = 0; frame < 4; frame++)
        {
            enemy.SendCmdBeCollide();
            battle.Step();
        }

        var reports = battle.Server.Received<stCollideMoveClientCmd>();
        Assert.Equal(2, reports.Count);
        Assert.Equal(
            (Battle.PlayerId, enemy.GetID(), 14000u, 20000u),
            (reports[0].dwMoveTempID, reports[0].dwUserTempID, reports[0].x, reports[0].y));
    }

    [Fact]
    public void A_new_record_rebuilds_the_tank_only_for_another_tank_id()
    {
        using var battle = Battle.Start();
        var enemy = battle.AddEnemy(Spot);
        var (model, stats) = (enemy.gameobject, enemy.PropTankData);

        // The same tank id with another place only moves the tank: model and stats stay the same
        // objects. A different id destroys the model and builds a new one.
        battle.Server.Place(TankRecords.Tank(enemy.GetID(), "Bot", Battle.MediumTank, Battle.EnemyCamp, new Vector2(100, 150)));
        Assert.Equal((model, stats), (enemy.gameobject, enemy.PropTankData));
        Assert.Equal(new Vector2(10000, 15000), enemy.GetGridPos());

        battle.Server.Place(TankRecords.Tank(enemy.GetID(), "Bot", Battle.HeavyTank, Battle.EnemyCamp, Spot));
        Assert.False(model.IsAlive());
        Assert.Equal(Battle.HeavyTank, enemy.PropTankData!.PropID);
        Assert.True(enemy.GetInterface().IsCreate());
    }

    [Fact]
    public void Moves_that_have_to_wait_are_handled_in_order_once_they_can_be()
    {
        using var battle = Battle.Start();
        var actor = new CastingActor();
        // Both moves wait while the actor casts, yet the health command queued behind them is
        // handled: a blocked kind of command doesn't hold up the others. When the cast ends, one
        // run works off both moves, and the later one decides the place.
        actor.PushCommand(new stUserMoveMoveClientCmd { x = 5000, y = 5000 });
        actor.PushCommand(new stUserMoveMoveClientCmd { x = 9000, y = 9000 });
        actor.PushCommand(new stSetHPAndMPDataClientCmd { dwHP = 7 });
        actor.Run(33);
        Assert.Equal((2, 7ul), (actor.GetCommandCount(MOVE_CLIENT_CMD, USERMOVE_MOVE_CLIENT), actor.GetHP()));

        actor.IsCasting = false;
        actor.Run(33);

        Assert.False(actor.HaveCommand(MOVE_CLIENT_CMD, USERMOVE_MOVE_CLIENT));
        Assert.Equal(new Vector2(9000, 9000), actor.GetGridPos());
    }

    [Fact]
    public void Attack_sequence_numbers_skip_the_invalid_one()
    {
        var actor = new gsNpc();
        // 255 is left out and 0 follows 254, so the numbers repeat after 255 calls and the 256th
        // call gives 1 again.
        Assert.Equal([253, 254, 0, 1], Enumerable.Range(0, 256).Select(_ => (int)actor.AddSeq()).ToArray()[^4..]);
    }

    /// <summary>
    /// Lets a test switch the block on moves by hand, without a real skill; it starts out blocked.
    /// </summary>
    private sealed class CastingActor : gsNpc
    {
        public bool IsCasting { get; set; } = true;

        public override bool IsSkillBlockMove() => IsCasting;
    }
}
