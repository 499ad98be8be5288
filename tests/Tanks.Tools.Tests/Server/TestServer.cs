/*
 * Hosts a real server inside the test and moves its time by hand. Everything advances through
 * Exchange, one server tick followed by a read on each client, and Run puts a step of time before
 * each exchange. The helpers build on one another: Ticket gets a login, InCity logs on with it and
 * Fighting waits for the battle.
 */
using Tanks.LocalServer;

namespace Tanks.Tools.Tests.Server;

/// <summary>A local server on a stepped clock, with the scripted clients that are connected to it.</summary>
internal sealed class TestServer : IDisposable
{
    public const ushort Valley = 11000;

    private readonly List<ScriptedClient> clients = [];

    public TestServer(Func<ServerOptions, ServerOptions>? change = null)
    {
        // Time and Log are property initialisers, which run before this body, so the options can
        // already refer to them.
        var options = new ServerOptions { ServedFolder = AppContext.BaseDirectory, Time = Time, Log = Log.Add };
        Host = new ServerHost(change?.Invoke(options) ?? options);
    }

    public SteppedTime Time { get; } = new();

    public List<string> Log { get; } = [];

    public ServerHost Host { get; }

    /// <summary>
    /// Throws unless there is exactly one match, so use it only after a client has entered.
    /// </summary>
    public Match Match => Host.Gate.Lobby.Matches.Single();

    public ScriptedClient Connect(int port, bool isGate)
    {
        clients.Add(new ScriptedClient(this, port, isGate));
        return clients[^1];
    }

    public stServerReturnLoginSuccessClientCmd Ticket(string account)
    {
        // The login connection ends here, but its client stays in the list, where its closed state
        // makes later reads do nothing.
        using var login = Connect(Host.LoginServer.Port, isGate: false);
        return login.Send(new stSessionKeyLoginClientCmd { mStrName = account }).Take<stServerReturnLoginSuccessClientCmd>();
    }

    public ScriptedClient LogOn(stServerReturnLoginSuccessClientCmd ticket) => Connect(ticket.mPort, isGate: true).LogOn(ticket);

    public ScriptedClient InCity(string account) =>
        LogOn(Ticket(account)).Send(new stLoginSelectClientCmd()).Send(new stLoadMapOKDataUserCmd());

    /// <summary>A player whose battle has begun, with nothing unread.</summary>
    public ScriptedClient Fighting(string account, MatchMode mode = MatchMode.Team)
    {
        var client = InCity(account).Enter(mode);
        RunUntil(() => Match.Phase == MatchPhase.Fighting);
        return client.Forget();
    }

    /// <summary>Lets the server answer, without any time passing.</summary>
    public void Exchange()
    {
        Host.Tick();
        foreach (var client in clients) client.Read();
    }

    public void Run(float seconds)
    {
        // Time runs in whole steps, rounded to the nearest: 2.4 steps' worth runs two, and less
        // than half a step runs none.
        for (int step = 0; step < MathF.Round(seconds / Lobby.Step); step++)
        {
            Time.Advance(Lobby.Step);
            Exchange();
        }
    }

    public void RunUntil(Func<bool> condition, float seconds = 600)
    {
        // The condition is tested before the first step, so one that already holds costs no time.
        // The limit counts stepped seconds, not real ones.
        for (; !condition(); seconds -= Lobby.Step)
        {
            Assert.True(seconds > 0, "The condition never held.");
            Run(Lobby.Step);
        }
    }

    public void Dispose()
    {
        clients.ForEach(client => client.Dispose());
        Host.Dispose();
    }
}
