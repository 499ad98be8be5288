/*
 * Checks what happens when the player's hull meets a wall or another tank, and how collision
 * messages from the server move a tank. Each test starts its own Battle, places the hulls with the
 * help of Place, HalfLength and HalfWidth, and lets frames pass with Drive, Step or Run where the
 * outcome needs time. Y falls as a tank with yaw 0 goes ahead, so a place at Wall - North(20) has
 * the wall 20 units in front of it.
 */
using static Tanks.Client.Tests.World.Driving;

namespace Tanks.Client.Tests.World;

public sealed class ContactTests
{
    [Fact]
    public void A_tank_stops_at_a_wall_and_reverses_free()
    {
        using var battle = Battle.Start(ProvingGround.Wall - North(20));
        battle.Drive(12, seconds: 5);
        // The front edge of the hull minus the wall's Y: zero is a bare touch, and a negative gap
        // tells how deep the hull has sunk in.
        float gap = battle.Tank.Place().Y - battle.Tank.HalfLength() - ProvingGround.Wall.Y;
        Assert.InRange(gap, -0.9f, 0);

        // The comparison below is exact, so two more seconds of thrust must not creep the hull any
        // deeper.
        var atWall = battle.Tank.Place();
        battle.Drive(12, seconds: 2);
        Assert.Equal(atWall, battle.Tank.Place());

        battle.Drive(-5, seconds: 3);
        Assert.True(battle.Tank.Place().Y > atWall.Y + 5);
        Assert.Empty(battle.Client.Errors);
    }

    [Fact]
    public void Touching_one_wall_does_not_let_a_tank_through_another()
    {
        using var battle = Battle.Start(ProvingGround.Wall - North(10));
        var sideWall = ProvingGround.Wall.X + 20;
        // The right side overlaps the side wall by 0.1 and the centre is 6 units from the wall
        // ahead. The drive could cover 20, so the second wall has to stop the tank while it still
        // touches the first.
        battle.Tank.SetPos(new Vector2(sideWall - battle.Tank.HalfWidth() + 0.1f, ProvingGround.Wall.Y + 6));
        battle.Step(3);

        battle.Drive(5, seconds: 4);

        Assert.InRange(battle.Tank.Place().Y - battle.Tank.HalfLength() - ProvingGround.Wall.Y, -0.5f, 0);
    }

    [Fact]
    public void A_tank_that_scrapes_along_a_wall_drives_on()
    {
        using var battle = Battle.Start(ProvingGround.Wall - North(35));
        battle.Tank.SetPos(new Vector2(ProvingGround.Wall.X + 20 - battle.Tank.HalfWidth() + 0.1f, ProvingGround.Wall.Y + 35));
        battle.Step(3);

        // Three seconds at 5 cover at most 15 units. The tank starts at 35 and must get below 25,
        // so it may lose less than a third of that to building up speed and scraping.
        battle.Drive(5, seconds: 3);

        Assert.True(battle.Tank.Place().Y < ProvingGround.Wall.Y + 25);
    }

    [Theory]
    [InlineData(Battle.LightTank, true)]
    [InlineData(Battle.MediumTank, false)]
    [InlineData(Battle.HeavyTank, false)]
    public void Only_a_lighter_tank_can_be_pushed(ushort other, bool isPushed)
    {
        using var battle = Battle.Start();
        var enemy = battle.AddEnemyAhead(other);
        // Up to 10 units of travel close the gap of 2, so the hulls already touch when the place
        // is noted and the next drive shows pushing alone.
        battle.Drive(5, seconds: 2);
        var touching = battle.Tank.Place();

        battle.Drive(5, seconds: 1);

        var reports = battle.Server.Received<stCollideMoveClientCmd>();
        Assert.Equal(isPushed, reports.Count > 0);
        Assert.Equal(isPushed, battle.Tank.Place() != touching);
        // Passes on an empty list, so it only tells something when the other tank is pushed: the
        // player is the mover and the enemy the one moved.
        Assert.All(reports, report => Assert.Equal((Battle.PlayerId, enemy.GetID()), (report.dwMoveTempID, report.dwUserTempID)));
        if (isPushed) Assert.Equal(CoreTankData.sCollideMaxMoveSpd, battle.Tank.GetMoveSpeedAvatar());
    }

