/*
 * Checks the bar at the top of the battle screen: clock, score, waiting text and start count,
 * capture bar, and the slots for the tanks of both sides. Server messages or direct calls feed the
 * bar, and the tests read the labels and sprites through View. Data that arrives while the bar is
 * closed is kept for the next opening, whereas an opening without new data starts from nothing;
 * several tests close and reopen the bar to cover this. Slots catch up with their tanks after a
 * short delay, so tests that follow one run the battle for 0.6 seconds before reading.
 */
namespace Tanks.Client.Tests.Ui.Hud;

public sealed class TopBarTests : HudTest
{
    private static UIHeadNoticeSystem TopBar => UIHeadNoticeSystem.Instance;

    private static UIHeadNoticeCtrl View => TopBar.View!;

    private static string Score => $"{View.LabelSelfPartKillNum.Text}:{View.LabelEnemyPartKillNum.Text}";

    /// <summary>
    /// Fractions are cut off, so 75.5 reads 01 15. The red tag starts below ten seconds: 10 is
    /// plain and 9.5 is red. A negative time reads as a plain zero.
    /// </summary>
    [Theory]
    [InlineData(75.5f, "01    15")]
    [InlineData(60, "01    00")]
    [InlineData(10, "00    10")]
    [InlineData(9.5f, "[ff0000]00    09")]
    [InlineData(-3, "00    00")]
    public void The_clock_reads(float seconds, string text) => Assert.Equal(text, UIHeadNoticeSystem.ClockText(seconds));

    [Fact]
    public void A_time_that_came_before_the_bar_opened_is_not_shortened_by_the_uptime()
    {
        // Builds up half a minute of running time before the bar gets its figure. If that uptime
        // were subtracted, the clock would start near a minute and a half instead of two minutes.
        Battle.Run(30);
        TopBar.CloseUI();
        TopBar.SetRemainTimeByServer(120.5f, true);
        TopBar.OpenUI();
        Battle.Step();
        Assert.Equal("02    01", View.LabelRemainTimeText.Text);

        // The label goes from 121 to 111 seconds: ten whole seconds have been taken off after ten
        // and a half.
        Battle.Run(10.5f);
        Assert.Equal("01    51", View.LabelRemainTimeText.Text);
    }

    [Theory]
    [InlineData(Battle.OwnCamp, "last_seconds_ahead")]
    [InlineData(Battle.EnemyCamp, "last_seconds_behind")]
    public void The_last_seconds_sound_once_by_who_leads(byte leader, string sound)
    {
        Server.Send(new stTankMapFightInfoClientCmd { campID = leader, killCount = 1, maxCount = 20 });
        TopBar.SetRemainTimeByServer(12, true);
        // About 10.5 seconds remain here, which is too early for the warning. It must start within
        // the next three seconds.
        Battle.Run(1.5f);
        Assert.Equal(0, Hearing(sound));
        Battle.Client.RunUntil(() => Hearing(sound) == 1, seconds: 3);
        // Hearing falls back to 0 once a sound has ended, so a nonzero value after these eight
        // seconds would mean that it was played again.
        Battle.Run(8);
        Assert.Equal(0, Hearing(sound));
    }

    [Fact]
    public void The_wait_gives_way_to_a_count_down_that_ends_with_a_sound()
    {
        // The battle has already run for a while when the wait of 20 seconds is announced. After
        // another 1.5 seconds 18.5 remain, shown as 18, so the wait counts from the message and
        // not from the start of the battle.
        Battle.Run(5);
        Server.Send(new stNotifyCopyNpcStepClientCmd { mStep = 2, mGameTime = 20 });
        Battle.Run(1.5f);
        Assert.Equal("Waiting for players  18 s", View.LabelWaitOtherTip.Text);

        TopBar.StartCountInStart(3.5f);
        List<string> pictures = [];
        // The first Step lets the number appear before the loop tests whether it is visible. The
        // loop then collects the picture of each frame until the count ends, and Distinct leaves
        // the pictures in the order shown.
        for (Battle.Step(); View.SpriteStartNum.IsVisible; Battle.Step()) pictures.Add(View.SpriteStartNum.SpriteName);
        Assert.False(View.WigetWaitOtherParent.IsVisible);
        Assert.Equal(["CountDown1", "CountDown2", "CountDown3", "CountDown4"], pictures.Distinct());
        Assert.Equal(1, Hearing("battle_begins"));
    }

    /// <summary>
    /// Without a target the side's own kills are shown. With a target, kills lower the number of
    /// the other side: 7 of 20 by the own camp leaves the enemy 13, and the own number stays 0
    /// because no message has reported on the enemy. More kills than the target stop at 0.
    /// </summary>
    [Theory]
    [InlineData(Battle.OwnCamp, 7, 0, "7:0")]
    [InlineData(Battle.EnemyCamp, 7, 0, "0:7")]
    [InlineData(Battle.OwnCamp, 7, 20, "0:13")]
    [InlineData(Battle.EnemyCamp, 7, 20, "13:0")]
    [InlineData(Battle.OwnCamp, 21, 20, "0:0")]
    public void Scores_count_up_or_down_from_the_target(byte camp, ushort kills, ushort target, string score)
    {
        Server.Send(new stTankMapFightInfoClientCmd { campID = camp, killCount = kills, maxCount = target });
        Assert.Equal(score, Score);
    }

