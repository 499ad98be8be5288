/*
 * Checks how assets are found, loaded, shared and released, from single packages up to the caches
 * that screens use. Most tests put small packages into the client's cache with Install, load from
 * them through the resource classes, and then look at IsOpen and the client's errors. The rest
 * write plain files there and read them back through their parsers. xUnit makes a new instance for
 * each test, so each one has a client of its own, which Dispose ends.
 */
using System.IO.Compression;
using Tanks.ContentBuilder;
using static Tanks.Client.Tests.Data.TestPackages;

namespace Tanks.Client.Tests.Data;

public sealed class ResourceTests : IDisposable
{
    private const string Node = """{ "name": "Node" }""";

    private readonly TestClient client = TestClient.Start();

    /// <summary>
    /// Takes away what the start itself reported, so that the error checks below count only what a
    /// test causes.
    /// </summary>
    public ResourceTests() => client.TakeErrors();

    private static CResourceSys Resources => CResourceSys.Instance;

    public void Dispose() => client.Dispose();

    [Fact]
    public void Every_shipped_asset_loads_through_its_package_with_only_its_dependencies_open()
    {
        foreach (string path in BuiltInAssets.Package.Paths) Assert.NotNull(BuiltInAssets.Load<Asset>(path));
        foreach (string file in Directory.GetFiles(ResourcePath.sGetResourceCachePath(), "*.ab", SearchOption.AllDirectories))
        {
            // Closes what earlier files left open. A dependency that is not opened by the load
            // itself would then show as an error instead of being found by luck.
            PackageManager.Instance.ClearAllAssetBundle();
            using ZipArchive zip = ZipFile.OpenRead(file);
            foreach (string path in zip.Entries.Select(entry => entry.FullName))
            {
                string package = path.StartsWith("LuaScriptBytes/")
                    ? "LuaScriptBytes"
                    : ContentLayout.PackageOf("packages/" + path)!;
                // The package name and its slash are cut off the entry path:
                // "LuaScriptBytes/net/login.bytes" loses 15 characters and leaves
                // "net/login.bytes".
                Asset? asset = PackageManager.Instance.LoadRes(package, path[(package.Length + 1)..],
                    ePackageUnLoadType.eUnloadType_Immdiate);
                Assert.Empty(client.Errors);
                Assert.Equal(path, asset?.Path);
            }
        }
    }

    [Fact]
    public void The_full_path_wins_over_the_bare_name()
    {
        Install("LuaScriptBytes", ("net/login.bytes", "return 'net'"), ("ui/login.bytes", "return 'ui'"),
            ("moved.bytes", "return 'moved'"));
        // The first two names share the bare name login, so only the path tells them apart. No
        // path old/place/moved exists, so the last falls back to the bare name. Its parentheses
        // keep one result, as a call at the end of a Lua list would otherwise pass on all of its
        // results.
        Assert.Equal(["ui", "net", "moved"],
            client.Lua("return require 'ui.login', require 'net.login', (require 'old.place.moved')"));
    }

    [Fact]
    public void A_packaged_asset_is_marked_once_and_outlives_its_package()
    {
        Install("UIData/UIPrefab.Probe", ("sub/a.prefab", Node), ("b.png", ""), ("broken.prefab", "{"));
        Template template = Resources.GetUIRes("Probe/sub/a.prefab")!;
        // A second load in other letter case must return the same object. The name "a.cache" then
        // shows that the mark was not added again.
        Assert.Same(template, Resources.GetUIRes("probe/SUB/A.prefab"));
        Assert.Equal("a.cache", template.Name);
        // In turn: an asset of another kind, a missing file, a name without a package and an
        // unknown package. These give null silently, while a file that cannot be parsed also
        // reports an error.
        Assert.All(["Probe/b.png", "Probe/none.prefab", "a.prefab", "Nowhere/a.prefab"],
            name => Assert.Null(Resources.GetUIRes(name)));
        Assert.Empty(client.Errors);
        Assert.Null(Resources.GetUIRes("Probe/broken.prefab"));
        Assert.Contains("broken.prefab", Assert.Single(client.Errors));

        // Only the part before the slash selects the package, so the rest need not exist. The
        // template stays usable after the package closes, and the next load opens it again.
        Resources.UnLoadUIPack("Probe/anything");
        Assert.False(IsOpen("UIData/UIPrefab.Probe"));
        Assert.NotNull(template.Instantiate());
        Assert.NotNull(Resources.GetUIRes("Probe/sub/a.prefab"));
    }

    [Fact]
    public void A_package_without_a_file_is_built_in_for_the_rest_of_the_run()
    {
        Asset? Load() => PackageManager.Instance.LoadRes("Loading", "E_Title.jpg", ePackageUnLoadType.eUnloadType_Immdiate);

        Assert.Equal("E_Title", Load()?.Name);
        // The first load found no package file and settled on the built-in asset. Installing a
        // package afterwards must not change that.
        Install("Loading", ("E_Title.jpg", "newer"));
        Assert.IsType<Texture>(Load());
    }

