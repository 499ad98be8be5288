/*
 * Builds a panel of server buttons when the login type is the common one, and keeps its clock
 * label current. Start creates the panel and one button for each entry of Servers. A click stores
 * that entry's address, port and zone where the login code can read them, and opens no connection
 * itself.
 */
using System.Globalization;

namespace Tanks.Client.Platform;

/// <summary>A tester's panel on the login screen: the clocks, and a button for each development server.</summary>
public sealed class NeiWangLoginHelper : Component
{
    private const string PanelPath = "GameLoginNew/UIServerPicker";
    private const string ButtonPath = "UI/Parts/SecondaryButton";

    private static readonly Server[] Servers =
    [
        new("This machine", "127.0.0.1", 10004, Zone: 1),
        new("Trunk", "192.168.1.10", 10004, Zone: 1),
        new("Test", "192.168.1.11", 10004, Zone: 1),
        new("Design", "192.168.1.12", 12004, Zone: 7),
        new("Battle", "192.168.1.13", 20004, Zone: 3),
        new("Release", "192.168.1.14", 10004, Zone: 9),
    ];

    public int mBtnWidth = 150;
    public int mBtnHeight = 30;

    /// <summary>
    /// The time last shown; Update compares it with the present one to rewrite the label once a
    /// second, not once a frame.
    /// </summary>
    private DateTimeOffset mCurDataTime;
    private Label? _clocks;

    protected override void Start()
    {
        (mBtnWidth, mBtnHeight) = (250, 60);
        // For other login types _clocks stays null, which also makes Update return early.
        if (PluginSetting.eLoginType != LoginType.eCommon) return;

        var panel = UIGameLoginSystem.Instance.InitUIObj(PanelPath);
        UISystemBase.AddItemToTheParent(panel, Node);
        _clocks = panel.GetInChildren<Label>();
        var grid = panel.GetInChildren<Grid>()!;
        foreach (var server in Servers) AddButton(grid.Node, server);
        grid.Reposition();
    }

    protected override void Update()
    {
        var now = EngineLoop.Host.Clock.GetLocalNow();
        if (_clocks is null || now.ToUnixTimeSeconds() == mCurDataTime.ToUnixTimeSeconds()) return;

        mCurDataTime = now;
        // The invariant culture keeps the date format the same whatever the device's language.
        _clocks.Text = string.Create(
            CultureInfo.InvariantCulture, $"当前时间： {now.UtcDateTime}\n世界时间： {now.UtcDateTime}\n本地时间： {now.DateTime}");
    }

    private static void Choose(Server server)
    {
        (PluginSetting.sComServerIp, PluginSetting.sComServerPort) = (server.Address, server.Port);
        UIGameLoginSystem.Instance.PropTarLoginZoneID = server.Zone;
    }

    private void AddButton(SceneObject grid, Server server)
    {
        var button = BuiltInAssets.Load<Template>(ButtonPath)!.Instantiate(grid);
        button.Name = server.Name;
        var face = button.Get<Sprite>()!;
        (face.Width, face.Height) = (mBtnWidth, mBtnHeight);
        button.GetInChildren<Label>()!.Text = server.Name;
        // Each handler captures its own server, so the buttons need no index or lookup.
        PointerListener.Of(button).onClick = _ => Choose(server);
    }

    private sealed record Server(string Name, string Address, int Port, ushort Zone);
}
