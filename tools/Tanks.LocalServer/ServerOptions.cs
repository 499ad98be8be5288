using System.Net;

namespace Tanks.LocalServer;

/// <summary>How a local server is set up. A port left at 0 becomes any free port.</summary>
public sealed record ServerOptions
{
    /// <summary>The content builder's "served" folder.</summary>
    public required string ServedFolder { get; init; }

    public IPAddress Address { get; init; } = IPAddress.Loopback;

    public int HttpPort { get; init; }

    public int LoginPort { get; init; }

    public int GatePort { get; init; }

    /// <summary>Accounts start without a role and at the beginning of the tutorial.</summary>
    public bool NewPlayers { get; init; }

    /// <summary>Where roles, their guide progress and their quests are kept between runs; null keeps nothing.</summary>
    public string? StateFile { get; init; }

    public MatchRules Rules { get; init; } = new();

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Decides the bots and every roll of a battle, but no key.</summary>
    public int Seed { get; init; }

    public Action<string> Log { get; init; } = _ => { };
}
