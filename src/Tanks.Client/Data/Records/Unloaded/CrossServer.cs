/*
 * Fills one contest rank from the buffer and returns the rank id. Scores, contest figures and box
 * values are unsigned, so a loss penalty cannot be stored here as a negative number.
 */
namespace Tanks.Client.Data;

/// <summary>A rank of the cross-server contest.</summary>
public sealed class CrossServer : ITableRecord
{
    public uint dwID;
    public string strName = "";
    public uint dwLowestScore;
    public uint dwWindScore;
    public uint dwFailScore;
    public uint dwWinConstast;
    public uint dwFailConstast;
    public uint dwStreakingScore;
    public uint dwWinBox;
    public uint dwFailBox;
    /// <summary>
    /// Stored as the raw award text; the record neither splits it nor checks that it holds
    /// anything.
    /// </summary>
    public string strRankAward = "";
    public uint dwPicID;

    public uint Load(ByteBuffer byteBuffer)
    {
        dwID = byteBuffer.ReadUInt();
        strName = byteBuffer.ReadString(64);
        dwLowestScore = byteBuffer.ReadUInt();
        dwWindScore = byteBuffer.ReadUInt();
        dwFailScore = byteBuffer.ReadUInt();
        dwWinConstast = byteBuffer.ReadUInt();
        dwFailConstast = byteBuffer.ReadUInt();
        dwStreakingScore = byteBuffer.ReadUInt();
        dwWinBox = byteBuffer.ReadUInt();
        dwFailBox = byteBuffer.ReadUInt();
        strRankAward = byteBuffer.ReadString(256);
        dwPicID = byteBuffer.ReadUInt();
        return dwID;
    }
}
