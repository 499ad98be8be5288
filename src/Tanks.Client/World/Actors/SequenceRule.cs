namespace Tanks.Client.World;

/// <summary>Keeps a value that several kinds of message carry from being overwritten by an older message.</summary>
internal static class SequenceRule
{
    /// <summary>A sequence this far behind the stored one is not old: the server's counter has wrapped.</summary>
    private const uint WrapDistance = 2_100_000_000;

    /// <summary>True when the incoming sequence is not older, in which case it becomes the stored one.</summary>
    public static bool Accept(ref uint stored, uint incoming)
    {
        if (incoming < stored && stored - incoming < WrapDistance) return false;
        stored = incoming;
        return true;
    }
}
