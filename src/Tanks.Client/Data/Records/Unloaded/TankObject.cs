/*
 * Reads one item of the tank shop from a buffer in fixed order and returns its id. Its name and
 * introduction are language numbers resolved while loading.
 */
namespace Tanks.Client.Data;

/// <summary>An item of the tank shop.</summary>
public sealed class TankObject : ITableRecord
{
    public uint dwId;
    public string strName = "";
    public uint dwType;
    public uint dwGoldPirce;
    public uint dwDiaPrice;
    public uint dwTicPrice;
    public string effect = "";
    public uint dwPic;
    public string strColor = "";
    public uint dwRareSing;
    public string strPropIntro = "";
    public uint dwTankShopId;
    public string strModelName = "";
    public uint dwModelScale;

    public uint Load(ByteBuffer byteBuffer)
    {
        dwId = byteBuffer.ReadUInt();
        // Only the resolved text is kept; the uint that led to it is consumed and dropped.
        strName = CTableManagerSys.GetTableLanguageCommon(byteBuffer.ReadUInt());
        dwType = byteBuffer.ReadUInt();
        dwGoldPirce = byteBuffer.ReadUInt();
        dwDiaPrice = byteBuffer.ReadUInt();
        dwTicPrice = byteBuffer.ReadUInt();
        effect = byteBuffer.ReadString(128);
        dwPic = byteBuffer.ReadUInt();
        strColor = byteBuffer.ReadString(128);
        dwRareSing = byteBuffer.ReadUInt();
        strPropIntro = CTableManagerSys.GetTableLanguageCommon(byteBuffer.ReadUInt());
        dwTankShopId = byteBuffer.ReadUInt();
        // This text is read with 1024 where the others use 128; the number belongs to the layout
        // and must match the table data.
        strModelName = byteBuffer.ReadString(1024);
        dwModelScale = byteBuffer.ReadUInt();
        return dwId;
    }
}
