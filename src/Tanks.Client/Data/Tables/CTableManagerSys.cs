/*
 * Unpacks the game's data tables from the downloaded cache, parses them into RecordTable objects
 * and keeps those by record type, where the static lookups find them. SysInitial loads just the
 * language table; the PreDownLoadOver event later clears what is held and works through LoadList
 * from the top. A table that is missing or does not parse is logged and left out, so a lookup in
 * it gives null. ReloadAllTable reads no files: it has the records already in memory look their
 * texts up again.
 */
using static Tanks.Client.Data.ETableType;

namespace Tanks.Client.Data;

/// <summary>Loads the data tables from the resource cache and keeps one table for each record class.</summary>
public sealed partial class CTableManagerSys : GameSystem<CTableManagerSys>
{
    public const uint OBJECT_MONEY = 665;
    public const uint OBJECT_DIAMOND = 666;
    public const uint OBJECT_RUSHCARD = 800;
    public const uint SOUL_BOX_ID = 1516;
    public const uint OBJECT_EXP = int.MaxValue;

    private const string LanguageFile = "clientyuyanbao.bytes";
    private const string BuiltInLanguageTable = "PreTable/clientyuyanbao";

    // The language table comes first: the records of the others look their texts up as they load.
    private static readonly TableFile[] LoadList =
    [
        TableFile.Of<ClientYuyanBao>(LanguageFile, eTType_Find_UniqueID),
        TableFile.Of<Billboard>("New_Broadcast.bytes", eTType_Find_List_UniqueID, followsLanguage: false),
        TableFile.Of<AllGameParamRecord>("AllGameParam.bytes", eTType_Find_UniqueID),
        TableFile.Of<Award>("Award.bytes", eTType_Find_List_UniqueID),
        TableFile.Of<BuffBase>("BuffBase.bytes", eTType_Find_UniqueID),
        TableFile.Of<TankMainRecord>("New_TankMain.bytes", eTType_Find_UniqueID),
        TableFile.Of<TankPropertyRecord>("New_TankProperty.bytes", eTType_Find_UniqueID),
        TableFile.Of<AllEffectRecord>("New_AllEffect.bytes", eTType_Find_MultiValue),
        TableFile.Of<SkillBaseRecord>("SkillBase.bytes", eTType_Find_List_UniqueID),
        TableFile.Of<SkillConfigRecord>("SkillConfig.bytes", eTType_Find_List_UniqueID),
        TableFile.Of<SkillEvtAniRecord>("SkillEvtAnimation.bytes", eTType_Find_UniqueID),
        TableFile.Of<SkillEvtCtrlRecord>("SkillEvtControl.bytes", eTType_Find_UniqueID),
        TableFile.Of<SkillEvtEffectRecord>("SkillEvtEffect.bytes", eTType_Find_UniqueID),
        TableFile.Of<SkillEvtSoundRecord>("SkillEvtSound.bytes", eTType_Find_UniqueID),
        TableFile.Of<TankClientMap>("tankclientmap.bytes", eTType_Find_UniqueID),
        TableFile.Of<TankAward>("tankaward.bytes", eTType_Find_List_UniqueID),
        TableFile.Of<TankAvt>("tankavt.bytes", eTType_Find_List_UniqueID),
        TableFile.Of<TankBox>("tankbox.bytes", eTType_Find_List_UniqueID),
        TableFile.Of<TankUniversalAudioTable>("universalaudio.bytes", eTType_Find_List_UniqueID),
        TableFile.Of<Vip>("Vip.bytes", eTType_Find_UniqueID),
        TableFile.Of<VipRight>("VipRight.bytes", eTType_Find_UniqueID),
        TableFile.Of<VipTili>("VipTili.bytes", eTType_List_ReapetID),
        TableFile.Of<ServerCfgBase>("zonelist.bytes", eTType_Find_UniqueID),
        TableFile.Of<Notification>("Notification.bytes", eTType_List_UniqueID),
        TableFile.Of<Share>("Share.bytes", eTType_Find_List_UniqueID),
        TableFile.Of<TankItem>("tankitem.bytes", eTType_Find_List_UniqueID),
        TableFile.Of<NewGuideTableRecord>("NewUserGuide.bytes", eTType_Find_List_UniqueID, followsLanguage: false),
    ];

