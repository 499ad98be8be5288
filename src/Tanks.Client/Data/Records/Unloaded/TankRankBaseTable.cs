/*
 * Reads one rank of ranked battles from a buffer and returns its id. The name is resolved from a
 * language number, and the three texts at the end are kept unparsed.
 */
namespace Tanks.Client.Data;

/// <summary>A rank of ranked battles.</summary>
public sealed class TankRankBaseTable : ITableRecord
{
    public uint dwId;
    public string strName = "";
    public uint dwAdvScore;
    public uint dwNextScore;
    public uint dwKValue;
    public uint dwSDPoor;
    public uint dwMaxPoor;
    public uint dwAIMatchScore;
    public uint dwPicId;
    public string strAward = "";
    /// <summary>
    /// Both this field and dwInviteRank hold text despite the dw prefix, so a numeric read would
    /// break the layout.
    /// </summary>
    public string dwAwardId = "";
    public string dwInviteRank = "";

    public uint Load(ByteBuffer byteBuffer)
    {
        dwId = byteBuffer.ReadUInt();
        strName = CTableManagerSys.GetTableLanguageCommon(byteBuffer.ReadUInt());
        dwAdvScore = byteBuffer.ReadUInt();
        dwNextScore = byteBuffer.ReadUInt();
        dwKValue = byteBuffer.ReadUInt();
        dwSDPoor = byteBuffer.ReadUInt();
        dwMaxPoor = byteBuffer.ReadUInt();
        dwAIMatchScore = byteBuffer.ReadUInt();
        dwPicId = byteBuffer.ReadUInt();
        strAward = byteBuffer.ReadString(256);
        dwAwardId = byteBuffer.ReadString(256);
        dwInviteRank = byteBuffer.ReadString(64);
        return dwId;
    }
}
