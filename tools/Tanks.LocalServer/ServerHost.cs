using System.Net;

namespace Tanks.LocalServer;

/// <summary>Every server that a client needs, in one process. They listen from construction until disposal.</summary>
public sealed class ServerHost : IDisposable
{
    public ServerHost(ServerOptions options)
    {
        HostName = (options.Address.Equals(IPAddress.Any) ? IPAddress.Loopback : options.Address).ToString();
        Resources = new ResourceService(options.ServedFolder);
        Web = new WebServer(options.Address, options.HttpPort);
        Web.Failed += error => options.Log(error.ToString());
        Web.Handle(Resources.Answer);
    }

    /// <summary>The host that clients are told to connect to.</summary>
    public string HostName { get; }

    public WebServer Web { get; }

    public ResourceService Resources { get; }

    /// <summary>A client's resource address.</summary>
    public string ResourceUrl => $"http://{HostName}:{Web.Port}/tank/";

    public void Dispose() => Web.Dispose();
}
