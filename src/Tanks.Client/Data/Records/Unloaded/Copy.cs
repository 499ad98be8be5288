/*
 * Fills one stage row from the buffer and returns the stage id. Load mixes 16-bit and 32-bit
 * numbers with strings of several sizes, so each read must match its column in width as well as in
 * order. Drop lists, prizes and the pass time stay raw text, and GetCopyType derives a shifted
 * type from the stored one.
 */
namespace Tanks.Client.Data;

/// <summary>An instanced stage.</summary>
public sealed class Copy : ITableRecord
{
    public uint dwID;
    public uint dwChapterID;
    public ushort wType;
    public string strName = "";
    public string strPassTime = "";
    public string strDropsSS = "";
    public string strDropsS = "";
    public string strDropsA = "";
    public string strHelpDrops = "";
    public ushort wdRushCD;
    public ushort wdCostVit;
    public ushort wdPic;
    public ushort wdMapPic;
    public ushort wdTeam;
    public uint dwExp;
    public uint dwMoney;
    public uint dwPrevTask;
    public uint dwReqLv;
    public string strFirstBloodPrize = "";
    public uint dwNeedFightNum;
    /// <summary>
    /// A 16-bit number, while dwCanRush after it is 32-bit; neither is turned into a bool.
    /// </summary>
    public ushort wdIsClear;
    public uint dwCanRush;
    public string strTarget = "";
    public string strCopyDesc = "";
    public string strCopySection = "";

    public uint Load(ByteBuffer byteBuffer)
    {
        dwID = byteBuffer.ReadUInt();
        dwChapterID = byteBuffer.ReadUInt();
        wType = byteBuffer.ReadUShort();
        strName = byteBuffer.ReadString(64);
        strPassTime = byteBuffer.ReadString(32);
        strDropsSS = byteBuffer.ReadString(1024);
        strDropsS = byteBuffer.ReadString(1024);
        strDropsA = byteBuffer.ReadString(1024);
        strHelpDrops = byteBuffer.ReadString(1024);
        wdRushCD = byteBuffer.ReadUShort();
        wdCostVit = byteBuffer.ReadUShort();
        wdPic = byteBuffer.ReadUShort();
        wdMapPic = byteBuffer.ReadUShort();
        wdTeam = byteBuffer.ReadUShort();
        dwExp = byteBuffer.ReadUInt();
        dwMoney = byteBuffer.ReadUInt();
        dwPrevTask = byteBuffer.ReadUInt();
        dwReqLv = byteBuffer.ReadUInt();
        strFirstBloodPrize = byteBuffer.ReadString(1024);
        dwNeedFightNum = byteBuffer.ReadUInt();
        wdIsClear = byteBuffer.ReadUShort();
        dwCanRush = byteBuffer.ReadUInt();
        strTarget = byteBuffer.ReadString(256);
        strCopyDesc = byteBuffer.ReadString(512);
        strCopySection = byteBuffer.ReadString(64);
        return dwID;
    }

    /// <summary>
    /// Shifts the stored type, which counts from 1, to count from 0: type 1 gives 0 and type 3
    /// gives 2. The subtraction is done in int, so a stored 0 gives -1 and does not wrap.
    /// </summary>
    public int GetCopyType() => wType - 1;
}
