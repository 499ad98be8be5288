/*
 * Tests the hints of the battle screen: the warning of being seen, quick chat, kill lines and buff
 * rows. Most input comes as server messages, whose effect is read at once from the view, and
 * Battle.Run passes the time for things that fade or count down. The battle, the server and the
 * check for client errors come from HudTest.
 */
namespace Tanks.Client.Tests.Ui.Hud;

public sealed class HintTests : HudTest
{
    private static UITankFightHintSystem Hints => UITankFightHintSystem.Instance;

    private static UITankFightHintCtrl View => Hints.View!;

    private static IEnumerable<string> ChatLines => View.GridChatShow.Node.GetAllInChildren<Label>().Select(line => line.Text);

    private static string BuffRows => string.Join(", ",
        View.BuffCoolCtrl.Where(row => row.Node.Active).Select(row => $"{row.LabelBuffName.Text} {row.LabelBuffCDTime.Text}"));

    [Fact]
    public void The_warning_shows_while_an_enemy_sees_the_living_player()
    {
        var enemy = Battle.AddEnemy(Here + new Vector2(30, 0));
        Assert.False(View.WidgetBeFound.IsVisible);
        Server.SetSight(enemy, Battle.PlayerId);
        Assert.True(View.WidgetBeFound.IsVisible);
        Server.Kill(Battle.Player);
        Assert.False(View.WidgetBeFound.IsVisible);
    }

    [Fact]
    public void A_sent_phrase_shuts_the_menu_for_ten_seconds()
    {
        Battle.Click("QuickChat");
        Battle.Click("Phrase12");
        var sent = Assert.Single(Server.Received<stTeamShortcutCmdClientCmd>());
        Assert.Equal((12, Battle.PlayerId, 1), (sent.enumType, sent.tempId, Hearing("chat_12")));

        // The menu stays shut at 9.5 seconds and opens at 10.1, which brackets the ten-second
        // wait.
        Battle.Run(9.5f);
        Hints.SwitchChatSelect();
        Assert.False(View.WigetChatSelect.IsVisible);
        Battle.Run(0.6f);
        Hints.SwitchChatSelect();
        Assert.True(View.WigetChatSelect.IsVisible);
        Hints.SwitchChatSelect();
        Assert.False(View.WigetChatSelect.IsVisible);
    }

    [Fact]
    public void Phrases_of_known_speakers_show_and_move_up_as_the_older_ones_fade()
    {
        uint friend = Battle.AddFriend(Here + new Vector2(30, 0)).GetID();
        Say(friend, 12);
        Battle.Run(3);
        Say(Battle.PlayerId, 8);
        // Phrases 0 and 13 give no line, and neither does speaker 4242, who is no tank in the
        // battle.
        Say(friend, 0);
        Say(friend, 13);
        Say(4242, 1);
        Assert.Equal(["[c2d86c]Bot1000: [-]Nice shot!", "[feb300]Player: Follow me![-]"], ChatLines);

        // At 6.5 seconds the first line has faded, while the second, 3.5 seconds old, has moved up
        // to the grid's origin.
        Battle.Run(3.5f);
        Assert.Equal(Vector3.Zero, Assert.Single(View.GridChatShow.Node.Children).LocalPosition);

        void Say(uint speaker, byte phrase) =>
            Server.Send(new stTeamShortcutCmdClientCmd { enumType = phrase, tempId = speaker });
    }

    [Fact]
    public void A_drag_over_the_chat_lines_turns_the_camera()
    {
        var before = CameraSys.Instance.PropCamParentTF.Forward;
        var start = Battle.Client.ScreenPosition(View.ScrollChatShow.Node) + new Vector2(100, 50);
        Battle.Client.Press(start);
        // The drag goes in steps of 20, 100 in all, and must reach the camera though it starts on
        // the chat's scroll area.
        for (int i = 1; i <= 5; i++) Battle.Client.MoveTo(start + new Vector2(20 * i, 0));
        Battle.Run(0.5f);
        Assert.True(Vectors.Angle(before, CameraSys.Instance.PropCamParentTF.Forward) > 3);
    }

    [Fact]
    public void The_kill_line_colours_both_names_and_ignores_strangers()
    {
        var (enemy, friend) = (Battle.AddEnemy(Here + new Vector2(30, 0)), Battle.AddFriend(Here - new Vector2(30, 0)));
        ReportKill(enemy, friend, sign: 1);
        // No tank has the id 4242, so this report must leave the earlier line standing.
        Server.Send(new stBattleUserKillCountClient { attTempID = 4242, defTempID = friend.GetID() });
        Assert.Equal("[ee2939]Bot1000[-] drew first blood on [95d740]Bot1001", View.LabelKillHit.Text);

        // Six seconds pass so that the first line is over before the next report.
        Battle.Run(6);
        ReportKill(Battle.Player, enemy);
        Battle.Run(0.5f);
        Assert.Equal("[95d740]Player[-] destroyed [ee2939]Bot1000", View.LabelKillHit.Text);
        Assert.True(View.LabelKillHit.IsVisible);
    }

    [Fact]
    public void Buffs_count_down_to_nothing_and_move_up_when_one_ends()
    {
        // The letter's code less 64 is its time in seconds: A lasts 1, D 4 and F 6. Six buffs meet
        // five rows, so F waits unseen.
        foreach (char name in "ABCDAF") Hints.AddBuff(new BuffBase { dwID = name, strName = $"{name}", dwLastTime = name - 64u });
        Battle.Run(2.2f);
        Assert.Equal("A 0s, B 0s, C 1s, D 2s, A 0s", BuffRows);
        // Taking B away frees a row, and F moves in with the time it has left, 6 - 2.2 = 3.8,
        // shown as 4s.
        Hints.RemoveBuff('B');
        Assert.Equal("A 0s, C 1s, D 2s, A 0s, F 4s", BuffRows);
        // Only the first of the two A buffs goes, and the unknown Z changes nothing. Buffs that
        // have run out stay at 0s until removed.
        Hints.RemoveBuff('A');
        Hints.RemoveBuff('Z');
        Battle.Run(1);
        Assert.Equal("A 0s, C 0s, D 1s, F 3s", BuffRows);
    }
}
