/*
 * Checks what the client makes of quest definitions, server variables and quest links. The
 * constructor loads Definitions into the quest system, Send delivers variables as the server
 * would, and Requests turns the outgoing quest requests into short strings to compare. Definitions
 * and variables meet in the task entries, whose state picks the target text and whose counters
 * fill it in.
 */
namespace Tanks.Client.Tests.Quest;

public sealed class QuestStateTests : IDisposable
{
    /// <summary>
    /// Target 0 holds a link and target 1 a counter, so the state decides whether there is
    /// something to follow or to count. Branch id 1 appears twice, first without actions, so a
    /// lookup by that id has two candidates.
    /// </summary>
    private const string Definitions = """
        <quests>
          <quest id="7" name="64110">
            <description>
              <clienttarget state="0" text="ql='1,7,0,'"/>
              <clienttarget state="1" text="Hunt (#ql:kill)/10'"/>
            </description>
            <event key="visit" id="2">
              <embranchment id="1"/>
              <embranchment id="1"><actions><menu><openui id="9"/><openui id="6"/></menu></actions></embranchment>
              <embranchment id="2"><actions><menu><openui id="5"/><getAward ql="4,7"/></menu></actions></embranchment>
            </event>
          </quest>
        </quests>
        """;

    private readonly Battle _battle = Battle.Start();

    public QuestStateTests() => Quests.LoadNewQuestFromWeb(Definitions);

    private static TaskSys Quests => TaskSys.Instance;

    /// <summary>The requests that went out, each as "event quest offset".</summary>
    private string Requests => string.Join('|',
        _battle.Server.Received<stNewRequestQuestClientCmd>().Select(sent => $"{sent.eventID} {sent.mQuestId} {sent.offset}"));

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void What_is_shown_of_a_quest_follows_its_variables()
    {
        _battle.Server.Send(new stQuestListClientCmd { info = [new() { id = 7 }, new() { id = 5001 }] });
        Send(eQuestVarType.eQuestVarType_quest, 999, ("state", "1"));
        // Neither listed quest 5001 nor the variables for 999 add an entry, so the one task here
        // is quest 7.
        var task = Assert.Single(Quests.GetAllTaskInfo())!;

        (string State, string Shown)[] cases =
        [
            ("1", "1 4/10"), ("-1", "-1 4/10"), ("-5", "-5 0/0"), ("1", "1 4/10"), ("9", "9 4/10"), ("junk", "0 0/0"),
        ];
        // The cases run in order on the same task. In state 1, "(#ql:kill)/10'" gives 4 from the
        // variable and 10 from the text. States -1 and 9 have no target of their own but still
        // show 4/10, -5 shows 0/0, and "junk" reads as state 0, whose text has no counter.
        foreach (var (state, shown) in cases)
        {
            Send(eQuestVarType.eQuestVarType_quest, 7, ("state", state), ("kill", "4"));
            Assert.Equal(shown, $"{task.TaskState} {task.TaskStrNow}/{task.TaskStrTotal}");
        }
        Assert.Equal((CUtilityLogic.GetCommon(64110), "", "4"), (task.TaskTitle, task.TaskDes, Quests.GetTaskInfAdd(task)));

        // Each text breaks one part of the pattern: the bracket before the colon, the quote before
        // the slash, no closing quote, no "ql".
        foreach (string malformed in new[] { "ql #)x:/3'", "ql #:kill)'/3", "ql #:kill)/3", "#:kill)/3'" })
        {
            Quests.ParseCurProgress(malformed, out string now, out string total, task);
            Assert.Equal(("0", "0"), (now, total));
        }

        Quests.DoTaskByID(7);
        Quests.RemoveTaskMap(7);
        // The last case left the task in state 0, so the first call followed the link 1,7,0. After
        // the removal the list keeps a null entry, and this call logs an error instead of sending.
        Quests.DoTaskByID(7);
        Assert.Equal("1 7 0", Requests);
        Assert.Null(Assert.Single(Quests.GetAllTaskInfo()));
        Assert.Contains("未领取该任务，任务id7", Assert.Single(_battle.Client.TakeErrors()));
    }

