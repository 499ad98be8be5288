/*
 * Reads an id and then three hero texts, in the order tank, cure, attack, and returns the id. The
 * texts are stored unparsed.
 */
namespace Tanks.Client.Data;

/// <summary>The recommended heroes for each role.</summary>
public sealed class StardpTable : ITableRecord
{
    public uint dwID;
    public string tank = "";
    public string cure = "";
    public string attack = "";

    public uint Load(ByteBuffer byteBuffer)
    {
        dwID = byteBuffer.ReadUInt();
        tank = byteBuffer.ReadString(64);
        cure = byteBuffer.ReadString(64);
        attack = byteBuffer.ReadString(64);
        return dwID;
    }
}
