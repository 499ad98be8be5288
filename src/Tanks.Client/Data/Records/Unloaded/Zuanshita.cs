namespace Tanks.Client.Data;

/// <summary>The award of a floor of the diamond tower.</summary>
public sealed class Zuanshita : ITableRecord
{
    public uint dwID;
    public uint dwAwardNum;

    public uint Load(ByteBuffer byteBuffer)
    {
        dwID = byteBuffer.ReadUInt();
        dwAwardNum = byteBuffer.ReadUInt();
        return dwID;
    }
}
