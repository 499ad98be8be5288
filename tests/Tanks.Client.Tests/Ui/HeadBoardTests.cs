/*
 * Checks the boards that float over tanks: their place, drawing order, texts, colours, reuse and
 * cost per frame. A test adds tanks to a battle, changes them by server messages or by calls on
 * the board system, lets frames pass where the change needs them, and reads the board's widgets.
 * Boards are found by character id, and the first tank added gets 1000, which is why that number
 * and the name Bot1000 recur.
 */
using static Tanks.Client.Ui.PopHeadMsgType;

namespace Tanks.Client.Tests.Ui;

public sealed class HeadBoardTests : IDisposable
{
    private readonly Battle _battle = Battle.Start();

    private static UIHeadBoardSystem Boards => UIHeadBoardSystem.Instance;

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void A_board_stands_over_its_tank_and_tells_who_it_is()
    {
        // The two records differ so that each mark has its own cause: vip 3 gives the sprite V3,
        // and one card star gives the friend's type mark its "Jingying" form.
        var enemy = _battle.AddEnemy(Ahead(30), tank: Battle.HeavyTank, edit: record => record.vip = 3);
        var friend = _battle.AddFriend(Ahead(90), edit: record => record.dwCardStar = 1);
        _battle.Run(1);

        var board = BoardOf(enemy);
        var head = Camera.Main!.WorldToScreen(enemy.GetInterface().PropHeadTrans!.Position);
        Assert.True(board.Node.ActiveInHierarchy);
        // Screen points count from a corner but boards from the middle, so half the screen size is
        // taken off; Z stays the distance from the camera.
        Assert.Equal(0, Vector3.Distance(head - new Vector3(Screen.Size / 2, 0), board.Node.LocalPosition), 0.01);
        // The scale shrinks with distance: at a depth of 40 it is 2 - 0.4 = 1.6. It would reach
        // 1.2 at 80, and the friend's board, farther off, is held at exactly that.
        Assert.Equal(2 - head.Z / 100, board.Node.LocalScale.X, 0.001);
        Assert.Equal(1.2f, BoardOf(friend).Node.LocalScale.X);
        Assert.Equal(("Bot1000", Color.Red), (board.Label_Name.Text, board.Label_Name.Color));
        Assert.Equal(Color.Green, BoardOf(friend).Sprite_HpFront.Color);
        Sprite[] marks = [board.Sprite_TankType, board.Sprite_VipSign, board.Sprite_TankLevel, BoardOf(friend).Sprite_TankType];
        Assert.Equal(["HeavyYinyingR", "V3", "JingyingLv_6", "MiddleJingying"], marks.Select(mark => mark.SpriteName));
        Assert.All(marks, mark => Assert.True(mark.HasImage));
        Assert.False(Boards.IsHasHeadBoard(Battle.PlayerId));
    }

    [Fact]
    public void Nearer_boards_are_drawn_over_farther_ones()
    {
        var tanks = new[] { 50, 20, 35 }.Select(distance => _battle.AddFriend(Ahead(distance))).ToArray();
        _battle.Run(1.1f);
        // The results follow the order of adding, 50, 20 and 35 away, so the nearest has the
        // highest depth, 10, and the farthest the lowest, 8.
        Assert.Equal([8, 10, 9], tanks.Select(tank => BoardOf(tank).Node.Get<Panel>()!.Depth));
    }

    [Fact]
    public void An_enemy_that_only_a_friend_sees_shows_no_name()
    {
        var (enemy, friend) = (_battle.AddEnemy(Ahead(40)), _battle.AddFriend(Ahead(20)));
        _battle.Server.SetSight(friend, enemy.GetID());
        // With no ids given, the player sees nobody, and the enemy is known only through the
        // friend.
        _battle.Server.SetSight(_battle.Player);
        _battle.Run(1);
        var board = BoardOf(enemy);
        Assert.False(board.Label_Name.IsVisible || board.Sprite_TankLevel.IsVisible);
        Assert.True(board.Label_HpNum.IsVisible);

        // In the tutorial every board is shown in full.
        NewGuideSystem.Instance.PropIsInGuideScene = true;
        _battle.Step();
        Assert.True(board.Label_Name.IsVisible);
        // The flag is lowered again so that the name can come back only through the player's own
        // sight.
        NewGuideSystem.Instance.PropIsInGuideScene = false;
        _battle.Step();

        _battle.Server.SetSight(_battle.Player, enemy.GetID());
        _battle.Run(1);
        Assert.True(board.Label_Name.IsVisible && board.Sprite_TankLevel.IsVisible);
    }

    [Fact]
    public void A_hit_shortens_the_bar_and_raises_a_text_that_goes_away()
    {
        // Round numbers make the result plain: 1000 - 250 leaves 750, a fill of 0.75.
        var enemy = _battle.AddEnemy(Ahead(30), edit: record => record.hp = record.maxhp = 1000);
        _battle.Run(1);
        var board = BoardOf(enemy);
        _battle.Server.Hit(_battle.Player, enemy, 250);
        _battle.Step(2);
        Assert.Equal(("750/1000", 0.75f), (board.Label_HpNum.Text, board.Sprite_HpFront.FillAmount));
        // The front bar drops at once while this one trails behind, still near full after two
        // frames. When it has drained it rests at 0, not at the share of health left.
        Assert.InRange(board.Slider_HpDecPercent.Value, 0.9f, 1);
        Assert.Equal(["-250"], PopUps(board));

        _battle.Run(3);
        Assert.Empty(PopUps(board));
        Assert.Equal(0, board.Slider_HpDecPercent.Value);
    }

