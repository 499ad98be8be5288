/*
 * Boots the client against a loopback resource server and checks what a start fetches, writes,
 * deletes and shows while it patches the cache. All tests but the one for the logo build a
 * PatchRig and set what the server lists and answers through Files, ExtraRows, Replies and Held.
 * Patch then runs a whole start, while Boot leaves the test to step the client itself. The rig's
 * cache folder outlasts a client, so a second Patch in a test is a restart over what the first one
 * left. Each boot empties Requests, so Requests and Downloads tell of the latest start alone.
 */
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using Tanks.LocalServer;
using static Tanks.Client.Data.eLoadingYuYanBao;
using static Tanks.Client.Data.eVersionDataState;
using static Tanks.Client.Tests.Data.PatchRig;

namespace Tanks.Client.Tests.Data;

public class PatchFlowTests
{
    private const string Plain = "Extra/notes.bytes";
    private const string Archive = "Extra/pack.tk";
    /// <summary>
    /// An archive unpacks beside itself, so the zip at Archive with its entry pack.ab ends up as
    /// this file. The tests list the archive and not the package, which makes this path the proof
    /// that unpacking took place.
    /// </summary>
    private const string Package = "Extra/pack.ab";

    [Fact]
    public void A_first_start_patches_behind_a_progress_bar_and_a_second_fetches_only_the_lists()
    {
        using var rig = new PatchRig(patched: false);
        TestClient client = rig.Boot();
        Assert.False(client.IsShown("ProgressBar"));
        client.RunFrozenUntil(() => client.IsShown("ProgressBar"));
        client.FinishLoading();
        client.Step();

        Assert.False(client.IsShown("UI_Loading"));
        Assert.True(LuaScriptMgr.Instance.IsStart);
        Assert.Equal(27, CTableManagerSys.Instance.TableCount);
        // An archive is deleted once its content is out, so a leftover .tk would mean an
        // unfinished unpacking.
        Assert.Empty(Directory.GetFiles(rig.Cache(""), "*.tk", SearchOption.AllDirectories));
        Assert.Empty(client.Errors);

        // Restarts over the cache that was just filled. Equality with Lists also fixes the order
        // of the three requests and shows that no content file was asked for.
        rig.Patch();
        Assert.Equal(Lists, rig.Requests);
        Assert.Equal(27, CTableManagerSys.Instance.TableCount);
    }

    [Theory]
    [InlineData(ELanguageType.Lan_Chinese, "Loading/C_Title.png")]
    [InlineData(ELanguageType.Lan_English, "Loading/E_Title.png")]
    public void The_patch_screen_shows_the_logo_in_the_players_language(ELanguageType language, string logo)
    {
        using var client = TestClient.Boot(
            new ClientOptions { Language = language, ResourceUrl = ShippedContent.ResourceUrl },
            builtInFolder: ShippedContent.Build.BuiltInFolder);
        Assert.Equal(logo, UIDownloadingResSystem.Instance.mUICtrl!.TexLogo!.Texture!.Path);
    }

    [Fact]
    public void An_update_fetches_what_is_new_changed_or_lost_and_deletes_what_is_gone()
    {
        using var rig = new PatchRig();
        foreach (string name in new[] { "same", "changed", "lost", "old/AllManifest" }) rig.Files[name] = Bytes("1");
        rig.Files[Archive] = Zip(("pack.ab", "1"));
        rig.Patch();

        rig.Files["changed"] = Bytes("2");
        // The name needs escaping in a URL, where a bare question mark would end the path, and the
        // content is empty, which must still give a file and not count as a failed download.
        rig.Files["新 file?.bytes"] = [];
        rig.Files.Remove(Archive);
        rig.Files.Remove("old/AllManifest");
        // This file looks like something that old/AllManifest.tk could have unpacked to, but
        // deleting the row old/AllManifest must leave it alone.
        rig.Write("old/AllManifest.ab", Bytes("not its companion"));
        File.Delete(rig.Cache("lost"));
        // A served row has three fields: name, version and size. These rows have two, four and
        // none, and must be passed over, so neither "two" nor "four" may appear in Downloads.
        rig.ExtraRows = "two#fields\nfour#fields#1#1\n\n";
        rig.Patch();

        Assert.Equal(["changed", "lost", "新 file?.bytes"], rig.Downloads);
        Assert.Equal("2", File.ReadAllText(rig.Cache("changed")));
        Assert.Empty(File.ReadAllBytes(rig.Cache("新 file?.bytes")));
        // Package was not listed itself, yet it must go together with the archive that it came
        // from.
        Assert.Equal([false, false, true],
            new[] { Package, "old/AllManifest", "old/AllManifest.ab" }.Select(n => File.Exists(rig.Cache(n))));
        Assert.Null(rig.StateOf(Archive));
    }

