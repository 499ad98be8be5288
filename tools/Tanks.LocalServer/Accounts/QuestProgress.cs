namespace Tanks.LocalServer;

/// <summary>How far an account has come with one quest. A quest that has none is on offer.</summary>
internal sealed class QuestProgress
{
    /// <summary>The value of the quest's variable "state".</summary>
    public int State { get; set; }

    public int Count { get; set; }
}
