/*
 * Follows a shot from the aim to the message that the server receives: the target's description,
 * the odds, the aim circle, the point of impact and the shell's flight. Further tests cover what
 * surrounds firing, such as stocks, cooldowns, tooltips and the tutorial's hidden buttons. They
 * click the real controls, then compare the widgets with the messages that the scripted server has
 * collected.
 */
using static Tanks.Client.Tests.Combat.Playing;

namespace Tanks.Client.Tests.Combat;

public class FiringTests
{
    /// <summary>
    /// The aim circle's current diameter, not its radius.
    /// </summary>
    private static int Circle => Dashboard.Sprite_TankAimIcon.Width;

    [Fact]
    public void A_locked_enemy_is_outlined_and_described_until_something_is_in_the_way()
    {
        using var battle = Battle.Start(options: new ClientOptions { Language = ELanguageType.Lan_English });
        // Armour equal to the penetration makes a ratio of 1, which gives 60%. The distance of
        // 40.07 would round to 40.1, so 40.0 shows that it is cut.
        var enemy = battle.AddEnemy(Away(40.07f), yaw: 180, edit: tank => Armour(tank, battle.Player.PropTankData!.PropChuanJia));
        battle.LockOn();
        Assert.Equal(("40.0 m", "60% Front"), (Dashboard.Label_TargetDis.Text, Dashboard.Label_FireState.Text));
        Assert.True(enemy.GetInterface().GetAvatarDef()!.IsOutLineAvatar());

        // Low enough for the camera to see over it.
        AddWall(ProvingGround.Above(Away(8)), new Vector3(10, 4.6f, 1));
        battle.Step(2);

        Assert.Equal("No clear shot", Dashboard.Label_FireState.Text);
        Assert.False(battle.Client.IsShown("Distance") || enemy.GetInterface().GetAvatarDef()!.IsOutLineAvatar());

        static void Armour(stMapUserMobileDataPos tank, float value) =>
            tank.tankAttribute[(int)eTankAttribute.FrontArmour] = (int)(value * CoreTankData.cServerPropParam);
    }

    /// <summary>
    /// The ratio decides: 100 to 100 gives 60, 1.39 is already certain and 0.5 hopeless. With no
    /// armour there is no ratio to take: a shot with some penetration gets 100 and one with none 0.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 60)]
    [InlineData(139, 100, 100)]
    [InlineData(50, 100, 0)]
    [InlineData(100, 0, 100)]
    [InlineData(0, 0, 0)]
    public void The_chance_to_penetrate_follows_the_ratio_to_the_armour(float penetration, float armour, int percent) =>
        Assert.Equal(percent, ShotOdds.Default.PenetrationPercent(penetration, armour));

    [Fact]
    public void Missing_parameters_keep_their_defaults()
    {
        using var client = TestClient.Start();
        // The table has one row, so only the parameter it sets, 200, may differ from the defaults.
        client.ReplaceTable<AllGameParamRecord>(
            ETableType.eTType_Find_UniqueID, "mParamID:u32,mParamValue:i32,mParamRate:i32\n50,200,0\n");
        Assert.Equal(ShotOdds.Default with { mHitRateParam1 = 200 }, ShotOdds.FromTable());
    }

    [Fact]
    public void The_aim_circle_opens_with_driving_turning_and_firing_and_closes_at_rest()
    {
        using var battle = Battle.Start();
        battle.Run(2);
        var (stats, smallest) = (battle.Player.PropTankData!, Circle);
        Assert.Equal(stats.PropMinAimRadius * 500, smallest, 1f);

        battle.Client.Hold(Key.W, 4);
        Assert.Equal(stats.PropMaxAimRadius * 500, Circle, 1f);

        foreach (var disturb in new Action[] { () => battle.Drag(400), () => battle.Click("Fire") })
        {
            // Five seconds let the circle close fully after the drive or the previous disturbance;
            // otherwise the opening could not be told from what was left over.
            battle.Run(5);
            Assert.Equal(smallest, Circle);
            disturb();
            Assert.True(Circle > smallest);
        }
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(0, false)]
    public void A_missed_roll_sends_the_shot_to_the_rim_of_the_circle(int accuracy, bool hits)
    {
        using var battle = Battle.Start();
        var own = TankRecords.Tank(Battle.PlayerId, "Player", Battle.MediumTank, Battle.OwnCamp, ProvingGround.Start);
        own.tankAttribute[(int)eTankAttribute.Accuracy] = accuracy * (int)CoreTankData.cServerPropParam;
        battle.Server.Place(own);
        battle.AddEnemy(Away(40));
        battle.LockOn();
        // Taken before the click, because firing opens the circle and the shot is judged by its
        // size at that moment.
        var (camera, radius) = (View.PropMainCam!, Circle / 2f);
        var centre = UIControlMainSystem.Instance.GetScreenPosByUIPos(Dashboard.Widget_TankAim.Node.LocalPosition).AsVector2();

        battle.Click("Fire");

        var shot = Assert.Single(Shots(battle));
        var seenAt = camera.WorldToScreen(new Vector3((int)shot.xDes, (int)shot.yDes, (int)shot.zDes) / 100).AsVector2();
        // A hit may land anywhere within half the radius of the centre; a miss must lie on the rim
        // to within one pixel.
        Assert.Equal(hits ? 0 : radius, Vector2.Distance(seenAt, centre), hits ? radius / 2 : 1);
    }

