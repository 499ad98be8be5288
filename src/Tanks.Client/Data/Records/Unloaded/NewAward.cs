/*
 * Fills one award row from the buffer and returns its id. The requirement and its variable are
 * plain numbers, and the awards are unparsed text, so checking a player against them is left to
 * other code.
 */
namespace Tanks.Client.Data;

/// <summary>An award for new players.</summary>
public sealed class NewAward : ITableRecord
{
    public uint dwID;
    public uint dwType;
    public uint dwAwardReq;
    public uint dwAwardVar;
    public string strAwards = "";
    public uint dwLevel;
    public string strTarget = "";
    public string strDesc = "";

    public uint Load(ByteBuffer byteBuffer)
    {
        dwID = byteBuffer.ReadUInt();
        dwType = byteBuffer.ReadUInt();
        dwAwardReq = byteBuffer.ReadUInt();
        dwAwardVar = byteBuffer.ReadUInt();
        strAwards = byteBuffer.ReadString(256);
        dwLevel = byteBuffer.ReadUInt();
        strTarget = byteBuffer.ReadString(128);
        strDesc = byteBuffer.ReadString(128);
        return dwID;
    }
}
