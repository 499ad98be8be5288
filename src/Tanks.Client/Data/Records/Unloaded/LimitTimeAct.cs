/*
 * Fills one offer of an activity from the buffer and returns its id, widened from 16 bits to uint.
 * The numeric columns are all 16-bit, so a price or amount cannot exceed 65535.
 */
namespace Tanks.Client.Data;

/// <summary>An offer of a time-limited activity.</summary>
public sealed class LimitTimeAct : ITableRecord
{
    public ushort dwID;
    public ushort dwType;
    public ushort dwDaoJu;
    public ushort dwBaoXiang;
    public ushort dwShuLiang;
    public ushort dwPrice;
    public ushort dwPriceType;
    public ushort dwIcon;
    public string strDes = "";
    public ushort dwStarNum;
    public string strName = "";

    public uint Load(ByteBuffer byteBuffer)
    {
        dwID = byteBuffer.ReadUShort();
        dwType = byteBuffer.ReadUShort();
        dwDaoJu = byteBuffer.ReadUShort();
        dwBaoXiang = byteBuffer.ReadUShort();
        dwShuLiang = byteBuffer.ReadUShort();
        dwPrice = byteBuffer.ReadUShort();
        dwPriceType = byteBuffer.ReadUShort();
        dwIcon = byteBuffer.ReadUShort();
        strDes = byteBuffer.ReadString(64);
        // This number sits between the two strings, so the description and the name cannot be read
        // together.
        dwStarNum = byteBuffer.ReadUShort();
        strName = byteBuffer.ReadString(32);
        return dwID;
    }
}
