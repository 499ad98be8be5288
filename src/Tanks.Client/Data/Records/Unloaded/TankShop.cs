/*
 * Reads one offer of the tank shop from a buffer in fixed order and returns its id. The item lists
 * and the time limit stay as raw text.
 */
namespace Tanks.Client.Data;

/// <summary>An offer of the tank shop.</summary>
public sealed class TankShop : ITableRecord
{
    public uint dwId;
    public uint dwType;
    public string strItem = "";
    public string strGiftbag = "";
    public string strLimitItems = "";
    public uint dwTexId;
    public uint dwDisconut;
    /// <summary>
    /// This is text despite the dw prefix, read with 256 where the three item texts use 128.
    /// </summary>
    public string dwTimeLimit = "";
    public uint dwNewItem;
    public uint dwIsPresent;
    public uint dwLimitCount;

    public uint Load(ByteBuffer byteBuffer)
    {
        dwId = byteBuffer.ReadUInt();
        dwType = byteBuffer.ReadUInt();
        strItem = byteBuffer.ReadString(128);
        strGiftbag = byteBuffer.ReadString(128);
        strLimitItems = byteBuffer.ReadString(128);
        dwTexId = byteBuffer.ReadUInt();
        dwDisconut = byteBuffer.ReadUInt();
        dwTimeLimit = byteBuffer.ReadString(256);
        dwNewItem = byteBuffer.ReadUInt();
        dwIsPresent = byteBuffer.ReadUInt();
        dwLimitCount = byteBuffer.ReadUInt();
        return dwId;
    }
}
