/*
 * Fills one card level row from the buffer and returns its id.
 */
namespace Tanks.Client.Data;

/// <summary>What a card level needs and opens.</summary>
public sealed class CardLevel : ITableRecord
{
    public uint dwID;
    public uint dwExp;
    public uint dwHeroExp;
    public uint dwGemSlot;
    public uint dwSlot;
    public uint dwVit;
    public uint dwGainVit;
    public uint dwHeroLevel;
    /// <summary>
    /// The array length drives the read loop, so changing it also changes how many columns Load
    /// consumes.
    /// </summary>
    public uint[] dwPluginExp = new uint[3];
    public uint[] dwPluginPic = new uint[3];
    public string strFunction = "";
    public string strFunctionQl = "";

    public uint Load(ByteBuffer byteBuffer)
    {
        dwID = byteBuffer.ReadUInt();
        dwExp = byteBuffer.ReadUInt();
        dwHeroExp = byteBuffer.ReadUInt();
        dwGemSlot = byteBuffer.ReadUInt();
        dwSlot = byteBuffer.ReadUInt();
        dwVit = byteBuffer.ReadUInt();
        dwGainVit = byteBuffer.ReadUInt();
        dwHeroLevel = byteBuffer.ReadUInt();
        for (int i = 0; i < dwPluginExp.Length; i++) dwPluginExp[i] = byteBuffer.ReadUInt();
        // The row holds the three experience values first and then the three pictures. The loops
        // must stay separate, as merging them would interleave the two groups.
        for (int i = 0; i < dwPluginPic.Length; i++) dwPluginPic[i] = byteBuffer.ReadUInt();
        strFunction = byteBuffer.ReadString(16);
        strFunctionQl = byteBuffer.ReadString(32);
        return dwID;
    }
}
