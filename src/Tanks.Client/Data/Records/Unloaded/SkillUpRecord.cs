/*
 * Reads what one skill gains and costs per level from a buffer and returns the ushort id widened
 * to uint. Values are told apart only by their position, so the reads in Load are the definition
 * of the record's layout.
 */
namespace Tanks.Client.Data;

/// <summary>What a skill gains and costs per level.</summary>
public sealed class SkillUpRecord : ITableRecord
{
    public ushort wdID;
    public string pstrName = "";
    public uint dwCostMoney;
    public uint dwIncMoney;
    public uint dwIncDam;
    public uint dwIncHP;
    public uint dwPassiveIncAtk;
    public uint dwPassiveIncMAtk;
    public uint dwPassiveIncDef;
    public uint dwPassiveIncMDef;
    public uint dwPassiveIncCri;
    public uint dwPassiveIncCriDmg;
    public uint dwPassiveIncSpd;
    public uint dwPassiveIncRec;
    public uint dwPassiveIncHitRec;
    public uint dwPassiveIncManaLimit;
    public uint dwIncHeal;
    public ushort wdInitalLevel;

    public uint Load(ByteBuffer byteBuffer)
    {
        wdID = byteBuffer.ReadUShort();
        pstrName = byteBuffer.ReadString(32);
        // Fifteen uint reads follow in a row. Swapping two of them would still compile and consume
        // the same bytes, but would put the values in the wrong fields.
        dwCostMoney = byteBuffer.ReadUInt();
        dwIncMoney = byteBuffer.ReadUInt();
        dwIncDam = byteBuffer.ReadUInt();
        dwIncHP = byteBuffer.ReadUInt();
        dwPassiveIncAtk = byteBuffer.ReadUInt();
        dwPassiveIncMAtk = byteBuffer.ReadUInt();
        dwPassiveIncDef = byteBuffer.ReadUInt();
        dwPassiveIncMDef = byteBuffer.ReadUInt();
        dwPassiveIncCri = byteBuffer.ReadUInt();
        dwPassiveIncCriDmg = byteBuffer.ReadUInt();
        dwPassiveIncSpd = byteBuffer.ReadUInt();
        dwPassiveIncRec = byteBuffer.ReadUInt();
        dwPassiveIncHitRec = byteBuffer.ReadUInt();
        dwPassiveIncManaLimit = byteBuffer.ReadUInt();
        dwIncHeal = byteBuffer.ReadUInt();
        // The level is a ushort again; reading it as a uint would run into the next record's
        // bytes.
        wdInitalLevel = byteBuffer.ReadUShort();
        return wdID;
    }
}
