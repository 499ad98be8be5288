/*
 * Checks the bridge between the client and its Lua scripts from both sides. C# calls script
 * functions by dotted name through Host, and script text run with client.Lua imports client
 * classes, builds messages and returns values. The client has to be started first, since its start
 * prepares the tables that Host calls into. Lua numbers come back as doubles, so expected lists
 * hold values such as 0.0. A failure appears either as a LuaException or as text in an error list.
 */
using System.Reflection;
using Tanks.Lua;

namespace Tanks.Client.Tests.Frame;

public class ScriptHostTests
{
    private static LuaScriptMgr Host => LuaScriptMgr.Instance;

    [Fact]
    public void The_shipped_scripts_define_every_table_that_the_client_calls_into()
    {
        using var client = TestClient.Start();
        foreach (var constant in typeof(ScriptCalls).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // A constant holds a dotted path, and its first part is the global to look for:
            // "EventMgr.Nothing" would give EventMgr. The cast requires the public static fields
            // of ScriptCalls to be strings.
            var global = ((string)constant.GetValue(null)!).Split('.')[0];
            Assert.True(Host.lua.Globals[global] is LuaHandle, global);
        }

        Assert.Equal([(double)Layers.IndexOf("Bullet"), 0.0], client.Lua("return Layer.Bullet, _LuaScriptMgr"));
        Assert.Empty(client.Errors);
    }

