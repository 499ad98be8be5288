/*
 * Plays out skills, shots and stick input in a running battle and looks for their effects away
 * from the control itself: on the tank state panel, an enemy's head board, the skill shades and in
 * Lua. Input comes from clicks, drags and keys or as a server message, and the results are read
 * from the live widgets.
 */
using static Tanks.Client.Tests.Combat.Playing;

namespace Tanks.Client.Tests.Combat;

/// <summary>What the controls set off in the other battle screens and in the scripts.</summary>
public sealed class BattleButtonTests
{
    private static readonly ClientOptions English = new() { Language = ELanguageType.Lan_English };

    [Fact]
    public void The_commanders_skill_shows_its_banner_and_then_only_the_cooling_down_tip()
    {
        using var battle = Battle.Start();
        var panel = UITankStateSystem.Instance.View!;

        battle.Click("CommanderSkill");
        Assert.True(panel.WidgetMemberSkillParent.Node.Active && !panel.WigetSkillCDParent.Node.Active);

        // This click falls in the cooldown, so it brings up the tip and the server still has only
        // one message.
        battle.Click("CommanderSkill");
        Assert.True(panel.WigetSkillCDParent.Node.Active);
        Assert.Equal(TankRecords.CommanderSkill, Assert.Single(battle.Server.Received<stAttackMagicClientCmd>()).wdMagicType);
        Assert.InRange(Dashboard.Sprite_MemberSkillCD.FillAmount, 0.9f, 1);
    }

    [Fact]
    public void The_echo_of_a_passive_skill_starts_its_shade_alone()
    {
        using var battle = Battle.Start();

        // No button is pressed here: the shade starts from the server's message, which carries the
        // player's own ID.
        battle.Server.Send(
            new stAttackMagicClientCmd { dwUserTempID = Battle.PlayerId, wdMagicType = (ushort)TankRecords.GunnerSkill });
        battle.Step(3);

        Assert.InRange(Dashboard.Sprite_PassivitySkillOneCD.FillAmount, 0.9f, 1);
        Assert.Equal(0, Dashboard.Sprite_PassivitySkillTwoCD.FillAmount);
    }

    [Fact]
    public void The_locked_enemys_board_tells_whether_he_sees_the_player_and_when_a_shot_misses_him()
    {
        using var battle = Battle.Start(options: English);
        var enemy = battle.AddEnemy(Away(40), yaw: 180);
        var board = UIHeadBoardSystem.Instance.Find(enemy.GetID())!;
        battle.LockOn();
        Assert.Equal("TankLight1", board.Sprite_TankLight.SpriteName);

        battle.Server.SetSight(enemy, Battle.PlayerId);
        Assert.Equal("TankLight2", board.Sprite_TankLight.SpriteName);

        // Stands between the two tanks, 8 ahead, and stops the shot meant for the enemy at 40.
        AddWall(ProvingGround.Above(Away(8)), new Vector3(10, 4.6f, 1));
        battle.Click("Fire");
        battle.Step(3);
        string missed = CUtilityLogic.GetCommon(TextIds.HitMissed) + " ";
        Assert.Contains(board.Node.GetAllInChildren<Label>(), label => label.Text == missed);

        // Turning the view away drops the lock, which also clears the sprite.
        battle.Drag(600);
        Assert.Equal("", board.Sprite_TankLight.SpriteName);
    }

    [Fact]
    public void A_script_hears_the_stick_and_the_pad()
    {
        using var battle = Battle.Start();
        LuaScriptMgr.Instance.lua.Globals["stick"] = Dashboard.ControlStickCtrl;
        LuaScriptMgr.Instance.lua.Globals["pad"] = Dashboard.TouchPadCtrl;
        // Each callback leaves its result in a Lua global. The stick's last direction must still
        // be above 0.99 after the release, so letting go may not report a zero.
        battle.Client.Lua("""
            stick.mStickValueChanged = function(direction) ahead = direction.y end
            stick.mStickEnd = function() released = true end
            pad.mTouchValueChanged = function(turn) right = turn.x > 0 end
            """);

        battle.Client.Hold(Key.W, 0.2f);
        battle.Drag(50);

        Assert.Equal([true, true, true], battle.Client.Lua("return ahead > 0.99, released, right"));
        Assert.Empty(battle.Client.Errors);
    }
}
