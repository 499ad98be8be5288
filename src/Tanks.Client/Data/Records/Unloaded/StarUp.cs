/*
 * Reads a hero's plug-in record from a buffer and returns its id. The plug-in data sits in
 * parallel arrays of three, and the buffer holds them array by array: all three values of one
 * array come before the first value of the next.
 */
namespace Tanks.Client.Data;

/// <summary>The plug-ins of a hero.</summary>
public sealed class StarUp : ITableRecord
{
    public uint dwID;
    public string strHeroName = "";
    public uint[] dwPluginActive = new uint[3];
    public uint[] dwPlugin = new uint[3];
    public uint[] dwPluginAttr = new uint[3];
    public uint[] dwPluginFactor = new uint[3];
    public string strArtifacrSkill1 = "";
    public string strArtifacrSkill2 = "";
    /// <summary>
    /// These are ushort values despite the dw prefix, so they need ReadUShort.
    /// </summary>
    public ushort[] dwPluginPic = new ushort[3];
    public ushort dwWingAvatar;
    /// <summary>
    /// The entries are null until Load fills them, unlike the single strings, which start empty.
    /// </summary>
    public string[] strPluginName = new string[3];

    public uint Load(ByteBuffer byteBuffer)
    {
        dwID = byteBuffer.ReadUInt();
        strHeroName = byteBuffer.ReadString(32);
        // The array length sets how many values are read, so resizing an array also changes the
        // record layout.
        for (int i = 0; i < dwPluginActive.Length; i++) dwPluginActive[i] = byteBuffer.ReadUInt();
        for (int i = 0; i < dwPlugin.Length; i++) dwPlugin[i] = byteBuffer.ReadUInt();
        for (int i = 0; i < dwPluginAttr.Length; i++) dwPluginAttr[i] = byteBuffer.ReadUInt();
        for (int i = 0; i < dwPluginFactor.Length; i++) dwPluginFactor[i] = byteBuffer.ReadUInt();
        strArtifacrSkill1 = byteBuffer.ReadString(64);
        strArtifacrSkill2 = byteBuffer.ReadString(64);
        for (int i = 0; i < dwPluginPic.Length; i++) dwPluginPic[i] = byteBuffer.ReadUShort();
        dwWingAvatar = byteBuffer.ReadUShort();
        for (int i = 0; i < strPluginName.Length; i++) strPluginName[i] = byteBuffer.ReadString(32);
        return dwID;
    }
}
