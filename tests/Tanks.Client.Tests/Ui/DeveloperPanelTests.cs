/*
 * Exercises two developer windows: the command panel, which sends chat commands and lists items,
 * and the parameter panel, which tunes the camera. Tests open a window through its system
 * singleton, use its widgets, then check the server's received messages, the command field or the
 * stored preferences. Reopening the command panel builds a new view.
 */
namespace Tanks.Client.Tests.Ui;

public sealed class DeveloperPanelTests : IDisposable
{
    private readonly Battle _battle = Battle.Start();

    /// <summary>
    /// Read afresh on each use, since a view kept from before a second OpenUI would point at a dead
    /// node.
    /// </summary>
    private static UIGMPanelCtrl Commands => UIGMPanelSystem.Instance.View!;

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void The_buttons_send_their_commands()
    {
        UIGMPanelSystem.Instance.OpenUI();
        var earlier = Commands.Node;
        UIGMPanelSystem.Instance.OpenUI();
        _battle.Step();
        Assert.False(earlier.IsAlive());

        // The buttons give fifteen chat messages and one stCopyFailCopyClientCmd, and the command
        // field is left holding a fetch command.
        foreach (var button in Commands.gridCommand.Node.Children) _battle.Client.Click(button);
        var sent = _battle.Server.Received<stChannelChatClientCmd>();
        Assert.Equal(["//value mp=900", "//god", "//killer"], sent[..3].Select(chat => chat.mStrChat));
        Assert.Equal((15, "//gv"), (sent.Count, sent[^1].mStrChat));
        Assert.Equal((11, 0), (sent[0].mdwType, sent[0].mdwSysInfoType));
        Assert.Equal((Battle.PlayerId, "Player"), (sent[0].mdwFromID, sent[0].mStrName));
        Assert.Single(_battle.Server.Received<stCopyFailCopyClientCmd>());
        Assert.Equal("//fetch id=0 num=1000", Commands.inputCommand.Value);

        _battle.Click("Window/Close");
        Assert.False(UIGMPanelSystem.Instance.IsVisible());
    }

    [Theory]
    [InlineData("//killme", true)]
    [InlineData("", false)]
    [InlineData("//mat=2", false)]
    public void A_typed_command_is_sent_on_confirming(string text, bool isSent)
    {
        UIGMPanelSystem.Instance.OpenUI();
        // The click gives the field the focus, so that the typed text lands in it.
        _battle.Click("Window/Command");
        _battle.Client.Type(text);
        _battle.Click("Window/Send");
        Assert.Equal(isSent ? [text] : [], _battle.Server.Received<stChannelChatClientCmd>().Select(chat => chat.mStrChat));
    }

    [Fact]
    public void The_item_list_goes_round_is_searched_and_offers_a_fetch()
    {
        const string Header =
            "id:u32,name:u32,a:u32,b:u32,c:u32,d:u32,e:u32,f:text256,g:u32,h:text64,i:u32,j:u32,k:u32,l:text64,m:u32";
        // Thirty items, 100 to 129; only 123 has the other name id, so a search by name can find
        // just that one.
        var rows = Enumerable.Range(100, 30).Select(id => $"{id},{(id == 123 ? 63022 : 63020)},0,0,0,0,0,,0,,0,0,0,,0");
        _battle.Client.ReplaceTable<TankItem>(ETableType.eTType_Find_List_UniqueID, string.Join('\n', rows.Prepend(Header)));
        UIGMPanelSystem.Instance.OpenUI();
        _battle.Step();
        // Twelve rows serve all thirty items, so the ids must be read again after scrolling.
        Assert.Equal(12, ShownIds().Length);

        // Twenty-six rows down the list starts near item 126, so its rows run past 129 and go on
        // with 100.
        Commands.bagItemView.Scroll(26 * Commands.bagGrid.CellHeight);
        _battle.Step(2);
        Assert.Superset(new HashSet<string> { "129", "100" }, ShownIds().ToHashSet());

        Assert.Equal(["110"], Search("110"));
        Assert.Empty(Search("nothing"));
        Assert.Equal(["123"], Search("修理"));
        // Clicking an item only fills in the command; nothing is sent until it is confirmed.
        _battle.Client.Click(Commands.bagGrid.Node.GetChild(0));
        Assert.Equal("//fetch id=123 num=1000", Commands.inputCommand.Value);
        Assert.Empty(_battle.Server.Received<stChannelChatClientCmd>());

        _battle.Click("Window/Reset");
        Assert.Equal("100", ShownIds()[0]);

        string[] ShownIds() => [.. Commands.bagGrid.Node.Children.Select(row => row.Get<GmBagItemCtrl>()!.labelitemid.Text)];

        string[] Search(string text)
        {
            Commands.inputSearch.Value = text;
            _battle.Click("Window/Search");
            return ShownIds();
        }
    }

    [Fact]
    public void A_tuned_value_is_stored_and_moves_the_camera()
    {
        UIParamSystem.Instance.OpenUI();
        _battle.Step();
        var rows = UIParamSystem.Instance.View!.GridParam.Node.Children.Select(row => row.Get<UIParamItemCtrl>()!).ToArray();
        Assert.Equal(["1", "55", "-30", "35"], rows.Select(row => row.InputParamValue.Value));

        // One click adds 0.1, and the field and the stored value must agree.
        _battle.Client.Click(rows[1].EvtParamAdd.Node);
        Assert.Equal(("55.1", 55.1f), (rows[1].InputParamValue.Value, Preferences.GetFloat("CameraAngle")));
        // "wide" and "NaN" come after a good value and must leave 70 in force, both in the camera
        // and in the preferences.
        foreach (string text in new[] { "70", "wide", "NaN" }) rows[3].InputParamValue.Value = text;
        Assert.Equal((70, 70), (Camera.Main!.FieldOfView, Preferences.GetFloat("CameraFOV")));

        // Opening the window again must not write the starting values over the stored ones.
        UIParamSystem.Instance.CloseUI();
        UIParamSystem.Instance.OpenUI();
        _battle.Step();
        Assert.Equal(70, Preferences.GetFloat("CameraFOV"));
        _battle.Click("Window/Reset");
        Assert.Equal((55, 35), (Preferences.GetFloat("CameraAngle"), Preferences.GetFloat("CameraFOV")));
    }
}
