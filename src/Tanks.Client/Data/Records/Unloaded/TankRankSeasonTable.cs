/*
 * Reads one season of ranked battles from a buffer and returns its id.
 */
namespace Tanks.Client.Data;

/// <summary>A season of ranked battles.</summary>
public sealed class TankRankSeasonTable : ITableRecord
{
    public uint dwId;
    public string strName = "";
    public string strRegionTime = "";
    public uint dwPic;
    public uint dwResetScore;
    public string strAward = "";

    public uint Load(ByteBuffer byteBuffer)
    {
        dwId = byteBuffer.ReadUInt();
        // The name is stored as a language number and resolved once, during loading, while
        // strRegionTime and strAward are texts in the record itself.
        strName = CTableManagerSys.GetTableLanguageCommon(byteBuffer.ReadUInt());
        strRegionTime = byteBuffer.ReadString(64);
        dwPic = byteBuffer.ReadUInt();
        dwResetScore = byteBuffer.ReadUInt();
        strAward = byteBuffer.ReadString(256);
        return dwId;
    }
}
