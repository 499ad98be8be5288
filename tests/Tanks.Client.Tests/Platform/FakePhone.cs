/*
 * Plays the activity, the Java object factory, the share service and the analytics of a phone with
 * one object, so that their calls land in one list in the order they came. Options hands this
 * object to the client in each of those roles, and the noted calls go through Call. Take returns
 * the list and empties it, so an assertion sees what came since the Take before. Tests fire Shared
 * and Authorised themselves, as the service would.
 */
namespace Tanks.Client.Tests.Platform;

/// <summary>A phone's services that note every call, as "method(a|b)", and answer nothing.</summary>
internal sealed class FakePhone : IJavaObject, IShareService, IAnalytics
{
    private readonly List<string> _calls = [];

    public Action<ShareResult>? Shared { get; set; }

    public Action<ShareResult>? Authorised { get; set; }

    /// <summary>What an echo of each address takes; the others fail.</summary>
    public Dictionary<string, int> Pings { get; } = [];

    /// <summary>
    /// Ping reads Pings when it is asked, and an address without an entry gives -1.
    /// </summary>
    public ClientOptions Options(LoginType type = LoginType.eAndroidSdk) => new()
    {
        LoginType = type,
        Language = ELanguageType.Lan_English,
        Services = new PlatformServices
        {
            IsAndroidDevice = true,
            Activity = this,
            NewJavaObject = _ => this,
            Share = this,
            Analytics = this,
            Ping = address => Task.FromResult(Pings.GetValueOrDefault(address, -1)),
        },
    };

    /// <summary>A started client on this phone, with the calls of its start forgotten.</summary>
    public TestClient Start(LoginType type = LoginType.eAndroidSdk)
    {
        var client = TestClient.Start(Options(type));
        Take();
        return client;
    }

    public string[] Take()
    {
        string[] taken = [.. _calls];
        _calls.Clear();
        return taken;
    }

    public string? Call(string method, params string[] arguments)
    {
        // An empty argument leaves two bars side by side, as in
        // "SetRoleData(converstep|0|0|0|0||0|8052)".
        _calls.Add($"{method}({string.Join('|', arguments)})");
        return null;
    }

    public void Configure(ShareSettings settings) { }

    /// <summary>
    /// Being unauthorised makes a share that needs permission go through Authorise and wait for
    /// Authorised.
    /// </summary>
    public bool IsAuthorised(SharePlatform platform) => false;

    public void Authorise(SharePlatform platform) => Call("authorise", $"{platform}");

    /// <summary>
    /// The folder is cut off, so expected texts don't depend on where the test's data lies.
    /// </summary>
    public void ShowEditor(SharePlatform platform, string text, string imagePath) =>
        Call("share", $"{platform}", text, Path.GetFileName(imagePath));

    public void Start(string key, string channel, bool logs) => Call("analytics", key, channel);

    public void Report(string eventName) => Call("event", eventName);
}