    /// <summary>
    /// The style on the second line holds two # signs, so that line splits into three fields like a
    /// real row and seems to name a file. The other lines have none.
    /// </summary>
    private const string SignInPage = """
        <!DOCTYPE html>
        <html><head><title>Welcome</title><style>body { background: #1b2a3a; color: #fafafa }</style></head>
        <body><form method="post" action="/portal/login"><input name="room"><input name="surname"><button>Go online</button>
        </form></body></html>
        """;

    /// <summary>
    /// The box depends on whether some row could name a file. With no such row the list is refused
    /// at once (eDisconnect); with one, the client believes the list, asks for the file and fails
    /// (eDownLoadFail). In both cases the cached files must stay, although the bad list names none
    /// of them.
    /// </summary>
    [Theory]
    [InlineData("one empty line", eDisconnect)]
    [InlineData("binary garbage", eDisconnect)]
    [InlineData("binary garbage with a row that could name a file", eDownLoadFail)]
    [InlineData("a sign-in page", eDownLoadFail)]
    [InlineData("one file that is not there", eDownLoadFail)]
    public void A_list_that_is_wrong_leaves_the_patched_cache_whole(string list, eLoadingYuYanBao box)
    {
        using var rig = new PatchRig();
        rig.Replies["Version.txt"] = list switch
        {
            "one empty line" => WebReply.Text("\n"),
            "binary garbage" => new WebReply(Garbage(seed: 16, 1 << 10)),
            "binary garbage with a row that could name a file" => new WebReply(Garbage(seed: 42, 4 << 10)),
            "a sign-in page" => WebReply.Text(SignInPage),
            _ => WebReply.Text("Extra/new.bytes#v1#1\n"),
        };
        string[] before = CachedFiles(rig);
        rig.Boot();
        rig.ExpectBox(box);
        // The client is stopped before the folder is compared, so that it cannot write during the
        // check.
        rig.Stop();
        Assert.Equal(before, CachedFiles(rig));

        // With true answers again, asking for the lists alone shows that the bad start did not
        // cost the cache its record of what is up to date.
        rig.Replies.Clear();
        rig.Patch();
        Assert.Equal(Lists, rig.Requests);
        Assert.Equal(27, CTableManagerSys.Instance.TableCount);
    }

    [Fact]
    public void A_package_that_moves_to_another_archive_stays()
    {
        // Both archives unpack to Extra/pack.ab. Dropping pack.tk would delete that file as its
        // output, so the client has to see that pack.sh now provides it.
        using var rig = new PatchRig { Files = { [Archive] = Zip(("pack.ab", "1")) } };
        rig.Patch();
        rig.Files.Remove(Archive);
        rig.Files["Extra/pack.sh"] = Zip(("pack.ab", "2"));
        rig.Patch();

        Assert.Equal("2", File.ReadAllText(rig.Cache(Package)));
        Assert.Null(rig.StateOf(Archive));
    }

    /// <summary>
    /// Each entry brings a rig, already patched with the old files, to the point where an update is
    /// cut off. The keys must match the InlineData strings of the test that looks them up; the
    /// caller stops the client afterwards.
    /// </summary>
    private static readonly Dictionary<string, Action<PatchRig>> Cuts = new()
    {
        ["while the list is fetched"] = rig => CutAtRequest(rig, "Version.txt"),
        ["before any file arrives"] = rig => CutAtRequest(rig, Plain, Archive),
        ["between two downloads"] = rig => CutWithOneFetched(rig, fetched: Plain, held: Archive),
        ["with an archive waiting"] = rig => CutWithOneFetched(rig, fetched: Archive, held: Plain),
        ["in the middle of writing a file"] = rig =>
        {
            // Holding both requests keeps the new files from being written by the client, and the
            // partial .tmp files are then laid by hand: "ne" is the start of "new", and "Extra/no"
            // the start of a row.
            CutAtRequest(rig, Plain, Archive);
            rig.Write(Plain + ".tmp", Bytes("ne"));
            rig.Write("Version.txt.tmp", Bytes("Extra/no"));
        },
        ["between writing a file and marking it"] = rig =>
        {
            // The new archive is in place, but the saved list does not say so. The list decides,
            // so the next start fetches it again.
            CutAtRequest(rig, Plain, Archive);
            rig.Write(Archive, rig.Files[Archive]);
        },
        ["in the middle of an archive"] = rig =>
        {
            // Entries unpack in order and pack.ab comes last of 25, so when 0.txt exists the
            // package is still the old one. The assertion proves that the cut fell inside the
            // archive.
            rig.Boot().RunFrozenUntil(() => File.Exists(rig.Cache("Extra/0.txt")));
            Assert.Equal("old", File.ReadAllText(rig.Cache(Package)));
        },
        ["with a waiting archive lost"] = rig =>
        {
            // The saved list marks the archive as fetched, but there is nothing left to unpack, so
            // it has to be fetched once more.
            CutWithOneFetched(rig, fetched: Archive, held: Plain);
            File.Delete(rig.Cache(Archive));
        },
        ["between marking an archive and deleting it"] = rig =>
        {
            // Here the patch is complete and the archive is put back. The next start must delete
            // it without fetching anything.
            rig.Patch();
            rig.Write(Archive, rig.Files[Archive]);
        },
    };