    [Fact]
    public void Dependencies_open_through_a_cycle_and_again_after_they_were_closed()
    {
        const string copyOfB = """{ "name": "A", "children": [{ "name": "Part", "template": "TankModel/B/b.prefab" }] }""";
        // Both prefabs in A use a template from B, so neither can load unless B is open.
        Install("TankModel.A", ("one.prefab", copyOfB), ("two.prefab", copyOfB));
        Install("TankModel.B", ("b.prefab", Node));
        // A and B depend on each other, which must not loop. A Dep row before the first Name, a
        // package without a file and a row of noise must do no harm.
        InstallManifest(99, "Dep#orphan.ab@Orphan", "Name#tankmodel.a.ab", "Dep#tankmodel.b.ab@TankModel.B", "Dep#gone.ab@Gone",
            "noise",
            "Name#tankmodel.b.ab", "Dep#tankmodel.a.ab@TankModel.A");
        Assert.Single(client.TakeErrors()); // the manifest ends before its count

        Assert.NotNull(Resources.GetTank("A", "one.prefab"));
        Resources.UnLoadTankRes("B");
        // Closing B leaves A open, so this load has to notice that a dependency is closed. It uses
        // the second prefab because the first has already been loaded.
        Assert.NotNull(Resources.GetTank("A", "two.prefab"));
        Assert.Empty(client.Errors);
    }

    [Fact]
    public void A_scene_loads_from_its_package()
    {
        Install("scene.Probe", ("Probe.scene", """{ "name": "Probe", "children": [{ "name": "Landmark" }] }"""));
        SceneLoad load = Resources.LoadScene("Probe");
        client.RunUntil(() => load.IsDone);
        // Unloading waits until the scene is done. Its objects must outlast the package, as
        // Landmark shows.
        Resources.UnloadSceneBundle("Probe");

        Assert.True(client.IsShown("Landmark"));
        Assert.False(IsOpen("scene.Probe"));
    }

    /// <summary>
    /// An archive is gone after unpacking, so its output stands in for it: a package or folder of
    /// the same base name or, in ShareContent, a file in the archive's own folder but not in the
    /// one above. AllManifest.ab does not count for AllManifest.tk.
    /// </summary>
    [Theory]
    [InlineData("d/x.tk", "d/x.ab", true)]
    [InlineData("d/x.sh", "d/x.tk/inner", true)]
    [InlineData("d/x.tk", "d/y.ab", false)]
    [InlineData("d/AllManifest.tk", "d/AllManifest.ab", false)]
    [InlineData("ShareContent/x.sh", "ShareContent/picture.png", true)]
    [InlineData("ShareContent/sub/x.sh", "ShareContent/picture.png", false)]
    public void A_listed_file_counts_as_cached_by_what_it_unpacked_to(string listed, string present, bool counts)
    {
        AtomicFile.Write(ResourcePath.sGetResourceCachePath() + present, []);
        Assert.Equal(counts, Resources.FileInCache(ResourcePath.sGetResourceCachePath() + listed));
    }

    [Fact]
    public void Forbidden_words_are_kept_shortest_first()
    {
        Install("TextData", ("forbidWords.bytes", "ab\r\n\nabc\rb"));
        // Emptied first, so that the result holds the installed words alone once the event has
        // them read. The text mixes three line endings and an empty line, which must not become a
        // word.
        Resources.GetForbidWordGroup().Clear();
        EventDispatcher.TriggerEvent(ESysEvent.TableLoaded);
        Assert.Equal(["b", "ab", "abc"], Resources.GetForbidWordGroup());
    }

    [Fact]
    public void A_screens_package_closes_with_its_last_use()
    {
        Install("UIData/UIPrefab.Probe", ("a.prefab", Node));
        UIResLoadMgr cache = UIResLoadMgr.Instance;
        Asset? Use(uint dialog) => cache.GetUIUseResLoad(dialog, EUIResLoadType.eUIResType_Prefab, "Probe/a.prefab");
        Assert.Single(new[] { Use(901), Use(902), Use(902) }.Distinct());

        cache.DisposeAllUIResByDlgID(901);
        // Releasing 901 twice must not use up the hold of 902. In the same way, the two uses by
        // 902 count as one, so a single release below closes the package.
        cache.DisposeAllUIResByDlgID(901);
        Assert.True(IsOpen("UIData/UIPrefab.Probe"));
        cache.DisposeAllUIResByDlgID(902);
        Assert.False(IsOpen("UIData/UIPrefab.Probe"));

        cache.ClearAllUseUIRes();
        Assert.NotNull(Use(901));
        // Dialog 0 and the type eUIResType_Max are the bad arguments that account for the two
        // errors.
        cache.DisposeAllUIResByDlgID(0);
        Assert.Null(cache.GetUIUseResLoad(901, EUIResLoadType.eUIResType_Max, "x"));
        Assert.Equal(2, client.Errors.Count);
    }