    [Fact]
    public void A_lighter_tank_that_is_pinned_to_a_wall_cannot_be_pushed()
    {
        using var battle = Battle.Start(ProvingGround.Wall - North(14));
        var enemy = battle.AddEnemy(ProvingGround.Wall - North(1), tank: Battle.LightTank).GetInterface();
        // The half length can be read only from an existing tank, so the enemy is added first and
        // then set with its front 0.1 inside the wall.
        enemy.Stop(ProvingGround.Wall - North(enemy.HalfLength() - 0.1f));

        battle.Drive(5, seconds: 4);

        Assert.Empty(battle.Server.Received<stCollideMoveClientCmd>());
        Assert.InRange(battle.Tank.Place().Y - enemy.Place().Y - enemy.HalfLength() - battle.Tank.HalfLength(), -0.5f, 0);
    }

    [Fact]
    public void A_removed_tank_is_out_of_the_way_at_once()
    {
        using var battle = Battle.Start();
        var enemy = battle.AddEnemyAhead(Battle.HeavyTank);
        battle.Drive(5, seconds: 2);
        var blocked = battle.Tank.Place();

        battle.Server.Remove(enemy);
        // A drive that lasts one frame makes exactly one step, so a contact that outlived the
        // removal by a single frame would fail the test.
        battle.Drive(5, HeadlessEngine.FrameSeconds);

        Assert.True(battle.Tank.Place().Y < blocked.Y);
        Assert.Empty(battle.Client.Errors);
    }

    /// <summary>
    /// The other tank touches at the front right. A right turn of 10 degrees leads into it and
    /// yields 8, while a left turn leads away and keeps its full 10.
    /// </summary>
    [Theory]
    [InlineData(10, 8)]
    [InlineData(-10, -10)]
    public void A_turn_into_a_contact_at_the_front_right_is_slowed(float turn, float expected)
    {
        using var battle = Battle.Start();
        battle.AddEnemy(ProvingGround.Start + new Vector2(2, -2 * battle.Tank.HalfLength() + 0.3f));
        battle.Step(2);

        Assert.True(battle.Tank.RotateAvatar(turn, null));

        Assert.Equal(expected, Maths.DeltaAngle(0, battle.Tank.GetDirAvatar()), 0.01f);
    }

    [Fact]
    public void A_push_from_the_server_places_the_tank_and_it_stays_there()
    {
        using var battle = Battle.Start();
        var pusher = battle.AddEnemy(new Vector2(120, 200));
        var pushed = battle.AddEnemy(new Vector2(140, 200));

        // Places and headings travel in hundredths: 14100 is 141 units and 1500 is 15 degrees.
        battle.Server.Send(new stCollideMoveClientCmd
        {
            dwMoveTempID = pusher.GetID(),
            dwUserTempID = pushed.GetID(),
            x = 14100,
            y = 20200,
            byDirect = 1500,
        });
        battle.Run(1);

        Assert.True(Vector2.Distance(new Vector2(141, 202), pushed.GetInterface().Place()) < 0.01f);
        Assert.Equal(15, pushed.GetInterface().GetDirAvatar(), 0.1f);
    }

    [Fact]
    public void A_push_across_north_turns_a_tank_at_a_wall_the_short_way()
    {
        using var battle = Battle.Start();
        var pushed = battle.AddEnemy(ProvingGround.Wall - North(10), yaw: 1);
        var place = ProvingGround.Wall - North(pushed.GetInterface().HalfLength() - 0.1f);
        pushed.GetInterface().Stop(place);
        battle.Step(3);

        // From 1 to 359 degrees the short way is 2 degrees across north; the other way is 358 and
        // would sweep the hull through the wall. No step follows, so the heading must be right as
        // soon as the message is handled.
        battle.Server.Send(new stCollideMoveClientCmd
        {
            dwUserTempID = pushed.GetID(),
            x = (uint)(place.X * 100),
            y = (uint)(place.Y * 100),
            byDirect = 35900,
        });

        Assert.Equal(359, pushed.GetInterface().GetDirAvatar(), 0.5f);
    }
}
