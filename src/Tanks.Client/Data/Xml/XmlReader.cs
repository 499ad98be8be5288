/*
 * Reads random-name parts from a text resource and shop entries from a packed XML file, and keeps
 * the results until they are cleared or read anew. For the shop data, call GetConfigCount or
 * GetMainConfigCount first: these read the file and fill the lists, while GetShopConfig and
 * GetMainItemConfig only copy what the last read left. Both counts go through ReadShopEntries and
 * unpack the file again on each call. Missing sources give empty names and empty lists.
 */
using System.Xml;
using System.Xml.Linq;

namespace Tanks.Client.Data;

/// <summary>Reads the random-name parts, the shops and the main screen's sale items for the scripts.</summary>
public sealed class XmlReader : GameSystemBase
{
    private const string ShopFile = "Quest/Shop.bytes";
    private const string BuiltInShopFile = "res/Shop";
    /// <summary>
    /// Lowest id that counts as a main screen item: 99 is left out, 100 is kept. GetConfigCount
    /// does not apply this limit, so its list holds those entries as well.
    /// </summary>
    private const uint FirstMainScreenShop = 100;

    private string[]? mVecName1List;
    private string[]? mVecName2List;
    private List<stShopCfgInfo> _shopconfig = [];
    private List<stMainInterfaceItem> _Mainconfig = [];

    public static XmlReader Instance => Singleton<XmlReader>.Instance;

    /// <summary>The lists of the first language asked for stay in use until <see cref="ClearNameList"/>.</summary>
    public string GetRandomName(int languagetype)
    {
        // Null marks lists not yet read. If reading leaves the first list null, the next call
        // tries again.
        if (mVecName1List == null) ReadNameLists(languagetype);
        return Draw(mVecName1List) + Draw(mVecName2List);
    }

    public void ClearNameList() => mVecName1List = mVecName2List = null;

    /// <summary>Reads the shops anew and counts them.</summary>
    public uint GetConfigCount()
    {
        _shopconfig = [.. ReadShopEntries().Select(entry => ToShop(entry.Id, entry.Element))];
        return (uint)_shopconfig.Count;
    }

    /// <summary>
    /// Returns a new array, so clearing the list later does not empty what a caller already holds.
    /// </summary>
    public stShopCfgInfo[] GetShopConfig() => [.. _shopconfig];

    public void ClearShopConfig() => _shopconfig.Clear();

    /// <summary>Reads the main screen's sale items anew and counts them.</summary>
    public uint GetMainConfigCount()
    {
        _Mainconfig = [.. ReadShopEntries().Where(entry => entry.Id >= FirstMainScreenShop)
            .Select(entry => ToItem(entry.Id, entry.Element))];
        return (uint)_Mainconfig.Count;
    }

    public stMainInterfaceItem[] GetMainItemConfig() => [.. _Mainconfig];

    public void ClearMainItemConfig() => _Mainconfig.Clear();

    private void ReadNameLists(int language)
    {
        string? text = CResourceSys.Instance.GetTextDataAsString(ResourcePath.strDataRandNamePath);
        // Leaving early keeps both lists null, which Draw turns into empty text. The HasElements
        // test also protects the Max below, which throws on an empty sequence.
        if (text == null || XmlText.ParseRoot(text, "RandName") is not { HasElements: true } root) return;

        // A language above the highest country number falls back to that number: with lists for 1
        // and 2, language 5 uses 2. A number in between that has no list matches nothing.
        int country = Math.Min(language, root.Elements().Max(list => list.NumberOf<int>("country") ?? 0));
        foreach (XElement list in root.Elements().Where(list => (list.NumberOf<int>("country") ?? 1) == country))
        {
            // A list without an index counts as the first part. Indexes other than 1 and 2 are
            // ignored, and a later list with the same index replaces the earlier one.
            uint index = list.NumberOf<uint>("index") ?? 1;
            string[] parts = list.TextOf("value").Split(';', StringSplitOptions.RemoveEmptyEntries);
            if (index == 1) mVecName1List = parts;
            else if (index == 2) mVecName2List = parts;
        }
    }

    /// <summary>
    /// A missing or empty list gives empty text, so a name may consist of one part or none.
    /// </summary>
    private static string Draw(string[]? parts) => parts is { Length: > 0 } ? parts[Rng.Range(0, parts.Length)] : "";

    /// <summary>
    /// Entries without an id are dropped, and a file that could not be read gives an empty
    /// sequence.
    /// </summary>
    private static IEnumerable<(uint Id, XElement Element)> ReadShopEntries() =>
        from entry in ReadShopFile()?.Elements() ?? []
        let id = entry.NumberOf<uint>("id")
        where id != null
        select (id.Value, entry);

    private static XElement? ReadShopFile()
    {
        try
        {
            string cached = ResourcePath.sGetResourceCachePath() + ShopFile;
            // The built-in copy is used only when no cached file exists, not when the cached one
            // fails to unpack or parse.
            byte[]? packed = File.Exists(cached)
                ? File.ReadAllBytes(cached)
                : BuiltInAssets.Load<TextAsset>(BuiltInShopFile)?.Bytes;
            return packed == null
                ? null
                : XmlText.ParseRoot(ByteBuffer.BytesToString(UnPackTools.UnpackBySevenZip(packed)), "info");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or XmlException)
        {
            // A damaged file means no shops; the built-in copy would show prices that no longer hold.
            return null;
        }
    }

    /// <summary>
    /// Absent numbers become 0, so a reader of the result cannot tell them from a 0 written in the
    /// file.
    /// </summary>
    private static stShopCfgInfo ToShop(uint id, XElement entry) => new()
    {
        ShopType = id,
        ShopNameYuYanBaoId = entry.NumberOf<uint>("tip") ?? 0,
        FreshTime = entry.NumberOf<uint>("freshtime") ?? 0,
        Vip = entry.NumberOf<uint>("vip") ?? 0,
        FreshNum = entry.NumberOf<uint>("freshnum") ?? 0,
        VipTili = entry.NumberOf<uint>("viptili") ?? 0,
        Off = entry.NumberOf<uint>("off") ?? 0,
        OffTime = entry.TextOf("offtime"),
        DisplayMoney = entry.NumberOf<uint>("displaymoney") ?? 0,
    };

    private static stMainInterfaceItem ToItem(uint id, XElement entry)
    {
        // When an entry has several itemInfo elements, the last one counts. With none, the entry
        // is still returned and counted, with item, number and price at 0.
        XElement? item = entry.Elements("itemInfo").LastOrDefault();
        return new stMainInterfaceItem
        {
            mShopType = id,
            mItemID = item?.NumberOf<uint>("itemID") ?? 0,
            mNum = item?.NumberOf<uint>("num") ?? 0,
            mPrice = item?.NumberOf<uint>("gold") ?? 0,
        };
    }
}