    [Fact]
    public void What_arrives_while_closed_shows_at_the_opening_and_is_forgotten_at_the_closing()
    {
        TopBar.CloseUI();
        Server.Send(new stTankMapFightInfoClientCmd { campID = Battle.OwnCamp, maxCount = 20 });
        ListPlayers(Entry(5, Battle.EnemyCamp, Battle.HeavyTank));
        TopBar.OpenUI();
        Assert.Equal(("20:20", "HeavyGray"), (Score, View.SpriteEnemyTypeGroup[0].SpriteName));

        // Opening the bar while it is open discards what it had, so without new messages both
        // score and slot are blank.
        TopBar.OpenUI();
        Assert.Equal(("0:0", ""), (Score, View.SpriteEnemyTypeGroup[0].SpriteName));
    }

    [Fact]
    public void The_capture_bar_takes_the_colour_of_the_side_and_hides_for_none()
    {
        Server.Send(new stTankHoldFlagClientCmd { camp_id = Battle.OwnCamp, hold_ratio = 40 });
        Assert.Equal(("[95d740]40%", 0.4f), (View.LabelFlagPercent.Text, View.SliderFlagPercent.Foreground!.FillAmount));
        Server.Send(new stTankHoldFlagClientCmd { camp_id = Battle.EnemyCamp, hold_ratio = 5 });
        Assert.Equal("[ee2939]The enemy is capturing", View.LabelFlagTips.Text);
        // Camp 255 stands for no side, so the bar hides although the ratio is not zero.
        Server.Send(new stTankHoldFlagClientCmd { camp_id = 255, hold_ratio = 5 });
        Assert.False(View.WigetFlagParent.IsVisible);
    }

    [Fact]
    public void The_tutorial_has_only_the_capture_bar()
    {
        // The tutorial switch is set before the opening, so that the bar opens in its tutorial
        // form. The time sent afterwards must not bring back the clock.
        NewGuideSystem.Instance.PropIsInGuideScene = true;
        TopBar.OpenUI();
        TopBar.SetRemainTimeByServer(36000, false);
        Assert.DoesNotContain(View.Node.GetAllInChildren<Widget>(), widget => widget is Sprite or Label);

        // A share above 100 is shown as 100%.
        TopBar.SetGuideFlagData(130);
        Assert.True(View.WigetFlagParent.IsVisible);
        Assert.Equal("[95d740]100%", View.LabelFlagPercent.Text);
        TopBar.SetGuideFlagDataHide();
        Assert.False(View.WigetFlagParent.IsVisible);
    }

    [Fact]
    public void A_slot_follows_its_tank_through_damage_death_and_return()
    {
        var enemy = Battle.AddEnemy(Here + new Vector2(30, 0), tank: Battle.LightTank);
        ListPlayers(Entry(enemy.GetID(), Battle.EnemyCamp, Battle.LightTank));
        // A quarter of the health is taken in whole points, so the remaining share may miss 0.75
        // slightly; the tolerance below covers that.
        Server.Hit(Battle.Player, enemy, (int)enemy.GetMaxHP() / 4);
        Battle.Run(0.6f);
        Assert.Equal(0.75f, View.SpriteEnemyLifeGroup[0].FillAmount, 0.01f);

        Server.Kill(enemy);
        uint returnsAt = ServerTime + 12;
        Server.Send(new stOKReliveClientCmd { dwUserTempID = enemy.GetID(), reliveTime = returnsAt });
        Battle.Client.RunUntil(() => View.LabelEnemyRileveTimeGroup[0].IsVisible, seconds: 0.6f);
        Assert.Equal(("LightGray", false), Slot());
        // Server time moves on while the test waits for the label, so the expected seconds are
        // worked out from the deadline again instead of being a fixed 12.
        Assert.Equal($"{returnsAt - ServerTime}", View.LabelEnemyRileveTimeGroup[0].Text);

        Server.Revive(enemy);
        Battle.Run(0.6f);
        Assert.Equal(("LightEnemy", true), Slot());

        static (string, bool) Slot() => (View.SpriteEnemyTypeGroup[0].SpriteName, View.SpriteEnemyLifeGroup[0].IsVisible);
    }

    [Fact]
    public void Doubles_unknown_tanks_and_a_sixth_player_do_not_upset_the_lists()
    {
        CTableManagerSys.GetTankMainRecord(Battle.Destroyer)!.mTankType = 9;
        // Id 1 comes twice and only its first entry counts, so the enemy slot stays empty. Players
        // 2 and 3 hold a slot without a picture, because tank 4242 has no record and type 9 no
        // icon. Player 6 finds no free slot but can still be looked up.
        ListPlayers(
            Entry(1, Battle.OwnCamp, Battle.HeavyTank), Entry(1, Battle.EnemyCamp), Entry(2, Battle.OwnCamp, tank: 4242),
            Entry(3, Battle.OwnCamp, Battle.Destroyer), Entry(4, Battle.OwnCamp), Entry(5, Battle.OwnCamp),
            Entry(6, Battle.OwnCamp));
        Battle.Run(0.6f);
        Assert.Equal(["HeavySelf", "", "", "MiddleSelf", "MiddleSelf"], OwnSide());
        Assert.Equal("", View.SpriteEnemyTypeGroup[0].SpriteName);
        Assert.NotNull(TopBar.GetPlayerHeadInfo(6));

        // A new list replaces the old one: player 4 moves from the fourth slot to the first, and
        // the others are cleared.
        ListPlayers(Entry(4, Battle.OwnCamp));
        Battle.Run(0.6f);
        Assert.Equal(["MiddleSelf", "", "", "", ""], OwnSide());

        static IEnumerable<string> OwnSide() => View.SpriteFriendTypeGroup.Select(slot => slot.SpriteName);
    }
}
