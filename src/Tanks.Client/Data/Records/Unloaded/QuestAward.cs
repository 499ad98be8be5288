/*
 * Reads a quest award, a uint id followed by its award text, and returns that id for lookups.
 */
namespace Tanks.Client.Data;

/// <summary>The award of a quest.</summary>
public sealed class QuestAward : ITableRecord
{
    public uint dwID;
    public string strAward = "";

    public uint Load(ByteBuffer byteBuffer)
    {
        dwID = byteBuffer.ReadUInt();
        strAward = byteBuffer.ReadString(256);
        return dwID;
    }
}
