namespace Tanks.Client.Data;

/// <summary>A social share entry.</summary>
public sealed class Share : ITableRecord
{
    public uint dwID;
    public uint dwTexID;
    public string dwDes = "";

    public uint Load(ByteBuffer byteBuffer)
    {
        dwID = byteBuffer.ReadUInt();
        dwTexID = byteBuffer.ReadUInt();
        dwDes = CTableManagerSys.GetTableLanguageCommon(byteBuffer.ReadUInt());
        return dwID;
    }
}
