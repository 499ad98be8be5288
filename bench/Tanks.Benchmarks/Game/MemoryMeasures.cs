using Tanks.Testing;

namespace Tanks.Benchmarks;

/// <summary>The client's resident memory over a long run: its first start, and many battles one after another.</summary>
internal static class MemoryMeasures
{
    private const double Megabyte = 1024 * 1024;

    /// <summary>Battles in the run; BATTLES in the environment sets another number, of at least 3.</summary>
    private const int Battles = 20;

    private const float FightSeconds = 12;

    public static IEnumerable<Row> Memory()
    {
        var battles = int.TryParse(Environment.GetEnvironmentVariable("BATTLES"), out var wanted) && wanted >= 3 ? wanted : Battles;
        using var display = new VirtualDisplay();
        using var client = new ClientProcess();
        var run = client.Run(new Order(HasWindow: true, FightSeconds) { Battles = battles });
        var garage = run.GarageResidentBytes.Select(bytes => bytes / Megabyte).ToArray();

        yield return Row.AtMost("resident memory at its highest, first start", 280, run.FirstStartPeakBytes / Megabyte, "MB");
        yield return Row.AtMost($"  then over {battles} battles in a row", 280, run.ResidentBytes / Megabyte, "MB");
        for (var battle = 0; battle < garage.Length; battle++)
            yield return Row.Note($"  in the garage after battle {battle + 1}", garage[battle], "MB");
        yield return Row.AtMost(
            "  growth a battle, from the second to the last", 0.5, (garage[^1] - garage[1]) / (garage.Length - 2), "MB");
    }
}
