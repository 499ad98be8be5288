namespace Tanks.Client.Data;

/// <summary>A skill event that plays an animation.</summary>
public sealed class SkillEvtAniRecord : ITableRecord
{
    public uint mSkillAniID;
    public uint mSkillActionID;

    public uint Load(ByteBuffer byteBuffer)
    {
        mSkillAniID = byteBuffer.ReadUInt();
        mSkillActionID = byteBuffer.ReadUInt();
        return mSkillAniID;
    }
}
