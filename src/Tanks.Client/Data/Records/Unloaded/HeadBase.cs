/*
 * Fills one portrait row from the buffer and returns a combined key.
 */
namespace Tanks.Client.Data;

/// <summary>A portrait or portrait frame.</summary>
public sealed class HeadBase : ITableRecord
{
    public ushort dwID;
    public ushort type;
    public ushort pic;
    public ushort picType;
    public string getRule = "";

    public uint Load(ByteBuffer byteBuffer)
    {
        dwID = byteBuffer.ReadUShort();
        type = byteBuffer.ReadUShort();
        pic = byteBuffer.ReadUShort();
        picType = byteBuffer.ReadUShort();
        getRule = byteBuffer.ReadString(64);
        // Id and type together form the key, so the same id can occur once under each type.
        return CTableManagerSys.PairKey(dwID, type);
    }
}
