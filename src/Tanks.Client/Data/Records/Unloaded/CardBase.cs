/*
 * Fills one row for a card at a given quality and returns a key built from both values. The skills
 * are read as a run of eight strings between the name and the numeric columns. Other texts and
 * figures are stored as read.
 */
namespace Tanks.Client.Data;

/// <summary>A card at one quality.</summary>
public sealed class CardBase : ITableRecord
{
    private const int SkillCount = 8;

    public uint dwID;
    public uint dwQuality;
    public string strName = "";
    /// <summary>
    /// Load appends to this list instead of replacing it, so a record should be loaded once.
    /// </summary>
    public List<string> strSkillList = [];
    public uint dwHeroType;
    public uint dwPdamage;
    public uint dwMdamage;
    public uint dwPdefence;
    public uint dwMdefence;
    public uint dwHpAttr;
    public uint dwNextStar;
    public string strCallNeedObject = "";
    public string strDescription = "";
    public string strPosition = "";
    public uint dwPicID;
    public uint dwForcePicID;
    public uint dwIconID;
    /// <summary>
    /// A separate 16-bit column from dwHeroType, read much later in the row; the two are not copies
    /// made here.
    /// </summary>
    public ushort wHeroType;
    public string strExtraDesc = "";
    public uint dwFootEff;
    public ushort wdSex;

    public uint Load(ByteBuffer byteBuffer)
    {
        dwID = byteBuffer.ReadUInt();
        dwQuality = byteBuffer.ReadUInt();
        strName = byteBuffer.ReadString(32);
        // Blank entries are not filtered out, so index 0 to 7 matches the skill's position in the
        // row.
        for (int i = 0; i < SkillCount; i++) strSkillList.Add(byteBuffer.ReadString(32));
        dwHeroType = byteBuffer.ReadUInt();
        dwPdamage = byteBuffer.ReadUInt();
        dwMdamage = byteBuffer.ReadUInt();
        dwPdefence = byteBuffer.ReadUInt();
        dwMdefence = byteBuffer.ReadUInt();
        dwHpAttr = byteBuffer.ReadUInt();
        dwNextStar = byteBuffer.ReadUInt();
        strCallNeedObject = byteBuffer.ReadString(128);
        strDescription = byteBuffer.ReadString(512);
        strPosition = byteBuffer.ReadString(128);
        dwPicID = byteBuffer.ReadUInt();
        dwForcePicID = byteBuffer.ReadUInt();
        dwIconID = byteBuffer.ReadUInt();
        wHeroType = byteBuffer.ReadUShort();
        strExtraDesc = byteBuffer.ReadString(128);
        dwFootEff = byteBuffer.ReadUInt();
        wdSex = byteBuffer.ReadUShort();
        // The id alone does not identify a row: card 5 at quality 1 and at quality 2 share it, so
        // quality is part of the key.
        return CTableManagerSys.PairKey(dwID, dwQuality);
    }
}
