using static Tanks.Client.Data.ETableType;

namespace Tanks.Client.Data;

/// <summary>The loaded records of one table. Lookups hand out the shared record, not a copy.</summary>
public sealed class RecordTable<T> where T : class, ITableRecord, new()
{
    private readonly OrderedDictionary<uint, T> mItemMap = [];
    private readonly OrderedDictionary<uint, List<T>> mItemGroups = [];
    private readonly List<T> mItemList = [];
    private uint mMaxID;
    private ETableType mTableType;

    /// <summary>The number of records; for a table of several records per key, the number of keys.</summary>
    public int RecordCount => mTableType switch
    {
        eTType_List_ReapetID or eTType_List_UniqueID => mItemList.Count,
        eTType_Find_MultiValue => mItemGroups.Count,
        _ => mItemMap.Count,
    };

    /// <summary>The records in file order; empty for the table types that keep no list.</summary>
    public IReadOnlyList<T> Records => mItemList;

    /// <summary>The records by unique key, in file order.</summary>
    public IReadOnlyDictionary<uint, T> GetAllData() => mItemMap;

    /// <summary>The key map of a table of several records per key.</summary>
    public IReadOnlyDictionary<uint, List<T>> GetAllGroups() => mItemGroups;

    public uint GetMaxID() => mMaxID;

    public T? FindRecord(uint id) => mItemMap.TryGetValue(id, out T? record) ? record : null;

    public T? FindRecord(int id) => FindRecord((uint)id);

    public List<T>? FindRecordList(uint id) => mItemGroups.TryGetValue(id, out List<T>? group) ? group : null;

    public T? GetRecordByIdx(int idx) => idx >= 0 && idx < mItemList.Count ? mItemList[idx] : null;

    public void Load(ETableType tableType, byte[] bytes)
    {
        mItemMap.Clear();
        mItemGroups.Clear();
        mItemList.Clear();
        mMaxID = 0;
        mTableType = tableType;

        var buffer = new ByteBuffer(bytes);
        for (uint left = buffer.ReadUInt(); left > 0; left--)
        {
            var record = new T();
            uint key = record.Load(buffer);
            Store(key, record);
            mMaxID = Math.Max(mMaxID, key);
        }
        buffer.Close();
    }

    /// <summary>Brings the texts of every record into the current language.</summary>
    public void Reload()
    {
        IEnumerable<T> records = mItemList.Count > 0
            ? mItemList
            : mItemMap.Values.Concat(mItemGroups.Values.SelectMany(group => group));
        foreach (T record in records) record.ReloadData();
    }

    private void Store(uint key, T record)
    {
        if (mTableType is eTType_List_ReapetID or eTType_List_UniqueID)
        {
            mItemList.Add(record);
        }
        else if (mTableType is eTType_Find_MultiValue)
        {
            if (FindRecordList(key) is { } group) group.Add(record);
            else mItemGroups.Add(key, [record]);
        }
        else if (!mItemMap.TryAdd(key, record))
        {
            LoggerHelper.Error($"表格有重复ID，表格： {typeof(T).Name}ID: {key}");
        }
        else if (mTableType is eTType_Find_List_UniqueID)
        {
            mItemList.Add(record);
        }
    }
}
