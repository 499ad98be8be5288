/*
 * Drives two iOS logins against a live local server and checks what they send, accept and write to
 * disk. The constructor hooks the server's web host: each request's query is queued, and then
 * either _answer or the server's own reply goes back. Tests feed in the login result that the
 * platform would report, wait for a screen or a log text, and then compare the queries, the sent
 * messages and the written files. Waiting comes first because the answers arrive over HTTP while
 * the client runs.
 */
using System.Collections.Concurrent;
using System.Collections.Specialized;
using System.Web;
using Tanks.LocalServer;
using static Tanks.Client.Tests.Platform.PlatformTesting;

namespace Tanks.Client.Tests.Platform;

/// <summary>The iOS plug-in and the older iOS glue, over real HTTP.</summary>
public sealed class HttpLoginTests : IDisposable
{
    /// <summary>
    /// The characters &amp;, = and # have a meaning in a URL. Sent unescaped, this token would end
    /// after "s3cret" and bring a second sid, "Eve"; the tests expect it back whole.
    /// </summary>
    private const string Token = "s3cret&sid=Eve#";
    /// <summary>
    /// The gate test swaps one piece of this text per row, so the pieces named in its rows have to
    /// occur here exactly as written.
    /// </summary>
    private const string GoodGateData = """
        {"user_id":7,"ip":"gate","port":65616,"group_id":"3","session_key":987654321,"key":"201;2;3;4;5;6;7;8","msg":"Success"}
        """;

    private readonly LiveServer _server = new();
    /// <summary>
    /// Filled by the web handler, which may run on another thread than the test; _answer is
    /// volatile for the same reason.
    /// </summary>
    private readonly ConcurrentQueue<NameValueCollection> _queries = [];
    private readonly TestClient _client;

    /// <summary>While set, this is the account service's answer to everything.</summary>
    private volatile string? _answer;

    public HttpLoginTests()
    {
        _client = _server.StartClient(LoginType.eIosSdk);
        // Parsing the query also decodes it, so tests compare plain values. A null reply leaves
        // the request to the local server, which is how the full logins succeed.
        _server.Host.Web.Handle(request =>
        {
            _queries.Enqueue(HttpUtility.ParseQueryString(request.Url!.Query));
            return _answer is { } answer ? WebReply.Text(answer) : null;
        });
    }

    private static SDKBasePlugin Plugin => SDKManager.Instance.GetCurUseSDK();