    [Theory]
    [InlineData("while the list is fetched", Plain, Archive)]
    [InlineData("before any file arrives", Plain, Archive)]
    [InlineData("between two downloads", Archive)]
    [InlineData("with an archive waiting", Plain)]
    [InlineData("in the middle of writing a file", Plain, Archive)]
    [InlineData("between writing a file and marking it", Plain, Archive)]
    [InlineData("in the middle of an archive")]
    [InlineData("with a waiting archive lost", Plain, Archive)]
    [InlineData("between marking an archive and deleting it")]
    public void A_patch_that_is_cut_off_is_completed_by_the_next_start(string cut, params string[] stillToFetch)
    {
        using var rig = new PatchRig();
        (rig.Files[Plain], rig.Files[Archive]) = (Bytes("old"), Zip(("pack.ab", "old")));
        rig.Patch();
        rig.Files[Plain] = Bytes("new");
        // The 24 small entries ahead of pack.ab widen the gap in which unpacking can be cut.
        rig.Files[Archive] = Zip([.. Enumerable.Range(0, 24).Select(i => ($"{i}.txt", "x")), ("pack.ab", "new")]);

        Cuts[cut](rig);
        // The order matters: the client must be gone before the gate opens, or it would receive
        // the held answers and carry on. The gate stays open afterwards, so the names still in
        // Held no longer block the final Patch.
        rig.Stop();
        rig.Release();
        rig.Patch();

        Assert.Equal(stillToFetch, rig.Downloads);
        Assert.All([Plain, Package], name => Assert.Equal("new", File.ReadAllText(rig.Cache(name))));
        Assert.All([Plain, Archive], name => Assert.Equal(eVerState_UnPackOK, rig.StateOf(name)));
        Assert.False(File.Exists(rig.Cache(Archive)));
    }

    /// <summary>
    /// A null text stands for a 404. The last four rows are well formed but have names that climb
    /// out of the cache, are rooted or hold a backslash; one of them is enough to refuse the whole
    /// list. The box then offers a single button, which quits.
    /// </summary>
    [Theory]
    [InlineData("versionbase.xml", null)]
    [InlineData("versionbase.xml", "<clientversion><loginurl")]
    [InlineData("versionbase.xml", "<!DOCTYPE c [<!ENTITY e SYSTEM 'file:///etc/hostname'>]><clientversion>&e;</clientversion>")]
    [InlineData("platform.xml", "<html/>")]
    [InlineData("Version.txt", "")]
    [InlineData("Version.txt", "../evil#1#1")]
    [InlineData("Version.txt", "a/../../evil#1#1")]
    [InlineData("Version.txt", "/tmp/evil#1#1")]
    [InlineData("Version.txt", "a\\b#1#1")]
    public void A_missing_or_bad_list_stops_the_start_with_the_cache_untouched(string list, string? text)
    {
        using var rig = new PatchRig();
        string before = File.ReadAllText(rig.Cache("Version.txt"));
        rig.Replies[list] = text == null ? WebReply.NotFound : WebReply.Text(text);
        TestClient client = rig.Boot();
        rig.ExpectBox(eDisconnect);
        client.Run(0.5f);

        Assert.False(client.IsShown("Cancel"));
        client.Click("ConfirmAlone");
        Assert.True(Application.QuitRequested);
        Assert.Empty(rig.Downloads);
        Assert.Equal(before, File.ReadAllText(rig.Cache("Version.txt")));

        // Quitting from the box finds no scripts to tidy up, and must not complain of them.
        client.TakeErrors();
        rig.Stop();
        Assert.Empty(client.Errors);
    }