    [Fact]
    public void Another_client_sees_the_shot_fly_the_same_way()
    {
        stAttackMagicClientCmd shot;
        Vector3 direction;
        // The shooter's battle is disposed before the watcher's starts, since both use the same
        // singletons; only the message and the direction are carried over.
        using (var shooter = Battle.Start())
        {
            shooter.AddEnemy(Away(100, 25));
            shooter.LockOn();
            shooter.Click("Fire");
            (direction, shot) = (ShellDirection(shooter), Shots(shooter)[0]);
        }

        using var watcher = Battle.Start(at: Away(20, -90));
        shot.dwUserTempID = watcher.AddFriend(ProvingGround.Start).GetID();
        watcher.Server.Send(shot);

        Assert.InRange(Vectors.Angle(direction, ShellDirection(watcher)), 0, 0.5f);

        static Vector3 ShellDirection(Battle battle)
        {
            // The direction comes from how far the shell moves in three frames; the length of that
            // step does not matter to the angle.
            battle.Client.RunUntil(() => battle.Client.IsShown("shell"), seconds: 1);
            var shell = battle.Client.Find("shell");
            var from = shell.Position;
            battle.Step(3);
            return shell.Position - from;
        }
    }

    [Fact]
    public void Nothing_is_fired_or_used_before_the_battle_starts()
    {
        using var battle = Battle.Start();
        battle.Enter(Battle.MapId, ProvingGround.Start);
        foreach (string button in new[] { "Fire", "Piercing", "Repair", "CommanderSkill" }) battle.Click(button);
        Assert.Empty(Shots(battle));
    }

    [Theory]
    [InlineData("Piercing", 10, "BulletNull")]
    [InlineData("Repair", 3, "FixBoxNull")]
    public void An_item_counts_only_the_uses_that_happen_and_runs_out(string button, int stock, string emptySprite)
    {
        using var battle = Battle.Start();
        var node = battle.Client.Find(button);
        // With a stock of 3, left runs 2, 1, 0, -1: three uses and a round with nothing left. The
        // second click falls in the cooldown and must not count; 16 seconds later the item is
        // ready again.
        for (int left = stock - 1; left >= -1; left--)
        {
            battle.Click(button);
            battle.Click(button);
            Assert.Equal($"{Math.Max(left, 0)}", node.GetInChildren<Label>()!.Text);
            battle.Run(16);
        }

        Assert.Equal(stock, Shots(battle).Count);
        Assert.Equal(emptySprite, node.Get<Sprite>()!.SpriteName);
        Assert.Null(node.Get<PointerListener>()!.onPress);
    }

    /// <summary>
    /// Times are in milliseconds. The gun's fill shows the part that has passed, 1 - 300/1000 =
    /// 0.7, and rises to 1; the repair box shows the part left, 0.3, and falls to 0. A length of 0
    /// counts as finished.
    /// </summary>
    [Theory]
    [InlineData(ESkillBtnType.eSkillBtn_NorSkill, 1000, 300, 0.7f, 1)]
    [InlineData(ESkillBtnType.eSkillBtn_NorSkill, 0, 0, 1, 1)]
    [InlineData(ESkillBtnType.eSkillBtn_FixBox, 1000, 300, 0.3f, 0)]
    public void A_cool_down_fill_starts_from_the_time_left(ESkillBtnType button, uint length, uint left, float from, float to)
    {
        using var battle = Battle.Start();
        var fill = button == ESkillBtnType.eSkillBtn_NorSkill ? Dashboard.Sprite_MainFireCD : Dashboard.Sprite_FixBoxCD;

        UIControlMainSystem.Instance.StartCD(button, 0, length, left);
        Assert.Equal(from, fill.FillAmount, 0.001f);
        battle.Run(0.35f);
        Assert.Equal(to, fill.FillAmount);
    }

    [Fact]
    public void A_button_that_is_held_for_a_second_shows_its_tooltip_until_it_is_let_go()
    {
        using var battle = Battle.Start();
        var button = Dashboard.Evt_PassivitySkillOne;
        battle.Client.Press(button.Node);

        battle.Run(0.9f);
        Assert.False(TipsSys.Instance.IsTipsShow(button));
        battle.Run(0.2f);
        Assert.True(TipsSys.Instance.IsTipsShow(button));
        battle.Client.Release();
        Assert.False(TipsSys.Instance.IsTipsShow(button));
    }

    [Fact]
    public void The_tutorial_reveals_the_controls_one_by_one()
    {
        using var battle = Battle.Start();
        var screen = UIControlMainSystem.Instance;
        // Set before the screen is opened, because opening it decides which controls are hidden.
        NewGuideSystem.Instance.PropIsInGuideScene = true;
        screen.OpenUI();
        string[] controls = ["Stick", "Fire", "AutoAim", "Piercing", "Repair", "Settings"];
        Assert.DoesNotContain(controls, battle.Client.IsShown);

        screen.ShowStickMove();
        screen.ShowMainFireBtn();
        screen.ShowAutoAimBtn();
        screen.ShowCrossBulletBtn();

        Assert.Equal(controls[..4], controls.Where(battle.Client.IsShown));
        Assert.Equal(("100", 0), (Dashboard.Label_ApCount.Text, Dashboard.Sprite_CrossBulletCD.FillAmount));
    }

    [Fact]
    public void A_steady_aim_allocates_nothing()
    {
        using var battle = Battle.Start();
        battle.AddEnemy(Away(40));
        battle.LockOn();
        // The array is built before the first reading, so that only the updates are measured.
        GameSystemBase[] systems = [HandleControlSys.Instance, View, UIControlMainSystem.Instance];

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var system in systems) system.SysUpdate();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Items are counted too, since they go out in the same message type; only messages with num 0
    /// are kept.
    /// </summary>
    private static List<stAttackMagicClientCmd> Shots(Battle battle) =>
        battle.Server.Received<stAttackMagicClientCmd>().FindAll(message => message.num == 0);
}
