/*
 * Parses a skill's event string once, when the tables load, into a list sorted by start time.
 * Casts of the skill share the list, so it holds no playing position: each SkillInstance keeps its
 * own index into it.
 */
using static Tanks.Client.Combat.SkillEvtBase;
using static Tanks.Client.Data.CTableManagerSys;

namespace Tanks.Client.Combat;

/// <summary>A skill's timeline: its events in the order in which they fire.</summary>
public sealed class SkillConfigData
{
    private readonly SkillConfigRecord mSkillCfgRecord;
    private readonly SkillEvtBase[] mSkillEventList;

    public SkillConfigData(SkillConfigRecord record)
    {
        mSkillCfgRecord = record;
        // SkillInstance stops at the first event that is not yet due, so the order matters. With
        // rows for both, "200-3-7;0-1-5" gives the animation at 0 ms, then the sound at 200 ms.
        // The sort is stable: events with equal starts keep their order in the table.
        mSkillEventList =
            [.. record.mSkillCfgEvts.Split(';').Select(ParseEvent).OfType<SkillEvtBase>().OrderBy(e => e.GetStartTimePos())];
    }

    public SkillEvtBase GetEvent(int index) => mSkillEventList[index];

    public int GetEventCount() => mSkillEventList.Length;

    public uint GetDelayTriggerTime() => mSkillCfgRecord.mTriggerTime;

    /// <summary>
    /// The table holds hundredths: 250 becomes 2.5.
    /// </summary>
    public float GetTriggerRadius() => mSkillCfgRecord.mTriggerRadius / 100f;

    /// <summary>Reads "start-type-id"; null for anything else, and for an id without a row.</summary>
    private static SkillEvtBase? ParseEvent(string item)
    {
        // Exactly three numbers must be present, so the empty item after a trailing semicolon is
        // dropped too.
        if (Array.ConvertAll(item.Split('-'), part => DecimalText.OrNull<uint>(part)) is not [{ } start, { } type, { } id])
            return null;

        return (ESkillEventType)type switch
        {
            ESkillEventType.ESET_Animation when GetRecord<SkillEvtAniRecord>(id) is { } row => new SkillEvtAnimation(start, row),
            ESkillEventType.ESET_Effect when GetRecord<SkillEvtEffectRecord>(id) is { } row => new SkillEvtEffect(start, row),
            ESkillEventType.ESET_Sound when GetRecord<SkillEvtSoundRecord>(id) is { } row => new SkillEvtSound(start, row),
            ESkillEventType.ESET_Control when GetRecord<SkillEvtCtrlRecord>(id) is { } row => new SkillEvtControl(start, row),
            _ => null,
        };
    }
}
