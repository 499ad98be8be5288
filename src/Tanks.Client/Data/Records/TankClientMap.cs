/*
 * Fills one map row from the buffer, then looks up the map's name and mode from the two text ids
 * it keeps.
 */
namespace Tanks.Client.Data;

/// <summary>A battle or city map.</summary>
public sealed class TankClientMap : ITableRecord
{
    public uint mId;
    public string mResourceName = "";
    public uint mBackMusicID;
    /// <summary>
    /// Width and height are read as signed integers, unlike the unsigned ids around them.
    /// </summary>
    public int mWidth;
    public int mHeight;
    public string mRadar = "";
    public uint YYBIDMapName;
    public string mMapName = "";
    public uint YYBIDMapMold;
    public string mMapMold = ""; // the mode

    public uint Load(ByteBuffer byteBuffer)
    {
        mId = byteBuffer.ReadUInt();
        mResourceName = byteBuffer.ReadString(128);
        mBackMusicID = byteBuffer.ReadUInt();
        mWidth = byteBuffer.ReadInt();
        mHeight = byteBuffer.ReadInt();
        mRadar = byteBuffer.ReadString(128);
        YYBIDMapName = byteBuffer.ReadUInt();
        YYBIDMapMold = byteBuffer.ReadUInt();
        ReloadData();
        return mId;
    }

    /// <summary>
    /// Depends on the kept ids alone, so it can run again after the language table changes.
    /// </summary>
    public void ReloadData()
    {
        mMapName = CTableManagerSys.GetTableLanguageCommon(YYBIDMapName);
        mMapMold = CTableManagerSys.GetTableLanguageCommon(YYBIDMapMold);
    }
}
