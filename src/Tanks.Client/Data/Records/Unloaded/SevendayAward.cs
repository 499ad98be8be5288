/*
 * Reads one seven-day award from a buffer in fixed order and returns its ushort id widened to
 * uint, the number GetSevendayAward takes.
 */
namespace Tanks.Client.Data;

/// <summary>An award of a player's first seven days.</summary>
public sealed class SevendayAward : ITableRecord
{
    public ushort dwID;
    /// <summary>
    /// GetSevendayAwardByDay filters on this field, so several records may share a day.
    /// </summary>
    public ushort wdDay;
    public ushort wdType;
    public string strTitle = "";
    public string strDesc = "";
    public ushort wdAwardType;
    public ushort wdVar1;
    public ushort wdVar2;
    public string strAward = "";
    public uint dwTotal;
    public ushort wdPic;

    /// <summary>
    /// Widths matter as much as order, since ushort and uint reads are mixed here.
    /// </summary>
    public uint Load(ByteBuffer byteBuffer)
    {
        dwID = byteBuffer.ReadUShort();
        wdDay = byteBuffer.ReadUShort();
        wdType = byteBuffer.ReadUShort();
        strTitle = byteBuffer.ReadString(128);
        strDesc = byteBuffer.ReadString(128);
        wdAwardType = byteBuffer.ReadUShort();
        wdVar1 = byteBuffer.ReadUShort();
        wdVar2 = byteBuffer.ReadUShort();
        strAward = byteBuffer.ReadString(256);
        dwTotal = byteBuffer.ReadUInt();
        wdPic = byteBuffer.ReadUShort();
        return dwID;
    }
}
