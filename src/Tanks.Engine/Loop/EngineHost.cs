namespace Tanks.Engine;

/// <summary>The services that whoever runs the engine hands in: a window, or a test.</summary>
public sealed partial class EngineHost
{
    /// <summary>Both the wall clock and the steady clock that frames are measured on.</summary>
    public required TimeProvider Clock { get; init; }

    public required Random Random { get; init; }

    /// <summary>Where the player's cache, logs and preferences live.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The folder of the resources that ship with the application.</summary>
    public string? BuiltInFolder { get; init; }

    /// <summary>Receives every engine log line and the game's console echoes.</summary>
    public Action<LogKind, string>? Console { get; init; }

    public Action<string>? OpenUrl { get; init; }

    public NetworkReach Network { get; set; } = NetworkReach.LocalArea;
}