    [Fact]
    public void Every_class_that_served_scripts_rely_on_can_be_imported()
    {
        const string Promised = """
            cAvatar cAvatarDef DTank gsCharacter gsMainCharacter gsNpc gsObject gsSceneObject iObj LayerHelper MainSceneSys
            SceneMode CameraSys ControlStickMono eCameraState TouchPadMono SoundSystem VoiceSys ByteBuffer NetAutoConnect NetSys
            ETableType XMLNode XMLNodeList XMLParser XmlReader CResourceSys EUIResLoadType eUITexType ResourcePath UIResLoadMgr
            UITextureMgr UnPackTools CTaskUtility NewGuideSystem TaskSys TaskSys.stTaskData DlgGuidGenerator DragTweenChild
            DragTweenParent stMainInterfaceItem UIButtonAnimation UIButtonTweenMgr UITab UITextColor UITweenGroup UITweenManager
            BitUtility CGameTime CUtility CUtilityLogic enumGameState enumGameStateItem GameState GoalPro SaveDataSystem
            stGameDateTime stShopCfgInfo AndroidSdkPlugin IosSdkPlugin ShareSdkPlugin Debugger LuaUtil DelegateFactory
            """;
        using var client = TestClient.Start();
        // Line breaks follow the way the source is saved, so both \r and \n split the list and
        // empty pieces are dropped. A nested class must answer with its dotted name,
        // TaskSys.stTaskData, not the last part alone.
        Assert.All(
            Promised.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries),
            name => Assert.Equal([name], client.Lua($"return import('{name}').GetClassType().Name")));
    }

    [Fact]
    public void Importing_a_class_never_replaces_one_of_the_scripts_own_globals()
    {
        using var client = TestClient.Start();
        // Dotted names are left out because _G[name] looks up a single key and walks no path. The
        // script then accepts two outcomes: import returns the value the global already had, or no
        // such global existed.
        Host.lua.Globals["exported"] = ScriptExports.All.Names.Where(name => !name.Contains('.')).ToArray();
        client.Lua(
            "for _, name in each(exported) do local before = _G[name] assert(import(name) == before or not before, name) end");
    }

    [Fact]
    public void A_script_builds_a_message_and_reads_the_answer()
    {
        using var client = TestClient.Start();
        var sent = FrameTesting.TapSent();
        // 4000000000 is above the signed 32-bit limit of 2147483647, so getting it back unchanged
        // shows that the value stays unsigned when written and when read.
        client.Lua("""
            NetCmdHandle.AddHandler(53, 3, function(reader) answer = reader:ReadUShort() .. "/" .. reader:ReadUInt() end)
            NetCmdHandle.Send(53, 3, function(writer)
                writer:WriteUShort(4)
                writer:WriteUInt(4000000000)
                writer:WriteUShort(1024)
                writer:WriteString("你好", 1024)
            end)
            """);
        var report = Assert.IsType<stUserBugCommitClientCmd>(Assert.Single(sent));
        Assert.Equal("你好", ByteBuffer.BytesToString(report.mBug_content));

        // The captured message is packed and fed back as if the server had sent it. The handler
        // reads the first two fields and leaves the remaining bytes unread.
        report.Pack();
        Host.CallLuaFunction(ScriptCalls.HandleCommond, report.GetDataBytes(), report.gsCmd, report.gsParam);
        Assert.Equal(["4/4000000000"], client.Lua("return answer"));
    }

    [Fact]
    public void A_friendship_offered_on_the_scoreboard_goes_to_the_server()
    {
        using var client = TestClient.Start();
        var sent = FrameTesting.TapSent();

        Host.CallLuaFunction(ScriptCalls.PublicAddFriendByID, 100_001u);

        var offer = Assert.IsType<RelationClientCmd.stRelationStatusClientCmd>(Assert.Single(sent));
        Assert.Equal(
            ((byte)RelationClientCmd.RELATION.RELATION_ADD, (byte)RelationClientCmd.eRELATION_TYPE.RELATION_TYPE_FRIEND, 100_001u),
            (offer.mOp, offer.mRelation.mType, offer.mRelation.mUserid));
        Assert.Empty(client.Errors);
    }

    [Fact]
    public void A_script_works_with_nodes_components_and_structures()
    {
        using var client = TestClient.Start();
        // The crate's centre is at z = 2 * 5 = 10 and its box is 2 deep, so the ray meets it after
        // 9; the quarter turn keeps the extent at 2. Adding 0.5 before math.floor rounds off float
        // error. Destroying the node takes its child label along, so label.Node arrives as null.
        // Pop returns the second item, hence "2".
        var results = client.Lua("""
            import "SceneObject" import "BoxCollider" import "Physics" import "Rotations" import "Label" import "XMLParser"
            local node = SceneObject.New("Crate")
            node.Position = Vector3(0, 100, 0) + 2 * Vector3(0, 0, 5)
            node.Rotation = Rotations.Euler(0, 90, 0)
            node:Add(BoxCollider).Size = Vector3(2, 2, 2)
            local found, hit = Physics.Raycast(Ray(Vector3(0, 100, 0), Vector3(0, 0, 1)))
            local size = node:Get(BoxCollider).Bounds.size.x
            local label = SceneObject("Caption", node):Add(Label)
            label.Color = Color.Parse("#ff0000")
            local isRed = node:GetInChildren(Label).Color == Color(1, 0, 0)
            node:DestroyNow()
            local items = XMLParser():Parse("<shop><item id='1'/><item id='2'>b</item></shop>"):GetNodeList("shop/item")
            return found, math.floor(hit.distance + 0.5), math.floor(size + 0.5), isRed, IsAlive(node), label.Node,
                items.Count, items:Pop():GetValue("@id")
            """);
        Assert.Equal([true, 9.0, 2.0, true, false, null, 2.0, "2"], results);
    }

    [Fact]
    public void A_script_reads_xml_that_starts_with_a_byte_order_mark()
    {
        using var client = TestClient.Start();
        // The decimal escapes are the bytes EF BB BF, the UTF-8 mark. The raw C# string leaves the
        // backslashes for Lua to interpret.
        Assert.Equal(["7"], client.Lua("""return import("XMLParser")():Parse("\239\187\191<a id='7'/>"):GetValue("a/@id")"""));
    }

    [Fact]
    public void A_missing_table_is_an_error_and_a_missing_function_is_not()
    {
        using var client = TestClient.Start();
        Assert.Null(Host.CallLuaFunction("EventMgr.Nothing"));
        Assert.Empty(client.Errors);
        Assert.Null(Host.CallLuaFunction("A.B.f"));
        // TakeErrors also empties the list, so the Assert.Single further down sees the loader's
        // message alone.
        Assert.Contains("Push lua table A.B failed", Assert.Single(client.TakeErrors()));

        // pcall keeps a failed require from ending the script. The request for mobdebug must leave
        // no error, while the one for ui.absent leaves one.
        client.Lua("pcall(require, 'mobdebug') pcall(require, 'ui.absent')");
        Assert.Contains("Loader lua file failed: ui/absent.lua", Assert.Single(client.Errors));
    }

    [Fact]
    public void A_fetched_function_stays_and_a_start_file_runs_once()
    {
        using var client = TestClient.Start();
        client.Lua("M = { kept = function() return 1 end, free = function() return 1 end }");
        // Fetching M.kept makes the host hold on to that function, so it still returns 1 after the
        // redefinition. M.free was not fetched, so the call finds the new one and returns 2.
        Host.GetLuaFunction("M.kept");
        client.Lua("function M.kept() return 2 end function M.free() return 2 end");
        Assert.Equal((1.0, 2.0), (Host.CallLuaFunction("M.kept")![0], Host.CallLuaFunction("M.free")![0]));

        Host.DoFile("System.Global");
        Assert.Equal([0.0], client.Lua("return Layer.Default"));
    }

    [Theory]
    [InlineData(LoginType.eAndroidSdk)]
    [InlineData(LoginType.eCommon)]
    public void A_script_failure_is_raised_in_house_and_logged_elsewhere(LoginType type)
    {
        using var client = TestClient.Start(new ClientOptions { LoginType = type });
        client.Lua("function Broken() error('boom') end");
        // With eCommon the error reaches the C# caller as an exception. With eAndroidSdk the call
        // returns an empty array, not null, and the error is logged with its stack trace.
        if (type == LoginType.eCommon)
        {
            Assert.Contains("boom", Assert.Throws<LuaException>(() => Host.CallLuaFunction("Broken")).Message);
            return;
        }

        Assert.Empty(Host.CallLuaFunction("Broken")!);
        Assert.Contains("boom\nstack traceback", Assert.Single(client.Errors));
    }

    [Fact]
    public void The_start_fails_without_the_first_start_file()
    {
        // A bare engine takes the place of TestClient, so Host.Start runs without what a client
        // start sets up.
        using var engine = new HeadlessEngine();
        Assert.Throws<LuaException>(Host.Start);
        Assert.False(Host.IsStart);
        Assert.Contains(engine.Errors, error => error.Contains("Push lua table Layer failed"));
    }
}
