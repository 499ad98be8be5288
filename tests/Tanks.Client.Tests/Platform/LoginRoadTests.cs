/*
 * Walks a client through login, zone choice and gate into the garage, with a real local server at
 * the other end. Start pairs a server with a client whose desktop activity supplies the account;
 * LogInAs adds the typed login that the in-house type needs. WaitForGarage marks the end of the
 * road and is shared with the iOS tests. A second test breaks the request for the gate and checks
 * that the scripts hear of it.
 */
namespace Tanks.Client.Tests.Platform;

/// <summary>The whole way from the login screen to the garage, against the local server.</summary>
public sealed class LoginRoadTests
{
    [Theory]
    [InlineData(LoginType.eAndroidSdk)]
    [InlineData(LoginType.eCommon_WaiWangTest)]
    public void A_player_reaches_the_garage_logs_out_and_reaches_it_again(LoginType type)
    {
        using var server = new LiveServer();
        // The space, the ampersand and the Chinese letters would damage a request that didn't
        // encode the name.
        using var client = Start(server, type, account: "Ada & 阿达");
        var userIds = new HashSet<uint>();
        for (int visit = 0; visit < 2; visit++)
        {
            // The second visit types nothing and relies on the name remembered from the first; the
            // single user id at the end shows that it was the same account.
            if (PluginSetting.IsCommon()) LogInAs(client, visit == 0 ? "Ada" : "");
            client.WaitUntil(() => client.IsShown("UIGameLogin/ChosenZone"));
            // One row on the second visit too means that the first visit's row was not kept beside
            // it.
            Assert.Single(UIGameLoginSystem.Instance.View!.GridAllNode.Node.Children);

            client.Click("ChosenZone/Enter");
            WaitForGarage(client);
            Assert.False(UIGameLoginSystem.Instance.IsOpen);
            userIds.Add(NetAutoConnect.Instance.GetUserId());
            // Checked on each visit, before the logout. For Android the secrets are fields 5 and 7
            // of the comma-separated account text, counted from 0: in "x,y,gate,7000,3,id,z,key"
            // these are id and key.
            Assert.All(Secrets(), secret => Assert.DoesNotContain(secret, PlatformTesting.EverythingWritten()));

            // The next round needs the login screen open again, so the logout is run to its end
            // here.
            MainSceneSys.Instance.GetMainCharacter().GameLogout();
            client.RunUntil(() => UIGameLoginSystem.Instance.IsOpen);
        }

        Assert.Single(userIds);
        Assert.Empty(client.Errors);
    }

    [Theory]
    [InlineData("")] // refused
    [InlineData("Ada")] // down
    public void An_account_service_that_gives_no_gate_is_told_to_the_scripts(string account)
    {
        using var server = new LiveServer();
        using var client = Start(server, LoginType.eAndroidSdk, account);
        var scripts = new ScriptSpy(client, ScriptCalls.FailLoginBack);
        client.WaitUntil(() => client.IsShown("UIGameLogin/ChosenZone"));
        // Changed after the zones have come, so that just the request for the gate fails. Without
        // an account the address stays as it is and the server itself refuses.
        if (account.Length > 0) SDKManager.Instance.GetCurUseSDK().PropLoginUrl = "http://127.0.0.1:1/login";

        client.Click("ChosenZone/Enter");

        client.WaitUntil(() => scripts.Take().Length > 0);
        Assert.NotEqual(enumGameState.eGameState_LoginOK, GameState.Instance.GetGameState());
        // The failure leaves the player on the login connection, from which another try is
        // possible.
        Assert.True(NetSys.Instance.IsConnected());
    }

    /// <summary>
    /// Being in the city is not enough: the tank's data must have come and the game must be
    /// running. The order matters, as the character is asked for after the city is known to be
    /// there.
    /// </summary>
    internal static void WaitForGarage(TestClient client) => client.WaitUntil(() =>
        MainSceneSys.Instance.IsInMainCity() && MainSceneSys.Instance.GetMainCharacter().PropTankData is not null
        && GameState.Instance.IsInGameState(enumGameState.eGameState_Run));

    /// <summary>The temporary id of the last login, and its key where that has come as a text.</summary>
    private static string[] Secrets() => SDKManager.Instance.GetCurUseSDK() switch
    {
        SDKAndroidPlugin android when android.mGameServerInfo.Split(',') is var fields => [fields[5], fields[7]],
        _ => [$"{SDKManager.Instance.GetCommonSDK()!.GetPasswdCmd().mLoginTempID}"],
    };

    private static TestClient Start(LiveServer server, LoginType type, string account)
    {
        var services = new PlatformServices { Activity = new DesktopActivity(account) };
        var client = TestClient.Start(server.ClientOptions with { LoginType = type, Services = services });
        server.KeepStep();
        return client;
    }

    /// <summary>
    /// The click on the box gives it the keyboard before the typing. The notice board opens after
    /// this login and is closed here, so that the zone screen behind it can be used.
    /// </summary>
    private static void LogInAs(TestClient client, string typed)
    {
        client.Run(1);
        client.Click("AccountName");
        client.Type(typed);
        client.Click("LogIn");
        client.WaitUntil(() => BillboardSys.Instance.IsVisible());
        client.Click("Billboard/Window/Close");
    }
}
