/*
 * Builds the object tree of one quest from its XML element. ReadQuest is the way in: it reads the
 * descriptions and the events, an event its branches, a branch its actions, and those their menus
 * and dialogues, mostly by handing the next level's reader to ReadAll. Attributes pass through the
 * small helpers at the end, which supply the defaults. Nothing is kept between calls, so each
 * quest is read on its own.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Tanks.Client.Quest;

// The quest files' schema. What it does not name is ignored, and a number that is missing or malformed is 0.
public sealed partial class TaskSys
{
    /// <summary>Reads the branches among the children of an event.</summary>
    public void LoadTaskEvetXml(IEnumerable<XNode> children, QuestEvent questEvent) => questEvent.mQEmbranchment.AddRange(
        children.OfType<XElement>().Where(node => node.Name == "embranchment").Select(ReadBranch));

    /// <summary>
    /// LoadTaskXml has already parsed the id, since it files the quest under it, and so hands it
    /// in.
    /// </summary>
    private QuestElement ReadQuest(XElement node, uint id) => new()
    {
        mId = id,
        mName = TextNamedBy(node, "name"),
        mPic = node.TextOf("pic"),
        mQDescriptionList = ReadAll(node, "description", ReadDescription),
        mQuestEventList = ReadAll(node, "event", ReadEvent),
    };

    private static QDescription ReadDescription(XElement node) => new()
    {
        mQClientTargetList = ReadAll(
            node, "clienttarget", target => new QClientTarget { state = Int(target, "state"), text = target.TextOf("text") }),
        mQClientInfoList = ReadAll(node, "clientinfo", ReadInfo),
    };

    private static QClientInfo ReadInfo(XElement node)
    {
        // The total is written into the text here. With totalnum="5", "Destroy %d tanks" becomes
        // "Destroy 5 tanks"; with 0 or no totalnum the %d stays in the text.
        string text = TextNamedBy(node, "text");
        int total = Int(node, "totalnum");
        return new QClientInfo
        {
            text = total == 0 ? text : text.Replace("%d", total.ToString(CultureInfo.InvariantCulture)),
            strAward = node.TextOf("clientreward"),
            active = node.NumberOf<uint>("active") ?? 0,
        };
    }

    private QuestEvent ReadEvent(XElement node)
    {
        var questEvent = new QuestEvent { key = node.TextOf("key"), id = Int(node, "id"), name = node.TextOf("name") };
        // The branches are appended to the event's own list, so the event has to exist first, and
        // a second call for the same event would add them twice.
        LoadTaskEvetXml(node.Nodes(), questEvent);
        return questEvent;
    }

    private static QEmbranchment ReadBranch(XElement node) =>
        new() { id = Int(node, "id"), acitve = Int(node, "active"), mQActions = ReadAll(node, "actions", ReadActions) };

    private static QActions ReadActions(XElement node) =>
        new() { mQMenu = ReadAll(node, "menu", ReadMenu), mQMainMenu = ReadAll(node, "mainmenu", ReadDialogue) };

    /// <summary>
    /// When an element is repeated, the last one decides, even if it lacks the attribute: ids 3 and
    /// 7 give 7, but 3 followed by an openui without an id gives 0.
    /// </summary>
    private static QMenu ReadMenu(XElement node) => new()
    {
        mOpenFlag = node.Elements("openui").LastOrDefault()?.NumberOf<uint>("id") ?? 0,
        strql = node.Elements("getAward").LastOrDefault()?.TextOf("ql") ?? "",
    };

    private static QMainMenu ReadDialogue(XElement node)
    {
        var dialogue = new QMainMenu();

        // Comments and texts take up a number; the indentation between the elements does not.
        foreach (var (idx, child) in node.Nodes().Where(each => !IsIndentation(each)).Index())
        {
            // The number was given out before this test. In a comment followed by a clienttext and
            // a clientoptiontext, the two elements get 1 and 2, not 0 and 1. An element with an
            // unknown name uses up a number too.
            if (child is not XElement element) continue;
            switch (element.Name.ToString())
            {
                case "clienttext": dialogue.mClienttext.Add(ReadLine(element, idx)); break;
                case "clientoptiontext": dialogue.mClientoptiontext.Add(ReadOption<ClientOptionText>(element, idx)); break;
                // Assigned, not added: a dialogue keeps one set of side quests and one window, and
                // a later element replaces an earlier one.
                case "clientoptiontext2": dialogue.mClientsidequest = ReadSideQuests(element, idx); break;
                case "openwindow": dialogue.mOpenWindow = ReadWindow(element); break;
            }
        }
        return dialogue;
    }

    /// <summary>
    /// The invariant culture makes "1.5" one and a half on a system that writes decimals with a
    /// comma. Here active stays text, while a branch reads it as a number.
    /// </summary>
    private static ClientText ReadLine(XElement node, int idx) => new()
    {
        idx = idx,
        color = ColorOf(node),
        text = node.TextOf("text"),
        lasttime = float.TryParse(node.TextOf("lasttime"), CultureInfo.InvariantCulture, out float seconds) ? seconds : 0,
        fontweight = Int(node, "fontweight"),
        npcid = Int(node, "npcid"),
        active = node.TextOf("active"),
    };

    /// <summary>
    /// Generic so that ReadSideQuests gets the same fields filled in on its derived type.
    /// </summary>
    private static T ReadOption<T>(XElement node, int idx) where T : ClientOptionText, new() => new()
    {
        idx = idx,
        excited = Int(node, "excited"),
        active = node.TextOf("active"),
        color = ColorOf(node),
        text = node.TextOf("text"),
        fontweight = Int(node, "fontweight"),
    };

    private static ClientSideQuest ReadSideQuests(XElement node, int idx)
    {
        var option = ReadOption<ClientSideQuest>(node, idx);
        // The attributes count from 1 and the array from 0, so ql1 lands in slot 0. A missing
        // attribute does not shift the later ones.
        for (int i = 0; i < option.SideQuests.Length; i++) option.SideQuests[i] = node.TextOf($"ql{i + 1}");
        return option;
    }

    /// <summary>
    /// Each child element becomes a button, whatever its name.
    /// </summary>
    private static QOpenWindow ReadWindow(XElement node) => new() { buttonlist = [.. node.Elements().Select(ReadButton)] };

    private static ButtonProp ReadButton(XElement node) =>
        new() { id = Int(node, "id"), active = node.TextOf("active"), ql = node.TextOf("ql") };

    /// <summary>
    /// Takes direct children only, in document order; without a match the list is empty, not null.
    /// </summary>
    private static List<T> ReadAll<T>(XElement parent, string name, Func<XElement, T> read) =>
        [.. parent.Elements(name).Select(read)];

    /// <summary>
    /// XCData derives from XText, so it is excluded by name: a CDATA section counts as content even
    /// when it is blank.
    /// </summary>
    private static bool IsIndentation(XNode node) => node is XText text and not XCData && string.IsNullOrWhiteSpace(text.Value);

    private static int Int(XElement node, string attribute) => node.NumberOf<int>(attribute) ?? 0;

    /// <summary>
    /// The attribute holds the number of a common text. Without a valid number the result is empty,
    /// but an explicit 0 is still looked up.
    /// </summary>
    private static string TextNamedBy(XElement node, string attribute) =>
        node.NumberOf<int>(attribute) is { } id ? CUtilityLogic.GetCommon(id) : "";

    /// <summary>A colour is 0xAARRGGBB, written in decimal.</summary>
    private static Color ColorOf(XElement node) => node.NumberOf<uint>("color") is { } argb
        ? new Color((byte)(argb >> 16) / 255f, (byte)(argb >> 8) / 255f, (byte)argb / 255f, (byte)(argb >> 24) / 255f)
        : Color.Black;
}
