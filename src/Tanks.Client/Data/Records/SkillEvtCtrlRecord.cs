namespace Tanks.Client.Data;

/// <summary>A skill event that controls the caster.</summary>
public sealed class SkillEvtCtrlRecord : ITableRecord
{
    public uint mSkillCtrlID;
    public uint mCtrlType;

    public uint Load(ByteBuffer byteBuffer)
    {
        mSkillCtrlID = byteBuffer.ReadUInt();
        mCtrlType = byteBuffer.ReadUInt();
        return mSkillCtrlID;
    }
}