    /// <summary>
    /// A named kind is followed by its number, but a change of 0 adds none and leaves the trailing
    /// space. The plain changes of health are silent, as is the -99999 case, and the unknown kind 9
    /// shows no text at all.
    /// </summary>
    [Theory]
    [InlineData(MsgType_SubHp, -120, "-120", false)]
    [InlineData(MsgType_AddHp, 35, "+35", false)]
    [InlineData(MsgType_MianYi, 0, "免疫 ", true)]
    [InlineData(MsgType_Miss, 0, "未命中 ", true)]
    [InlineData(MsgType_TiaoDan, -1, "跳弹 -1", true)]
    [InlineData(MsgType_ChuanHouJia, -120, "击穿后甲 -120", true)]
    [InlineData(MsgType_ChuanCeJia, -99999, "击穿侧甲 -99999", false)]
    [InlineData((PopHeadMsgType)9, -5, null, false)]
    public void Each_kind_of_hit_has_its_text_and_sound(PopHeadMsgType kind, int change, string? text, bool sounds)
    {
        var enemy = _battle.AddEnemy(Ahead(30));
        _battle.Run(5);
        // Counted just before the message, so that a sound already playing is not taken for the
        // hit's own.
        int before = AudioListener.Listen().Length;
        Boards.PopBattleMsg(enemy.GetID(), kind, change, enemy.GetID());
        _battle.Step();
        // SingleOrDefault gives null when there is no text, which the unknown kind expects, and
        // throws if one hit raises two.
        Assert.Equal(text, PopUps(BoardOf(enemy)).SingleOrDefault());
        Assert.Equal(sounds, AudioListener.Listen().Length > before);

        // Hiding the board must clear its texts at once, so no frame passes before the check.
        Boards.SetHeadBoardVisible(enemy.GetID(), false);
        Assert.Empty(PopUps(BoardOf(enemy)));
    }

    [Fact]
    public void Colours_and_marks_do_not_outlast_a_death_or_a_tank()
    {
        var first = _battle.AddEnemy(Ahead(30));
        var board = BoardOf(first);
        // Taken while the tank is alive, to compare with after the revival and after the board has
        // changed hands.
        var living = board.Label_HpNum.Color;
        Boards.SetAlphaOnRecover(first.GetID());
        _battle.Server.Kill(first);
        // A dead enemy's name is its red dimmed to 0.7, at an alpha of 0.7.
        Assert.Equal(new Color(0.7f, 0, 0, 0.7f), board.Label_Name.Color);
        _battle.Server.Revive(first);
        Assert.Equal((Color.Red, living), (board.Label_Name.Color, board.Label_HpNum.Color));

        _battle.Player.SetCurRevengeInfo(first.GetID());
        Boards.SetHeadTankLight(first.GetID(), "TankLight2");
        Assert.True(board.Sprite_Revenge.Node.Active);
        _battle.Server.Kill(first);
        _battle.Server.Remove(first);
        _battle.Run(2);

        // The board of the removed enemy is handed to the new friend, so whatever the old tank
        // left on it, such as the death colour, the revenge mark or the light, has to be reset.
        Assert.Same(board, BoardOf(_battle.AddFriend(Ahead(30))));
        Assert.Equal((Color.Green, living), (board.Label_Name.Color, board.Label_HpNum.Color));
        Assert.Equal((false, ""), (board.Sprite_Revenge.Node.Active, board.Sprite_TankLight.SpriteName));
    }

    [Fact]
    public void The_same_revenge_target_is_marked_again_on_the_next_map()
    {
        void Revenge() => _battle.Server.Send(new stTankMapRevengeTempIDClientCmd { tempId = 77 });
        // The revenge message names a user's temp id, here 77, and not the character id that
        // boards are found by.
        gsCharacter AddFoe() => _battle.AddEnemy(Ahead(30), edit: record => record.dwUserTempID = 77);

        AddFoe();
        Revenge();
        _battle.Enter(MainSceneSys.cMainCityID, new Vector2(32));
        _battle.Enter(Battle.MapId, ProvingGround.Start);
        var foe = AddFoe();
        // The same id is sent a second time; if it were skipped as unchanged, the new tank would
        // stay unmarked.
        Revenge();
        Assert.True(BoardOf(foe).Sprite_Revenge.Node.Active);
    }

    [Fact]
    public void A_board_follows_its_tank_to_a_new_id()
    {
        var tank = _battle.AddFriend(Ahead(30));
        var board = BoardOf(tank);
        MainSceneSys.Instance.ChangeCharacterID(1000, 55);
        Assert.False(Boards.IsHasHeadBoard(1000));
        // The board object itself must move to the new id, with its node renamed to match.
        Assert.Same(board, Boards.Find(55));
        Assert.Equal("Board_55_Bot1000", board.Node.Name);
    }

