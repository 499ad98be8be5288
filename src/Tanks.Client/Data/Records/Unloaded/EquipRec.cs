/*
 * Fills one reforging row and returns its id.
 */
namespace Tanks.Client.Data;

/// <summary>The reforging of a piece of equipment.</summary>
public sealed class EquipRec : ITableRecord
{
    public uint dwID;
    /// <summary>
    /// Raw bytes despite the str prefix. Load replaces this array with the one ReadBytes returns.
    /// </summary>
    public byte[] strNeedObject = new byte[32];
    public uint[] dwMaxAdd = new uint[4];

    public uint Load(ByteBuffer byteBuffer)
    {
        dwID = byteBuffer.ReadUInt();
        strNeedObject = byteBuffer.ReadBytes(32);
        for (int i = 0; i < dwMaxAdd.Length; i++) dwMaxAdd[i] = byteBuffer.ReadUInt();
        return dwID;
    }
}
