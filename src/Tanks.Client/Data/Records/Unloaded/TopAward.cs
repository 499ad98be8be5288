namespace Tanks.Client.Data;

/// <summary>The award for a range of places in the ranking.</summary>
public sealed class TopAward : ITableRecord
{
    // The file has no ids: the records are numbered as they are read.
    private static uint sLoadedCount;

    public string szRank = "";
    public string szAwardObjects = "";
    public string szAwardPerHour = "";

    public uint Load(ByteBuffer byteBuffer)
    {
        szRank = byteBuffer.ReadString(32);
        szAwardObjects = byteBuffer.ReadString(256);
        szAwardPerHour = byteBuffer.ReadString(64);
        return ++sLoadedCount;
    }

    internal static void RestartNumbering() => sLoadedCount = 0;
}
