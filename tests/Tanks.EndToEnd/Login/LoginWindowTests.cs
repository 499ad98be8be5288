/*
 * Plays the login screens in a real window against a local server. Each test starts with Boot,
 * which waits out the opening notice until the login view is open, and then works the screen
 * through Click, which waits for a widget before it clicks. The common login types ask for an
 * account name and show a billboard before a zone can be entered; the Android type starts at the
 * chosen zone. Results are read from the client's singletons and from the window's list of errors.
 */
using Tanks.Client.Data;
using Tanks.Client.Frame;
using Tanks.Client.Net;
using Tanks.Client.Platform;
using Tanks.Client.Ui;
using Tanks.Client.World;
using Tanks.Desktop;
using Tanks.LocalServer;
using Tanks.Testing;
using Tanks.Widgets;

namespace Tanks.EndToEnd;

/// <summary>From the first picture to the garage, in the real window with a real mouse and keyboard.</summary>
public sealed class LoginWindowTests : ServedWindowTest
{
    /// <summary>
    /// Volatile so that the web handler sees the test's change even if it runs on another thread.
    /// </summary>
    private volatile bool _isRefusing = true;

    [Theory]
    [InlineData(LoginType.eAndroidSdk)]
    [InlineData(LoginType.eCommon_WaiWangTest)]
    public void A_player_logs_in_logs_out_and_logs_in_again(LoginType type)
    {
        Boot(type);
        Assert.Equal("Login", Scenes.CurrentName);
        for (var visit = 0; visit < 2; visit++)
        {
            if (PluginSetting.IsCommon())
            {
                Click("AccountName");
                // The name is typed on the first visit only. On the second, the wait below passes
                // only if the field already holds the name of the last login.
                if (visit == 0) Window.Send("type Ada");
                Window.WaitUntil(() => UIGameLoginSystem.Instance.View!.InputComUserName.Value == "Ada");
                Click("LogIn");
                Click("Billboard/Window/Close");
            }

            Click("ChosenZone/Enter");
            WaitForGarage();

            MainSceneSys.Instance.GetMainCharacter().GameLogout();
            Window.WaitUntil(() => UIGameLoginSystem.Instance.IsOpen);
        }

        Assert.Empty(Window.Errors);
    }

    [Fact]
    public void With_the_login_server_down_the_screen_stays_and_a_later_try_succeeds()
    {
        Boot(LoginType.eCommon);
        var port = PluginSetting.sComServerPort;
        // The port is a static setting, so the real one is kept and put back before the second
        // try, which then needs no typing because the name is still in the field.
        PluginSetting.sComServerPort = 1;
        Click("AccountName");
        Window.Send("type Ada");
        Click("LogIn");
        // A connection that must not come about cannot be waited for, so a fixed 15 frames pass
        // before the check.
        Window.Step(15);
        Assert.False(NetSys.Instance.IsConnected());

        PluginSetting.sComServerPort = port;
        Click("LogIn");
        Click("Billboard/Window/Close");
        Click("ChosenZone/Enter");
        WaitForGarage();
    }

    [Fact]
    public void A_refused_player_can_try_again_and_a_kicked_one_returns_to_the_login()
    {
        Boot(LoginType.eAndroidSdk);
        Server.Host.Web.Handle(_ => _isRefusing ? WebReply.Text("""{"msg":"Refused"}""") : null);
        Click("ChosenZone/Enter");
        Window.WaitUntil(() => Scenes.Find("Acknowledge") is not null);
        // Cleared before the message is acknowledged, so that whatever the client asks for next is
        // no longer answered with the refusal.
        _isRefusing = false;
        Click("Acknowledge");

        Click("ChosenZone/Enter");
        WaitForGarage();
        // The kick is put straight into the client's network layer, packed as the server would
        // pack it, so the server itself plays no part in it.
        NetSys.Instance.Inject(new stFangChenMiSelectClientCmd { mType = (byte)eKickType.eKickType_myself }.PackAsServer());
        Click("Acknowledge");

        Window.WaitUntil(() => Scenes.Find("ChosenZone/Enter") is not null);
        Assert.Empty(Window.Errors);
    }

