using System.Collections;
using System.Diagnostics;

namespace Tanks.Benchmarks;

/// <summary>What the pilots wait for and look at, a frame at a time.</summary>
internal static class PilotSteps
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>One step a frame until the condition holds; a game that has not got there within a minute has failed.</summary>
    public static IEnumerable Until(Func<bool> condition)
    {
        for (var start = Stopwatch.GetTimestamp(); !condition();)
        {
            if (Stopwatch.GetElapsedTime(start) > Patience) throw new TimeoutException("The game did not move on.");
            yield return null;
        }
    }

    public static bool Shows(string path) => Scenes.Find(path) is not null;

    public static bool IsUncovered(string path) => Shows(path) && !Shows("UI_MapLoading");
}
