/*
 * Fills one NPC row from the buffer and returns its id. Drops, skills and regeneration are kept as
 * raw text. GetNpcNameNoDesc works on the loaded name and leaves strName itself unchanged.
 */
namespace Tanks.Client.Data;

/// <summary>A kind of NPC.</summary>
public sealed class NpcBase : ITableRecord
{
    public uint dwID;
    public string strName = "";
    public uint dwType;
    public uint dwLevel;
    public uint dwHP;
    public uint dwColor;
    public uint dwMoveInterval;
    public uint dwAtkInterval;
    public uint dwPic;
    public string strRegenHP = "";
    public uint dwDirIndex;
    public ushort wdYOffset;
    public uint dwShowType;
    public string strDrops = "";
    public string strDropsShow = "";
    public string strSpecialSkill = "";
    public ushort wdScale;
    public ushort wdIgnoreSign;
    public uint dwClearTime;
    /// <summary>
    /// The ASCII and the full-width opening bracket, either of which can start the remark.
    /// GetNpcNameNoDesc cuts at the last one found: "Wolf(A)(B)" gives "Wolf(A)", a name without
    /// brackets comes back whole, and one whose sole bracket is its first character gives an empty
    /// string. A space before the bracket is kept.
    /// </summary>
    public char[] anychar = ['(', '（'];

    public uint Load(ByteBuffer byteBuffer)
    {
        dwID = byteBuffer.ReadUInt();
        strName = byteBuffer.ReadString(64);
        dwType = byteBuffer.ReadUInt();
        dwLevel = byteBuffer.ReadUInt();
        dwHP = byteBuffer.ReadUInt();
        dwColor = byteBuffer.ReadUInt();
        dwMoveInterval = byteBuffer.ReadUInt();
        dwAtkInterval = byteBuffer.ReadUInt();
        dwPic = byteBuffer.ReadUInt();
        strRegenHP = byteBuffer.ReadString(64);
        dwDirIndex = byteBuffer.ReadUInt();
        wdYOffset = byteBuffer.ReadUShort();
        dwShowType = byteBuffer.ReadUInt();
        strDrops = byteBuffer.ReadString(1024);
        strDropsShow = byteBuffer.ReadString(128);
        strSpecialSkill = byteBuffer.ReadString(128);
        wdScale = byteBuffer.ReadUShort();
        wdIgnoreSign = byteBuffer.ReadUShort();
        dwClearTime = byteBuffer.ReadUInt();
        return dwID;
    }

    /// <summary>The name without its closing remark in brackets.</summary>
    public string GetNpcNameNoDesc() => strName.LastIndexOfAny(anychar) is >= 0 and var bracket ? strName[..bracket] : strName;
}