    [Fact]
    public void Person_and_global_variables_outlast_a_logout_and_awards_do_not()
    {
        List<string> events = [];
        EventDispatcher.AddEventListener(ESysEvent.EventGlobalVarChanged, _ => events.Add("global"));
        EventDispatcher.AddEventListener(ESysEvent.TaskDataChanged, _ => events.Add("tasks"));
        Send(eQuestVarType.eQuestVarType_global, 0, ("season", "12"));
        Send(eQuestVarType.eQuestVarType_persion, 0, ("wins", "-3"), ("all_var", "\u0001\u0004"));
        // The two person variables raise two task events, the global one a single event of its
        // own.
        Assert.Equal(["global", "tasks", "tasks"], events);

        Quests.AddAvaliableAward(1);
        Quests.AddGettedAward(1);
        // Receiving an award also takes it off the available ones.
        Assert.Equal((false, true), (Quests.IsAwardAvaliable(1), Quests.IsAwardGetted(1)));

        Quests.ClearSysData();
        Assert.Equal((12, -3, false), (Quests.GetGlobalValue("season"), Quests.GetPersonValue("wins"), Quests.IsAwardGetted(1)));
        // Each character of all_var holds eight flags, lowest bit first: the second character is
        // 4, bit 2, which is index 8 + 2 = 10. An index past the end of the string gives 0.
        Assert.Equal([1, 0, 1, 0], new ushort[] { 0, 1, 10, 1024 }.Select(Quests.GetAllValValue));
    }

    [Fact]
    public void Links_become_requests()
    {
        (string Text, string Request)[] links =
        [
            ("Go (ql='3,5001,2,')", "3 5001 2"),
            ("ql='7,8,9'", "7 8 0"),
            ("ql='3:5001:258;'", "3 5001 2"),
            ("ql='7,x,other_country,'", "7 0 2"),
            ("ql='1,2,3,' wl='1,2,'", ""),
            ("fb='1,2,3,'", ""),
            ("ql='1,2,3,", ""),
        ];
        (string Text, string Request)[] compact =
        [
            ("'3:5001:2;'", "3 5001 2"), ("3:5001", "3 5001 0"), ("3,5001", "3 5001 0"), ("3:4:5;'", "3 4 5"),
            ("35001", ""), ("", ""),
        ];

        foreach (var (text, request) in links) Check(() => TaskSys.ParseAddr(TaskSys.ParseTaskLink(text)), request);
        foreach (var (text, request) in compact) Check(() => CTaskUtility.SendQl(text), request);
        Check(() => CClientCommandParser.OpenWindowByCfgStr("2-3-5001-0", false), "3 5001 0");
        // The numbers come from the getAward element of quest 7 in Definitions.
        Check(() => Quests.GetAward(7), "4 7 0");
        Check(() => _battle.Client.Lua("import 'CTaskUtility'; CTaskUtility.SendQl('1:2')"), "1 2 0");

        // This has to come last, since a dead player's links send nothing.
        _battle.Server.Kill(_battle.Player);
        Check(() => TaskSys.ParseAddr("ql='1,2,3,'"), "");

        void Check(Action follow, string request)
        {
            // Clearing first means each check sees its own request, and an empty string means that
            // none was sent.
            _battle.Server.Forget();
            follow();
            Assert.Equal(request, Requests);
        }
    }

    [Fact]
    public void A_visit_opens_the_screen_of_the_branch_that_the_server_names()
    {
        var spy = new ScriptSpy(_battle.Client, ScriptCalls.OpenTankGarage, ScriptCalls.OpenCards, ScriptCalls.OpenStore);
        _battle.Server.Send(
            new stMobileVisitNpcTradeClientCmd { questID = 7, eventType = 17, eventID = 2, embrID = 1 },
            new stMobileVisitNpcTradeClientCmd { questID = 7, eventType = 1, eventID = 2, embrID = 2 },
            new stMobileVisitNpcTradeClientCmd { questID = 8, eventType = 17, eventID = 2, embrID = 2 });

        // Three messages must open one screen between them: the second has event type 1 instead of
        // 17, and the third names quest 8, which Definitions lacks.
        Assert.Equal([ScriptCalls.OpenTankGarage], spy.Take());
        Assert.Empty(_battle.Client.Errors);
    }

    private void Send(eQuestVarType type, uint quest, params (string Name, string Value)[] variables) =>
        _battle.Server.Send(new stQuestVarsClientCmd
        {
            mQuestId = quest,
            varType = (byte)type,
            vars_list = [.. variables.Select(each => new Var { name = each.Name, value = each.Value })],
        });
}
