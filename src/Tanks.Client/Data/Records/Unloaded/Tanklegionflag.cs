/*
 * Reads a legion flag as two uint values and returns the first, the record id, not dwFlagId.
 */
namespace Tanks.Client.Data;

/// <summary>A legion flag.</summary>
public sealed class Tanklegionflag : ITableRecord
{
    public uint dwID;
    public uint dwFlagId;

    public uint Load(ByteBuffer byteBuffer)
    {
        dwID = byteBuffer.ReadUInt();
        dwFlagId = byteBuffer.ReadUInt();
        return dwID;
    }
}
