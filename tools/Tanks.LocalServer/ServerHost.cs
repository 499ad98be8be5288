using System.Net;

namespace Tanks.LocalServer;

/// <summary>
/// Every server that a client needs, in one process. They listen from construction until disposal. HTTP is answered at any time;
/// the login server, the gate and the battles move only inside <see cref="Tick"/>.
/// </summary>
public sealed class ServerHost : IDisposable
{
    private readonly Stack<IDisposable> listeners = [];
    private readonly AccountStore accounts;
    private readonly TicketOffice tickets;
    private readonly LoginServer login;

    public ServerHost(ServerOptions options)
    {
        HostName = (options.Address.Equals(IPAddress.Any) ? IPAddress.Loopback : options.Address).ToString();
        try
        {
            Web = Own(new WebServer(options.Address, options.HttpPort));
            var loginListener = Own(new Listener(options.Address, options.LoginPort, isGate: false));
            var gateListener = Own(new Listener(options.Address, options.GatePort, isGate: true));
            LoginServer = (HostName, loginListener.Port);

            accounts = new AccountStore(options.StateFile, options.NewPlayers);
            tickets = new TicketOffice(HostName, gateListener.Port);
            login = new LoginServer(loginListener, accounts, tickets);
            Gate = new GateServer(gateListener, accounts, tickets, options);
            Resources = new ResourceService(options.ServedFolder)
            {
                LoginUrl = WebAddress + AccountService.LoginPath,
                AuthUrl = WebAddress + AccountService.AuthPath,
                LoginServers = [$"{HostName}:{loginListener.Port}"],
            };
            Web.Failed += error => options.Log(error.ToString());
            Web.Handle(Resources.Answer);
            Web.Handle(new AccountService(accounts, tickets).Answer);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>The host that clients are told to connect to.</summary>
    public string HostName { get; }

    public WebServer Web { get; }

    public ResourceService Resources { get; }

    /// <summary>A client's resource address.</summary>
    public string ResourceUrl => WebAddress + "/tank/";

    /// <summary>Where a client of an in-house login type logs in.</summary>
    public (string Host, int Port) LoginServer { get; }

    internal GateServer Gate { get; }

    private string WebAddress => $"http://{HostName}:{Web.Port}";

    /// <summary>Handles what has arrived, brings the battles up to the present and sends what came of it. Never waits.</summary>
    public void Tick()
    {
        login.Tick();
        Gate.Tick();
    }

    /// <summary>What either kind of login would get for an account.</summary>
    public stServerReturnLoginSuccessClientCmd IssueTicket(string account) => tickets.Issue(accounts.Open(account));

    /// <summary>
    /// How many messages the connection from a client's port has carried; null when there is no such connection.
    /// </summary>
    public (long Received, long Sent)? TrafficFrom(int port) =>
        listeners.OfType<Listener>().SelectMany(listener => listener.Connections)
            .FirstOrDefault(connection => connection.PeerPort == port)?.Traffic;

    public void Dispose()
    {
        while (listeners.TryPop(out var listener)) listener.Dispose();
    }

    private T Own<T>(T listener) where T : IDisposable
    {
        listeners.Push(listener);
        return listener;
    }
}
