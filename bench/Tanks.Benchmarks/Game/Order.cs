namespace Tanks.Benchmarks;

/// <summary>What a measured client is to do.</summary>
/// <param name="HasWindow">
/// True for the game as a player starts it, in real time. False for a client whose stepped clock the server follows.
/// </param>
/// <param name="FightSeconds">How much of a battle to measure; 0 to end at the login screen.</param>
internal sealed record Order(bool HasWindow, float FightSeconds)
{
    public string ResourceUrl { get; init; } = "";

    public string DataFolder { get; init; } = "";

    public string BuiltInFolder { get; init; } = "";

    /// <summary>The timestamp at which the process was asked for. The clock is the same in every process.</summary>
    public long Launched { get; init; }

    /// <summary>Battles to play one after another, each for <see cref="FightSeconds"/>; 0 for one measured battle.</summary>
    public int Battles { get; init; }

    /// <summary>Whether the pilot looks towards the most tanks between fights, as a player in a crowded battle does.</summary>
    public bool LooksForCrowd { get; init; }

    public string ReportFile => Path.Combine(DataFolder, "report.json");
}
