namespace Tanks.Client.Data;

/// <summary>A function whose value depends on the VIP level.</summary>
public sealed class Vip : ITableRecord
{
    public uint dwID;
    public string name = "";
    public uint[] dwVip = new uint[16];

    public uint Load(ByteBuffer byteBuffer)
    {
        dwID = byteBuffer.ReadUInt();
        name = byteBuffer.ReadString(64);
        for (int i = 0; i < dwVip.Length; i++) dwVip[i] = byteBuffer.ReadUInt();
        return dwID;
    }
}
