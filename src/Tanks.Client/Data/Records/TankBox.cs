/*
 * Fills one reward box row from six unsigned integers and an award text, and returns the box id.
 * The award text is stored as read, so whoever hands out the reward has to parse it.
 */
namespace Tanks.Client.Data;

/// <summary>A battle reward box.</summary>
public sealed class TankBox : ITableRecord
{
    public uint dwID;
    public uint dwTime;
    public uint dwWin;
    public uint dwLose;
    public uint dwAll;
    public uint dwBoxNum;
    public string strAward = "";

    public uint Load(ByteBuffer byteBuffer)
    {
        dwID = byteBuffer.ReadUInt();
        dwTime = byteBuffer.ReadUInt();
        dwWin = byteBuffer.ReadUInt();
        dwLose = byteBuffer.ReadUInt();
        dwAll = byteBuffer.ReadUInt();
        dwBoxNum = byteBuffer.ReadUInt();
        strAward = byteBuffer.ReadString(128);
        return dwID;
    }
}
