namespace Tanks.Client.Quest;

// The records that a quest file is read into. Every list is in the order of the file.
public sealed partial class TaskSys
{
    /// <summary>The script screen that a menu opens.</summary>
    public enum enumOpenFlag
    {
        eOpenNone, eOpenModeSelect, eOpenDevelop, eOpenDriverGroup, eOpenGarage, eOpenCard, eOpenGaragePaint, eOpenMonthCard,
        eOpenCharge, eOpenShop, eOpenMininterface, eOpenMax,
    }

    /// <summary>The kinds of menu item.</summary>
    public enum QMenuEnum
    {
        eMenuNone, eShowLeader, eCloseTalk, eClientAutomove, eHeroLeader, eOpenFunction, eBeginGuideBase, eOpenCommonWindow,
        eMenuMax,
    }

    /// <summary>One quest. Its texts are in the current language.</summary>
    public sealed class QuestElement
    {
        public uint mId;
        public string mName = "";
        public string mPic = "";
        public List<QDescription> mQDescriptionList = [];
        public List<QuestEvent> mQuestEventList = [];
    }

    /// <summary>What the quest list shows of a quest.</summary>
    public sealed class QDescription
    {
        public List<QClientTarget> mQClientTargetList = [];
        public List<QClientInfo> mQClientInfoList = [];
    }

    /// <summary>What is to be done in one state of a quest. The text may hold a link and a progress pattern.</summary>
    public sealed class QClientTarget
    {
        public int state;
        public string color = "";
        public string text = "";
        public int fontweight = 1;
        public int level;
    }

    /// <summary>A quest's description and award.</summary>
    public sealed class QClientInfo
    {
        public string text = "";
        public string strAward = "";
        public uint active;
    }

    /// <summary>An event on the server for which the client has a dialogue or a menu.</summary>
    public sealed class QuestEvent
    {
        public string key = "";
        public int id;
        public string name = "";
        public List<QEmbranchment> mQEmbranchment = [];
    }

    /// <summary>One branch of an event.</summary>
    public sealed class QEmbranchment
    {
        public int id;
        public int acitve;
        public List<QActions> mQActions = [];

        /// <summary>The only menu that is ever run: the first of the first actions.</summary>
        internal QMenu? Menu => mQActions is [{ mQMenu: [var first, ..] }, ..] ? first : null;
    }

    /// <summary>The menus and dialogues of a branch.</summary>
    public sealed class QActions
    {
        public List<QMenu> mQMenu = [];
        public List<QMainMenu> mQMainMenu = [];
    }

    /// <summary>What the client does when a visit to an NPC selects the branch.</summary>
    public sealed class QMenu
    {
        /// <summary>The quest files have no way to give these; a script may.</summary>
        public List<QMenuData> mMenuData = [];

        public uint mOpenFlag; // enumOpenFlag
        public string strql = ""; // the award's request: "event,quest"
        public List<uint> mParams = [];
        public List<string> mParamStrs = [];
    }

    /// <summary>A menu item: one of the seven records that follow.</summary>
    public sealed class QMenuData
    {
        public QMenuEnum type;
        public object? mObjectMenu;
    }

    public sealed class ShowLeader
    {
        public int id;
        public int type = 1;
        public string ql = "11,1";
    }

    public sealed class CloseTalk
    {
        public int id;
    }

    public sealed class ClientAutomove
    {
        public string text = ""; // holds a link
    }

    public sealed class HeroLeader
    {
        public int type;
        public int hero;
        public string say = "";
        public string ql = "";
        public int force = 1;
    }

    public sealed class OpenFunction
    {
        public int id;
        public string ql = ""; // a decimal number
    }

    public sealed class NewUserGuide
    {
        public int id;
        public string ql = "";
        public int yuyanbaoid;
        public int playdaidx;
        public int changeheroidx;
        public int npcid;
    }

    public sealed class CommonWindow
    {
        public int id;
    }

    /// <summary>An NPC's dialogue. Lines and options are numbered together, by their place in the file.</summary>
    public sealed class QMainMenu
    {
        public List<ClientText> mClienttext = [];
        public List<ClientOptionText> mClientoptiontext = [];
        public ClientSideQuest mClientsidequest = new();
        public QOpenWindow? mOpenWindow;

        internal ClientText? GetClientTalk(int idx) => mClienttext.Find(line => line.idx == idx);

        internal ClientOptionText? GetClientOptionTalk(int idx) => mClientoptiontext.Find(option => option.idx == idx);
    }

    /// <summary>A line of a dialogue.</summary>
    public sealed class ClientText
    {
        public int idx;
        public Color color = Color.Black;
        public string text = "";
        public float lasttime;
        public int fontweight = 3;
        public int npcid;
        public string active = "";
    }

    /// <summary>An answer that the player may give.</summary>
    public class ClientOptionText
    {
        public int idx;
        public int excited;
        public string active = "";
        public Color color = Color.Black;
        public string text = "";
        public int fontweight;
    }

    /// <summary>An answer that lists side quests.</summary>
    public sealed class ClientSideQuest : ClientOptionText
    {
        public readonly string?[] SideQuests = new string?[6];
    }

    /// <summary>A window of buttons that a dialogue opens.</summary>
    public sealed class QOpenWindow
    {
        public string name = "";
        public List<ButtonProp> buttonlist = [];
    }

    public sealed class ButtonProp
    {
        public int id;
        public string active = "";
        public string ql = "";
    }

    public sealed class QVar
    {
        public string vartype = "";
        public int varvalue;
        public string varname = "";
    }
}
