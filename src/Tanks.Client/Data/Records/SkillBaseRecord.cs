namespace Tanks.Client.Data;

/// <summary>A skill.</summary>
public sealed class SkillBaseRecord : ITableRecord
{
    public ushort wdID;
    public uint YYBIDName;
    public string pstrName = "";
    public ushort mSkillQuality;
    public byte bySerialType;
    public uint dwIntervalTime; // cool-down
    public uint dwInitialCD;
    public uint dwCostMP;
    public byte byPlayState;
    public string strSkillBonus = "";
    public string strSkillStatus = "";
    public uint dwDis; // reach
    public ushort wdAtkCount;
    public uint dwIcon;
    public string cheZhangIcon = ""; // the commander's icon
    public uint YYBIDDesc;
    public string strDesc = "";
    public uint dwTarget;
    public ushort wType;
    public ushort wCastType;
    public ushort wHitCount;
    public ushort wSource;
    public ushort wCastFlow;
    public ushort wReplay;
    public uint dwLastTime;
    public uint dwIntervalHit;
    public byte byCastFlag;
    public string strSkillAttackCircle = "";
    public string strScript = "";
    public ushort wdBackOffGrid; // knock-back in grids
    public ushort wdAutoCast;
    public string strCastDesc = "";
    public ushort wdHealTime;

    public uint Load(ByteBuffer byteBuffer)
    {
        wdID = byteBuffer.ReadUShort();
        YYBIDName = byteBuffer.ReadUInt();
        mSkillQuality = byteBuffer.ReadUShort();
        bySerialType = byteBuffer.ReadByte();
        dwIntervalTime = byteBuffer.ReadUInt();
        dwInitialCD = byteBuffer.ReadUInt();
        dwCostMP = byteBuffer.ReadUInt();
        byPlayState = byteBuffer.ReadByte();
        strSkillBonus = byteBuffer.ReadString(1024);
        strSkillStatus = byteBuffer.ReadString(1024);
        dwDis = byteBuffer.ReadUInt();
        wdAtkCount = byteBuffer.ReadUShort();
        dwIcon = byteBuffer.ReadUInt();
        cheZhangIcon = byteBuffer.ReadString(64);
        YYBIDDesc = byteBuffer.ReadUInt();
        dwTarget = byteBuffer.ReadUInt();
        wType = byteBuffer.ReadUShort();
        wCastType = byteBuffer.ReadUShort();
        wHitCount = byteBuffer.ReadUShort();
        wSource = byteBuffer.ReadUShort();
        wCastFlow = byteBuffer.ReadUShort();
        wReplay = byteBuffer.ReadUShort();
        dwLastTime = byteBuffer.ReadUInt();
        dwIntervalHit = byteBuffer.ReadUInt();
        byCastFlag = byteBuffer.ReadByte();
        strSkillAttackCircle = byteBuffer.ReadString(32);
        strScript = byteBuffer.ReadString(32);
        wdBackOffGrid = byteBuffer.ReadUShort();
        wdAutoCast = byteBuffer.ReadUShort();
        strCastDesc = byteBuffer.ReadString(128);
        wdHealTime = byteBuffer.ReadUShort();
        ReloadData();
        return wdID;
    }

    public void ReloadData()
    {
        pstrName = CTableManagerSys.GetTableLanguageCommon(YYBIDName);
        strDesc = CTableManagerSys.GetTableLanguageCommon(YYBIDDesc);
    }
}
