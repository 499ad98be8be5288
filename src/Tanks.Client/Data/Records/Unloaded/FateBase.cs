/*
 * Fills one bond row from the buffer and answers which heroes belong to it, parsing the hero list
 * on first use.
 */
namespace Tanks.Client.Data;

/// <summary>A bond between heroes.</summary>
public sealed class FateBase : ITableRecord
{
    public ushort dwID;
    public string hero = "";
    public string name = "";
    public string desc = "";
    public string descVar = "";
    public ushort icon;
    public ushort starGrow;
    public ushort skillGrow;
    public ushort heronum;
    public ushort openlevel;
    public float quanzhong; // weight; not in the file

    /// <summary>
    /// Cache of the parsed list, null until GetHeros runs. Later changes to hero do not reach it.
    /// </summary>
    private List<ushort>? heros;

    public uint Load(ByteBuffer byteBuffer)
    {
        dwID = byteBuffer.ReadUShort();
        hero = byteBuffer.ReadString(32);
        name = byteBuffer.ReadString(64);
        desc = byteBuffer.ReadString(32);
        descVar = byteBuffer.ReadString(32);
        icon = byteBuffer.ReadUShort();
        starGrow = byteBuffer.ReadUShort();
        skillGrow = byteBuffer.ReadUShort();
        heronum = byteBuffer.ReadUShort();
        openlevel = byteBuffer.ReadUShort();
        return dwID;
    }

    public List<ushort> GetHeros() => heros ??= InitHeros();

    /// <summary>
    /// The range test comes first because the cast would wrap: 65548 would become 12 and match the
    /// wrong hero.
    /// </summary>
    public bool IsHeroInRelation(uint id) => id <= ushort.MaxValue && GetHeros().Contains((ushort)id);

    public bool IsSecondFate() => openlevel > 1;

    /// <summary>
    /// Zero ids are dropped, so "12-0-7" yields 12 and 7.
    /// </summary>
    private List<ushort> InitHeros() =>
        [.. hero.Split('-').Select(piece => ConvertHelper.StrToUshort(piece)).Where(id => id != 0)];
}