    [Fact]
    public void A_cache_row_that_leads_outside_is_dropped_and_deletes_nothing()
    {
        using var rig = new PatchRig();
        rig.Write("../precious.ab", Bytes("keep"));
        // The row is in the saved list but not in the served one, so it reads as a file that is
        // gone and due for deletion. Its path leads one level above the cache folder.
        File.AppendAllText(rig.Cache("Version.txt"), "../precious.ab#1#1#2\r");
        rig.Patch();

        Assert.True(File.Exists(rig.Cache("../precious.ab")));
        Assert.Null(rig.StateOf("../precious.ab"));
    }

    [Theory]
    [InlineData("platform.xml", eDisconnect)]
    [InlineData(Plain, eDownLoadFail)]
    public void A_server_that_never_answers_is_given_up_after_a_minute(string held, eLoadingYuYanBao box)
    {
        using var rig = new PatchRig { Held = [held], Files = { [Plain] = Bytes("x") } };
        TestClient client = rig.Boot();
        client.RunFrozenUntil(() => rig.Requests.Contains(held));
        // Silence at 59 seconds and a box by 61 pin the limit to about a minute, counted from the
        // moment the request has reached the server.
        client.Run(59);
        Assert.Null(client.LoadingMessage);
        client.Run(2);
        rig.ExpectBox(box);
    }

    [Theory]
    [InlineData(LoginType.eAndroidSdk, 0, false)]
    [InlineData(LoginType.eAndroidSdk, 1, true)]
    [InlineData(LoginType.eIosSdk, 1, true)]
    [InlineData(LoginType.eCommon, 1, false)]
    public void Only_store_builds_stop_for_a_newer_version(LoginType loginType, uint versionsAhead, bool stops)
    {
        using var rig = new PatchRig();
        rig.Resources.RequiredVersion = PluginSetting.CheckServerVer + versionsAhead;
        TestClient client = rig.Boot(loginType);

        if (stops) rig.ExpectBox(eNewVersion);
        else client.FinishLoading();
        // platform.xml is asked for after the version check, so its absence from Requests shows
        // that the start stopped there. Equal versions (0 ahead) go on.
        Assert.Equal(!stops, rig.Requests.Contains("platform.xml"));
    }

    [Fact]
    public void The_lists_tell_the_platform_its_endpoints_and_login_servers()
    {
        using var rig = new PatchRig();
        // The two loginurl rows show that the later one wins, and the comment and the unknown
        // element must be skipped.
        rig.Replies["versionbase.xml"] = WebReply.Text("""
            <clientversion><!-- later ones win --><loginurl url="old"/><loginurl url="L"/><payurl url="P"/><authurl url="A"/>
            <msdkurl url="M"/><issongshen ver="true"/><other/></clientversion>
            """);
        rig.Replies["platform.xml"] = WebReply.Text("""
            <iplist><platform id="7" svr="a:1;b:2;"/><platform id="7" svr="c:3"/><platform id="0" svr="d:4"/></iplist>
            """);
        rig.Patch();

        SDKBasePlugin sdk = SDKManager.Instance.GetCurUseSDK();
        Assert.Equal(("L", "P", "A", "M", true),
            (sdk.PropLoginUrl, sdk.PropPayUrl, sdk.PropAuthUrl, sdk.PropMsSdkUrl, sdk.PropIsSongShen));
        // "a:1;b:2;" is split at each semicolon, so the closing one leaves an empty last entry.
        // Unlike the endpoints, the first row for a platform wins, so c:3 is not seen, and a row
        // with id 0 gives no servers.
        Assert.Equal(["a:1", "b:2", ""], CServerConfigSys.Instance.GetServerPort(7));
        Assert.Empty(CServerConfigSys.Instance.GetServerPort(0));
    }

