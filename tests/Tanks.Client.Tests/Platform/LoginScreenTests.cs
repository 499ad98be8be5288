/*
 * Checks the login screen's zone rows, pings, account box and server picker, and the tabs and
 * closing of the notice board. Most tests start a client on a FakePhone, inject server messages or
 * replace the notice table, then click through the screen and read its labels. Pings come from the
 * phone's table, and the calls it noted show which zone was entered. Time has to run for about a
 * second before new pings can be read.
 */
using System.Text;
using static Tanks.Client.Tests.Platform.PlatformTesting;

namespace Tanks.Client.Tests.Platform;

/// <summary>The login screen and the notice board.</summary>
public sealed class LoginScreenTests
{
    /// <summary>
    /// Rows follow this column order: "1,1,One,,,,Hello" has an id, a type, a title, no content or
    /// times, and "Hello" as desc.
    /// </summary>
    private const string NoticeHeader =
        "dwID:u16,dwType:u16,title:text128,content:text2048,starttime:text128,endtime:text128,desc:text16384\n";

    /// <summary>
    /// The third zone's address is missing here, so its ping fails with -1. That failure and the 0
    /// of "south" both show as 50ms, while 23 shows as it is.
    /// </summary>
    private readonly FakePhone _phone = new() { Pings = { ["north"] = 23, ["south"] = 0 } };

    private static UIGameLoginCtrl View => UIGameLoginSystem.Instance.View!;

    /// <summary>
    /// The first zone's name is a number, and the screen shows the text "Local server" for it; the
    /// other names show as they are.
    /// </summary>
    private static stLoginZoneListClientCmd ThreeZones => new()
    {
        mZoneList =
        [
            new() { mZoneID = 4, mZoneName = "67000", mZoneIPAddr = "north" },
            new() { mZoneID = 5, mZoneName = "South", mZoneIPAddr = "south" },
            new() { mZoneID = 6, mZoneName = "East", mZoneIPAddr = "nowhere" },
        ],
    };

    [Fact]
    public void The_zones_show_with_their_pings_and_the_chosen_one_is_entered()
    {
        using var client = _phone.Start();
        // An empty list chooses no zone but is still reported to the activity, with 8067 as its
        // last value.
        client.Receive(new stLoginZoneListClientCmd());
        Assert.False(client.IsShown("ChosenZone"));
        Assert.EndsWith("|8067)", Assert.Single(_phone.Take()));

        client.Receive(ThreeZones);
        client.Run(1.1f);
        Assert.Equal(["Local server 23ms", "South 50ms", "East 50ms"], Rows(View.GridAllNode.Node));
        // The first zone of the list is chosen without a click.
        Assert.Equal((4, "Local server"), (SDKManager.Instance.PropCurZoneID, SDKManager.Instance.PropCurZoneName));

        client.Click("OpenZoneList");
        client.Click(View.GridAllNode.Node.Children[1]);
        // The chosen row has the new name but still the ping of the zone before; the next round of
        // pings, within the 1.1 seconds below, turns it into 50ms.
        Assert.Equal(["South 23ms"], Rows(View.WigetCurSlectNode.Node));
        client.Run(1.1f);
        Assert.Equal(("South", "50ms"), (View.LabelCurNodeName.Text, View.LabelCurNodePing.Text));

        client.Click("ZoneList/Window/Close");
        // Drops the calls made up to here, so that the next Take holds those of entering the zone.
        _phone.Take();
        client.Click("ChosenZone/Enter");
        Assert.Equal(["LoginServer(5)", "SetRoleData(converstep|0|0|0|5|South|0|8068)"], _phone.Take());
    }

    [Fact]
    public void A_second_zone_list_replaces_the_rows_also_on_a_reopened_screen()
    {
        using var client = _phone.Start();
        client.Receive(ThreeZones);
        // This label belongs to a row that the later lists replace. If the pings still reached it,
        // they would overwrite "gone" during the run below.
        var firstRow = View.GridAllNode.Node.Children[0].Get<UIGameLoginNodeCtrl>()!.LabelYanChi;
        UIGameLoginSystem.Instance.OpenUI();
        client.Receive(ThreeZones);
        client.Receive(ThreeZones);
        firstRow.Text = "gone";
        client.Run(1.1f);

        // Three lists of three zones must leave three rows, not six or nine, and one row for the
        // chosen zone.
        Assert.Equal((3, 1), (View.GridAllNode.Node.ChildCount, View.WigetCurSlectNode.Node.ChildCount));
        Assert.Equal("gone", firstRow.Text);
    }

