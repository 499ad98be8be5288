/*
 * Checks the life of the client's root: the order in which systems start, what a failing frame
 * does, how the login type picks a plugin, and the timing of exit, logout and world time. Tests
 * that change script behaviour redefine a UISystemMgr function in Lua and then let the client run.
 * The last two need only the headless engine.
 */
namespace Tanks.Client.Tests.Frame;

public class RootTests
{
    [Fact]
    public void The_systems_start_in_their_order_and_none_outlives_the_root()
    {
        using var client = TestClient.Start();
        var root = CGameRoot.Instance;
        Assert.Equal(
            "SaveDataSystem NetSys CResourceSys CTableManagerSys DownloadSys HandleControlSys CameraSys GameApplication "
            + "CServerConfigSys EffectSystem SkillSystem MainSceneSys TaskSys LuaScriptMgr VoiceSys SoundSystem SceneObjSys "
            + "NewGuideSystem PlatformToolManager UIManagerSystem",
            string.Join(' ', root.Systems.Select(system => system.GetType().Name)));
        Assert.Equal(14, UIManagerSystem.Instance.Screens.Count);
        // The references are taken before the root goes, because Instance may build a new object
        // afterwards.
        var (settings, tools, scripts) = (SaveDataSystem.Instance, PlatformToolManager.Instance, LuaScriptMgr.Instance.lua);

        root.Node.DestroyNow();

        Assert.Null(CGameRoot.Existing);
        Assert.True(scripts.IsClosed);
        // The settings system is rebuilt on the next access, whereas PlatformToolManager keeps its
        // object even after the root is destroyed.
        Assert.NotSame(settings, SaveDataSystem.Instance);
        Assert.Same(tools, PlatformToolManager.Instance);
        Assert.Empty(client.Errors);
    }

    [Fact]
    public void A_failing_system_ends_the_pass_of_that_frame_only()
    {
        using var client = TestClient.Start(new ClientOptions { LoginType = LoginType.eCommon });
        // The counter rises before the assertion, so the failing frame counts too: three steps
        // give 3 frames and one error.
        client.Lua("frames = 0 function UISystemMgr.Update() frames = frames + 1 assert(frames > 1, 'first frame') end");
        client.Step(3);
        Assert.Contains("first frame", Assert.Single(client.Errors));
        Assert.Equal([3.0], client.Lua("return frames"));
    }

    /// <summary>
    /// The holder is the name of the node that carries the plugin, which for Android is the
    /// camera's node.
    /// </summary>
    [Theory]
    [InlineData(LoginType.eCommon_WaiWangHK, "CommonSdkObj", typeof(SDKCommonPlugin))]
    [InlineData(LoginType.eAndroidSdk, "Main Camera", typeof(SDKAndroidPlugin))]
    [InlineData(LoginType.eIosSdk, "IosSdkObj", typeof(SDKIosPlugin))]
    public void The_login_type_chooses_the_plugin(LoginType type, string holder, Type plugin)
    {
        using var client = TestClient.Start(new ClientOptions { LoginType = type });
        Assert.IsType(plugin, SDKManager.Instance.GetCurUseSDK());
        Assert.Equal(holder, SDKManager.Instance.GetCurUseSDK().Node.Name);
    }

    [Fact]
    public void A_login_type_without_a_plugin_refuses_to_start()
    {
        var refusal = Assert.Throws<ClientStartException>(
            () => TestClient.Boot(new ClientOptions { LoginType = LoginType.eAnySdk }));
        Assert.Contains("Login type 6", refusal.Message);
        // The refused type must not remain in this static setting, which outlives the failed
        // start.
        Assert.Equal(LoginType.eAndroidSdk, PluginSetting.eLoginType);
    }

    [Fact]
    public void A_held_back_key_asks_to_exit_once_in_every_interval()
    {
        using var client = TestClient.Start();
        var plugin = new SceneObject().Add<ExitCounter>();
        // The counting plugin takes the place of the chosen one, so the exit requests arrive
        // there.
        SDKManager.Instance.mCurUseSDKPlugin = plugin;
        client.Run(1);
        client.Hold(Key.Escape, seconds: 2);
        // Two seconds of holding give four requests, one for each half second.
        Assert.Equal(4, plugin.Requests);
    }

    [Fact]
    public void Logout_clears_the_session_after_half_a_second()
    {
        using var client = TestClient.Start();
        // The stub has to be in place before the logout, whose clearing is due after 0.5 seconds:
        // not yet at 0.4, done once at 0.6.
        client.Lua("cleared = 0 function UISystemMgr.ClearAllUISystem() cleared = cleared + 1 end");
        CGameRoot.Instance.LogOutGame();
        client.Run(0.4f);
        Assert.Equal([0.0], client.Lua("return cleared"));
        client.Run(0.2f);
        Assert.Equal([1.0], client.Lua("return cleared"));
    }

    [Fact]
    public void The_world_gets_no_time_on_its_first_run_and_the_whole_gap_after_a_pause()
    {
        using var engine = new HeadlessEngine();
        engine.Run(1);
        // The first run has no earlier moment to measure from, so it yields 0. After that the full
        // 40 seconds arrive in milliseconds, not capped, with 50 allowed either way.
        Assert.Equal(0u, GameApplication.Instance.TakeElapsed());
        engine.Run(40);
        Assert.InRange(GameApplication.Instance.TakeElapsed(), 39_950u, 40_050u);
    }

    [Fact]
    public void A_state_that_plays_backwards_is_left_at_its_start()
    {
        using var engine = new HeadlessEngine();
        var node = new SceneObject();
        var animator = node.Add(
            new Animator { States = [new() { Name = "Back", Duration = 1, Speed = -1 }, new() { Name = "Idle" }] });
        node.Add(new Optionmotion { State = "Back", Jumpstate = "Idle" });
        // Starting halfway through a state of one second at speed -1, the animation reaches its
        // start after 0.5 seconds. At 0.4 it still plays, and by 0.6 Optionmotion has jumped to
        // Idle.
        animator.CrossFade("Back", 0, startShare: 0.5f);
        engine.Run(0.4f);
        Assert.Equal("Back", animator.CurrentState());
        engine.Run(0.2f);
        Assert.Equal("Idle", animator.CurrentState());
    }

    private sealed class ExitCounter : SDKBasePlugin
    {
        public int Requests { get; private set; }

        public override void SDKGameExit() => Requests++;
    }
}
