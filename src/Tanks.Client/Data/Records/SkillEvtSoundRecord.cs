/*
 * Fills one sound event from an id followed by a resource name, and returns the id to the caller.
 */
namespace Tanks.Client.Data;

/// <summary>A skill event that plays a sound.</summary>
public sealed class SkillEvtSoundRecord : ITableRecord
{
    public uint mSkillSoundID;
    public string mSoundResName = "";

    public uint Load(ByteBuffer byteBuffer)
    {
        mSkillSoundID = byteBuffer.ReadUInt();
        mSoundResName = byteBuffer.ReadString(256);
        return mSkillSoundID;
    }
}
