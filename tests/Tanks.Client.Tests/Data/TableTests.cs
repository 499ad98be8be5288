/*
 * Checks how table data becomes records and what the lookups answer when rows are missing,
 * repeated or out of range. xUnit builds a new instance for each test, so each has its own English
 * client, and the constructor takes away the startup errors before a test counts its own. Where a
 * test needs special rows, it swaps in a small CSV table through ReplaceTable and then asks the
 * static lookups. HeaderOf borrows the column line of the real content when only the rows matter.
 */
using System.Reflection;
using Tanks.ContentBuilder;
using static Tanks.Client.Data.CTableManagerSys;
using static Tanks.Client.Data.ETableType;

namespace Tanks.Client.Tests.Data;

public sealed class TableTests : IDisposable
{
    private const string Texts = "id:u32,desc:text512,descEnglish:text512\n";

    private readonly TestClient client = TestClient.Start(new ClientOptions { Language = ELanguageType.Lan_English });

    public TableTests() => client.TakeErrors();

    public void Dispose() => client.Dispose();

    /// <summary>The builder knows only the headers and the client only the classes, so each checks the other.</summary>
    [Fact]
    public void Every_record_class_reads_the_columns_of_its_table_into_the_fields_of_their_names()
    {
        foreach ((Type type, string fileName) in LoadedTables)
        {
            string header = HeaderOf(Path.GetFileNameWithoutExtension(fileName));
            TableColumn[] columns = [.. Table.Parse(fileName, header).Columns.Where(column => column.Type != "note")];
            // Column i gets the value i + 2, so the first holds 2 and the second 3. The values
            // differ from one another and from a field's default 0, which makes a swapped or
            // unread column show.
            string csv = string.Join(',', columns.Select(c => $"{c.Name}:{c.Type}")) + "\n" + string.Join(',',
                columns.Select((_, i) => i + 2));
            // The leading uint stands before the row, so it is cut off and Load starts at the
            // first column.
            var buffer = new ByteBuffer(Table.Parse(fileName, csv).ToBytes()[sizeof(uint)..]);
            var record = (ITableRecord)Activator.CreateInstance(type)!;

            // Load returns the first column's 2 as the key. Nothing may remain in the buffer,
            // which also catches a misread width in columns that have no field of their name. The
            // file name sits in both tuples only to name the table on failure.
            Assert.Equal((fileName, 2u, 0), (fileName, record.Load(buffer), buffer.Remaining));
            foreach ((int index, TableColumn column) in columns.Index())
            {
                FieldInfo? field = type.GetField(column.Name);
                // These fields hold a converted value, so their text need not equal the raw
                // number: a volume of 55, for instance, is kept as 0.55.
                bool isConverted = field?.FieldType == typeof(bool) || field?.FieldType == typeof(float)
                    || (field?.FieldType == typeof(string) && column.Type == "u32");
                if (field != null && !isConverted)
                    Assert.Equal((column.Name, $"{index + 2}"), (field.Name, $"{field.GetValue(record)}"));
            }
        }
    }

    /// <summary>
    /// The rows are 7→10, 3→20 and 7→30. The three kinds that find one record keep the first row of
    /// key 7 and log an error, the list kinds keep all three rows in file order, and the
    /// multi-value kind counts two keys and groups 10 with 30.
    /// </summary>
    [Theory]
    [InlineData(eTType_Find_UniqueID, 2, "10", "", "", 1)]
    [InlineData(eTType_Find_TwoID, 2, "10", "", "", 1)]
    [InlineData(eTType_Find_List_UniqueID, 2, "10", "10 20", "", 1)]
    [InlineData(eTType_List_ReapetID, 3, "", "10 20 30", "", 0)]
    [InlineData(eTType_List_UniqueID, 3, "", "10 20 30", "", 0)]
    [InlineData(eTType_Find_MultiValue, 2, "", "", "10 30", 0)]
    public void The_table_type_decides_what_becomes_of_a_repeated_key(
        ETableType type, int count, string byKey, string inOrder, string grouped, int errors)
    {
        client.ReplaceTable<Zuanshita>(type, "id:u32,n:u32\n7,10\n3,20\n7,30");
        RecordTable<Zuanshita> table = GetTableData<Zuanshita>()!;
        // A null list and null rows both come out as empty text, so a lookup that finds nothing
        // compares equal to "".
        static string Show(params IEnumerable<Zuanshita?>? rows) =>
            string.Join(' ', (rows ?? []).OfType<Zuanshita>().Select(r => r.dwAwardNum));

        Assert.Equal((count, 7u), (table.RecordCount, table.GetMaxID()));
        Assert.Equal(byKey, Show(table.FindRecord(7)));
        // The indices run from -1 to 4, past both ends, where the lookup must give null and not
        // throw.
        Assert.Equal(inOrder, Show(Enumerable.Range(-1, 6).Select(table.GetRecordByIdx)));
        Assert.Equal(grouped, Show(table.FindRecordList(7)));
        Assert.Equal(errors, client.Errors.Count(error => error.Contains("表格有重复ID，表格： ZuanshitaID: 7")));
    }

