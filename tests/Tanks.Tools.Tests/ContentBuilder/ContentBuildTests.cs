/*
 * Tests the content build from outside, on a tiny content tree in a temporary folder. xUnit makes
 * a new instance for every test case, so the constructor writes a fresh, valid tree and Dispose
 * deletes it. Tests change sources with Write, run the build through Build and compare whole
 * output folders through Snapshot. Builds that share an output name work on top of the last
 * result, which the rebuild and failure tests depend on.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using Tanks.ContentBuilder;

namespace Tanks.Tools.Tests.ContentBuilder;

public sealed class ContentBuildTests : IDisposable
{
    private const string Texts = "id:u32!,desc:text16,descEnglish:text16\n";

    private readonly string folder = Directory.CreateTempSubdirectory("tanks-content-").FullName;

    public ContentBuildTests()
    {
        Write("scripts/ui/login.lua", "return 1");
        Write("scripts/main.lua", "return 2");
        Write("builtin/Loading/logo.txt", "logo");
        // Would fail the build if it were parsed, as the broken prefab among the fault cases does;
        // so a passing build shows that _drafts is skipped.
        Write("packages/Misc/_drafts/idea.prefab", "not even JSON");
        Write("packages/Tank/Common/wheel.prefab", "{}");
        // The template makes tankmodel.light depend on tank.common, which the manifest must
        // record.
        Write("packages/TankModel/Light/Light.prefab", """{ "template": "Tank/Common/wheel.prefab" }""");
        Write("tables/clientyuyanbao/a.csv", Texts + "1,一,one");
        Write("quests/Shop.xml", "<info/>");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_files_place_decides_where_it_is_served_and_the_list_describes_the_served_bytes()
    {
        BuildResult build = Build();
        string Served(string name) => Path.Combine(build.ServedFolder, name);
        string[][] rows = [.. File.ReadLines(Served("Version.txt")).Select(row => row.Split('#'))];

        // The order counts. Misc gives no package, since its only file is a draft, and Version.txt
        // does not list itself.
        Assert.Equal(
        [
            "Table/clientyuyanbao.bytes", "Quest/Shop.bytes", "AssetBundles/luascriptbytes.tk",
                "AssetBundles/Tank/tank.common.tk",
            "AssetBundles/TankModel/tankmodel.light.tk", "AssetBundles/AllManifest",
        ], rows.Select(row => row[0]));
        Assert.All(rows, row => Assert.Equal(Convert.ToHexStringLower(MD5.HashData(File.ReadAllBytes(Served(row[0])))), row[1]));
        Assert.Equal(["Loading/logo.txt", "PreTable/clientyuyanbao.bytes", "Version.txt"], Snapshot(build.BuiltInFolder).Keys);
        // The dots match any one character, including the separator before Dep, and $ ties the
        // entry to the end of the manifest.
        Assert.Matches("Name#tankmodel.light.ab.Dep#tank.common.ab@Tank.Common$",
            File.ReadAllText(Served("AssetBundles/AllManifest")));

        using ZipArchive archive = ZipFile.OpenRead(Served("AssetBundles/luascriptbytes.tk"));
        // The served file is a zip around a second zip, so it is opened twice to reach the
        // scripts.
        using var package = new ZipArchive(archive.GetEntry("luascriptbytes.ab")!.Open());
        Assert.Equal(["LuaScriptBytes/main.bytes", "LuaScriptBytes/ui/login.bytes"],
            package.Entries.Select(entry => entry.FullName));
    }

    [Fact]
    public void A_rebuild_compiles_only_what_changed_and_equals_a_clean_build()
    {
        Assert.Equal(2, Build().Compiled.Count);
        Assert.Empty(Build().Compiled);

        Write("scripts/main.lua", "return 3");
        // A rebuild must also drop the output of a deleted source, or the comparison with the
        // clean build finds Shop.bytes left over.
        File.Delete(Path.Combine(folder, "content/quests/Shop.xml"));
        BuildResult rebuilt = Build();
        Assert.Equal(["scripts/main.lua"], rebuilt.Compiled);

        // An output that has gone missing must come back although no source has changed.
        File.Delete(Path.Combine(rebuilt.ServedFolder, "AssetBundles/AllManifest"));
        Assert.Equal(Snapshot(Build("clean").ServedFolder), Snapshot(Build().ServedFolder));
    }

    [Fact]
    public async Task Builds_that_start_together_take_turns()
    {
        BuildResult[] builds = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Task.Run(() => Build())));
        // The first build compiles both scripts and the other three find nothing to do;
        // overlapping builds could compile them twice.
        Assert.Single(builds, build => build.Compiled.Count > 0);
    }

    [Fact]
    public void A_table_is_its_count_and_then_its_fields()
    {
        Table table = Table.Parse("t", "a:u8,note,b:u16,c:i32,d:text4\n# a comment\n1,why,258,-2,\"é,\"\n,,,,a\\n");
        // After the count of 2, row one is 01, 0201 (258, low byte first), FEFFFFFF (-2) and
        // C3A92C00 ("é," in UTF-8, padded to 4 bytes). The untyped note column and the # line
        // leave no bytes, empty cells become zeros, and the escaped \n becomes 0A.
        Assert.Equal("02000000" + "010201FEFFFFFFC3A92C00" + "00000000000000610A0000", Convert.ToHexString(table.ToBytes()));
    }

    /// <summary>
    /// An empty complaint matches any message, so those cases check only that the source is named.
    /// The Wheel case needs a file system that tells upper from lower case, or it overwrites
    /// wheel.prefab. Six Chinese characters take 3 bytes each, hence 18 bytes for a text16.
    /// </summary>
    [Theory]
    [InlineData("packages/Nowhere/a.txt", "", "no package's folder")]
    [InlineData("packages/TankModel/a.txt", "", "no package's folder")]
    [InlineData("packages/Tank/Common/Wheel.prefab", "{}", "also made by")]
    [InlineData("packages/Misc/a.prefab", "{ broken", "")]
    [InlineData("packages/Misc/a.prefab", """{ "Clip": "Sound/gone.wav" }""", "missing asset Sound/gone.wav")]
    [InlineData("packages/Misc/a.prefab", """{ "SpriteName": "Gone" }""", "the sprite \"Gone\"")]
    [InlineData("packages/Misc/a.prefab", """{ "mLanguageID": 2 }""", "the text 2")]
    [InlineData("builtin/a.prefab", """{ "template": "Tank/Common/wheel.prefab" }""", "arrives with a patch")]
    [InlineData("quests/a.xml", "<open>", "")]
    [InlineData("tables/clientyuyanbao/b.csv", Texts + "01,又,again", "id 1 is taken by tables/clientyuyanbao/a.csv:2")]
    [InlineData("tables/clientyuyanbao/b.csv", Texts + "2,二,", "missing in one language")]
    [InlineData("tables/clientyuyanbao/b.csv", Texts + "2,一二三四五六,six", "18 bytes do not fit")]
    [InlineData("tables/clientyuyanbao/b.csv", "id:u32", "another header")]
    [InlineData("tables/t.csv", "id:u8\n256", "is no u8")]
    [InlineData("tables/t.csv", "id:u8\n1,2", "2 cells for 1 columns")]
    [InlineData("tables/t.csv", "name:u32>clientyuyanbao\n0\n1\n2", "missing row 2")]
    [InlineData("tables/t.csv", "model:text32>TankModel/{}/{}\nLight\nHeavy", "missing asset TankModel/Heavy/Heavy")]
    public void A_fault_fails_the_build_by_name_and_leaves_the_last_output(string source, string text, string complaint)
    {
        string served = Build().ServedFolder;
        SortedDictionary<string, string> before = Snapshot(served);
        Write(source, text);

        // Each case must raise exactly one error, so a fault may not set off others; this also
        // shows that the reference 0 passes without a row.
        string error = Assert.Single(Assert.Throws<ContentException>(() => Build()).Errors);
        Assert.Contains(source, error);
        Assert.Contains(complaint, error);
        Assert.Equal(before, Snapshot(served));
    }

    /// <summary>
    /// Ordinal sorting makes the result independent of the culture and of the order in which the
    /// file system lists files.
    /// </summary>
    private static SortedDictionary<string, string> Snapshot(string root) => new(
        Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .ToDictionary(file => Path.GetRelativePath(root, file), file => Convert.ToHexString(File.ReadAllBytes(file))),
        StringComparer.Ordinal);

    /// <summary>
    /// Another output name gives a build with no earlier output to start from.
    /// </summary>
    private BuildResult Build(string output = "out") =>
        ContentBuild.Run(Path.Combine(folder, "content"), Path.Combine(folder, output));

    private void Write(string source, string text)
    {
        string path = Path.Combine(folder, "content", source);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
