/*
 * Fires skills in a small battle and reads back the messages that the client sent to the server.
 * One message type serves both purposes: a cast is announced with num 0, and a hit on one tank is
 * reported with num 1, which is how HitReports tells them apart. Most tests cast through a tank's
 * skill container, run the battle long enough for the shell to land, and then count or inspect
 * those messages. The last test needs no battle and only parses skill timelines.
 */
namespace Tanks.Client.Tests.Combat;

public sealed class SkillTests
{
    private const ushort Shell = 1201;

    private static readonly Vector2 Ahead = ProvingGround.Start - new Vector2(0, 40);

    /// <summary>
    /// The shell flies from the start towards smaller Y. A tank with yaw 0 faces the same way and
    /// is struck from behind, while one at 180 faces the shooter and takes it in front.
    /// </summary>
    [Theory]
    [InlineData(180, eAttackPart.eAttackPart_armor_front)]
    [InlineData(90, eAttackPart.eAttackPart_armor_lf)]
    [InlineData(0, eAttackPart.eAttackPart_armor_back)]
    public void A_shot_is_announced_and_its_hit_reported_once(float enemyYaw, eAttackPart part)
    {
        using var battle = Battle.Start();
        var enemy = battle.AddEnemy(Ahead, enemyYaw);

        Assert.True(battle.Player.PropSkillContainer.UseNormalSkill(ProvingGround.Above(Ahead, 1)));
        battle.Run(2.5f);

        var sent = battle.Server.Received<stAttackMagicClientCmd>();
        Assert.Equal(2, sent.Count);
        var (shot, hit) = (sent[0], sent[1]);
        Assert.Equal(
            (Battle.PlayerId, Shell, 1, 4, 0), (shot.dwUserTempID, shot.wdMagicType, shot.bySeq, shot.byAttackType, shot.num));
        // zDes is unsigned, so the cast to int brings back the negative coordinate of the
        // announcement. The hit report below carries its z as a positive number instead.
        Assert.Equal((16000, 600, -16000), ((int)shot.xDes, (int)shot.yDes, (int)shot.zDes));
        Assert.Equal(
            (Battle.PlayerId, Shell, 1, enemy.GetID()), (hit.dwUserTempID, hit.wdMagicType, hit.bySeq, hit.dwDefenceTempID));
        Assert.Equal([enemy.GetID()], hit.dwTempIDList);
        Assert.Equal(part, (eAttackPart)hit.attackPart);
        Assert.InRange(hit.zDes, 16100u, 16400u);
        Assert.Empty(battle.Client.Errors);
    }

    [Theory]
    [InlineData("friend")]
    [InlineData("wreck")]
    [InlineData("wall")]
    public void A_shell_is_stopped_without_a_report_by_a(string cover)
    {
        var south = new Vector2(0, 20);
        var place = cover == "wall" ? ProvingGround.Wall : ProvingGround.Start;
        using var battle = Battle.Start(place + south);
        // Shooter, cover and enemy stand in one line, 20 apart. The enemy is what the shell would
        // reach if the cover let it through, so an empty list of reports means that it was
        // stopped.
        battle.AddEnemy(place - south);
        if (cover == "friend") battle.AddFriend(place);
        if (cover == "wreck") battle.Server.Kill(battle.AddEnemy(place));

        Assert.True(battle.Player.PropSkillContainer.UseNormalSkill(ProvingGround.Above(place - south, 1)));
        battle.Run(1);

        Assert.Empty(HitReports(battle));
    }

    [Fact]
    public void Another_clients_shot_flies_where_it_was_aimed_and_reports_nothing()
    {
        using var battle = Battle.Start();
        // This shot is fired only to obtain a well-formed message. Running on lets its shell and
        // effects finish, and Forget drops the record, so that what is found later comes from the
        // replay.
        battle.Player.PropSkillContainer.UseNormalSkill(ProvingGround.Above(ProvingGround.Start + new Vector2(30, 0)));
        var shot = Assert.Single(battle.Server.Received<stAttackMagicClientCmd>());
        battle.Run(5);
        battle.Server.Forget();

        // Only the shooter is changed; the aim stays 30 to the side of the start. The crater must
        // therefore appear there, although the new shooter stands somewhere else.
        shot.dwUserTempID = battle.AddEnemy(Ahead).GetID();
        battle.Server.Send(shot);
        battle.Run(0.5f);

        string impact = CTableManagerSys.GetAllEffectRecordByID(EffectIds.GroundHit)![0].mEffectResName;
        var crater = Assert.Single(
            Scenes.Roots, node => node.Active && node.Name.StartsWith(Path.GetFileNameWithoutExtension(impact)));
        Assert.True(Vector3.Distance(ProvingGround.Above(ProvingGround.Start + new Vector2(30, 0)), crater.Position) < 4);
        Assert.Empty(battle.Server.Received<stAttackMagicClientCmd>());
    }

