/*
 * Mirrors the server's person and global variables by name, and keeps the ids of the awards that
 * are available and of those already obtained. UpdateVarChange takes in a message, stores its
 * variables by kind, then refreshes the quest data and announces the change. The award methods
 * move an id between the two lists, so that it is in one of them at most.
 */
namespace Tanks.Client.Quest;

// The variables that belong to no quest, and the awards.
public sealed partial class TaskSys
{
    /// <summary>The one person variable that is a set of bits instead of a number.</summary>
    public const string c_AllVar = "all_var";

    private readonly Dictionary<string, stTaskDataVar> m_personVarMap = [];
    private readonly Dictionary<string, stTaskDataVar> m_globalVarMap = [];
    private readonly List<uint> mVecAvaliableAward = [];
    private readonly List<uint> mVecGettedAward = [];

    public void UpdateVarChange(stQuestVarsClientCmd cmd)
    {
        switch ((eQuestVarType)cmd.varType)
        {
            case eQuestVarType.eQuestVarType_global:
                foreach (var variable in cmd.vars_list) SetGlobal(variable);
                // Raised for global variables alone, and before the quest data is refreshed.
                EventDispatcher.TriggerEvent(ESysEvent.EventGlobalVarChanged);
                break;
            case eQuestVarType.eQuestVarType_persion:
                foreach (var variable in cmd.vars_list) SetPersonal(variable);
                break;
            case eQuestVarType.eQuestVarType_quest:
                SetQuestVariables(cmd.mQuestId, cmd.vars_list);
                break;
        }

        // Runs before the event, so that the refresh has been done when listeners are told. An
        // unknown kind stores nothing but still gets here.
        UpdateTaskData();
        EventDispatcher.TriggerEvent(ESysEvent.TaskDataChanged);
    }

    /// <summary>
    /// An unknown name reads as 0, just like a stored 0; for person variables HasPersonValue tells
    /// the two apart.
    /// </summary>
    public int GetGlobalValue(string name) => m_globalVarMap.GetValueOrDefault(name)?.var ?? 0;

    public int GetPersonValue(string name) => m_personVarMap.GetValueOrDefault(name)?.var ?? 0;

    public bool HasPersonValue(string name) => m_personVarMap.ContainsKey(name);

    public bool IsAllValValueExist() => HasPersonValue(c_AllVar);

    /// <summary>
    /// Tests one bit of the raw bytes and gives 0 while the server has not sent the set.
    /// </summary>
    public int GetAllValValue(ushort bit) =>
        m_personVarMap.TryGetValue(c_AllVar, out var bits) && isSetAllVar(bits.value, bit) ? 1 : 0;

    public void ClearPersonVar() => m_personVarMap.Clear();

    public void AddAvaliableAward(uint awardID)
    {
        // The lists hold no duplicates, and an id that becomes available again stops counting as
        // obtained.
        if (IsAwardAvaliable(awardID)) return;
        mVecAvaliableAward.Add(awardID);
        RemoveGettedAward(awardID);
    }

    public void AddGettedAward(uint awardID)
    {
        if (!IsAwardGetted(awardID)) mVecGettedAward.Add(awardID);
        RemoveAvaliableAward(awardID);
    }

    public void RemoveAvaliableAward(uint awardID) => mVecAvaliableAward.Remove(awardID);

    public void RemoveGettedAward(uint awardID) => mVecGettedAward.Remove(awardID);

    public bool IsAwardAvaliable(uint awardID) => mVecAvaliableAward.Contains(awardID);

    public bool IsAwardGetted(uint awardID) => mVecGettedAward.Contains(awardID);

    /// <summary>
    /// An id that the award table does not know matches no type.
    /// </summary>
    public bool IsTypeAwardGetted(uint awardType) =>
        mVecGettedAward.Exists(id => CTableManagerSys.GetAward(id)?.dwType == awardType);

    public void ClearGettedAward() => mVecGettedAward.Clear();

    /// <summary>
    /// Creates the entry on first use. It is a shared object, so what the caller writes to it is
    /// stored without putting it back.
    /// </summary>
    private static stTaskDataVar EntryOf(Dictionary<string, stTaskDataVar> map, string name) =>
        map.TryGetValue(name, out var known) ? known : map[name] = new stTaskDataVar();

    private void SetGlobal(Var variable)
    {
        var entry = EntryOf(m_globalVarMap, variable.name);
        entry.var = DecimalText.OrZero<int>(variable.value);
        variable.bvalue.CopyTo(entry.value);
    }

    private void SetPersonal(Var variable)
    {
        var entry = EntryOf(m_personVarMap, variable.name);
        // The bit set fills only the bytes and leaves var at 0, so read it with GetAllValValue;
        // other person variables fill only the number.
        if (variable.name == c_AllVar) variable.bvalue.CopyTo(entry.value);
        else entry.var = DecimalText.OrZero<int>(variable.value);
    }

    /// <summary>A person or global variable, as its raw bytes and as a number.</summary>
    public sealed class stTaskDataVar
    {
        public readonly byte[] value = new byte[(int)QuestVarsEmun.MAX_VSIZE];
        public int var;
    }
}
