namespace Tanks.Client.Data;

/// <summary>A tip shown while a map loads.</summary>
public sealed class LoadTips : ITableRecord
{
    public uint dwID;
    public string strTips = "";

    public uint Load(ByteBuffer byteBuffer)
    {
        dwID = byteBuffer.ReadUInt();
        strTips = byteBuffer.ReadString(256);
        return dwID;
    }
}
