/*
 * Fills one place row: a 32-bit id, then map and coordinates as 16-bit numbers, then the name. The
 * id is returned.
 */
namespace Tanks.Client.Data;

/// <summary>A named place on a map.</summary>
public sealed class MapInfoBase : ITableRecord
{
    public uint dwID;
    public ushort map;
    public ushort x;
    public ushort y;
    public string name = "";

    public uint Load(ByteBuffer byteBuffer)
    {
        dwID = byteBuffer.ReadUInt();
        map = byteBuffer.ReadUShort();
        x = byteBuffer.ReadUShort();
        y = byteBuffer.ReadUShort();
        name = byteBuffer.ReadString(64);
        return dwID;
    }
}