    /// <summary>
    /// The value under typeof(T) must be a RecordTable&lt;T&gt;, because GetTableData casts to that
    /// type and would throw on anything else.
    /// </summary>
    private readonly Dictionary<Type, object> mTables = [];

    /// <summary>
    /// Lists the rows of the load list whether or not their tables loaded. TableCount counts the
    /// tables really held, so the two differ before the full load or after a failed one.
    /// </summary>
    internal static IEnumerable<(Type Record, string FileName)> LoadedTables =>
        LoadList.Select(table => (table.Record, table.FileName));

    internal int TableCount => mTables.Count;

    public override void SysInitial()
    {
        base.SysInitial();
        PreLoadYuYanBao();
    }

    public override void SysFinalize()
    {
        base.SysFinalize();
        ClearTables();
        TopAward.RestartNumbering();
    }

    public override void AddAllEvents() => EventDispatcher.AddEventListener(ESysEvent.PreDownLoadOver, PreDownLoadOver);

    public override void RemoveAllEvents() => EventDispatcher.RemoveEventListener(ESysEvent.PreDownLoadOver, PreDownLoadOver);

    public void ClearTables() => mTables.Clear();

    /// <summary>Loads the language table ahead of the patch, so that the loading screen has its texts.</summary>
    public void PreLoadYuYanBao()
    {
        // The cached copy is preferred, and the built-in one is taken when no cached file exists.
        // The choice rests on existence alone, before anything is unpacked.
        byte[]? bytes = Unpack(LanguageFile, () => File.Exists(CachePath(LanguageFile))
            ? File.ReadAllBytes(CachePath(LanguageFile))
            : BuiltInAssets.Load<TextAsset>(BuiltInLanguageTable)?.Bytes);
        // Register overwrites, so this check is what keeps a language table that is already loaded
        // from being replaced.
        if (bytes != null && !mTables.ContainsKey(typeof(ClientYuyanBao)))
            Register<ClientYuyanBao>(LanguageFile, eTType_Find_UniqueID, bytes);
    }

