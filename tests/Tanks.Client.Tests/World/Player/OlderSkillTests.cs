/*
 * Checks the player's skills, attacks and automatic fight in a local battle. xUnit builds a new
 * instance for each test case, so the battle field starts afresh and Dispose ends it. A test
 * registers skill records with Skill, hands skills to the player with Learn, places targets with
 * EnemyAt and then acts on Player. Results are read from the player's current event, m_RunEvent,
 * or from the attack messages that reached the server.
 */
using static Tanks.Client.Tests.World.OlderRecords;
using static Tanks.Client.World.gsMainCharacter;
using static Tanks.Client.World.gsMainCharacter.enumAttackNpcResult;

namespace Tanks.Client.Tests.World;

public sealed class OlderSkillTests : IDisposable
{
    // Extra targets count only on grids below the map's size in units, so the player stands in the corner.
    private static readonly Vector2 Corner = new(2, 2);

    private readonly Battle _battle = Battle.Start(Corner);

    private gsMainCharacter Player => _battle.Player;

    private List<stAttackMagicClientCmd> Attacks => _battle.Server.Received<stAttackMagicClientCmd>();

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void The_skill_message_replaces_the_learnt_skills_and_starts_their_cool_downs()
    {
        Skill(10);
        Skill(11);
        Skill(12, record => record.wType = 8); // passive
        // The pairs are a skill id and the milliseconds left of its cool-down. Id 4 ends up not
        // learnt, and a missing record alone does not cause that, as the next test finds skill 10
        // without one.
        Learn(Player, (10, 0), (11, 5000), (12, 0), (4, 0));
        Assert.Null(Player.FindSkillByID(4));
        Assert.NotNull(Player.TryUseSkill(10));
        Assert.Null(Player.TryUseSkill(12));

        // 4.8 s is just short of the 5000 ms of skill 11, and 5.1 s is just past them.
        _battle.Run(4.8f);
        Assert.Null(Player.TryUseSkill(11));
        _battle.Run(0.3f);
        Assert.NotNull(Player.TryUseSkill(11));

        Learn(Player, (11, 0));
        Assert.Equal([10u, 12u], Player.mTRemoveSkills);
        Player.LoginOutClearData();
        Assert.Null(Player.FindSkillByID(11));
    }

    [Fact]
    public void A_script_may_ask_anything_of_a_skill_that_has_no_record()
    {
        Learn(Player, (10, 500));
        var answers = _battle.Client.Lua("""
            local learnt, blank = LocalPlayer():FindSkillByID(10), import("SkillData").New()
            return learnt:GetName(), learnt:GetColdDownPecent(5), blank:GetID(), blank:GetPrahseID(1), blank:GetstrDesc()
            """);
        Assert.Equal(["", 1.0, 0.0, 0.0, ""], answers);
    }

    [Fact]
    public void The_default_skill_runs_through_its_phases_while_it_is_used_without_a_pause()
    {
        var (skill, _, _) = (Skill(10), Skill(10010), Skill(20010));
        Learn(Player, (10, 0));
        List<int> used = [];
        // The same skill is passed every time, and the event holds the phase picked for it. Pauses
        // of 1 s step through 10, 10010, 20010 and back to 10; the last pause of 2.1 s starts over
        // at 10 where 20010 was due.
        foreach (float pause in (float[])[2.1f, 1, 1, 1, 1, 2.1f])
        {
            _battle.Run(pause);
            Player.BuildAttackEvent(skill, null);
            used.Add(Player.m_RunEvent.pSkill!.GetID());
        }
        Assert.Equal([10, 10010, 20010, 10, 10010, 10], used);
    }

    /// <summary>
    /// The reach is 10 grids here. A target 5 away is aimed at directly; for one 30 away the aim is
    /// cut to 10 in its direction, but it stays the target. Cast type 6 aims the full 10 whatever
    /// the distance of the target and drops its id.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 5, true)]
    [InlineData(0, 30, 10, true)]
    [InlineData(6, 5, 10, false)]
    public void An_attack_event_aims_no_farther_than_the_skill_reaches(ushort castType, int away, int aimed, bool keepsTarget)
    {
        var enemy = EnemyAt(0, away);
        Player.BuildAttackEvent(Skill(10, record => record.wCastType = castType), enemy);
        Assert.Equal(0, Vector2.Distance(Player.GetPos() + new Vector2(0, aimed / 100f), Player.m_RunEvent.pt), 0.011);
        Assert.Equal(keepsTarget ? enemy.GetID() : gsObject.InvalidID, Player.m_RunEvent.id);
    }

