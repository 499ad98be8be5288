namespace Tanks.LocalServer;

/// <summary>The size and the lengths of a battle. Times are seconds.</summary>
public sealed record MatchRules
{
    /// <summary>The tanks of each camp. Maps and screens are made for five; more serve to measure the client.</summary>
    public int TeamSize { get; init; } = 5;

    /// <summary>The kills that win a team battle.</summary>
    public int KillTarget { get; init; } = 16;

    /// <summary>How long one tank needs to take the flag.</summary>
    public float CaptureTime { get; init; } = 50;

    public float TimeLimit { get; init; } = 300;

    public float RespawnTime { get; init; } = 6;
}