    /// <summary>Loads every table anew, then tells the scripts and the other systems.</summary>
    public void LoadTableCoFromLocal()
    {
        // LoadTable refuses a record type that is already present. Without this step the language
        // table from PreLoadYuYanBao would stay, and the patched one would be rejected as a
        // duplicate.
        ClearTables();
        float start = Time.Real;
        foreach (TableFile table in LoadList) table.Load(this);
        LoggerHelper.Debug($"加载表格所用时间：{Time.Real - start} 秒");

        // Scripts are called before the event's listeners, and both run only after the whole list
        // has been worked through, so they may look up any table that loaded.
        LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.LoadTable);
        EventDispatcher.TriggerEvent(ESysEvent.TableLoaded);
    }

    /// <summary>Loads just enough to show tanks and effects in a development scene.</summary>
    public void LoadTableInEditorUse()
    {
        ClearTables();
        // The order of this array decides the load order here, not that of LoadList, so the
        // language table has to stay in front.
        Type[] records = [typeof(ClientYuyanBao), typeof(AllEffectRecord), typeof(TankMainRecord), typeof(TankPropertyRecord)];
        // File name and storage type come from LoadList. First throws when a record class has no
        // row there, so a class added above needs one.
        foreach (Type record in records) LoadList.First(table => table.Record == record).Load(this);
    }

    public void LoadTable<T>(string fileName, ETableType tableType) where T : class, ITableRecord, new()
    {
        // No existence check is needed: a missing file makes ReadAllBytes throw an IOException,
        // which Unpack turns into a logged null.
        if (Unpack(fileName, () => File.ReadAllBytes(CachePath(fileName))) is not { } bytes) return;

        // The first table of a record class wins here, unlike in Register, which replaces. To load
        // a file again, clear the tables first.
        if (mTables.ContainsKey(typeof(T))) LoggerHelper.Error("表格重复加载： " + fileName);
        else Register<T>(fileName, tableType, bytes);
    }

    /// <summary>Brings the tables' texts into the current language.</summary>
    public void ReloadAllTable()
    {
        // Rows made with followsLanguage false have no Reload and are skipped. The language table
        // heads the list here too, so its own reload runs before the records that take texts from
        // it.
        foreach (TableFile table in LoadList) table.Reload?.Invoke(this);
    }

    /// <summary>
    /// Updates the existing record objects in place, so references to records held elsewhere stay
    /// valid and show the new texts.
    /// </summary>
    public void ReLoadTable<T>() where T : class, ITableRecord, new()
    {
        if (GetTableData<T>() is { } table) table.Reload();
        else LogMissingTable<T>();
    }

    public static RecordTable<T>? GetTableData<T>() where T : class, ITableRecord, new()
    {
        // A null Existing is handled like a table that did not load: the miss is logged and the
        // caller gets null.
        if (Existing is { } tables && tables.mTables.TryGetValue(typeof(T), out object? table)) return (RecordTable<T>)table;

        LogMissingTable<T>();
        return null;
    }

    /// <summary>
    /// FindRecord searches only the unique-key map. Tables stored as a plain list or with several
    /// records per key, such as VipTili, Notification and AllEffectRecord, never fill that map, so
    /// this gives null for them even when the id occurs; use Records or FindRecordList there.
    /// </summary>
    public static T? GetRecord<T>(uint id) where T : class, ITableRecord, new() => GetTableData<T>()?.FindRecord(id);

    /// <summary>
    /// The cast wraps negative ids under C#'s default unchecked arithmetic: -1 is looked up as
    /// 4294967295. The short overload behaves the same way.
    /// </summary>
    public static T? GetRecord<T>(int id) where T : class, ITableRecord, new() => GetRecord<T>((uint)id);

    public static T? GetRecord<T>(short id) where T : class, ITableRecord, new() => GetRecord<T>((uint)id);

    public static T? GetRecord<T>(ushort id) where T : class, ITableRecord, new() => GetRecord<T>((uint)id);

    /// <summary>
    /// A result of 0 means either an empty table or one that is not loaded; only the latter is
    /// logged.
    /// </summary>
    public static int GetTableRecordCount<T>() where T : class, ITableRecord, new() => GetTableData<T>()?.RecordCount ?? 0;

    public static string GetTableLanguageCommon(uint id) => CUtilityLogic.GetCommon((int)id);

    /// <summary>Reads unpacked table data and, if all of it reads, makes it the table of its record class.</summary>
    internal void Register<T>(string fileName, ETableType tableType, byte[] bytes) where T : class, ITableRecord, new()
    {
        try
        {
            // The table is filled before it is stored, so an exception halfway leaves the earlier
            // table of this class, if any, in place. Catching every exception type lets the rest
            // of the load list go on after one bad file.
            var table = new RecordTable<T>();
            table.Load(tableType, bytes);
            mTables[typeof(T)] = table;
        }
        catch (Exception e)
        {
            LoggerHelper.Error($"读取表格数据失败： {fileName} {e.Message}");
        }
    }

    private void PreDownLoadOver(IEvent evt) => LoadTableCoFromLocal();

    /// <summary>
    /// The parts are joined as they are, so the cache path has to end with its separator.
    /// </summary>
    private static string CachePath(string fileName) => ResourcePath.sGetResourceCachePath() + "Table/" + fileName;

    /// <summary>
    /// The read is passed as a delegate so that it runs inside the try block and its file errors
    /// are caught here. No data, a failed unpack and an empty result end in the same log entry and
    /// null.
    /// </summary>
    private static byte[]? Unpack(string fileName, Func<byte[]?> readPacked)
    {
        try
        {
            if (readPacked() is { } packed && UnPackTools.UnpackBySevenZip(packed) is { Length: > 0 } bytes) return bytes;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            // A file that cannot be read or decoded counts as missing.
        }

        LoggerHelper.Error("加载表格失败，找不到表格文件： " + fileName);
        return null;
    }

    private static void LogMissingTable<T>() => LoggerHelper.Error("查找表数据，未找到表： " + typeof(T).Name);

    /// <summary>A row of the load list.</summary>
    private sealed record TableFile(Type Record, string FileName, Action<CTableManagerSys> Load, Action<CTableManagerSys>? Reload)
    {
        /// <summary>
        /// The lambdas capture T, which lets one array hold rows for different record classes and
        /// still call the generic load and reload methods.
        /// </summary>
        public static TableFile Of<T>(string fileName, ETableType type, bool followsLanguage = true)
            where T : class, ITableRecord, new() =>
            new(typeof(T), fileName, tables => tables.LoadTable<T>(fileName, type),
                followsLanguage ? tables => tables.ReLoadTable<T>() : null);
    }
}
