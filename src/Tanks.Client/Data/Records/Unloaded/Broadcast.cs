/*
 * Fills one broadcast row from a 16-bit id and its text, and returns the id widened to uint.
 */
namespace Tanks.Client.Data;

/// <summary>A broadcast text.</summary>
public sealed class Broadcast : ITableRecord
{
    public ushort dwID;
    public string str = "";

    public uint Load(ByteBuffer byteBuffer)
    {
        dwID = byteBuffer.ReadUShort();
        str = byteBuffer.ReadString(16384);
        return dwID;
    }
}
