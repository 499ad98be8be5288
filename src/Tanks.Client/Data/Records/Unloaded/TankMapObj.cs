/*
 * Reads three uint values for a map object and returns the first, the id used by GetTankMapObj and
 * GetSceneObj.
 */
namespace Tanks.Client.Data;

/// <summary>An object on a map.</summary>
public sealed class TankMapObj : ITableRecord
{
    public uint dwId;
    public uint dwMapId;
    public uint dwType;

    public uint Load(ByteBuffer byteBuffer)
    {
        dwId = byteBuffer.ReadUInt();
        dwMapId = byteBuffer.ReadUInt();
        dwType = byteBuffer.ReadUInt();
        return dwId;
    }
}
