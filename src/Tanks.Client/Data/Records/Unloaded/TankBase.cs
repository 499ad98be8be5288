/*
 * Reads the catalogue entry of one tank from a buffer and returns its id. Most values are copied
 * as they stand, but the name and the description are stored as numbers and turned into text
 * through CTableManagerSys while the record loads.
 */
namespace Tanks.Client.Data;

/// <summary>The catalogue entry of a tank.</summary>
public sealed class TankBase : ITableRecord
{
    public uint dwID;
    public string strName = "";
    public string strNickName = "";
    /// <summary>
    /// This holds text despite the dw prefix, as does dwModelHeight.
    /// </summary>
    public string dwModel = "";
    public uint dwOverPic;
    public uint dwPic;
    public uint dwType;
    public uint dwCountry;
    public uint dwRarity;
    public uint dwAttack;
    public uint dwDefence;
    public uint dwEngine;
    public uint dwDetect;
    public uint dwDifficulty;
    public string strBullet = "";
    public string strDecroate = "";
    public uint dwEffectScale;
    public string strFixBand = "";
    public uint dwActMater;
    public string strActRepeat = "";
    public string strDes = "";
    public uint dwDefault;
    public uint dwIsNeedRead;
    public string dwModelHeight = "";
    public uint mScitechid;

    public uint Load(ByteBuffer byteBuffer)
    {
        dwID = byteBuffer.ReadUInt();
        // The buffer holds a uint here, not a string. The number is not kept, so the name cannot
        // be looked up again from the loaded record.
        strName = CTableManagerSys.GetTableLanguageCommon(byteBuffer.ReadUInt());
        strNickName = byteBuffer.ReadString(128);
        dwModel = byteBuffer.ReadString(128);
        dwOverPic = byteBuffer.ReadUInt();
        dwPic = byteBuffer.ReadUInt();
        dwType = byteBuffer.ReadUInt();
        dwCountry = byteBuffer.ReadUInt();
        dwRarity = byteBuffer.ReadUInt();
        dwAttack = byteBuffer.ReadUInt();
        dwDefence = byteBuffer.ReadUInt();
        dwEngine = byteBuffer.ReadUInt();
        dwDetect = byteBuffer.ReadUInt();
        dwDifficulty = byteBuffer.ReadUInt();
        strBullet = byteBuffer.ReadString(128);
        strDecroate = byteBuffer.ReadString(128);
        dwEffectScale = byteBuffer.ReadUInt();
        strFixBand = byteBuffer.ReadString(128);
        dwActMater = byteBuffer.ReadUInt();
        strActRepeat = byteBuffer.ReadString(128);
        // The description is resolved like strName, while strNickName is stored as text in the
        // record itself. Reading either with the other's method would shift all the later fields.
        strDes = CTableManagerSys.GetTableLanguageCommon(byteBuffer.ReadUInt());
        dwDefault = byteBuffer.ReadUInt();
        dwIsNeedRead = byteBuffer.ReadUInt();
        dwModelHeight = byteBuffer.ReadString(128);
        mScitechid = byteBuffer.ReadUInt();
        return dwID;
    }
}
