namespace Tanks.Client.Data;

/// <summary>A global tuning value, as a fraction.</summary>
public sealed class AllGameParamRecord : ITableRecord
{
    public uint mParamID;
    public int mParamValue;
    public int mParamRate; // the divisor; 0 leaves the value as it is

    public uint Load(ByteBuffer byteBuffer)
    {
        mParamID = byteBuffer.ReadUInt();
        mParamValue = byteBuffer.ReadInt();
        mParamRate = byteBuffer.ReadInt();
        return mParamID;
    }
}
