/*
 * Checks where the radar draws the player, his team, enemies, the flag and chat ripples, and which
 * of them are visible. The constructor-time battle puts the player at a known place and heading,
 * and tests add tanks or change the map's rectangle from there. The radar reads that rectangle
 * when it opens, so a changed one takes effect only after another OpenUI. World positions are then
 * compared with positions scaled to the map widget.
 */
namespace Tanks.Client.Tests.Ui;

public sealed class RadarTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each gets its own battle, and Dispose ends
    /// it.
    /// </summary>
    private readonly Battle _battle = Battle.Start(at: new Vector2(80, 240), yaw: 90);

    private static UIRadarSystem Radar => UIRadarSystem.Instance;

    private static UIRadarCtrl View => Radar.View!;

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void The_player_is_drawn_where_he_stands_and_as_he_faces()
    {
        // The rectangle holds the centre, 100 and 220, then width and height, 200 and 100. It is
        // changed before OpenUI, which replaces the earlier panel.
        MainSceneSys.Instance.GetClientMapData()!.mRadar = "100;220;200;100";
        var earlier = View.Node;
        Radar.OpenUI();
        _battle.Step(2);
        Assert.False(earlier.IsAlive());

        // 20 west and 20 south of the centre of a map of 200 by 100.
        var map = View.WigetMapZone;
        // The player stands at 80, 240, and the second coordinate grows southwards. His offset is
        // -20/200 = -0.1 of the width and -20/100 = -0.2 of the height.
        var place = map.Node.TransformPoint(new Vector3(-0.1f * map.Width, -0.2f * map.Height, 0));
        SceneObject[] marks = [View.SpriteSelfIcon.Node, View.WigetSelfCamDir.Node, View.TransFriendSight[0]];
        Assert.All(marks, mark => Assert.Equal(0, Vector3.Distance(place, mark.Position), 1e-4));
        // Headings turn clockwise but the icon's Z angle turns the other way, so a yaw of 90
        // becomes 360 - 90 = 270.
        Assert.Equal(270, View.SpriteSelfIcon.Node.LocalEulerAngles.Z, 0.1);
        Assert.Equal(360 - CameraSys.Instance.PropCamParentTF.EulerAngles.Y, View.WigetSelfCamDir.Node.LocalEulerAngles.Z, 0.1);
        // The sight circle is scaled to the diameter, twice the view range, converted from the
        // map's 200 units to the width of the widget.
        Assert.Equal(_battle.Player.PropTankData!.PropTankViewSight * 2f * map.Width / 200, marks[2].LocalScale.Y, 0.01);

        _battle.Server.Kill(_battle.Player);
        Assert.All(marks, mark => Assert.False(mark.Active));
    }

    [Fact]
    public void An_enemy_shows_while_he_is_spotted_or_exposed_and_alive()
    {
        var enemy = _battle.AddEnemy(new Vector2(120, 200), tank: Battle.Destroyer);
        var icon = View.SpriteEnemyIcon[0];
        Assert.True(icon.IsVisible && icon.HasImage);
        _battle.Player.SetCurRevengeInfo(enemy.GetID());
        Assert.Equal("Revenge", icon.SpriteName);
        _battle.Player.SetCurRevengeInfo(0);
        Assert.Equal("RadarAntiEnemy", icon.SpriteName);

        // Sight without any enemy in it hides the icon. State 190 then exposes the enemy, which
        // must show him even though he is not spotted.
        _battle.Server.SetSight(_battle.Player);
        Assert.False(icon.IsVisible);
        _battle.Server.SetState(enemy, 190);
        Assert.True(icon.IsVisible);
        _battle.Server.Kill(enemy);
        Assert.False(icon.IsVisible);
    }

    [Fact]
    public void A_sixth_tank_on_a_side_is_left_off_and_one_that_leaves_makes_room()
    {
        // Clears errors logged earlier, so that the check below sees only those caused by adding
        // too many tanks.
        _battle.Client.TakeErrors();
        var friends = Enumerable.Range(0, 5).Select(i => _battle.AddFriend(new Vector2(100 + 10 * i, 200))).ToArray();
        for (int i = 0; i < 6; i++) _battle.AddEnemy(new Vector2(100 + 10 * i, 100));
        Assert.All(View.SpriteFriendIcon.Concat(View.SpriteEnemyIcon), icon => Assert.True(icon.IsVisible));
        // The sixth enemy finds no slot and may log only the message about an index outside the
        // array.
        Assert.All(_battle.Client.TakeErrors(), error => Assert.Contains("数组越界", error));

        _battle.Server.Remove(friends[0]);
        _battle.Step();
        // Sight circle 0 belongs to the player, so the friend with icon 0 has circle 1. The
        // newcomer takes over this freed pair instead of needing a sixth place.
        Assert.False(View.SpriteFriendIcon[0].IsVisible || View.TransFriendSight[1].Active);

        var newcomer = _battle.AddFriend(new Vector2(60, 60), tank: Battle.LightTank);
        Assert.Equal(("RadarLightSelf", true), (View.SpriteFriendIcon[0].SpriteName, View.SpriteFriendIcon[0].IsVisible));
        float diameter = newcomer.PropTankData!.PropTankViewSight * 2f * View.WigetMapZone.Width / 320;
        Assert.Equal(diameter, View.TransFriendSight[1].LocalScale.X, 0.01);
        Assert.Empty(_battle.Client.Errors);
    }

    /// <summary>
    /// The rows break the rectangle in different ways: too few numbers, a part that is no number,
    /// and a width of zero. In each case the position must stay as the last good rectangle gave it.
    /// </summary>
    [Theory]
    [InlineData("1;2;3")]
    [InlineData("a;2;3;4")]
    [InlineData("1;2;0;4")]
    public void A_malformed_rectangle_is_logged_and_the_last_one_stays(string rectangle)
    {
        var place = View.SpriteSelfIcon.Node.LocalPosition;
        MainSceneSys.Instance.GetClientMapData()!.mRadar = rectangle;
        Radar.OpenUI();
        _battle.Step();
        Assert.Contains(_battle.Client.TakeErrors(), error => error.Contains("读取地图表格内小地图数据位数不对： " + rectangle));
        Assert.Equal(place, View.SpriteSelfIcon.Node.LocalPosition);
    }

    [Fact]
    public void A_flag_that_is_set_early_shows_when_the_radar_opens_and_goes_with_the_map()
    {
        Radar.CloseUI();
        // The flag is given in scene coordinates, where south is negative Z. This point is the
        // centre of the battle's map, so the flag must lie on the middle of the widget.
        Radar.SetFlagPosData(new Vector3(160, 0, -160));
        Radar.OpenUI();
        Assert.True(View.SpriteFlagIcon.IsVisible);
        Assert.Equal(0, Vector3.Distance(View.WigetMapZone.Node.Position, View.SpriteFlagIcon.Node.Position), 1e-4);

        _battle.Enter(Battle.MapId, ProvingGround.Start);
        Assert.False(View.SpriteFlagIcon.IsVisible);
    }

    [Fact]
    public void Quick_chats_ripple_on_the_speaker_and_the_ripples_are_reused()
    {
        var (friend, enemy) = (_battle.AddFriend(new Vector2(100, 200)), _battle.AddEnemy(new Vector2(120, 200)));
        var icon = View.SpriteFriendIcon[0].Node;
        // The friend speaks twice and gets two ripples at the same time; an enemy or a missing
        // speaker gets none.
        foreach (var speaker in new[] { friend, friend, enemy, null }) Radar.OnFriendQuickTalkCmd(speaker);
        SceneObject[] ripples = [.. icon.Children];
        Assert.Equal((2, 0), (ripples.Length, View.SpriteEnemyIcon[0].Node.ChildCount));

        _battle.Run(2);
        Assert.Equal(0, icon.ChildCount);
        Radar.OnFriendQuickTalkCmd(_battle.Player);
        _battle.Run(0.3f);
        // The finished ripples were detached from the friend's icon but not discarded: the first
        // one now sits on the player's icon.
        Assert.Same(View.SpriteSelfIcon.Node, ripples[0].Parent);
        Assert.True(ripples[0].GetInChildren<Sprite>()!.IsVisible);
    }
}