    [Fact]
    public void The_account_box_refuses_an_empty_name_holds_48_bytes_and_is_remembered()
    {
        using var client = _phone.Start(LoginType.eCommon_WaiWangTest);
        var sent = TapSent();
        client.Click("LogIn");
        Assert.Empty(sent);
        Assert.False(client.IsShown("ServerPicker"));

        client.Click("AccountName");
        client.Type("a" + new string('坦', 20));
        client.Click("LogIn");
        string name = Assert.IsType<stSessionKeyLoginClientCmd>(sent[0]).mStrName;
        // The "a" takes 1 byte and each 坦 takes 3, so 15 of the 20 fit: 1 + 15 × 3 = 46. One more
        // would make 49, over the limit of 48, and a letter is not cut in half.
        Assert.Equal(46, Encoding.UTF8.GetByteCount(name));

        UIGameLoginSystem.Instance.OpenUI();
        Assert.Equal(name, View.InputComUserName.Value);
    }

    [Fact]
    public void The_server_picker_points_the_next_login_elsewhere()
    {
        using var client = _phone.Start(LoginType.eCommon);
        client.Step();

        client.Click("Servers/Design");

        PluginSetting.GetPluginIpPort(out string address, out int port);
        // One click sets the address, the port and the target zone together.
        Assert.Equal(("192.168.1.12", 12004, 7), (address, port, UIGameLoginSystem.Instance.PropTarLoginZoneID));
    }

    [Fact]
    public void The_board_reopens_on_the_last_tab_and_closes_only_when_it_may()
    {
        using var client = _phone.Start();
        var board = BillboardSys.Instance;
        ReplaceNotices(client, "1,1,One,,,,Hello\n2,1,Two,,,,\n3,2,Three,Details,May 1,May 9,Summary");
        board.OpenUI();
        Assert.Equal("Hello", board.View!.LabelJustMsgContent.Text);
        client.Click(board.View.GridLeftTab.Node.Children[2]);

        board.OpenBoardCanClose(false);
        client.Step();
        client.Click("Billboard/Window/Close");
        // The click on Close had no effect: the board still shows the third notice, the tab picked
        // before it was reopened.
        Assert.Equal(("Three", "May 1-May 9"), (board.View.LabelGongGaoTitle.Text, board.View.labelTime.Text));
        var tabs = board.View.Node.GetAllInChildren<BillboardRecordCtrl>();
        Assert.Equal([false, false, true], tabs.Select(tab => tab.spSelect.Node.Active));

        ReplaceNotices(client, "1,1,One,,,,Hello");
        board.OpenBoardCanClose(true);
        // The remembered third tab no longer exists, so the board falls back to the first notice.
        Assert.Equal("One", board.View.LabelGongGaoTitle.Text);
        // Once closing is allowed, a press near the screen's corner is enough to close the board.
        client.Press(new Vector2(20, 20));
        client.Release();
        Assert.False(board.IsVisible());

        // With the header alone the table has no notices, and opening the board shows nothing.
        ReplaceNotices(client, "");
        board.OpenUI();
        Assert.False(board.IsVisible());
    }

    private static void ReplaceNotices(TestClient client, string rows) =>
        client.ReplaceTable<Billboard>(ETableType.eTType_Find_List_UniqueID, NoticeHeader + rows);

    /// <summary>
    /// The zone list may be closed when this is read, so inactive rows have to be counted too.
    /// </summary>
    private static IEnumerable<string> Rows(SceneObject parent) =>
        parent.GetAllInChildren<UIGameLoginNodeCtrl>(includeInactive: true)
            .Select(row => $"{row.LabelNodeName.Text} {row.LabelYanChi.Text}");
}
