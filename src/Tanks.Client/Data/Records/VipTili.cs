namespace Tanks.Client.Data;

/// <summary>The price of a repeated purchase for a range of purchase counts.</summary>
public sealed class VipTili : ITableRecord
{
    public ushort dwID;
    public string strNum = ""; // such as "1-10", both ends included
    public uint dwCost;
    public ushort wMoneyType;

    public uint Load(ByteBuffer byteBuffer)
    {
        dwID = byteBuffer.ReadUShort();
        strNum = byteBuffer.ReadString(32);
        dwCost = byteBuffer.ReadUInt();
        wMoneyType = byteBuffer.ReadUShort();
        return dwID;
    }
}
