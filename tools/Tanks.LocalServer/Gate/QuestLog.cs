namespace Tanks.LocalServer;

/// <summary>An account's quests. One link takes a quest, its deeds are counted, and another link hands it in.</summary>
internal sealed class QuestLog(IEnumerable<QuestRule> rules)
{
    private readonly Entry[] entries = [.. rules.Select(rule => new Entry(rule))];

    /// <summary>The values of the variable "state".</summary>
    private enum State { Offered = 0, Running = 1, Finished = -3, Done = -1 }

    public void SendAll(Session session)
    {
        foreach (var entry in entries)
        {
            // The client reads only the first quest of a list.
            session.Send(new stQuestListClientCmd { info = [new stQuestInfo { id = entry.Rule.Id }] });
            SendVariables(session, entry);
        }
    }

    public void Advance(Session session, uint questId)
    {
        var asked = Array.Find(entries, entry => entry.Rule.Id == questId);
        if (asked?.State is not (State.Offered or State.Finished)) return;
        asked.State = asked.State == State.Offered ? State.Running : State.Done;
        SendVariables(session, asked);
    }

    public void Count(Session session, QuestRule.Deed deed)
    {
        foreach (var entry in entries.Where(entry => entry.State == State.Running && entry.Rule.Counts == deed))
        {
            if (++entry.Count >= entry.Rule.Goal) entry.State = State.Finished;
            SendVariables(session, entry);
        }
    }

    private static void SendVariables(Session session, Entry entry) => session.Send(new stQuestVarsClientCmd
    {
        mQuestId = entry.Rule.Id,
        varType = (byte)eQuestVarType.eQuestVarType_quest,
        vars_list =
            [new Var { name = "count", value = $"{entry.Count}" }, new Var { name = "state", value = $"{(int)entry.State}" }],
    });

    private sealed class Entry(QuestRule rule)
    {
        public QuestRule Rule => rule;

        public State State { get; set; }

        public int Count { get; set; }
    }
}
