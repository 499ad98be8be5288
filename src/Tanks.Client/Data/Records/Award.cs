namespace Tanks.Client.Data;

/// <summary>An award of the activity and sign-in systems.</summary>
public sealed class Award : ITableRecord
{
    public uint dwID;
    public uint dwType;
    public uint dwVar;
    public ushort dwSignVar;
    public string strAward = "";
    public uint dwyybmoney;
    public uint strGoal;
    public string strGoalDesc = "";

    public uint Load(ByteBuffer byteBuffer)
    {
        dwID = byteBuffer.ReadUInt();
        dwType = byteBuffer.ReadUInt();
        dwVar = byteBuffer.ReadUInt();
        dwSignVar = byteBuffer.ReadUShort();
        strAward = byteBuffer.ReadString(256);
        dwyybmoney = byteBuffer.ReadUInt();
        strGoal = byteBuffer.ReadUInt();
        strGoalDesc = byteBuffer.ReadString(128);
        return dwID;
    }
}