    [Fact]
    public void A_shared_screenshot_shows_the_screen_and_carries_the_code()
    {
        Boot(LoginType.eAndroidSdk);
        Window.WaitUntil(() => Scenes.Find("ChosenZone") is not null);

        ShareSdkPlugin.Instance!.ScreenShots();
        Window.Step();

        byte[] png = File.ReadAllBytes(ResourcePath.sGetShareContentPath() + "ewShareTexture.png");
        TestWindow.KeepPicture(png, "share-screenshot");
        var picture = Texture.FromPng(png);
        // The pixels are at fixed places, so a new size or layout of the shared picture means
        // finding them again. Amber is told by strong red with little blue.
        Assert.True(picture.GetPixel(118, 41) is { R: > 0.8f, B: < 0.4f }, "the amber button");
        Assert.True(picture.GetPixel(152, 247).R > 0.9f && picture.GetPixel(160, 240).R < 0.1f, "the code's border and corner");
    }

    [Theory]
    [InlineData(LoginType.eCommon, ELanguageType.Lan_Chinese)]
    [InlineData(LoginType.eCommon_WaiWangTest, ELanguageType.Lan_Chinese)]
    [InlineData(LoginType.eCommon_WaiWangTest, ELanguageType.Lan_English)]
    [InlineData(LoginType.eAndroidSdk, ELanguageType.Lan_Chinese)]
    [InlineData(LoginType.eAndroidSdk, ELanguageType.Lan_English)]
    public void Every_login_screen_has_its_art_and_room_for_its_texts(LoginType type, ELanguageType language)
    {
        Boot(type, language);
        var view = UIGameLoginSystem.Instance.View!;
        if (PluginSetting.IsCommon())
        {
            Inspect("account", view);
            Click("AccountName");
            Window.Send("type Ada");
            Click("LogIn");
            Window.WaitUntil(() => BillboardSys.Instance.IsVisible());
            Inspect("board", BillboardSys.Instance.View!);
            Click("Billboard/Window/Close");
        }

        // The ping text ends in "ms" only once a time has been measured, so the zone is inspected
        // with that label filled in.
        Window.WaitUntil(() => view.WidgetSelectNodeParent.IsVisible && view.LabelCurNodePing.Text.EndsWith("ms"));
        Inspect("zone", view);
        Click(view.EvtOpenNodeList.Node.Path);
        Inspect("zones", view);
        Assert.Empty(Window.Errors);
    }

    private void Inspect(string state, Component screen)
    {
        Window.Step(15); // past the fades
        Window.KeepPicture($"login-{(int)PluginSetting.eLoginType}-{AllCommonData.CurLanguage}-{state}");
        // Each flaw is prefixed with the state, so a failure tells which of the screens it was
        // found on.
        Assert.Empty(TestWindow.Flaws([screen.Node]).Select(path => $"{state}: {path}"));
    }

    private void Boot(LoginType type, ELanguageType language = ELanguageType.Lan_Chinese)
    {
        var services = new PlatformServices { Activity = new DesktopActivity("Ada"), Ping = IcmpEcho.Send };
        GameClient.Boot(
            Server.ClientOptions with { LoginType = type, Language = language, Services = services, ShowsIntro = true });
        Server.KeepStep();
        // This also passes while no notice is there, so it is the next wait that decides when the
        // login is ready.
        Window.WaitUntil(() => Scenes.Find("HealthNotice") is null);
        Window.WaitUntil(() => UIGameLoginSystem.Instance.IsOpen);
        Window.Step(3);
    }

    private void WaitForGarage() =>
        Window.WaitUntil(() => Scenes.Find("UI_Garage") is not null && Scenes.Find("UI_MapLoading") is null);

    private void Click(string path)
    {
        // The path is waited for first and looked up again for the click, since the widget may
        // have been replaced while the map was loading. The frames afterwards let the click take
        // effect before the test goes on.
        Window.WaitUntil(() => Scenes.Find(path) is not null, path);
        Window.WaitUntil(() => Scenes.Find("UI_MapLoading") is null);
        Window.Step();
        Window.ClickWidget(Scenes.Find(path)!);
        Window.Step(3);
    }
}
