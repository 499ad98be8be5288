using System.Globalization;

namespace Tanks.Client.Quest;

// The player's quests as the server reports them, and what the quest list shows of each.
public sealed partial class TaskSys
{
    private const string StateVariable = "state";

    /// <summary>A quest that was removed keeps its place, without a record.</summary>
    private readonly OrderedDictionary<uint, stTaskData?> m_taskMap = [];

    // Only the scripts use these.
    public int mCurrentTaskID;
    public int mYueKaNum;
    public List<string> m_strClientTextList = [];
    public List<uint> m_mCurrentTaskID = [];
    public string m_strTargetLink = "";

    public int GetTaskCount() => m_taskMap.Count;

    public stTaskData?[] GetAllTaskInfo() => [.. m_taskMap.Values];

    public void RemoveTaskMap(uint questID)
    {
        if (m_taskMap.ContainsKey(questID)) m_taskMap[questID] = null;
    }

    public void ClearTaskMap() => m_taskMap.Clear();

    /// <summary>The server sends one quest in each list, so only the first entry is read.</summary>
    public bool AddQuestVars(stQuestListClientCmd cmd)
    {
        if (cmd.info is not [var first, ..]) return false;
        var task = m_taskMap[first.id] = GetTaskByID(first.id) ?? new stTaskData();
        (task.TaskID, task.TaskTitle) = (first.id, "");
        return true;
    }

    /// <summary>Works out anew what is shown of every quest.</summary>
    public void UpdateTaskData()
    {
        foreach (var (id, task) in m_taskMap)
        {
            if (task is not null && GetTaskElement(id) is { } quest) Describe(task, quest);
        }
    }

    /// <summary>Reads a pattern such as <c>#ql:kill)/10'</c>: the quest's variable "kill", out of 10.</summary>
    public void ParseCurProgress(string text, out string current, out string total, stTaskData task)
    {
        current = total = "0";
        int start = text.IndexOf('#');
        if (start < 0 || !text.Contains("ql")) return;

        string pattern = text[start..];
        if (Between(':', ')') is not { } variable || Between('/', '\'') is not { } goal) return;
        (current, total) = (task.TaskData.GetValueOrDefault(variable, "0"), goal);

        string? Between(char open, char close)
        {
            int first = pattern.IndexOf(open), last = pattern.IndexOf(close);
            return first >= 0 && last > first ? pattern[(first + 1)..last] : null;
        }
    }

    /// <summary>The value of the variable that the quest got last.</summary>
    public string GetTaskInfAdd(stTaskData task) => task.TaskData.Values.LastOrDefault("");

    public string GetVisitType(int type) =>
        type == (int)enumActType.eVisitNPC ? "-" + CUtilityLogic.GetCommon(TextIds.Visit) : "";

    public void UpdateTargetShow(stNotifyCopyNpcStepClientCmd cmd) { }

    internal stTaskData? GetTaskByID(uint questID) => m_taskMap.GetValueOrDefault(questID);

    private void SetQuestVariables(uint questID, Var[] variables)
    {
        if (GetTaskByID(questID) is not { } task)
        {
            if (GetTaskElement(questID) is null) return;
            m_taskMap[questID] = task = new stTaskData { TaskID = questID };
        }
        foreach (var variable in variables) task.UpdateTaskData(variable.name, variable.value);
    }

    private void Describe(stTaskData task, QuestElement quest)
    {
        if (!task.TaskData.TryGetValue(StateVariable, out string? stateText)) return;
        int state = DecimalText.OrZero<int>(stateText);
        if (state == stTaskData.Done || quest.mQDescriptionList is not [var description, ..]) return;

        bool takesAnyTarget = state is -5 or -4;
        if (description.mQClientTargetList.Find(each => takesAnyTarget || each.state == state) is not { } target) return;

        var info = description.mQClientInfoList.FirstOrDefault() ?? new QClientInfo();
        (task.TaskID, task.TaskTitle, task.TaskPic) = (quest.mId, quest.mName, quest.mPic);
        (task.TaskDes, task.TaskAward, task.Taskactive) = (info.text, info.strAward, info.active);
        (task.TaskState, task.TaskqlText) = (state, target.text);
        ParseCurProgress(target.text, out task.TaskStrNow, out task.TaskStrTotal, task);
    }

    /// <summary>One quest of the player.</summary>
    public sealed class stTaskData
    {
        internal const int Done = -1;
        private const int Finished = -3;
        private const int Hidden = 5;

        public uint TaskID;

        /// <summary>The quest's variables, as the server last sent them.</summary>
        public OrderedDictionary<string, string> TaskData = [];

        public string TaskPic = "";
        public string TaskTitle = "";
        public string TaskDes = "";
        public string TaskAward = "";
        public string TaskStrNow = "";
        public string TaskStrTotal = "";

        /// <summary>The text of the current target, which carries the quest's link.</summary>
        public string TaskqlText = "";

        public uint Taskactive;
        public bool TaskShow;
        public int TaskState = 1;

        public string getTaskState() => TaskState.ToString(CultureInfo.InvariantCulture);

        /// <summary>The goal is reached, and the quest waits to be handed in.</summary>
        public bool bIsFinish() => TaskState == Finished;

        public string GetValue(string name) => TaskData.GetValueOrDefault(name, "");

        /// <summary>Stores a variable; true when that changed it.</summary>
        public bool UpdateTaskData(string name, string value)
        {
            if (name == StateVariable)
            {
                TaskState = DecimalText.OrZero<int>(value);
                if (TaskState == Hidden) TaskShow = false;
            }

            if (TaskData.GetValueOrDefault(name) == value) return false;
            TaskData[name] = value;
            return true;
        }
    }
}
