/*
 * Reads one technology bonus of a tank from a buffer and returns the record's own id, not
 * dwTankID.
 */
namespace Tanks.Client.Data;

/// <summary>A technology bonus of a tank.</summary>
public sealed class Tankbuff : ITableRecord
{
    public uint dwID;
    public uint dwTecType;
    public uint dwGrade;
    public uint dwBuffType;
    /// <summary>
    /// This is the record's only text; the dw prefix suggests a number, but Load uses ReadString.
    /// </summary>
    public string dwSX = "";
    public uint dwTankID;
    public uint dwBuy;
    public uint dwSell;
    public uint dwGiveAward;

    public uint Load(ByteBuffer byteBuffer)
    {
        dwID = byteBuffer.ReadUInt();
        dwTecType = byteBuffer.ReadUInt();
        dwGrade = byteBuffer.ReadUInt();
        dwBuffType = byteBuffer.ReadUInt();
        dwSX = byteBuffer.ReadString(128);
        dwTankID = byteBuffer.ReadUInt();
        dwBuy = byteBuffer.ReadUInt();
        dwSell = byteBuffer.ReadUInt();
        dwGiveAward = byteBuffer.ReadUInt();
        return dwID;
    }
}
