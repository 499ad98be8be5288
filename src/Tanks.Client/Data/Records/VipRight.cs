/*
 * Reads a VIP level's cost and function text from a buffer and returns the id, which GetVipRight
 * matches against the VIP level.
 */
namespace Tanks.Client.Data;

/// <summary>What a VIP level costs and grants.</summary>
public sealed class VipRight : ITableRecord
{
    public uint dwID;
    public uint dwCost;
    public string strFunc = "";

    public uint Load(ByteBuffer byteBuffer)
    {
        dwID = byteBuffer.ReadUInt();
        dwCost = byteBuffer.ReadUInt();
        strFunc = byteBuffer.ReadString(2048);
        return dwID;
    }
}
