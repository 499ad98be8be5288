namespace Tanks.LocalServer;

/// <summary>What a quest asks for.</summary>
internal sealed record QuestRule(ushort Id, QuestRule.Deed Counts, int Goal)
{
    public enum Deed { Kills, Battles, Wins }
}
