namespace Tanks.Client.Data;

/// <summary>One piece of a game effect; an effect id has a record for each of its pieces.</summary>
public sealed class AllEffectRecord : ITableRecord
{
    public uint mEffectID;
    public string mEffectResName = "";
    public uint mEffectSlot; // attach point on the tank; 0 for none
    public uint mLastTime; // milliseconds; 0 loops

    public uint Load(ByteBuffer byteBuffer)
    {
        mEffectID = byteBuffer.ReadUInt();
        mEffectResName = byteBuffer.ReadString(128);
        mEffectSlot = byteBuffer.ReadUInt();
        mLastTime = byteBuffer.ReadUInt();
        return mEffectID;
    }
}
