/*
 * Fills one skill row by reading its columns from the buffer in stored order, then returns the
 * skill id. The event list stays raw text here; nothing in this record splits or checks it.
 */
namespace Tanks.Client.Data;

/// <summary>The timed event list of a skill.</summary>
public sealed class SkillConfigRecord : ITableRecord
{
    public uint mSkillCfgID;
    public string mSkillCfgDes = "";
    public string mSkillCfgEvts = "";
    public uint mTriggerTime;
    public uint mTriggerRadius;

    public uint Load(ByteBuffer byteBuffer)
    {
        mSkillCfgID = byteBuffer.ReadUInt();
        mSkillCfgDes = byteBuffer.ReadString(512);
        mSkillCfgEvts = byteBuffer.ReadString(512);
        mTriggerTime = byteBuffer.ReadUInt();
        mTriggerRadius = byteBuffer.ReadUInt();
        return mSkillCfgID;
    }
}
