namespace Tanks.Desktop;

/// <summary>How a <see cref="WindowedEngine"/> is set up.</summary>
public sealed record WindowSettings
{
    public required string DataFolder { get; init; }

    public string? BuiltInFolder { get; init; }

    public int Width { get; init; } = Screen.Width;

    public int Height { get; init; } = Screen.Height;

    /// <summary>Null to smooth edges on a graphics card, but not on a software renderer.</summary>
    public bool? SmoothEdges { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public Random Random { get; init; } = new();

    public Action<LogKind, string>? Console { get; init; }
}
