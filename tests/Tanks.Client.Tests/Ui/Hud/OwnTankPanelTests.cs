/*
 * Drives the panel for the player's own tank through a running battle and checks what its widgets
 * show: health, speed, banners, tips and the idle warning. Most tests change the battle or send a
 * server message through members inherited from HudTest, let some game time pass where the panel
 * needs it, then read the widgets through View. The cooling-down tip, the colour thresholds and
 * the tag stripping are tested by calling the panel class directly. View is looked up at each use,
 * so a test that enters another battle reads the view that is current by then.
 */
namespace Tanks.Client.Tests.Ui.Hud;

public sealed class OwnTankPanelTests : HudTest
{
    private static UITankStateSystem Panel => UITankStateSystem.Instance;

    private static UITankStateCtrl View => Panel.View!;

    /// <summary>
    /// Lists the active banners by node name in the order of this array, not in order of arrival,
    /// which is why the expected text is "Assist Revenge" although either could have come first.
    /// </summary>
    private static string Banners => string.Join(' ', new[]
    {
        View.WigetJiShaParent, View.WigetLianShaParent, View.WidgetFirstBlood,
        View.WidgetAssist, View.WidgetXieZuo, View.WigetFuChouParent,
    }.Where(banner => banner.Node.Active).Select(banner => banner.Node.Name));

    /// <summary>
    /// With a maximum of 100 the health equals the percentage, so the rows sit on both sides of the
    /// limits: 60 is still green, 59 down to 30 is yellow and 29 is red.
    /// </summary>
    [Theory]
    [InlineData(60, "#0e9562")]
    [InlineData(59, "#ffeb04")]
    [InlineData(30, "#ffeb04")]
    [InlineData(29, "#ff0000")]
    public void The_bar_changes_colour_as_it_empties(ulong hp, string color)
    {
        Panel.UpdateHpState(hp, 0, 100);
        // An update with a maximum of zero must leave the bar alone. The assertions below still
        // expect the values of the first call, so a division by zero or a jump to 5 would show.
        Panel.UpdateHpState(5, 0, 0);
        Assert.Equal((hp / 100f, Color.Parse(color)), (View.mSprite_Hp.FillAmount, View.mSprite_Hp.Color));
        Assert.Equal($"{hp}/100", View.mLabel_HpNum.Text + View.mLabel_HpUnit.Text);
    }

    [Fact]
    public void Health_follows_a_hit_and_a_death()
    {
        Server.Hit(Battle.AddEnemy(Here + new Vector2(30, 0)), Battle.Player, 250);
        Battle.Step(2);
        Assert.Equal($"{Battle.Player.GetMaxHP() - 250}", View.mLabel_HpNum.Text);

        Battle.Run(3);
        Server.Kill(Battle.Player);
        Battle.Step(2);
        Assert.Equal(("0", true), (View.mLabel_HpNum.Text, View.mWidget_LifeAni.IsVisible));
        Server.Revive(Battle.Player);
        Battle.Step();
        Assert.False(View.mWidget_LifeAni.Node.Active);
    }

    [Fact]
    public void Health_follows_a_hit_while_the_own_tank_is_out_of_the_picture()
    {
        var enemy = Battle.AddEnemy(Here + new Vector2(30, 0));
        // Turning the camera takes the tank out of view. The assertion on IsInScreenAvatar guards
        // this premise: if the tank were still on screen, the test would only repeat the plain hit
        // test.
        CameraSys.Instance.ChangeFightCameraRot_Y(-60);
        Battle.Run(1);
        Assert.False(Battle.Tank.IsInScreenAvatar(Camera.Main));

        Server.Hit(enemy, Battle.Player, 250);
        Battle.Step(2);

        Assert.Equal($"{Battle.Player.GetMaxHP() - 250}", View.mLabel_HpNum.Text);
    }

    [Fact]
    public void Reversing_shows_the_speed_without_a_sign()
    {
        Input.FeedKey(Key.S, down: true);
        Battle.Run(2);
        // Reverse speed is negative, and being below -1 it cannot round to 0. At -3.4, for
        // example, the label must read "3".
        Assert.True(Battle.Tank.RealSpeed() < -1);
        Assert.Equal($"{Math.Round(-Battle.Tank.RealSpeed())}", View.mLabel_Speed.Text);
    }