    /// <summary>
    /// The client goes first, while the server it talks to is still there.
    /// </summary>
    public void Dispose()
    {
        _client.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void The_ios_login_reaches_the_garage()
    {
        // The fields end with semicolons: the first comes back as sid and the third as extension
        // in the token check.
        Scenes.SendMessage("IosSdkObj", "OnLoginSucc", $"Ada;name;{Token};");
        _client.WaitUntil(() => _client.IsShown("ChosenZone"));
        _client.Click("ChosenZone/Enter");
        LoginRoadTests.WaitForGarage(_client);

        var check = _queries.First();
        Assert.Equal(("Ada", Token, "130"), (check["sid"], check["extension"], check["channelID"]));
        Assert.Empty(_client.Errors);
        // Empty values such as "token":"" may be written; a filled key or token, or a session_key
        // with digits, may not.
        Assert.DoesNotMatch("""s3cret|token=|"(key|token)":"[^"]|"session_key":\d""", EverythingWritten());
    }

    /// <summary>
    /// The rows are a state of 0, another state and no state at all, each with the text it has to
    /// log.
    /// </summary>
    [Theory]
    [InlineData("""{"state":0,"sdkUserID":"1","token":"s3cret","extension":""}""", "验证错误！")]
    [InlineData("""{"state":7,"token":"s3cret"}""", "服务器正在维护！")]
    [InlineData("""{"token":"s3cret"}""", "返回串错误")]
    public void A_failed_token_check_connects_nowhere(string answer, string logged)
    {
        var sent = TapSent();
        _answer = answer;

        Scenes.SendMessage("IosSdkObj", "OnLoginSucc", "Ada;name;token;");

        // The log text shows that the answer has been handled; before that, an empty list of sent
        // messages would prove nothing.
        _client.WaitUntil(() => EverythingWritten().Contains(logged));
        Assert.Empty(sent);
        Assert.DoesNotContain("s3cret", EverythingWritten());
    }

    /// <summary>
    /// The first row swaps "Success" for itself and so keeps the data whole. The second shows that
    /// case counts, the next three lose a field, and the last cuts the key from eight numbers to
    /// six.
    /// </summary>
    [Theory]
    [InlineData("Success", "Success", true)]
    [InlineData("Success", "success", false)]
    [InlineData("user_id", "user", false)]
    [InlineData("port", "harbour", false)]
    [InlineData("\"session_key\":987654321,", "", false)]
    [InlineData(";7;8", "", false)]
    public void Only_whole_gate_data_leads_to_the_gate(string part, string replacement, bool isAccepted)
    {
        var sent = TapSent();
        _answer = GoodGateData.Replace(part, replacement);

        Plugin.LoginSelectedZone();

        // This text is logged for accepted and refused data alike, so it marks the end of the
        // parsing in each row.
        _client.WaitUntil(() => EverythingWritten().Contains("返回值解析"));
        // An accepted answer gives its session_key as the temporary id and its group_id "3" as the
        // zone.
        Assert.Equal(isAccepted, sent.Any(message => message is stPasswdLogonClientCmd { mLoginTempID: 987654321, mZone: 3 }));
        Assert.DoesNotMatch("987654321|201;2", EverythingWritten());
    }

    [Fact]
    public void A_script_drives_the_older_glue_to_the_garage()
    {
        _client.SpyOnScripts(ScriptCalls.IosLogin);
        _client.Lua($"""
            import "IosSdkPlugin"
            IosSdkPlugin.Auth_Url, IosSdkPlugin.Login_Url = "{Plugin.PropAuthUrl}", "{Plugin.PropLoginUrl}"
            IosSdkPlugin.Init()
            """);

        Scenes.FindAll<IosSdkPlugin>().Single().OnLoginSucc($"Ada;name;{Token};");
        _client.WaitUntil(() => BillboardSys.Instance.IsVisible());
        // The spy takes the place of the game's own CS_IosLogin, so the test has to choose the
        // server and continue the login itself.
        Assert.Equal(["CS_IosLogin"], _client.ScriptCallsMade());

        _client.Lua("IosSdkPlugin.SetSelectServerID(1) IosSdkPlugin.CheckPlatformLogin()");
        LoginRoadTests.WaitForGarage(_client);
        Assert.True(IosSdkPlugin.mGameserSend);
        Assert.DoesNotMatch("""s3cret|token=|"(key|token)":"[^"]|"session_key":\d""", EverythingWritten());

        // The glue keeps its state in static fields, which would reach the next client if the end
        // of this one didn't reset them. Dispose runs again after the test, so a second call has
        // to do no harm.
        _client.Dispose();
        Assert.Equal(("", false), (IosSdkPlugin.mToken, IosSdkPlugin.mGameserSend));
    }

    [Fact]
    public void A_saved_password_leaves_the_preferences_and_travels_encoded()
    {
        IosSdkPlugin.Auth_Url = Plugin.PropAuthUrl;
        Assert.False(IosSdkPlugin.AutoLogin());
        Preferences.SetString("SavedAccountUserName", "Ada");
        Preferences.SetString("SavedAccountPassword", Token);

        Assert.True(IosSdkPlugin.AutoLogin());
        _client.WaitUntil(() => IosSdkPlugin.mToken != "");
        IosSdkPlugin.SaveUserInfo();

        // Single also shows that the first AutoLogin, with nothing saved, sent no query.
        Assert.Equal(Token, _queries.Single()["password"]);
        Assert.DoesNotContain("s3cret", EverythingWritten());
        // The account can still log in by itself, though its password no longer stands readable in
        // the preferences.
        Assert.True(IosSdkPlugin.AutoLogin());
    }
}
