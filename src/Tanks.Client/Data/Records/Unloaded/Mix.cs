/*
 * Fills one recipe row from the buffer and returns its id. The materials stay raw text, and the
 * costs are held in separate fields without being added up or compared here.
 */
namespace Tanks.Client.Data;

/// <summary>A recipe.</summary>
public sealed class Mix : ITableRecord
{
    public uint dwID;
    public string strMats = "";
    public uint dwMoneyType;
    public uint dwMoneyCost;
    public uint dwDianCost;
    public uint dwGoldCost;
    public ushort wType;

    public uint Load(ByteBuffer byteBuffer)
    {
        dwID = byteBuffer.ReadUInt();
        strMats = byteBuffer.ReadString(128);
        dwMoneyType = byteBuffer.ReadUInt();
        dwMoneyCost = byteBuffer.ReadUInt();
        dwDianCost = byteBuffer.ReadUInt();
        dwGoldCost = byteBuffer.ReadUInt();
        wType = byteBuffer.ReadUShort();
        return dwID;
    }
}