    [Fact]
    public void Missing_damaged_and_short_tables_are_left_out_and_the_rest_still_load()
    {
        string folder = ResourcePath.sGetResourceCachePath() + "Table/";
        File.Delete(folder + "Award.bytes");
        File.WriteAllText(folder + "tankbox.bytes", "this is no packed file");
        // This one unpacks properly, but its six bytes of content end too early.
        File.WriteAllBytes(folder + "Vip.bytes", Packers.Lzma([255, 255, 255, 255, 1, 2]));
        int announced = 0;
        // The client has already started, so only the load below can be counted.
        EventDispatcher.AddEventListener(ESysEvent.TableLoaded, _ => announced++);
        CTableManagerSys.Instance.LoadTableCoFromLocal();
        CTableManagerSys.Instance.LoadTable<TankItem>("tankitem.bytes", eTType_Find_UniqueID);

        Assert.Equal((24, 1), (CTableManagerSys.Instance.TableCount, announced));
        Assert.Null(GetAward(1));
        // Each text must occur in exactly one error. The last comes from the GetAward call above,
        // which therefore has to run before this check.
        Assert.All(["找不到表格文件： Award.bytes", "找不到表格文件： tankbox.bytes", "Vip.bytes", "表格重复加载： tankitem.bytes", "未找到表： Award"],
            text => Assert.Single(client.Errors, error => error.Contains(text)));
    }

    [Fact]
    public void A_change_of_language_reaches_held_records_except_those_that_keep_their_text()
    {
        client.ReplaceTable<ClientYuyanBao>(eTType_Find_UniqueID, Texts + "1,一,one");
        // The last two cells are text ids: 1 has a row and reads "one", while 999 has none and
        // reads as empty.
        client.ReplaceTable<TankClientMap>(eTType_Find_UniqueID, HeaderOf("tankclientmap") + "\n5,scene,0,0,0,,1,999");
        client.ReplaceTable<TankAvt>(eTType_Find_List_UniqueID, HeaderOf("tankavt") + "\n5,1,0,0,0");
        client.ReplaceTable<NewGuideTableRecord>(eTType_Find_List_UniqueID,
            HeaderOf("NewUserGuide") + "\n5,0,0,1,0,0,,0,0,0,,,,,");
        TankClientMap map = GetRecord<TankClientMap>(5)!;
        Assert.Equal(("one", ""), (map.mMapName, map.mMapMold));

        AllCommonData.CurLanguage = ELanguageType.Lan_Chinese;
        CTableManagerSys.Instance.ReloadAllTable();
        // The held map follows the new language. The other two records are first read here and
        // still say "one", so their text was fixed before the switch, which is why the text table
        // has to be replaced first.
        Assert.Equal(("一", "one", "one"), (map.mMapName, GetTankAvt(5)!.mCharName, GetUserGuideRecord(5)!.mGuideDesStr));
    }

