namespace Tanks.Benchmarks;

/// <summary>What the system says of this process's resident memory.</summary>
internal static class ResidentMemory
{
    /// <summary>
    /// The largest resident set since the process started, as the system kept it: no sampling can miss a peak between two samples,
    /// as one in the middle of unpacking the patch would be.
    /// </summary>
    public static long Highest =>
        File.ReadLines("/proc/self/status").Where(line => line.StartsWith("VmHWM:", StringComparison.Ordinal))
            .Select(line => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024).Single();

    /// <summary>Starts <see cref="Highest"/> again from the resident set as it is now.</summary>
    public static void ForgetHighest() => File.WriteAllText("/proc/self/clear_refs", "5");
}
