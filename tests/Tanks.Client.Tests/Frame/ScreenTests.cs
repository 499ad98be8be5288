/*
 * Checks screens written in C# and in Lua against one small template. The constructor starts a
 * client and then writes the template into its resource cache as a zipped package, so a screen
 * loads it by path as it would any other. One test opens SampleScreen twice to follow its view and
 * dialog id, and the other drives a Lua screen by click, event and timer.
 */
using System.IO.Compression;

namespace Tanks.Client.Tests.Frame;

public sealed class ScreenTests : IDisposable
{
    private const string TemplatePath = "Sample/UI_Sample";

    private readonly TestClient _client = TestClient.Start();

    public ScreenTests()
    {
        var folder = Directory.CreateDirectory(ResourcePath.sGetResourceCachePath() + "AssetBundles/UIData/UIPrefab");
        var file = Path.Combine(folder.FullName, PackageManager.KeyOf("UIData/UIPrefab.Sample"));
        // The using declarations are disposed in reverse order, so the writer finishes its entry
        // before the archive closes. Both are done when the constructor returns, before a test
        // opens the screen.
        using var package = ZipFile.Open(file, ZipArchiveMode.Create);
        using var template = new StreamWriter(package.CreateEntry($"UIData/UIPrefab/{TemplatePath}.prefab").Open());
        template.Write("""
            { "name": "UI_Sample", "layer": "UI", "components": { "Panel": { "Depth": 9000 }, "CBaseDlgCtrl": {} }, "children": [
                { "name": "SampleTitle", "components": { "Label": {} } },
                { "name": "SampleButton", "position": [200, -100, 0],
                  "components": { "Widget": { "Size": [80, 40], "HitBox": true } } } ] }
            """);
    }

    public void Dispose() => _client.Dispose();

    [Fact]
    public void A_screen_keeps_its_dialog_id_and_has_one_view_at_a_time()
    {
        var screen = SampleScreen.Instance;
        // Closing a screen that was never opened must neither count as a close nor give it an id.
        screen.CloseUI();
        Assert.Equal((0u, 0), (screen.mDlgGuid, screen.TimesClosed));

        screen.OpenUI();
        var (first, id) = (screen.View!, screen.mDlgGuid);
        // Opening again replaces the view, which counts as one close, but the dialog id stays the
        // same.
        screen.OpenUI();
        _client.Step();
        Assert.True(first.Destroyed);
        Assert.Equal((id, 1), (screen.mDlgGuid, screen.TimesClosed));
        Assert.Same(UIManagerSystem.sUIRootObj, _client.Find("UI_Sample").Parent);
        Assert.NotNull(screen.View!.FindObjByPath<Label>(screen.View.Node, "SampleTitle"));
        Assert.Null(screen.View.FindObjByPath<Label>(screen.View.Node, "Nowhere"));

        screen.SetUIVisible(false);
        Assert.False(_client.IsShown("UI_Sample"));
        Assert.Empty(_client.Errors);
    }

    [Fact]
    public void A_script_screen_takes_clicks_events_and_time_until_it_closes()
    {
        // With two dollar signs only doubled braces are filled in, so Lua could use single ones
        // freely.
        _client.Lua($$"""
            local screen = ScriptScreen.Define("SampleSys", "{{TemplatePath}}")
            count = 0
            function screen:OnOpen(start)
                count = start
                local function add(amount) count = count + amount self:OnRefresh() end
                self:OnClick("SampleButton", function() add(1) end)
                self:OnEvent(EventId.PowerChanged, function() add(10) end)
                self:After(1, function() add(100) end)
                self:After(3, function() add(100) end)
            end
            function screen:OnRefresh() self:SetText("SampleTitle", count) end
            """);
        LuaScriptMgr.Instance.CallLuaFunction("SampleSys.StartAnim_OpenUI_CS", 1000);
        _client.Step();
        _client.Click("SampleButton");
        EventDispatcher.TriggerEvent(ESysEvent.MainUserPowerChaged);
        // 1000 at the start, 1 for the click, 10 for the event and 100 from the first timer make
        // 1111. The three-second timer is still waiting when the screen closes.
        _client.Run(1.5f);
        Assert.Equal("1111", _client.Find("SampleTitle").Get<Label>()!.Text);

        LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.CloseAllUISystem);
        EventDispatcher.TriggerEvent(ESysEvent.MainUserPowerChaged);
        // By now the second timer would have fired. The count stays at 1111 only if closing drops
        // both the event handler and the pending timer.
        _client.Run(3);
        Assert.False(_client.IsShown("UI_Sample"));
        Assert.Equal([1111.0], _client.Lua("return count"));
        Assert.Empty(_client.Errors);
    }

    private sealed class SampleScreen : ScreenSystem<SampleScreen, CBaseDlgCtrl>
    {
        public int TimesClosed { get; private set; }

        /// <summary>
        /// The class name is needed here: on its own, TemplatePath would mean this property and
        /// call itself without end.
        /// </summary>
        protected override string TemplatePath => ScreenTests.TemplatePath;

        protected override void OnClosed() => TimesClosed++;
    }
}
