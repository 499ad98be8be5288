namespace Tanks.Client.Data;

/// <summary>A zone.</summary>
public sealed class ServerCfgBase : ITableRecord
{
    public ushort id;
    public string name = "";
    public ushort state;

    public uint Load(ByteBuffer byteBuffer)
    {
        id = byteBuffer.ReadUShort();
        name = byteBuffer.ReadString(32);
        state = byteBuffer.ReadUShort();
        return id;
    }
}
