/*
 * Fills one upgrade row from the buffer and returns its own id, not that of the equipment, which
 * is kept in dwEquipObjID.
 */
namespace Tanks.Client.Data;

/// <summary>The upgrade of a piece of equipment.</summary>
public sealed class EquipUp : ITableRecord
{
    public uint dwID;
    public uint dwEquipObjID;
    /// <summary>
    /// Held as 32 undecoded bytes, so it cannot be used as a string directly.
    /// </summary>
    public byte[] strNeedObject = new byte[32];
    /// <summary>
    /// Read as a full 32-bit number although its prefix suggests a byte; a narrower read would
    /// shift the columns after it.
    /// </summary>
    public uint byMoneyType;
    public uint dwNeedMoney;
    public uint dwIncMoney;
    public uint dwUpChance;
    public uint dwSaveAddtionMoneyType;
    public uint dwSaveAddtionMoney;
    public uint dwSaveStarMoneyType;
    public uint dwSaveStarMoney;

    public uint Load(ByteBuffer byteBuffer)
    {
        dwID = byteBuffer.ReadUInt();
        dwEquipObjID = byteBuffer.ReadUInt();
        strNeedObject = byteBuffer.ReadBytes(32);
        byMoneyType = byteBuffer.ReadUInt();
        dwNeedMoney = byteBuffer.ReadUInt();
        dwIncMoney = byteBuffer.ReadUInt();
        dwUpChance = byteBuffer.ReadUInt();
        dwSaveAddtionMoneyType = byteBuffer.ReadUInt();
        dwSaveAddtionMoney = byteBuffer.ReadUInt();
        dwSaveStarMoneyType = byteBuffer.ReadUInt();
        dwSaveStarMoney = byteBuffer.ReadUInt();
        return dwID;
    }
}