    [Fact]
    public void A_tank_shown_in_a_screen_is_destroyed_and_released_together()
    {
        Install("TankModel.Probe", ("Probe.prefab", Node));
        var model =
            (Template)UIResLoadMgr.Instance.GetUIUseResLoad(901, EUIResLoadType.eUIResType_Tank, "Probe.prefab", "Probe")!;
        (SceneObject first, SceneObject second) = (model.Instantiate(), model.Instantiate());

        // No dialog has this id, so the object is destroyed but the package stays held. Releasing
        // by asset name below finds the real holder.
        UIResLoadMgr.Instance.DestroryTankAndReleaseByID(first, uint.MaxValue);
        Assert.Equal((false, true), (first.IsAlive(), IsOpen("TankModel.Probe")));
        UIResLoadMgr.Instance.DestroryTankAndReleaseByName(second, "Probe.prefab");
        Assert.Equal((false, false), (second.IsAlive(), IsOpen("TankModel.Probe")));
    }

    [Fact]
    public void A_missing_picture_neither_spreads_nor_unloads_the_one_that_the_widget_had()
    {
        Install("UIData/UITexture.TankCountry", ("103.png", ""));
        UITextureMgr cache = UITextureMgr.Instance;
        (Picture flag, Picture other) = (new SceneObject("Flag").Add<Picture>(), new SceneObject("Other").Add<Picture>());
        // For this type the name "3" leads to 103.png, while eTexTypeFlagBoard further down takes
        // "103" as it stands.
        cache.SetUITexToCtrl(901, flag, eUITexType.eTexTypeTeamTabFlag, "3");
        cache.SetUITexToCtrl(902, flag, eUITexType.eTexTypeTeamTabFlag, "missing");
        cache.SetUITexToCtrl(902, other, eUITexType.eTexTypeTeamTabFlag, "missing");
        // Dialog 902 asked only for the missing picture, so closing it must not release the one
        // that 901 holds. Its two failed requests give a single error.
        cache.DisposeAllTexsByDlgID(902);

        Assert.Equal("103.cache", flag.Texture?.Name);
        Assert.Null(other.Texture);
        Assert.Contains("UI图片没有加载到，类型: eTexTypeTeamTabFlag, 名称: missing", Assert.Single(client.Errors));
        Assert.True(IsOpen("UIData/UITexture.TankCountry"));

        cache.ClearAllUITex();
        Assert.False(IsOpen("UIData/UITexture.TankCountry"));
        cache.SetUITexToCtrl(901, other, eUITexType.eTexTypeFlagBoard, "103");
        Assert.NotNull(other.Texture);
    }

    [Fact]
    public void Random_names_keep_their_language_until_the_lists_are_cleared()
    {
        Install("TextData", ("RandName.xml", """
            <RandName><n value="甲;"/><!-- no second part --><n country="2" value="Old"/><n country="2" index="1" value="Iron"/>
            <n country="2" index="2" value="Fox;Owl;"/><n country="2" index="3" value="Ignored"/></RandName>
            """));
        XmlReader reader = XmlReader.Instance;
        // The second call asks for another language but still gets the first one's name, because
        // the lists are kept once read.
        Assert.Equal(["甲", "甲"], [reader.GetRandomName(1), reader.GetRandomName(2)]);

        reader.ClearNameList();
        // With two equally likely names, 50 draws miss one with a chance of 2 in 2^50. A name of
        // just "Iron" would mean that the closing semicolon had counted as an entry.
        Assert.Equal(["IronFox", "IronOwl"], Enumerable.Range(0, 50).Select(_ => reader.GetRandomName(3)).Distinct().Order());
    }

    [Fact]
    public void Shops_are_read_from_the_cache_and_a_damaged_file_has_none()
    {
        string file = ResourcePath.sGetResourceCachePath() + "Quest/Shop.bytes";
        // Reading must stop at the zero character, before the junk. The shop with id "x" is
        // dropped, while a bad off value becomes 0 and a missing offtime an empty text.
        AtomicFile.Write(file, Packers.Lzma(PatchRig.Bytes("""
            <info><shop id="5"/><shop id="x"/><shop id="120" tip="9" off="y" offtime="noon">
            <itemInfo itemID="1" num="1" gold="1"/><itemInfo itemID="3001" num="2" gold="50"/></shop></info>
            """ + "\0junk")));
        XmlReader reader = XmlReader.Instance;

        Assert.Equal((2u, 1u), (reader.GetConfigCount(), reader.GetMainConfigCount()));
        Assert.Equal([(5u, 0u, 0u, ""), (120u, 9u, 0u, "noon")],
            reader.GetShopConfig().Select(s => (s.ShopType, s.ShopNameYuYanBaoId, s.Off, s.OffTime)));
        Assert.Equal([(120u, 3001u, 2u, 50u)],
            reader.GetMainItemConfig().Select(i => (i.mShopType, i.mItemID, i.mNum, i.mPrice)));

        // The file is replaced without any reset, so the count of 0 shows that the reader goes
        // back to the file. The damage is not reported as an error.
        File.WriteAllText(file, "this is no packed file");
        Assert.Equal(0u, reader.GetConfigCount());
        Assert.Empty(client.Errors);
    }
}
