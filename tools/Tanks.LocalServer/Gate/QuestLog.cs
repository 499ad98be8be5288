namespace Tanks.LocalServer;

/// <summary>
/// An account's quests. One link takes a quest, its deeds are counted, and another link hands it in. The account keeps what
/// has changed, and the log tells whoever keeps the accounts.
/// </summary>
internal sealed class QuestLog(IEnumerable<QuestRule> rules, Account account, Action changed)
{
    private readonly QuestRule[] rules = [.. rules];

    /// <summary>The values of the variable "state".</summary>
    private enum State { Offered = 0, Running = 1, Finished = -3, Done = -1 }

    public void SendAll(Session session)
    {
        foreach (var rule in rules)
        {
            // The client reads only the first quest of a list.
            session.Send(new stQuestListClientCmd { info = [new stQuestInfo { id = rule.Id }] });
            SendVariables(session, rule);
        }
    }

    public void Advance(Session session, uint questId)
    {
        if (Array.Find(rules, rule => rule.Id == questId) is not { } asked) return;
        var progress = ProgressOf(asked);
        if ((State)progress.State is not (State.Offered or State.Finished)) return;
        progress.State = (int)((State)progress.State == State.Offered ? State.Running : State.Done);
        Keep(asked, progress);
        SendVariables(session, asked);
    }

    public void Count(Session session, QuestRule.Deed deed)
    {
        foreach (var rule in rules.Where(rule => rule.Counts == deed))
        {
            var progress = ProgressOf(rule);
            if ((State)progress.State != State.Running) continue;
            if (++progress.Count >= rule.Goal) progress.State = (int)State.Finished;
            Keep(rule, progress);
            SendVariables(session, rule);
        }
    }

    private QuestProgress ProgressOf(QuestRule rule) => account.Quests.GetValueOrDefault(rule.Id) ?? new QuestProgress();

    private void Keep(QuestRule rule, QuestProgress progress)
    {
        account.Quests[rule.Id] = progress;
        changed();
    }

    private void SendVariables(Session session, QuestRule rule)
    {
        var progress = ProgressOf(rule);
        session.Send(new stQuestVarsClientCmd
        {
            mQuestId = rule.Id,
            varType = (byte)eQuestVarType.eQuestVarType_quest,
            vars_list =
            [
                new Var { name = "count", value = $"{progress.Count}" },
                new Var { name = "state", value = $"{progress.State}" },
            ],
        });
    }
}