    [Fact]
    public void A_game_parameter_is_a_fraction_and_never_zero_for_want_of_a_row()
    {
        // Value is divided by rate: 150/100 is 1.5 and -3/2 is -1.5. A rate of 0 leaves 150
        // undivided, and the missing row 4 gives float.Epsilon with an error.
        client.ReplaceTable<AllGameParamRecord>(eTType_Find_UniqueID, "id:u32,value:i32,rate:i32\n1,150,100\n2,150,0\n3,-3,2");

        Assert.Equal([1.5f, 150, -1.5f, float.Epsilon], Enumerable.Range(1, 4).Select(id => GetAllGameParam((EGameParam)id)));
        Assert.Contains("查找全局参数数据未找到，ID为： 4", Assert.Single(client.Errors));
    }

    [Fact]
    public void A_sound_holds_its_volume_as_a_fraction_and_loops_only_for_a_one()
    {
        client.ReplaceTable<TankUniversalAudioTable>(eTType_Find_List_UniqueID,
            "id:u32,name:text256,v:u32,loop:u8\n1,a,55,2\n2,b,100,1");
        Assert.Equal([(0.55f, false), (1f, true)],
            new uint[] { 1, 2 }.Select(id => (GetSoundRecord(id)!.mVolume, GetSoundRecord(id)!.mIsLoop)));
    }

    [Fact]
    public void A_repeated_purchase_costs_what_the_first_range_that_holds_it_says()
    {
        // Both ends of a range count, so 10 fits 1-10 and 10-20, and the earlier row wins with
        // cost 3. The cell 21 has no dash and matches nothing, and the row of level 2 must not
        // answer for level 1.
        client.ReplaceTable<VipTili>(eTType_List_ReapetID,
            HeaderOf("VipTili") + "\n2,1-99,1,0\n1,21,2,0\n1,1-10,3,0\n1,10-20,4,0");
        Assert.Equal([null, 3, 3, 4, null], new ushort[] { 0, 1, 10, 20, 21 }.Select(count => GetVipTili(1, count)?.dwCost));
    }

    [Fact]
    public void Tables_outside_the_load_list_yield_their_defaults_until_they_are_loaded()
    {
        Assert.Null(GetCardBase(3, 2));
        Assert.Contains("查找表数据，未找到表： CardBase", Assert.Single(client.TakeErrors()));
        Assert.Equal((uint.MaxValue, 0u, 1u, ""), (GetMinChapter(0), GetMaxChapter(0), GetCardLevelMax(), GetBroadcast(1)));

        client.ReplaceTable<HeadBase>(eTType_Find_TwoID, "id:u16,type:u16,pic:u16,kind:u16,rule:text64\n1,3,42,0,");
        // No column holds a numeric key here, so the row's position counted from 1 serves: key 2
        // is "b".
        client.ReplaceTable<TopAward>(eTType_Find_UniqueID, "rank:text32,award:text256,hourly:text64\na,,\nb,,");
        client.ReplaceTable<CardLevel>(eTType_Find_List_UniqueID,
            "id:u32,exp:u32,heroExp:u32,rest:text92\n1,0,10,\n2,0,20,\n3,0,30,");
        Assert.Equal(42, GetHeadBase(1, eHeadType.eHeadType_userframe)!.pic);
        Assert.Equal("b", GetRecord<TopAward>(2)!.szRank);
        // The highest level whose heroExp is reached wins: 19 is still level 1 and 20 is level 2.
        // Below the first threshold of 10 the answer is level 1, and above the last it is the top
        // level.
        Assert.Equal([1u, 1, 2, 3], new uint[] { 0, 19, 20, 999 }.Select(exp => GetCardLevelByHeroExp(exp)!.dwID));
    }

    /// <summary>
    /// Returns the column line without a line break, so callers add their own before the rows. A
    /// table may be one CSV or a folder of them, in which case the first file found supplies the
    /// header.
    /// </summary>
    private static string HeaderOf(string table)
    {
        string path = Path.Combine(ContentBuild.DefaultContentFolder, "tables", table);
        string file = Directory.Exists(path) ? Directory.GetFiles(path)[0] : path + ".csv";
        return string.Join(',',
            File.ReadLines(file).First(line => !line.StartsWith('#')).Split(',').Where(cell => cell != "note"));
    }
}
