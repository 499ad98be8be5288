/*
 * Declares how analytics starts and how events are reported, by name alone.
 */
namespace Tanks.Client.Platform;

/// <summary>The analytics service.</summary>
public interface IAnalytics
{
    void Start(string key, string channel, bool logs);

    void Report(string eventName);
}
