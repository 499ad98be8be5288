/*
 * Reads the price and contents of opening a box from a buffer, in fixed order, and returns the
 * ushort id widened to uint.
 */
namespace Tanks.Client.Data;

/// <summary>The price and contents of opening a box.</summary>
public sealed class OpenBox : ITableRecord
{
    public ushort dwID;
    /// <summary>
    /// HasOpenBox searches by this field, whereas GetOpenBox goes by the id that Load returns.
    /// </summary>
    public ushort wdBoxID;
    public uint dwCost;
    public string strQl = "";
    public uint dwFreeTime;
    public uint dwFreeCount;

    public uint Load(ByteBuffer byteBuffer)
    {
        dwID = byteBuffer.ReadUShort();
        wdBoxID = byteBuffer.ReadUShort();
        dwCost = byteBuffer.ReadUInt();
        strQl = byteBuffer.ReadString(128);
        dwFreeTime = byteBuffer.ReadUInt();
        dwFreeCount = byteBuffer.ReadUInt();
        return dwID;
    }
}