    [Fact]
    public void The_server_has_this_client_fire_and_report_for_a_bot()
    {
        using var battle = Battle.Start();
        var bot = battle.AddEnemy(Ahead, yaw: 180);

        // The last argument names the client that is to work out the bot's shot. It is this
        // player, who is also the target, so the report must name the bot as shooter and the
        // player as the one hit.
        bot.PropSkillContainer.SetAIUseSkillData(Shell, ProvingGround.Above(ProvingGround.Start, 1), Battle.PlayerId);
        battle.Run(1);

        var hit = Assert.Single(HitReports(battle));
        Assert.Equal((bot.GetID(), Battle.PlayerId), (hit.dwUserTempID, hit.dwDefenceTempID));
    }

    [Fact]
    public void A_shell_that_outlives_its_cast_still_reports_for_its_own_shooter()
    {
        using var battle = Battle.Start();
        // With no duration the cast is over at once, while the shell still has 110 to fly. The
        // friend then casts in the meantime, and the late report must not pick up that caster or
        // skill.
        CTableManagerSys.GetRecord<SkillBaseRecord>(Shell)!.dwLastTime = 0;
        var far = ProvingGround.Start + new Vector2(0, 110);
        var enemy = battle.AddEnemy(far);
        var friend = battle.AddFriend(Ahead);

        battle.Player.PropSkillContainer.UseNormalSkill(ProvingGround.Above(far, 1));
        battle.Step(2);
        Assert.True(friend.PropSkillContainer.UseFixBoxSkill());
        battle.Run(1);

        var hit = Assert.Single(HitReports(battle));
        Assert.Equal((Battle.PlayerId, Shell, enemy.GetID()), (hit.dwUserTempID, hit.wdMagicType, hit.dwDefenceTempID));
    }

    [Fact]
    public void Both_shells_share_the_reload_and_the_repair_has_its_own_cool_down()
    {
        using var battle = Battle.Start();
        var skills = battle.Player.PropSkillContainer;
        var target = ProvingGround.Above(Ahead);

        Assert.True(skills.UseNormalSkill(target));
        Assert.True(skills.UseFixBoxSkill());
        // PropBulletCD is in milliseconds. The first try comes 0.1 s before the reload ends and
        // the next 0.1 s after it; the repair is still cooling down then.
        battle.Run(battle.Player.PropTankData!.PropBulletCD / 1000f - 0.1f);
        Assert.False(skills.UseSuperBulletSkill(target));

        battle.Run(0.2f);
        Assert.True(skills.UseSuperBulletSkill(target));
        Assert.False(skills.UseNormalSkill(target));
        Assert.False(skills.UseFixBoxSkill());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(166)]
    [InlineData(175)]
    public void Death_and_two_buffs_forbid_casting_while_they_last(ushort state)
    {
        using var battle = Battle.Start();
        battle.Server.SetState(battle.Player, state);
        Assert.False(battle.Player.PropSkillContainer.UseNormalSkill(ProvingGround.Above(Ahead)));
        Assert.Empty(battle.Server.Received<stAttackMagicClientCmd>());

        // The cast right after the state is cleared also shows that a refused cast starts no cool
        // down.
        battle.Server.ClearState(battle.Player, state);
        Assert.True(battle.Player.PropSkillContainer.UseNormalSkill(ProvingGround.Above(Ahead)));
    }

    [Fact]
    public void Cast_ids_wrap_from_255_to_1()
    {
        using var battle = Battle.Start();
        battle.Player.PropSkillContainer.ClearAllSkill();

        // The first cast gets 1, so casts 254, 255 and 256 carry 254, 255 and 1. Zero is skipped
        // when the byte wraps.
        for (int i = 0; i < 256; i++) battle.Player.PropSkillContainer.UseSpecailSkill(Vector3.Zero);

        Assert.Equal([254, 255, 1], battle.Server.Received<stAttackMagicClientCmd>().TakeLast(3).Select(shot => (int)shot.bySeq));
    }

    /// <summary>
    /// Entries are parted by semicolons, and their fields by dashes: start, type, then the rest.
    /// The second case mixes one good entry with an empty one, a start that is no number, an
    /// unknown type, a wrong field count and an effect number that is refused. The third is out of
    /// order and has stray spaces.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("0-2-101;;x-1-11;10-9-4;20-1-11-1;30-2-77777", "0 ESET_Effect")]
    [InlineData("500-1-11; 0 - 2 - 101 ", "0 ESET_Effect, 500 ESET_Animation")]
    public void A_timeline_is_sorted_and_skips_what_it_cannot_read(string events, string expected)
    {
        using var client = TestClient.Start();
        var timeline = new SkillConfigData(new SkillConfigRecord { mSkillCfgEvts = events });

        var read = Enumerable.Range(0, timeline.GetEventCount()).Select(timeline.GetEvent);
        Assert.Equal(expected, string.Join(", ", read.Select(e => $"{e.GetStartTimePos()} {e.GetEventType()}")));
    }

    private static List<stAttackMagicClientCmd> HitReports(Battle battle) =>
        battle.Server.Received<stAttackMagicClientCmd>().FindAll(message => message.num == 1);
}
