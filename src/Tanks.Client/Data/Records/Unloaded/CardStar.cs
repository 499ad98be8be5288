/*
 * Fills one row of a card's factors at a star rank and returns a key made from both. The factors
 * remain whole numbers as stored.
 */
namespace Tanks.Client.Data;

/// <summary>A card's factors at one star rank.</summary>
public sealed class CardStar : ITableRecord
{
    public uint dwID;
    public uint dwStar;
    public string strName = "";
    public uint atkFactor;
    public uint matkFactor;
    public uint defFactor;
    public uint mdefFactor;
    public uint hpFactor;
    public string strNeedItem = "";
    public ushort wdAvoidAI;

    public uint Load(ByteBuffer byteBuffer)
    {
        dwID = byteBuffer.ReadUInt();
        dwStar = byteBuffer.ReadUInt();
        strName = byteBuffer.ReadString(32);
        atkFactor = byteBuffer.ReadUInt();
        matkFactor = byteBuffer.ReadUInt();
        defFactor = byteBuffer.ReadUInt();
        mdefFactor = byteBuffer.ReadUInt();
        hpFactor = byteBuffer.ReadUInt();
        strNeedItem = byteBuffer.ReadString(128);
        wdAvoidAI = byteBuffer.ReadUShort();
        // One card has a row per star, so card 5 at stars 1 and 2 needs two different keys.
        return CTableManagerSys.PairKey(dwID, dwStar);
    }
}
