namespace Tanks.Client.Data;

/// <summary>A text that the player sees, in both languages.</summary>
public sealed class ClientYuyanBao : ITableRecord
{
    public uint id;
    public string desc = "";
    public string descEnglish = "";

    public uint Load(ByteBuffer byteBuffer)
    {
        id = byteBuffer.ReadUInt();
        desc = byteBuffer.ReadString(512);
        descEnglish = byteBuffer.ReadString(512);
        return id;
    }
}