    /// <summary>
    /// The question needs both a carrier network and at least 2000 KB by the list. 2000 and 2999
    /// both read "2 MB", so the size is cut to whole units of 1000 KB and not rounded.
    /// </summary>
    [Theory]
    [InlineData(1999, NetworkReach.Carrier, null)]
    [InlineData(2000, NetworkReach.LocalArea, null)]
    [InlineData(2000, NetworkReach.Carrier, "Confirm")]
    [InlineData(2999, NetworkReach.Carrier, "Cancel")]
    public void A_big_patch_on_a_carrier_waits_for_the_player(int kilobytes, NetworkReach network, string? answer)
    {
        // The size comes from the row alone: the body served for "big" is a single byte.
        using var rig = new PatchRig { ExtraRows = $"big#v1#{kilobytes}\r\n", Replies = { ["big"] = WebReply.Text("x") } };
        TestClient client = rig.Boot();
        EngineLoop.Host.Network = network;
        client.RunFrozenUntil(() => client.LoadingMessage != null || !client.IsLoading);
        Assert.Equal(answer != null, client.IsLoading);
        if (answer == null) return;

        client.Run(0.5f);
        Assert.Contains("2 MB", client.LoadingMessage);
        Assert.False(client.IsShown("ConfirmAlone"));
        Assert.Empty(rig.Downloads);
        // While one box is open another must be ignored. Had this one replaced it, the click below
        // would run its callback and fail the test.
        UIDownloadingResSystem.Instance.OpenMessage(eDisconnect, _ => Assert.Fail("A second box must be dropped."));
        client.Click(answer);

        Assert.Equal(answer == "Cancel", Application.QuitRequested);
        if (answer == "Confirm") client.FinishLoading();
    }

    [Theory]
    [InlineData(true, "8055", "8058")]
    [InlineData(false, "8055", "8057")]
    public void The_platform_hears_how_the_patch_went(bool succeeds, params string[] steps)
    {
        // No handler serves "missing", so its download fails and the patch with it.
        using var rig = new PatchRig { ExtraRows = succeeds ? "" : "missing#v1#1" };
        TestClient client = rig.Boot();
        var plugin = new SceneObject("Recorder").Add<RecordingPlugin>();
        // The accessor returns a reference to the private field, so this assignment replaces the
        // plugin. It has to happen before the frames that report the steps are run.
        PluginOf(SDKManager.Instance) = plugin;
        client.RunFrozenUntil(() => plugin.Steps.Count >= 2);

        Assert.Equal(steps, plugin.Steps);
        Assert.Equal(succeeds, plugin.IsShown);
    }

    /// <summary>
    /// The same seed gives the same bytes at each run. The callers depend on this, as seeds and
    /// lengths were chosen for whether a row in the garbage could name a file.
    /// </summary>
    private static byte[] Garbage(int seed, int length)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>Every file of the cache but its list, with a hash of its bytes.</summary>
    private static string[] CachedFiles(PatchRig rig) =>
    [
        .. Directory.GetFiles(rig.Cache(""), "*", SearchOption.AllDirectories)
            .Where(path => path != rig.Cache("Version.txt"))
            .Order(StringComparer.Ordinal)
            .Select(path => $"{Path.GetRelativePath(rig.Cache(""), path)} {Convert.ToHexString(MD5.HashData(File.ReadAllBytes(path)))}"),
    ];

    /// <summary>
    /// Runs until the server has received each held name, none of which is answered yet. Waiting
    /// for two names works because the client asks for the second while the first is still open.
    /// </summary>
    private static void CutAtRequest(PatchRig rig, params string[] held)
    {
        rig.Held = held;
        rig.Boot().RunFrozenUntil(() => held.All(rig.Requests.Contains));
    }

    /// <summary>
    /// The state alone would not do: the earlier patch leaves the file at eVerState_UnPackOK, which
    /// also differs from eVerState_None. The held request must have arrived as well.
    /// </summary>
    private static void CutWithOneFetched(PatchRig rig, string fetched, string held)
    {
        rig.Held = [held];
        rig.Boot().RunFrozenUntil(() => rig.Requests.Contains(held) && rig.StateOf(fetched) != eVerState_None);
    }

    /// <summary>
    /// The name and type must match the field of SDKManager exactly, or the call fails at run time
    /// and not when compiled.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "mCurUseSDKPlugin")]
    private static extern ref SDKBasePlugin? PluginOf(SDKManager manager);

    private sealed class RecordingPlugin : SDKBasePlugin
    {
        public List<string> Steps { get; } = [];

        public bool IsShown { get; private set; }

        /// <summary>
        /// The step code of the patch arrives in the last argument, so that one is recorded and the
        /// others are ignored.
        /// </summary>
        public override void SetRoleData(string state, string roleid, string rolename, string rolelevel, string money,
            string createTime) =>
            Steps.Add(createTime);

        public override void ShowSDKInterface(params object[] args) => IsShown = true;
    }
}
