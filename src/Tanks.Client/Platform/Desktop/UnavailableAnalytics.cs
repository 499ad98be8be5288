/*
 * Writes the same log line for a start and for a reported event, whatever the arguments.
 */
namespace Tanks.Client.Platform;

/// <summary>Sends nothing anywhere.</summary>
internal sealed class UnavailableAnalytics : IAnalytics
{
    public void Start(string key, string channel, bool logs) => Unavailable.Log("Analytics");

    public void Report(string eventName) => Unavailable.Log("Analytics");
}
