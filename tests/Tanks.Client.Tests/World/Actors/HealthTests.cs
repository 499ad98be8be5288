/*
 * Follows health from the server's messages to the actor, the draining bar and the death state.
 * The first tests work on a bare actor and a bare drain effect; the rest use a battle in which the
 * fake server hits, kills and revives. Health and death are separate here: damage changes the
 * value, while dying and returning come with their own messages. The last test also follows the
 * game state and the camera when the player dies.
 */
namespace Tanks.Client.Tests.World;

public class HealthTests
{
    private static readonly Vector2 Ahead = ProvingGround.Start - new Vector2(0, 30);

    /// <summary>
    /// The counter that comes with a value tells its age. A lower counter is dropped as late,
    /// unless it lies at least 2,100,000,000 below the stored one, which counts as a wrap:
    /// 4,000,000,000 - 1,900,000,000 just reaches that, one more in the incoming counter does not.
    /// Equal counters are accepted.
    /// </summary>
    [Theory]
    [InlineData(100u, 99u, false)]
    [InlineData(100u, 100u, true)]
    [InlineData(100u, 101u, true)]
    [InlineData(4_000_000_000u, 1_900_000_001u, false)]
    [InlineData(4_000_000_000u, 1_900_000_000u, true)]
    public void An_older_value_is_dropped_unless_the_counter_has_wrapped(uint stored, uint incoming, bool accepted)
    {
        using var engine = new HeadlessEngine();
        var actor = new gsNpc();
        actor.SetHP(stored, 500, false);
        actor.SetMaxHP(stored, 500);

        actor.SetHP(incoming, 700, false);
        actor.SetMaxHP(incoming, 700);

        Assert.Equal(accepted ? (700ul, 700ul) : (500ul, 500ul), (actor.GetHP(), actor.GetMaxHP()));
    }

    [Fact]
    public void The_bar_drains_in_fifty_steps_and_a_second_drop_deepens_it()
    {
        using var engine = new HeadlessEngine();
        var drain = new stDecHpEffect();
        // The loss of 500 is spread over 50 steps of 10, so ten steps lead to 900.
        drain.DecHp(1000, 500, showHp: false);
        for (int i = 0; i < 10; i++) drain.Run(0, 0);
        Assert.Equal(900u, drain.m_ulDecHP);

        // The second drop starts from the 900 the bar shows, not from 500, and again takes 50
        // steps: (900 - 400) / 50 = 10 each.
        drain.DecHp(500, 400, showHp: false);
        for (int i = 0; i < 50; i++) drain.Run(0, 0);
        Assert.Equal(400u, drain.m_ulDecHP);

        // One more run still reports work after the target is reached, and the next reports none.
        // The display outlasts the drain and goes out within about two seconds.
        Assert.True(drain.Run(0, 0));
        Assert.False(drain.Run(0, 0));
        Assert.True(drain.IsShowTime());
        engine.Run(2.1f);
        Assert.False(drain.IsShowTime());
    }

    [Fact]
    public void A_hit_lowers_the_health_but_only_the_dead_bit_kills()
    {
        using var battle = Battle.Start();
        var enemy = battle.AddEnemy(Ahead, edit: tank => tank.hp = tank.maxhp = 1000);

        battle.Server.Hit(battle.Player, enemy, 250);
        Assert.Equal((750ul, 0.25f), (enemy.GetHP(), enemy.m_fLastHurtPercent));
        // The real value drops at once while the bar lags. A loss of 250 drains 5 per step, so the
        // range allows two steps at most.
        Assert.InRange(enemy.m_DecHpEffect.m_ulDecHP, 990u, 1000u);

        // This takes the remaining 750, and the tank still isn't dead until the server says so.
        battle.Server.Hit(battle.Player, enemy, 750);
        Assert.False(enemy.IsDie());

        battle.Server.Kill(enemy);
        Assert.True(enemy.IsDie() && enemy.IsAshes() && enemy.IsVisible());
        Assert.True(enemy.PropBuffContainer.HaveBuff((CharacterState)BuffContainer.cDeadBuffID));

        battle.Server.Revive(enemy);
        Assert.False(enemy.IsDie() || enemy.PropBuffContainer.HaveBuff((CharacterState)BuffContainer.cDeadBuffID));
        Assert.Empty(battle.Client.Errors);
    }

    [Theory]
    [InlineData(2, 100, 900, 900)] // the attacker is unknown, and the hit still counts
    [InlineData(1, 100, 900, 1000)] // a dodge
    [InlineData(2, 100, 1050, 1000)] // damage never heals
    [InlineData(2, -50, 1050, 1050)]
    public void A_result_is_applied_by_its_code_and_sign(byte code, int damage, ulong reported, ulong expected)
    {
        using var battle = Battle.Start();
        var enemy = battle.AddEnemy(Ahead, edit: tank => tank.hp = 1000);

        // The command goes straight to the actor, with an attacker id that isn't in the battle, so
        // the result must not depend on finding the attacker.
        enemy.HandleHurtCommand(new() { gsKey = 9999, byRetcode = code, dwSrcTempID = 4711, sdwHP = damage, dwHP = reported });

        Assert.Equal(expected, enemy.GetHP());
        Assert.Empty(battle.Client.Errors);
    }

    /// <summary>
    /// The relive message ends the death state and nothing else: its coordinates are ignored and
    /// the dead buff stays. Removing the buff takes the full revival that the fake server performs
    /// elsewhere.
    /// </summary>
    [Fact]
    public void Relive_neither_moves_nor_turns_nor_restores_the_tank()
    {
        using var battle = Battle.Start();
        var enemy = battle.AddEnemy(Ahead, yaw: 90);
        var wreck = enemy.GetGridPos();
        battle.Server.Kill(enemy);

        battle.Server.Send(new stMainUserReliveReliveClientCmd { dwUserTempID = enemy.GetID(), x = 5000, y = 5000 });

        Assert.False(enemy.IsDie());
        Assert.Equal(wreck, enemy.GetGridPos());
        Assert.Equal(90, enemy.GetInterface().GetDirAvatar(), 0.1f);
        Assert.True(enemy.PropBuffContainer.HaveBuff((CharacterState)BuffContainer.cDeadBuffID));
    }

    [Fact]
    public void The_players_wreck_stands_where_the_server_last_had_the_tank()
    {
        using var battle = Battle.Start();
        // A silent server sends no answers, so the tank drives on by its own prediction and gets
        // ahead of the one position it has reported.
        battle.Server.IsSilent = true;
        for (int frame = 0; frame < 45; frame++)
        {
            battle.Tank.SelfStartMove(10);
            battle.Step();
        }
        var reported = Assert.Single(battle.Server.Received<stUserMoveMoveClientCmd>());
        // Driving lowers y, so the difference is the lead over the report: more than 100 grid
        // units, or one world unit. Without that lead the check after the kill would prove
        // nothing.
        Assert.True(reported.y - battle.Player.GetGridPos().Y > 100);

        battle.Server.Kill(battle.Player);

        Assert.Equal(new Vector2(reported.x, reported.y), battle.Player.GetGridPos());
        Assert.Equal(0ul, battle.Player.GetHP());
        Assert.Equal(enumGameStateItem.eGameStateItem_Die, GameState.Instance.GetGameStateItem());
        Assert.Equal(eCameraState.eCamState_DieLook, CameraSys.Instance.GetCurCameraState());

        battle.Server.Revive(battle.Player);
        Assert.Equal(eCameraState.eCamState_FightNormal, CameraSys.Instance.GetCurCameraState());
    }
}
