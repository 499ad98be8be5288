using System.Net;

namespace Tanks.LocalServer;

/// <summary>How a local server is set up. A port left at 0 becomes any free port.</summary>
public sealed record ServerOptions
{
    /// <summary>The content builder's "served" folder.</summary>
    public required string ServedFolder { get; init; }

    public IPAddress Address { get; init; } = IPAddress.Loopback;

    public int HttpPort { get; init; }

    public Action<string> Log { get; init; } = _ => { };
}