    /// <summary>
    /// An assist banner is already up when the kill is reported. Signs 0 and 3 replace it, sign 2
    /// adds no banner and leaves the assist, and sign 4 puts the revenge banner beside it. With
    /// sign 0 a count of 3 gives the streak banner instead of the plain kill.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "Kill")]
    [InlineData(3, 0, "Streak")]
    [InlineData(1, 3, "FirstBlood")]
    [InlineData(1, 2, "Assist")]
    [InlineData(1, 4, "Assist Revenge")]
    public void A_kill_replaces_the_banner_before_it_unless_it_is_the_last_or_a_revenge(byte count, uint sign, string shown)
    {
        Server.Send(new stUserTankUpdateUserFightClientCmd { data = { mAssistCount = 1 } });
        ReportKill(Battle.Player, Battle.AddEnemy(Here + new Vector2(30, 0)), count, sign);
        Assert.Equal(shown, Banners);
        if (count > 1) Assert.Equal("KILL STREAK x 3", View.LabelLianShaText.Text);
    }

    [Fact]
    public void Only_a_count_that_has_grown_gets_a_banner_and_a_new_battle_counts_afresh()
    {
        // Both counts grow from zero in one message, yet only the spotting banner remains. The
        // same object is sent again later, so its totals are then unchanged and must raise
        // nothing.
        var figures = new stUserTankUpdateUserFightClientCmd { data = { mAssistCount = 2, lightCount = 1 } };
        Server.Send(figures);
        Assert.Equal("Spot", Banners);
        // Gives the first banner time to run out, so that one visible afterwards could only come
        // from the repeated message.
        Battle.Run(3);
        Server.Send(figures);
        Battle.Run(0.5f);
        Assert.False(View.WidgetXieZuo.IsVisible || View.WidgetAssist.IsVisible);

        // Entering a battle resets the remembered totals, so the same figures count as growth once
        // more.
        Battle.Enter(Battle.MapId, Here);
        Server.Send(figures);
        Battle.Run(0.5f);
        Assert.True(View.WidgetXieZuo.IsVisible);
    }

    [Fact]
    public void The_cooling_down_tip_is_not_restarted_while_it_shows()
    {
        Panel.ShowCDTip();
        Battle.Run(1);
        // This call comes one second into the first showing. If it restarted the tip, the tip
        // would still be active at the two-second check; the third call, made after it has gone,
        // must show it again.
        Panel.ShowCDTip();
        Battle.Run(1);
        Assert.False(View.WigetSkillCDParent.Node.Active);
        Panel.ShowCDTip();
        Battle.Run(0.3f);
        Assert.True(View.WigetSkillCDParent.IsVisible);
    }

    [Fact]
    public void A_buff_names_the_crew_skill_that_gave_it()
    {
        Server.SetState(Battle.Player, 179);
        Assert.False(View.WidgetMemberSkillParent.Node.Active);
        Server.SetState(Battle.Player, 165);
        Battle.Run(0.3f);
        Assert.Equal(("Weak spot", true), (View.LabelMemberSkillName.Text, View.TextureMemberIcon.IsVisible));
    }

    /// <summary>
    /// In the second row the leading tag is [a]. Each [a] goes, also the one before z, and so does
    /// [-], while the inner [b] stays: "x[b]yz". Brackets in the wrong order are no tag and leave
    /// the name as it is.
    /// </summary>
    [Theory]
    [InlineData("[ffb020]Rush[-]", "Rush")]
    [InlineData("[a]x[b]y[a]z[-]", "x[b]yz")]
    [InlineData("Rush", "Rush")]
    [InlineData("]Rush[", "]Rush[")]
    public void A_skill_name_loses_its_outer_tags(string name, string shown) =>
        Assert.Equal(shown, UITankStateSystem.WithoutColorTags(name));

    [Fact]
    public void The_idle_warning_comes_once_a_battle()
    {
        Server.Send(new stUserNoticeNegativeFightClientCmd());
        Battle.Click("IdleConfirm");
        Server.Send(new stUserNoticeNegativeFightClientCmd());
        Assert.False(View.WigetNaveMsgBoxParent.IsVisible);
    }
}
