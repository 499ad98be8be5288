/*
 * Fills one item row from the buffer and resolves its name and introduction through the language
 * table. Load reads the columns and ends with ReloadData, which can also be called later by itself
 * because both text ids stay in the record.
 */
namespace Tanks.Client.Data;

/// <summary>An item.</summary>
public sealed class TankItem : ITableRecord
{
    public uint dwID;
    public uint YYBIDName;
    /// <summary>
    /// Not a column of the row: ReloadData fills it from YYBIDName, and strPropIntro likewise from
    /// YYBIDPropIntro.
    /// </summary>
    public string strName = "";
    public uint dwType;
    public uint dwBag;
    public uint dwGoldPirce;
    public uint dwDiaPrice;
    public uint dwTicPrice;
    public string effect = "";
    public uint dwPic;
    public string strColor = "";
    public uint dwRareSing;
    public uint YYBIDPropIntro;
    public string strPropIntro = "";
    public uint dwTankShopId;
    public string strModelName = "";
    public uint dwModelScale;

    public uint Load(ByteBuffer byteBuffer)
    {
        dwID = byteBuffer.ReadUInt();
        YYBIDName = byteBuffer.ReadUInt();
        dwType = byteBuffer.ReadUInt();
        dwBag = byteBuffer.ReadUInt();
        dwGoldPirce = byteBuffer.ReadUInt();
        dwDiaPrice = byteBuffer.ReadUInt();
        dwTicPrice = byteBuffer.ReadUInt();
        effect = byteBuffer.ReadString(256);
        dwPic = byteBuffer.ReadUInt();
        strColor = byteBuffer.ReadString(64);
        dwRareSing = byteBuffer.ReadUInt();
        YYBIDPropIntro = byteBuffer.ReadUInt();
        dwTankShopId = byteBuffer.ReadUInt();
        strModelName = byteBuffer.ReadString(64);
        dwModelScale = byteBuffer.ReadUInt();
        // The two text ids are far apart in the row, so the lookup waits until the whole row is
        // read.
        ReloadData();
        return dwID;
    }

    public void ReloadData()
    {
        strName = CTableManagerSys.GetTableLanguageCommon(YYBIDName);
        strPropIntro = CTableManagerSys.GetTableLanguageCommon(YYBIDPropIntro);
    }
}
