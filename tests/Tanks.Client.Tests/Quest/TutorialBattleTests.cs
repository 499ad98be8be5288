/*
 * Plays the scripted tutorial battle, in which the client decides hits, deaths and the flag by
 * itself. Enter loads a test's own steps and sends a progress word of 0, which takes the player
 * into the guide scene; AddEnemy then places a target, and Hit reports a strike without firing a
 * shell. Shown tells which step the events have led to.
 */
using static Tanks.Client.Quest.EUserGuideType;

namespace Tanks.Client.Tests.Quest;

public class TutorialBattleTests : GuideRig
{
    private gsMainCharacter Player => Battle.Player;

    [Fact]
    public void The_armoured_target_takes_two_hits_and_dies_once()
    {
        Enter(Row(100, eGuideType_FightText, finish: GuideWords.KilledTank), Row(110, finish: GuideWords.KilledTank), Row(120));
        var target = AddEnemy(3);
        Guide.AddEnemyTank(4);
        Assert.Equal(26.6f, Guide.CalTargetAndSelfHorAngle(), 0.5f);

        Hit(Player, target);
        // Adding the same enemy again must not replace or heal it, as the health of 719 after one
        // hit shows.
        Guide.AddEnemyTank(3);
        Assert.Equal((719ul, 100u), (target.GetHP(), Shown));

        Hit(Player, target);
        // The second hit kills and moves the guide to 110. This third one strikes a dead tank; if
        // it counted as a kill, step 110 would end too and 120 would show.
        Hit(Player, target);
        Assert.Equal((true, 110u, 0f), (target.IsDie(), Shown, Guide.CalTargetAndSelfHorAngle()));
        Assert.Empty(Client.Errors);
    }

    [Fact]
    public void The_player_is_hurt_but_cannot_die()
    {
        Enter(Row(100));
        var enemy = AddEnemy(0);
        Hit(enemy, Player);
        Assert.Equal(4349ul, Player.GetHP());

        // With one point left, a further hit must leave that point, so the player stays alive.
        Player.SetHP(NewGuideSystem.GetCurUseKeySeq(), 1, false);
        Hit(enemy, Player);
        Assert.Equal((1ul, false), (Player.GetHP(), Player.IsDie()));
    }

    [Fact]
    public void The_server_hears_of_no_move_and_no_hit_and_cannot_add_tanks()
    {
        Enter(Row(100, eGuideType_MoveStick, duration: 60000));
        // Messages from entering the scene are dropped, so the checks below cover only the drive
        // and the shot.
        Battle.Server.Forget();
        Battle.Server.Place(TankRecords.Tank(7, "Stray", Battle.LightTank, Battle.EnemyCamp, new Vector2(240, 277), 0));
        var target = AddEnemy(2);
        Client.Hold(Key.W, 2);
        Assert.True(Player.PropSkillContainer.UseNormalSkill(target.GetInterface().GetAutoAimPos()));
        Client.RunUntil(target.IsDie, seconds: 2);

        Assert.Null(MainSceneSys.Instance.FindCharacterByID(7));
        Assert.Empty(Battle.Server.Received<stUserMoveMoveClientCmd>());
        Assert.DoesNotContain(Battle.Server.Received<stAttackMagicClientCmd>(), attack => attack.num != 0);

        // Driving took the tank 3 to 15 units from its start at 250, which shows that it moved
        // although no move was sent.
        Assert.InRange(Battle.Tank.GetAvatarPos().X, 235, 247);
        Guide.ResetMaiCharBasePosAndDir();
        Assert.Equal(250, Battle.Tank.GetAvatarPos().X, 0.1f);
    }

    [Fact]
    public void The_flag_is_reached_seven_units_off_and_taken_in_five_seconds()
    {
        Enter(
            Row(100, eGuideType_JustSound, start: GuideWords.EnteredTutorial, p1: GuideWords.CreateFlag),
            Row(110, eGuideType_MoveStick, finish: GuideWords.EnteredZone),
            Row(120, eGuideType_MoveStick, finish: GuideWords.CapturedFlag),
            Row(130));
        // The two positions lie 20 apart on either side of the zone's edge: the first leaves step
        // 110 waiting, the second completes it.
        foreach (var (x, step) in new[] { (19910, 110u), (19890, 120u) })
        {
            Player.ForceUpdateGridPosition(new Vector2(x, 26500));
            Client.Step(2);
            Assert.Equal(step, Shown);
        }

        // The capture runs from entering the zone: nothing after 4.7 seconds, done by 4.7 + 0.4 =
        // 5.1.
        Client.Run(4.7f);
        Assert.False(Client.IsShown("UINewUserGuide/Victory"));
        Client.Run(0.4f);
        Assert.Equal((130u, true), (Shown, Client.IsShown("UINewUserGuide/Victory")));
    }

    private static void Hit(gsNpc shooter, gsNpc target) =>
        Guide.OnSkillHit(shooter, target, eAttackPart.eAttackPart_armor_front, target.GetInterface().GetAvatarPos());

    private gsCharacter AddEnemy(int index)
    {
        Guide.AddEnemyTank(index);
        Client.Run(0.5f);
        // Enemy ids are 100 plus the index, so index 3 is character 103; the half second before
        // gives it time to appear.
        return MainSceneSys.Instance.FindCharacterByID(100 + (uint)index)!;
    }

    private void Enter(params string[] rows)
    {
        UseTable(rows);
        SendWord(0);
        Client.RunUntil(() => Guide.PropIsInGuideScene);
        Client.Step(2);
    }
}
