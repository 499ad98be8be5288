namespace Tanks.Client.Data;

/// <summary>The local notifications of one weekday.</summary>
public sealed class Notification : ITableRecord
{
    public uint dwWeak; // Monday 1 to Sunday 7
    public NotiStruct[] notiStruct = new NotiStruct[8];

    public uint Load(ByteBuffer byteBuffer)
    {
        dwWeak = byteBuffer.ReadUInt();
        for (int i = 0; i < notiStruct.Length; i++)
            notiStruct[i] = new NotiStruct { strNotTime = byteBuffer.ReadString(64), dwNotYuYanId = byteBuffer.ReadUInt() };
        return dwWeak;
    }

    /// <summary>One notification: its time of day, and the id of its text.</summary>
    public struct NotiStruct
    {
        public string strNotTime;
        public uint dwNotYuYanId;
    }
}
