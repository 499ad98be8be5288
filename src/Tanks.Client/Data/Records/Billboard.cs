namespace Tanks.Client.Data;

/// <summary>An entry of the notice board.</summary>
public sealed class Billboard : ITableRecord
{
    public ushort dwID;
    public ushort dwType;
    public string title = "";
    public string content = "";
    public string starttime = "";
    public string endtime = "";
    public string desc = "";

    public uint Load(ByteBuffer byteBuffer)
    {
        dwID = byteBuffer.ReadUShort();
        dwType = byteBuffer.ReadUShort();
        title = byteBuffer.ReadString(128);
        content = byteBuffer.ReadString(2048);
        starttime = byteBuffer.ReadString(128);
        endtime = byteBuffer.ReadString(128);
        desc = byteBuffer.ReadString(16384);
        return dwID;
    }
}