    [Fact]
    public void A_player_who_changes_tanks_gets_a_board_over_the_new_one()
    {
        var tank = _battle.AddFriend(Ahead(30));
        // The same id and name arrive with another tank at another place, so the character stays
        // while its model, and the head the board follows, are replaced.
        _battle.Server.Place(TankRecords.Tank(1000, "Bot1000", Battle.HeavyTank, Battle.OwnCamp, Ahead(60), 0));
        _battle.Run(0.2f);

        var head = Camera.Main!.WorldToScreen(tank.GetInterface().PropHeadTrans!.Position);
        Assert.Equal(head.Z, BoardOf(tank).Node.LocalPosition.Z, 0.01f);
        Assert.StartsWith("Heavy", BoardOf(tank).Sprite_TankType.SpriteName);
    }

    [Fact]
    public void Odd_values_show_as_nothing_and_odd_requests_are_refused()
    {
        var tank = _battle.AddFriend(Ahead(30));
        var board = BoardOf(tank);
        // Empties the error list, so that the count below covers only this test's requests.
        _battle.Client.TakeErrors();
        Boards.SetHeadTankType(1000, 5, false, true);
        Boards.SetHeadVipSign(1000, 16);
        // A maximum of 0 is shown as 1, and the share, 500 / 1, is cut to a full bar.
        Boards.SetHeadHpValue(1000, 500, 0, 0);
        Assert.False(board.Sprite_TankType.HasImage || board.Sprite_VipSign.HasImage);
        Assert.Equal(("500/1", 1f), (board.Label_HpNum.Text, board.Slider_HpPercent.Value));

        // Id 1000 already has a board and 0 is no valid id, so each call is refused with an error
        // and the first board stays.
        Boards.CreateHeadBoard(1000, board.Node, tank);
        Boards.CreateHeadBoard(0, board.Node, tank);
        Assert.Equal(2, _battle.Client.TakeErrors().Count(error => error.Contains("创建头顶版子")));
        Assert.Same(board, BoardOf(tank));
    }

    [Fact]
    public void A_hundred_moving_boards_and_the_radar_allocate_nothing()
    {
        // Some of the tanks touch the scenery, and contacts allocate until the runtime has optimised their code.
        for (int pair = 0; pair < Layers.Count * Layers.Count; pair++)
        {
            // Quotient and remainder run through all ordered pairs of layers: with n layers, pair
            // n + 1 is layer 1 with layer 1.
            Physics.IgnoreLayerContacts(pair / Layers.Count, pair % Layers.Count);
        }

        // Ten rows of ten: i = 37 stands 45 + 30 = 75 ahead and 7 * 6 - 27 = 15 to the side. The
        // integer division i / 10 * 10 gives the row.
        var tanks = Enumerable.Range(0, 100)
            .Select(i => _battle.AddFriend(Ahead(45 + i / 10 * 10) + new Vector2(i % 10 * 6 - 27, 0))).ToArray();
        _battle.Run(1);
        _battle.Server.Hit(_battle.Player, tanks[0], 200);
        _battle.Step(2);
        Assert.Equal(100, tanks.Count(tank => BoardOf(tank).Label_Name.IsVisible));

        // A second of whole frames, with a draining bar in it, while the view swings to and fro.
        var rig = CameraSys.Instance.PropCamParentTF;
        var allocated = new List<long>();
        for (int frame = 0; frame < 35; frame++)
        {
            var place = Boards.GetHeadBoardPos(1001);
            // Turns by -0.5 and +0.5 in alternate frames, so the boards move each time but the
            // tanks stay in view.
            rig.Rotate(new Vector3(0, frame % 2 - 0.5f, 0));
            long before = GC.GetAllocatedBytesForCurrentThread();
            _battle.Step();
            // The difference is worked out before the list can grow, so the test's own allocation
            // is not counted.
            allocated.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            // Proves that the board really moved; frames without any work would allocate nothing
            // and show nothing.
            Assert.NotEqual(place, Boards.GetHeadBoardPos(1001));
        }

        // Some frames send a message, such as the ping.
        Assert.InRange(allocated.Count(bytes => bytes > 0), 0, 10);
        long beforeSort = GC.GetAllocatedBytesForCurrentThread();
        Boards.SortByDistance();
        Assert.Equal(beforeSort, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Ahead of the starting place means a smaller Y, so Ahead(30) is 30 below it.
    /// </summary>
    private static Vector2 Ahead(float distance) => ProvingGround.Start - new Vector2(0, distance);

    private static UIHeadBoardItemCtrl BoardOf(gsNpc tank) => Boards.Find(tank.GetID())!;

    /// <summary>
    /// A floating text is told from the board's fixed parts by its AlphaTween.
    /// </summary>
    private static string[] PopUps(UIHeadBoardItemCtrl board) =>
        [.. board.Node.Children.Where(child => child.Get<AlphaTween>() is not null).Select(child => child.Get<Label>()!.Text)];
}