    [Fact]
    public void An_attack_that_is_refused_says_why_and_sends_nothing()
    {
        var (near, far, dead) = (EnemyAt(10, 0), EnemyAt(25, 0), EnemyAt(0, 10));
        var friend = _battle.AddFriend(Corner);
        _battle.Server.Kill(dead);
        var (ready, cooling, dear) = (Skill(10), Skill(11), Skill(12, record => record.dwCostMP = 70000));
        CSkillManager.Instance.m_SkillUpRecordMap[12] = new SkillUpRecord();
        Learn(Player, (11, 5000), (12, 0));

        (gsNpc?, SkillData?, enumAttackNpcResult)[] cases =
        [
            (null, ready, eAttackNpcResult_Other), (friend, ready, eAttackNpcResult_Other), (far, ready, eAttackNpcResult_TooFar),
            (dead, null, eAttackNpcResult_Died), (dead, ready, eAttackNpcResult_Other),
            (near, cooling, eAttackNpcResult_IntervalShort), (near, dear, eAttackNpcResult_LessMP),
            (near, null, eAttackNpcResult_Other), // the plain attack has no record
        ];
        // The dead tank shows that the skill matters to the answer: without one it is Died, with
        // skill 10 it is Other.
        foreach (var (target, skill, result) in cases) Assert.Equal(result, Player.AttackNpc(target, skill, []));
        Assert.Empty(Attacks);
    }

    [Fact]
    public void An_attack_names_the_living_on_its_extra_cells_and_waits_for_its_echo()
    {
        var (target, beside, dead) = (EnemyAt(10, 0), EnemyAt(0, 5), EnemyAt(0, 15));
        _battle.Server.Kill(dead);
        // With no echo from the server the first attack stays open and blocks the second, even
        // though that one uses another skill.
        _battle.Server.IsSilent = true;
        // Cells are offsets from the player's grid. He stands on grid 200, so the last one points
        // to -799, off the map, and must add no target.
        Vector2[] cells = [beside.GetGridPos() - Player.GetGridPos(), dead.GetGridPos() - Player.GetGridPos(), new(-999, 0)];

        Assert.Equal(eAttackNpcResult_Succeeded, Player.AttackNpc(target, Skill(364), cells));
        Assert.Equal(eAttackNpcResult_IntervalShort, Player.AttackNpc(target, Skill(10), []));

        var attack = Assert.Single(Attacks);
        Assert.Equal((377, target.GetID(), 2), (attack.wdMagicType, attack.dwDefenceTempID, attack.byDirect));
        Assert.Equal([beside.GetID()], attack.dwTempIDList);
        Assert.NotEqual(0u, Player.GetSkillStartTime(364));
    }

    [Fact]
    public void A_scripted_shot_reports_each_target_once_until_the_map_changes()
    {
        var (enemy, shots) = (EnemyAt(10, 0), gsAtkSequenceManager.Instance);
        _battle.Client.Lua("LocalPlayer():SendTankFireMsg(Vector3(1.5, 2, -3))");
        var fired = Assert.Single(Attacks);
        // Positions travel in hundredths: 1.5 becomes 150 and -3 becomes -300.
        Assert.Equal((1201, 150u, -300, 4), (fired.wdMagicType, fired.xDes, (int)fired.zDes, fired.byAttackType));

        void Hit(gsNpc target) =>
            shots.TriggerAtkSequence(Player, fired.bySeq, target, eAttackPart.eAttackPart_armor_back, default);
        // The repeated hit on the same enemy sends nothing. After Init the shot's number is no
        // longer known, so a fresh target brings no report either: one shot and one hit make two
        // messages.
        Hit(enemy);
        Hit(enemy);
        shots.Init();
        Hit(EnemyAt(0, 10));
        Assert.Equal(2, Attacks.Count);
        Assert.Equal([enemy.GetID()], Attacks[1].dwTempIDList);
        Assert.Equal(gsAtkSequenceManager.cDefAtkSeqCount, shots.mAtkSeqPools.Count);
    }

    /// <summary>
    /// Both types stop at the wdAtkCount of 2. Type 0x001 names both players in one message, while
    /// 0x101 spreads them over two.
    /// </summary>
    [Theory]
    [InlineData(0x001, 1)]
    [InlineData(0x101, 2)]
    public void A_shot_hits_no_more_players_than_its_skill_allows(ushort type, int messages)
    {
        var skill = Skill(10, record => (record.wType, record.wdAtkCount) = (type, 2));
        List<gsNpc> enemies = [EnemyAt(1, 0), EnemyAt(2, 0), EnemyAt(3, 0)];
        gsAtkSequenceManager.Instance.AddAtkSequence(Player, new stAttackMagicClientCmd { bySeq = 7 }, skill);
        // The first enemy is listed twice. The repeat does not use up the count, so the second
        // enemy is still hit and the third is dropped.
        gsAtkSequenceManager.Instance.TriggerAtkSequence(Player, 7, [enemies[0], .. enemies], []);

        Assert.Equal(messages, Attacks.Count);
        Assert.Equal([enemies[0].GetID(), enemies[1].GetID()], Attacks.SelectMany(attack => attack.dwTempIDList));
    }

    [Fact]
    public void Skill_points_come_back_by_the_minute_up_to_their_limit()
    {
        var points = CSkillManager.Instance;
        points.SetSkillPoint(17);
        points.SetSkillPointTime(1000);
        // The 250 s since the last point hold four whole minutes: the time moves on by 240 to
        // 1240, keeping the odd 10 s, and 17 + 4 is cut to 20.
        CGameTime.Instance.SetServerGameTime(1250);
        Assert.Equal((1240u, 20u), (points.GetSetSkillPointTime(), points.GetAvaliableSkillPoint()));
    }

