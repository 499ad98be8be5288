/*
 * Reads an effect's id and three texts from a buffer, the high quality form before the low one,
 * and returns the id that GetTankEffect looks up.
 */
namespace Tanks.Client.Data;

/// <summary>An effect in its high and low quality forms.</summary>
public sealed class TankEffect : ITableRecord
{
    public uint dwId;
    public string strHeight = "";
    public string strLow = "";
    public string mapLoad = "";

    public uint Load(ByteBuffer byteBuffer)
    {
        dwId = byteBuffer.ReadUInt();
        strHeight = byteBuffer.ReadString(128);
        strLow = byteBuffer.ReadString(128);
        mapLoad = byteBuffer.ReadString(128);
        return dwId;
    }
}
