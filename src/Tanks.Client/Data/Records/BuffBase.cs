namespace Tanks.Client.Data;

/// <summary>A buff or debuff.</summary>
public sealed class BuffBase : ITableRecord
{
    public uint dwID;
    public uint YYBIDName;
    public string strName = "";
    public uint dwLastTime;
    public bool isBuff;
    public uint mOwnerSkillID;
    public uint dwEffectID;
    public uint dwIcon;
    public uint dwEffectDir;
    public uint dwPlayType;
    public uint dwPlayPos;
    public ushort wBindType;
    public uint dwPlaySpeed;
    public uint YYBIDDesc;
    public string strDesc = "";
    public uint dwVisibleToOther;
    public string strSound = "";

    public uint Load(ByteBuffer byteBuffer)
    {
        dwID = byteBuffer.ReadUInt();
        YYBIDName = byteBuffer.ReadUInt();
        dwLastTime = byteBuffer.ReadUInt();
        isBuff = byteBuffer.ReadUInt() == 1;
        mOwnerSkillID = byteBuffer.ReadUInt();
        dwEffectID = byteBuffer.ReadUInt();
        dwIcon = byteBuffer.ReadUInt();
        dwEffectDir = byteBuffer.ReadUInt();
        dwPlayType = byteBuffer.ReadUInt();
        dwPlayPos = byteBuffer.ReadUInt();
        wBindType = byteBuffer.ReadUShort();
        dwPlaySpeed = byteBuffer.ReadUInt();
        YYBIDDesc = byteBuffer.ReadUInt();
        dwVisibleToOther = byteBuffer.ReadUInt();
        strSound = byteBuffer.ReadString(32);
        ReloadData();
        return dwID;
    }

    public void ReloadData()
    {
        strName = CTableManagerSys.GetTableLanguageCommon(YYBIDName);
        strDesc = CTableManagerSys.GetTableLanguageCommon(YYBIDDesc);
    }
}
