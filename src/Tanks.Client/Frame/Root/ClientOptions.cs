namespace Tanks.Client.Frame;

/// <summary>The deployment settings that a host fills in. Whatever is left null keeps the build's default.</summary>
public sealed record ClientOptions
{
    public LoginType? LoginType { get; init; }

    /// <summary>The base address of the resource server.</summary>
    public string? ResourceUrl { get; init; }

    /// <summary>The login server of the in-house login types.</summary>
    public (string Host, int Port)? LoginServer { get; init; }

    /// <summary>Written to the saved settings, as if the player had chosen it.</summary>
    public ELanguageType? Language { get; init; }

    /// <summary>The phone's services, or what stands in for them.</summary>
    public PlatformServices Services { get; init; } = new();

    /// <summary>Shows the health notice first, and the login scene behind the first login screen.</summary>
    public bool ShowsIntro { get; init; }
}