    /// <summary>
    /// Skill 14 is the stroke skill. With a change-hero cool-down of 60 it is not ready and the
    /// choice falls back to 12; skills 10 and 11 are passed over although they are learnt.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 12)]
    [InlineData(true, 0, 14)]
    [InlineData(true, 60, 12)]
    public void The_automatic_fight_takes_the_stroke_skill_or_else_the_first_that_is_ready(bool stroke, uint wait, int expected)
    {
        for (ushort id = 10; id <= 14; id++) Skill(id);
        Learn(Player, (10, 0), (11, 0), (12, 0), (13, 0), (14, 0));
        Player.SetChangeHeroCD(wait);
        Player.SwitchAutoCastStroke(stroke);
        Player.m_pAttackNpc = EnemyAt(50, 0);

        _battle.Run(1);
        Assert.Equal(enumEventType.eEventType_Attack, Player.m_RunEvent.eventtype);
        Assert.Equal(expected, Player.m_RunEvent.pSkill!.GetID());
        Assert.Empty(Attacks);

        Player.PushCommand(new stNpcDeathClientCmd());
        _battle.Step();
        Assert.False(Player.IsAutoAttack() || Player.IsAutoCastStroke());
    }

    // The local server ends a tank by the dead bit of its state; other servers send the death command.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Either_death_of_the_player_ends_its_automatic_fight(bool byState)
    {
        Skill(12);
        Learn(Player, (12, 0));
        Player.SwitchAutoCastStroke(true);
        Player.m_pAttackNpc = EnemyAt(50, 0);
        _battle.Run(1);
        // Proves that the fight is running, or the checks after the death would hold without
        // anything having ended.
        Assert.Equal(enumEventType.eEventType_Attack, Player.m_RunEvent.eventtype);

        if (byState) _battle.Server.Kill(Player);
        else Player.PushCommand(new stNpcDeathClientCmd());
        _battle.Step();

        Assert.True(Player.IsDie());
        Assert.False(Player.IsAutoAttack() || Player.IsAutoCastStroke());
        Assert.Equal(enumEventType.eEventType_None, Player.m_RunEvent.eventtype);
    }

    [Theory]
    [InlineData(110, 0)]
    [InlineData(50, 7)]
    public void The_automatic_fight_leaves_alone_what_is_too_far_or_of_another_kind(int away, uint kind)
    {
        Player.m_pAttackNpc = EnemyAt(away, 0);
        Player.SetAutoKillTarget(kind);
        _battle.Run(1);
        Assert.True(Player.IsAutoAttack());
        Assert.Equal(enumEventType.eEventType_None, Player.m_RunEvent.eventtype);
    }

    /// <summary>
    /// The grid lies 20 to the east, so -5 is five grids west, away from it, and 5 is towards it.
    /// Null means that the player does not move, as at level 14.
    /// </summary>
    [Theory]
    [InlineData(14, 1, null)]
    [InlineData(15, 1, -5)]
    [InlineData(15, 0, 5)]
    public void From_level_15_the_player_dodges_away_from_a_grid_or_towards_it(ushort level, byte aiType, int? walked)
    {
        var grid = Player.GetGridPos();
        Player.GetMainData().level = level;
        Player.SwitchAutoCastStroke(true);
        Player.AutoAvoidDamage((ushort)(grid.X + 20), (ushort)grid.Y, 5, aiType);
        Assert.Equal(walked, Player.IsTaskMoving() ? (int)MathF.Round(Player.m_RunEvent.pt.X * 100 - grid.X) : null);
    }

    [Fact]
    public void The_settings_of_the_automatic_fight_ignore_slots_that_do_not_exist()
    {
        var config = stAutoGameConfig.GetAutoGameConfig();
        Skill(12, record => record.dwDis = 8);
        Learn(Player, (10, 0), (11, 0), (12, 0));
        // Entries 1 and 3 give the second and fourth slot. The empty one, 5, -1, the repeated 1
        // and the x add nothing to the list.
        config.ParseAutoSkillString("1;;3;5;-1;1;x");
        config.SetAutoSkill(4, 99);
        config.eLockRange = eAutoAILockRange.eAutoAILock13x13;

        Assert.Equal([eAutoUseSkill.eAutoUseSkill2, eAutoUseSkill.eAutoUseSkill4], config.GetAutoSkillList());
        Assert.Equal((503u, 12u, 21u), (config.GetAutoSkill(4), config.GetAutoSkill(7), config.GetMaxAttackDist(0)));
    }

    /// <summary>
    /// Offsets are in grids of a hundredth of a unit: EnemyAt(10, 0) stands at (2.1, 2).
    /// </summary>
    private gsCharacter EnemyAt(int gridsEast, int gridsSouth) =>
        _battle.AddEnemy(Corner + new Vector2(gridsEast, gridsSouth) / 100);
}
