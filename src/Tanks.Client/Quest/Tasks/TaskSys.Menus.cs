/*
 * Runs the menus attached to a quest's branches, either when the server reports a visit to an NPC
 * or when an award is asked for, and passes the function openings to the scripts. Each path takes
 * the quest's events from EventsOf, narrows them to branches and lets MenusOf pick one menu per
 * branch. The results leave as script calls, followed links or quest requests; nothing is stored
 * here.
 */
namespace Tanks.Client.Quest;

// What the menus in a quest's branches do.
public sealed partial class TaskSys
{
    /// <summary>The quest, and its event, whose menus say when each function of the game opens.</summary>
    private const uint OpenFunctionQuest = 63001;
    private const int OpenFunctionEvent = 3;

    private static readonly Dictionary<enumOpenFlag, (string Function, object?[] Arguments)> MenuScreens = new()
    {
        [enumOpenFlag.eOpenModeSelect] = (ScriptCalls.OpenModeSelection, []),
        [enumOpenFlag.eOpenDevelop] = (ScriptCalls.OpenDevelopment, []),
        [enumOpenFlag.eOpenDriverGroup] = (ScriptCalls.OpenDriverGroup, []),
        [enumOpenFlag.eOpenGarage] = (ScriptCalls.OpenTankGarage, [0]),
        [enumOpenFlag.eOpenCard] = (ScriptCalls.OpenCards, []),
        [enumOpenFlag.eOpenGaragePaint] = (ScriptCalls.OpenTankGarage, [0]),
        [enumOpenFlag.eOpenMonthCard] = (ScriptCalls.OpenMonthCard, []),
        [enumOpenFlag.eOpenCharge] = (ScriptCalls.OpenRecharge, []),
        [enumOpenFlag.eOpenShop] = (ScriptCalls.OpenStore, []),
        [enumOpenFlag.eOpenMininterface] = (ScriptCalls.OpenMainInterface, []),
    };

    /// <summary>The player has visited an NPC, and the server says which branch applies.</summary>
    public void DoQuestMenu(stMobileVisitNpcTradeClientCmd cmd)
    {
        // Event ids are compared together with the event's key, reduced to a byte to match the
        // command, so both must agree before a branch is looked at.
        var branches = EventsOf(cmd.questID)
            .Where(each => (byte)eventKeyByName(each.key) == cmd.eventType && each.id == cmd.eventID)
            .SelectMany(each => each.mQEmbranchment)
            .Where(branch => branch.id == cmd.embrID);

        foreach (var menu in MenusOf(branches))
        {
            menu.mMenuData.ForEach(DoMenuData);
            // A flag without an entry, such as eOpenNone, opens no screen; the menu's items have
            // already run by then.
            if (MenuScreens.TryGetValue((enumOpenFlag)menu.mOpenFlag, out var screen))
                LuaScriptMgr.Instance.CallLuaFunction(screen.Function, screen.Arguments);
        }
    }

    public void DoMenuData(QMenuData item)
    {
        // Other kinds of item are ignored. A text without a link yields an empty string, which
        // ParseAddr drops because it has no tag and fields to split.
        if (item is { type: QMenuEnum.eClientAutomove, mObjectMenu: ClientAutomove move }) ParseAddr(ParseTaskLink(move.text));
    }

    /// <summary>Asks for the first award that one of the quest's branches names.</summary>
    public void GetAward(uint questID)
    {
        var branches = EventsOf(questID).SelectMany(each => each.mQEmbranchment);
        if (MenusOf(branches).FirstOrDefault(each => each.strql != "") is not { } menu) return;

        // The request is built from the menu's text, not from questID: "11,5001" asks for event 11
        // of quest 5001.
        string[] parts = menu.strql.Split(',');
        CTaskUtility.SendRequest(
            DecimalText.OrZero<uint>(parts[0]), DecimalText.OrZero<uint>(parts.ElementAtOrDefault(1)), offset: 0);
    }

    public void LoadOpenFunctionDataToLua()
    {
        // If several events share the id, the last in file order wins.
        if (EventsOf(OpenFunctionQuest).FindLast(each => each.id == OpenFunctionEvent) is not { } openings) return;
        foreach (var menu in MenusOf(openings.mQEmbranchment))
        {
            // Only a menu's first item is examined, so an opening placed second is not loaded. An
            // item with id 7 and ql "12" calls the script with 7 and 12.
            if (menu.mMenuData is [{ type: QMenuEnum.eOpenFunction, mObjectMenu: OpenFunction function }, ..])
                LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.LoadData, function.id, DecimalText.OrZero<int>(function.ql));
        }
    }

    /// <summary>
    /// A branch without a menu gives null, which OfType filters out.
    /// </summary>
    private static IEnumerable<QMenu> MenusOf(IEnumerable<QEmbranchment> branches) =>
        branches.Select(each => each.Menu).OfType<QMenu>();

    /// <summary>
    /// An unknown quest gives a fresh empty list, so callers simply find nothing and need no null
    /// check.
    /// </summary>
    private List<QuestEvent> EventsOf(uint questID) => GetTaskElement(questID)?.mQuestEventList ?? [];
}
