/*
 * Fills one row naming a stage and describing up to three NPCs, and returns the stage id. The
 * three descriptions are separate columns, stored unparsed in row order.
 */
namespace Tanks.Client.Data;

/// <summary>The NPCs of an instanced stage.</summary>
public sealed class CopyNpc : ITableRecord
{
    public uint copyid;
    public string copyname = "";
    public string copyNpc1Info = "";
    public string copyNpc2Info = "";
    public string copyNpc3Info = "";

    public uint Load(ByteBuffer byteBuffer)
    {
        copyid = byteBuffer.ReadUInt();
        copyname = byteBuffer.ReadString(64);
        copyNpc1Info = byteBuffer.ReadString(64);
        copyNpc2Info = byteBuffer.ReadString(64);
        copyNpc3Info = byteBuffer.ReadString(64);
        return copyid;
    }
}
