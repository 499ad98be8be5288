using System.Collections.Concurrent;
using System.Diagnostics;
using Tanks.LocalServer;

namespace Tanks.Testing;

/// <summary>
/// The real local server, bots and all, run in step with a client over real sockets. Each of the client's frames moves the server
/// on by as much time and waits until no message is on its way, so a battle runs as fast as the machine allows. Only connecting
/// and HTTP take real time: wait for those with <see cref="TestClient.WaitUntil"/>.
/// </summary>
public sealed class LiveServer : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly SteppedTime _time = new();

    public LiveServer(Func<ServerOptions, ServerOptions>? change = null)
    {
        var options = new ServerOptions { ServedFolder = ShippedContent.Build.ServedFolder, Time = _time, Log = Log.Enqueue };
        Host = new ServerHost(change?.Invoke(options) ?? options);
    }

    public ServerHost Host { get; }

    public ConcurrentQueue<string> Log { get; } = [];

    /// <summary>While set, the server neither reads nor answers.</summary>
    public bool IsSilent { get; set; }

    /// <summary>Options that lead a client of any login type to this server.</summary>
    public ClientOptions ClientOptions => new() { ResourceUrl = Host.ResourceUrl, LoginServer = Host.LoginServer };

    /// <summary>A client just past its loading screen, with which this server keeps step.</summary>
    public TestClient StartClient(LoginType? loginType = null, string? dataFolder = null)
    {
        var client = TestClient.Start(ClientOptions with { LoginType = loginType }, dataFolder);
        KeepStep();
        return client;
    }

    /// <summary>Joins the frames of the engine that is running, with or without a window, until it stops.</summary>
    public void KeepStep() => EngineLoop.AddService(FramePhase.Input, Step);

    /// <summary>Takes a client from its login screen to the city, past the screen and the platform's login.</summary>
    public void EnterCity(TestClient client, string account = "Player")
    {
        NetAutoConnect.Instance.LoginToGate(Host.IssueTicket(account), zone: 1);
        client.WaitUntil(() => HasTankOn(MainSceneSys.cMainCityID));
    }

    /// <summary>Asks for a battle as the garage does, and runs until the fight has begun.</summary>
    public void EnterBattle(TestClient client, SceneMode mode = SceneMode.eSceneMode_Bloddy)
    {
        NetSys.Instance.SendCmd(new stCreateCopyClientCmd { copyID = Battle.MapId, directInto = (byte)mode });
        client.RunUntil(() => HasTankOn(Battle.MapId) && MainSceneSys.Instance.PropIsFightRealStart);
    }

    public void Dispose()
    {
        IsSilent = true;
        Host.Dispose();
    }

    private static bool HasTankOn(uint map)
    {
        var world = MainSceneSys.Instance;
        return world.GetCurServerMapId() == map && !world.IsLoadingMap()
            && world.FindCharacterByID(world.GetMainCharacter().GetID()) != null;
    }

    private void Step()
    {
        if (IsSilent) return;

        // What the client sent in its last frame comes before the time that has passed since.
        Settle();
        _time.Advance(Time.UnscaledDelta);
        Settle();
    }

    private void Settle()
    {
        var waited = Stopwatch.StartNew();
        for (Host.Tick(); HasMessagesUnderWay(); Host.Tick())
        {
            if (waited.Elapsed > Patience) throw new TimeoutException("A message between the client and the server was lost.");
            Thread.Yield();
        }
    }

    private bool HasMessagesUnderWay() =>
        NetSys.Existing?.Traffic is { } client && Host.TrafficFrom(client.Port) is { } server
        && (server.Received < client.Sent || client.Received < server.Sent);
}
