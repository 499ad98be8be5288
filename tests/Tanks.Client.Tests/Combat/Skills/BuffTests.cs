/*
 * Drives character states through the test battle's server and checks how the client's controls,
 * skills, buffs and effects respond. Each test starts a battle of its own, puts a state on a tank
 * with SetState or in its entry record, and asserts before and after it is cleared. Steps between
 * the calls give the client frames in which to act on a change.
 */
namespace Tanks.Client.Tests.Combat;

public sealed class BuffTests
{
    private const ushort SnapReload = 164;
    private const ushort BrokenTrack = 181;

    [Fact]
    public void A_broken_track_holds_the_player_until_it_is_mended_or_the_map_changes()
    {
        using var battle = Battle.Start();
        // A friend gets the state first, to prove that another tank's broken track leaves the
        // player's controls free.
        battle.Server.SetState(battle.AddFriend(new Vector2(140, 200)), BrokenTrack);
        Assert.True(HandleControlSys.Instance.IsTankMoveEnabled);

        battle.Server.SetState(battle.Player, BrokenTrack);
        Assert.False(HandleControlSys.Instance.IsTankMoveEnabled);
        battle.Server.ClearState(battle.Player, BrokenTrack);
        Assert.True(HandleControlSys.Instance.IsTankMoveEnabled);

        battle.Server.SetState(battle.Player, BrokenTrack);
        battle.Enter(Battle.MapId, ProvingGround.Start);
        Assert.True(HandleControlSys.Instance.IsTankMoveEnabled);
    }

    [Fact]
    public void A_snap_reload_ends_the_cool_down_of_the_gun()
    {
        using var battle = Battle.Start();
        var skills = battle.Player.PropSkillContainer;
        skills.UseNormalSkill(ProvingGround.Above(ProvingGround.Wall));

        battle.Server.SetState(battle.Player, SnapReload);
        battle.Step();

        Assert.True(skills.UseSuperBulletSkill(ProvingGround.Above(ProvingGround.Wall)));
    }

    [Fact]
    public void A_record_brings_along_only_the_buffs_up_to_183()
    {
        using var battle = Battle.Start();
        var enemy = battle.AddEnemy(new Vector2(140, 200), edit: tank =>
        {
            // States are bits in a byte array: 175 is bit 7 of byte 21, and 190 is bit 6 of byte
            // 23.
            foreach (int state in new[] { 175, 190 }) tank.state[state / 8] |= (byte)(1 << state % 8);
        });

        Assert.True(enemy.PropBuffContainer.HaveBuff(CharacterState.USTATE_GUANGRONG2));
        Assert.False(enemy.PropBuffContainer.IsHaveTrueSightDebuff());

        battle.Server.SetState(enemy, 190);
        Assert.True(enemy.PropBuffContainer.IsHaveTrueSightDebuff());
    }

    [Fact]
    public void Removing_a_buff_whose_effect_has_run_out_leaves_other_effects_alone()
    {
        using var battle = Battle.Start();
        CTableManagerSys.GetBuffBase(SnapReload)!.dwEffectID = EffectIds.MuzzleFlash;
        battle.Server.SetState(battle.Player, SnapReload);
        battle.Run(5);
        // These effects start only after the buff's own has run out, so clearing the buff through
        // a stale handle would empty one of them.
        var others = Enumerable.Range(0, 8)
            .Select(_ => EffectSystem.Instance.CreateNewEffect(EffectIds.Walk, Vector3.One, null)!).ToList();

        battle.Server.ClearState(battle.Player, SnapReload);
        battle.Step();

        Assert.All(others, group => Assert.NotEqual(0, group.GetHasEffectCount()));
    }
}
