using System.Collections.Concurrent;

namespace Tanks.ContentBuilder;

/// <summary>Collects the faults of a build stage, so that one run reports them all.</summary>
public sealed class ContentErrors
{
    private readonly ConcurrentBag<string> lines = [];

    public void Add(string source, string message) => lines.Add($"{source}: {message}");

    /// <summary>Runs a piece of work on a source and records its failure.</summary>
    public void Guard(string source, Action work)
    {
        try
        {
            work();
        }
        catch (Exception e)
        {
            // A slip in a compiler needs its stack; a slip in the content only its message.
            bool toolFault = e is NullReferenceException or IndexOutOfRangeException or InvalidCastException;
            Add(source, toolFault ? e.ToString() : e.Message);
        }
    }

    internal void ThrowIfAny()
    {
        if (!lines.IsEmpty) throw new ContentException([.. lines.Distinct().Order(StringComparer.Ordinal)]);
    }
}
