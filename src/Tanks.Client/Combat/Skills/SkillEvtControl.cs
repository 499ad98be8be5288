namespace Tanks.Client.Combat;

/// <summary>Names a forced move or a heal. A cast does nothing with it: the server applies those.</summary>
public sealed class SkillEvtControl(uint start, SkillEvtCtrlRecord mCtrlRecord)
    : SkillEvtBase(ESkillEventType.ESET_Control, start)
{
    public enum ESkillCtrlType
    {
        ESCT_None,
        ESCT_Teleport,
        ESCT_ByTarget,
        ESCT_ByDir,
        ESCT_BackOff,
        ESCT_HpUp,
    }

    /// <summary>Not taken from the row, as nothing acts on it.</summary>
    public ESkillCtrlType mCtrlType => ESkillCtrlType.ESCT_None;

    public SkillEvtCtrlRecord GetCtrlRecord() => mCtrlRecord;
}
