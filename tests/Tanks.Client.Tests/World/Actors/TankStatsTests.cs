/*
 * Checks where a tank's stats come from: table rows when the object is built, the server's
 * attribute array on top of them, and changes sent during a battle. Server values are integers
 * scaled by 10000, and speeds arrive in kilometres per hour and are kept in metres per second. Bad
 * input is logged or ignored, and the values already there stay.
 */
namespace Tanks.Client.Tests.World;

public class TankStatsTests
{
    [Fact]
    public void Each_server_attribute_reaches_its_own_value()
    {
        using var client = TestClient.Start();
        var stats = new CoreTankData(Battle.MediumTank);

        // Every attribute holds its own index.
        stats.InitTankDataByServer([.. Enumerable.Range(0, 31).Select(index => index * 10000)]);

        // After the scaling each value equals the index it was read from, so a wrong number names
        // the attribute that was read by mistake.
        Assert.Equal(
            [1, 2, 3, 6, 7, 8, 9, 10, 11, 15, 16, 21, 22, 23, 24, 25, 28, 29, 30],
            new[]
            {
                stats.PropAttackValue, stats.PropChuanJia, stats.PropChuanBeishu, stats.PropQianJia, stats.PropCeJia,
                stats.PropHouJia, stats.PropFrontJumpRatio, stats.PropLrJumpRatio, stats.PropBackJumpRatio,
                stats.PropPaoTaiRotSpeed, stats.PropCheShenRotSpeed, stats.PropPGDamageRatio, stats.PropLDDamageRatio,
                stats.PropBulletDamageRatio, stats.PropYQDamageRatio, stats.PropCSDamageRatio, stats.PropMaxAimRadius,
                stats.PropMinAimRadius, stats.PropShootRightRate,
            });
        // These are converted further: reload 4 becomes 4000 milliseconds, speeds 12 and 13 are
        // divided by 3.6, and the acceleration 14 by 1000.
        Assert.Equal(4000u, stats.PropBulletCD);
        Assert.Equal(12 / 3.6f, stats.PropMaxForwardSpeed, 1e-4f);
        Assert.Equal(13 / 3.6f, stats.PropMaxBackSpeed, 1e-4f);
        Assert.Equal(0.014f, stats.PropStartAddSpeed, 1e-6f);
    }

    [Fact]
    public void A_change_in_battle_touches_only_speeds_and_reload()
    {
        using var battle = Battle.Start();
        var stats = battle.Player.PropTankData!;
        float armour = stats.PropQianJia;

        // 360,000 / 10000 = 36 kilometres per hour, or 10 metres per second. The reload is
        // unsigned, so a negative time has to end at 0 and not wrap to a huge number; armour keeps
        // its value.
        battle.Server.Send(new stFightAttrClient { mForwardSpeed = 360_000, cdtime = -25_000 });

        Assert.Equal(10, stats.PropMaxForwardSpeed, 1e-4f);
        Assert.Equal(2, stats.PropCollideMoveSpdRatio, 1e-4f);
        Assert.Equal((0u, armour), (stats.PropBulletCD, stats.PropQianJia));
    }

    [Fact]
    public void Unreadable_gun_limits_and_short_attributes_are_logged_and_skipped()
    {
        using var client = TestClient.Start();
        var row = CTableManagerSys.GetTankPropertyRecord(Battle.MediumTank)!;
        // The row is edited in place and each new stats object reads it again, so the edit must
        // come before the constructor. The first number is stored negated: 10 becomes -10.
        row.mGunVerLimit = "10;20";
        var stats = new CoreTankData(Battle.MediumTank);
        Assert.Equal((-10f, 20f), (stats.PropGunVerDownLimit, stats.PropGunVerUpLimit));

        row.mGunVerLimit = "10";
        stats = new CoreTankData(Battle.MediumTank);
        stats.InitTankDataByServer(null);
        // One entry short of the 31 that a full set has. Of the three bad inputs, two are logged.
        stats.InitTankDataByServer(new int[30]);

        Assert.Equal(2, client.TakeErrors().Length);
        Assert.True(stats.PropWeight > 0 && stats.PropMaxForwardSpeed > 0);
    }

    [Fact]
    public void A_tank_without_table_rows_has_no_model_and_breaks_nothing()
    {
        using var battle = Battle.Start();

        var ghost = battle.AddEnemy(new Vector2(160, 180), edit: tank => tank.dwBodyID = 4242);
        // Taking the errors here also empties the log, so the last check covers what happens to
        // the tank afterwards.
        Assert.Contains(battle.Client.TakeErrors(), error => error.Contains("读取坦克数据错误，坦克ID： 4242"));

        battle.Server.Move(ghost, new Vector2(160, 178), 5);
        battle.Server.Hit(battle.Player, ghost, 10);
        battle.Server.Kill(ghost);
        battle.Server.Revive(ghost);
        battle.Run(1);
        Assert.False(ghost.GetInterface().IsCreate());
        battle.Server.Remove(ghost);
        Assert.Empty(battle.Client.Errors);
    }
}
