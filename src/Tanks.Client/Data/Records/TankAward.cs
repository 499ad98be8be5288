/*
 * Fills one award row from the buffer, then turns its two text ids into a name and a description.
 * The ids are kept beside the texts, so the lookup can be repeated without the buffer.
 */
namespace Tanks.Client.Data;

/// <summary>A tank achievement award.</summary>
public sealed class TankAward : ITableRecord
{
    public uint dwId;
    public uint dwType;
    public uint dwCondition;
    /// <summary>
    /// Text in the table despite the ID in its name, as is dwAwardID; both are stored unparsed.
    /// </summary>
    public string dwtankID = "";
    public uint dwnum;
    public string dwAwardID = "";
    public uint dwChengNum; // achievement count
    public uint dwgrade;
    public uint YYBIDname;
    public string dwname = "";
    public uint YYBIDDes;
    public string dwDes = "";
    public uint dwGetType;
    public uint dwPicID;

    public uint Load(ByteBuffer byteBuffer)
    {
        dwId = byteBuffer.ReadUInt();
        dwType = byteBuffer.ReadUInt();
        dwCondition = byteBuffer.ReadUInt();
        dwtankID = byteBuffer.ReadString(256);
        dwnum = byteBuffer.ReadUInt();
        dwAwardID = byteBuffer.ReadString(256);
        dwChengNum = byteBuffer.ReadUInt();
        dwgrade = byteBuffer.ReadUInt();
        YYBIDname = byteBuffer.ReadUInt();
        YYBIDDes = byteBuffer.ReadUInt();
        dwGetType = byteBuffer.ReadUInt();
        dwPicID = byteBuffer.ReadUInt();
        // Must follow the reads of both text ids, or the lookups would use 0.
        ReloadData();
        return dwId;
    }

    public void ReloadData()
    {
        dwname = CTableManagerSys.GetTableLanguageCommon(YYBIDname);
        dwDes = CTableManagerSys.GetTableLanguageCommon(YYBIDDes);
    }
}
