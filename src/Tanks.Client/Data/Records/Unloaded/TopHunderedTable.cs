/*
 * Reads an award of the top hundred, an id and two texts, and returns the id; GetTopHundredTable
 * hands out the whole table.
 */
namespace Tanks.Client.Data;

/// <summary>An award of the top hundred.</summary>
public sealed class TopHunderedTable : ITableRecord
{
    public uint dwID;
    public string dwStrName = "";
    public string dwAward = "";

    public uint Load(ByteBuffer byteBuffer)
    {
        dwID = byteBuffer.ReadUInt();
        dwStrName = byteBuffer.ReadString(32);
        dwAward = byteBuffer.ReadString(128);
        return dwID;
    }
}
