/*
 * Rebuilds both dictionaries of definitions whenever the TableLoaded event arrives; until then,
 * lookups return null and SkillContainer refuses to cast. Casts are borrowed with
 * GetSkillInstFromPool and come back through PushSkillInstToPool.
 */
namespace Tanks.Client.Combat;

/// <summary>Turns the skill tables into playable definitions, and pools the casts.</summary>
public sealed class SkillSystem : GameSystem<SkillSystem>
{
    private readonly Dictionary<uint, SkillRecordData> mSkillDic = [];
    private readonly Dictionary<uint, SkillConfigData> mSkillCfgDic = [];
    private readonly Queue<SkillInstance> mSkillInstPool = [];

    public override void AddAllEvents() => EventDispatcher.AddEventListener(ESysEvent.TableLoaded, _TableLoadOver);

    public override void RemoveAllEvents() => EventDispatcher.RemoveEventListener(ESysEvent.TableLoaded, _TableLoadOver);

    /// <summary>
    /// The definitions stay, as only a table load fills them.
    /// </summary>
    public override void ClearSysData() => mSkillInstPool.Clear();

    public SkillRecordData? GetSkillRecordData(uint recordID) => mSkillDic.GetValueOrDefault(recordID);

    /// <summary>A skill's timeline; it has the skill's own id.</summary>
    public SkillConfigData? GetSkillCfgData(uint cfgID) => mSkillCfgDic.GetValueOrDefault(cfgID);

    public SkillInstance GetSkillInstFromPool() => mSkillInstPool.TryDequeue(out var cast) ? cast : new SkillInstance();

    public void PushSkillInstToPool(SkillInstance? toPoolInst)
    {
        if (toPoolInst == null) return;
        // Reset on return, so a waiting cast holds no unit and can be handed out as it is.
        toPoolInst.ResetInstData();
        mSkillInstPool.Enqueue(toPoolInst);
    }

    private void _TableLoadOver(IEvent evt)
    {
        // Emptied first, so that rows missing from a reloaded table do not linger.
        mSkillDic.Clear();
        foreach (var record in CTableManagerSys.GetTableData<SkillBaseRecord>()?.Records ?? [])
            mSkillDic[record.wdID] = new SkillRecordData(record);

        // SkillConfigData looks up its event rows while it is built, so the event tables must be
        // loaded by now.
        mSkillCfgDic.Clear();
        foreach (var record in CTableManagerSys.GetTableData<SkillConfigRecord>()?.Records ?? [])
            mSkillCfgDic[record.mSkillCfgID] = new SkillConfigData(record);
    }
}
