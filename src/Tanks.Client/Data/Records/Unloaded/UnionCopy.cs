/*
 * Reads one instanced stage of a union from a buffer and returns its ushort id widened to uint,
 * the number GetUnionCopy takes.
 */
namespace Tanks.Client.Data;

/// <summary>An instanced stage of a union.</summary>
public sealed class UnionCopy : ITableRecord
{
    public ushort copyid;
    public string strDrop1 = "";
    public string strNpc1 = "";
    public string strDrop2 = "";
    public string strNpc2 = "";
    public string strDrop3 = "";
    public string strNpc3 = "";
    public uint dwActive;
    public ushort wdQuality;

    public uint Load(ByteBuffer byteBuffer)
    {
        copyid = byteBuffer.ReadUShort();
        // Drop and NPC texts alternate in three pairs, read with 256 and 64 in turn, so the pairs
        // cannot be regrouped.
        strDrop1 = byteBuffer.ReadString(256);
        strNpc1 = byteBuffer.ReadString(64);
        strDrop2 = byteBuffer.ReadString(256);
        strNpc2 = byteBuffer.ReadString(64);
        strDrop3 = byteBuffer.ReadString(256);
        strNpc3 = byteBuffer.ReadString(64);
        dwActive = byteBuffer.ReadUInt();
        wdQuality = byteBuffer.ReadUShort();
        return copyid;
    }
}
