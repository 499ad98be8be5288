namespace Tanks.Benchmarks;

/// <summary>What a measured client found. Frame times are milliseconds.</summary>
internal sealed record Report
{
    public double SecondsToLogin { get; init; }

    public double SecondsToMap { get; init; }

    public double Median { get; init; }

    public double Percentile99 { get; init; }

    public double Longest { get; init; }

    public double ProcessorPerFrame { get; init; }

    public double BytesPerFrame { get; init; }

    public int FullCollections { get; init; }

    public long ResidentBytes { get; init; }

    /// <summary>The largest resident set up to the login screen.</summary>
    public long FirstStartPeakBytes { get; init; }

    /// <summary>The resident set in the garage after each battle of a run of several.</summary>
    public long[] GarageResidentBytes { get; init; } = [];

    /// <summary>What the renderer was handed in a frame: none without a window.</summary>
    public double DrawsPerFrame { get; init; }

    public double TrianglesPerFrame { get; init; }

    public double VerticesPerFrame { get; init; }

    /// <summary>The tanks whose hulls the main camera took in, on average over the counted frames.</summary>
    public double TanksInView { get; init; }
}
