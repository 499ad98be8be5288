/*
 * Drives the garage screen of a client logged in to a live server: picking a tank and a mode,
 * going to battle and back, reopening by script, turning the camera and logging out. The
 * constructor brings a player named Ada to the open garage, so each test starts there with a
 * server of its own. Most tests end by checking that the client logged no errors.
 */
namespace Tanks.Client.Tests.Scripts;

public sealed class GarageTests : IDisposable
{
    private readonly LiveServer _server = new();
    private readonly TestClient _client;

    public GarageTests()
    {
        _client = _server.StartClient(LoginType.eCommon).InEnglish();
        _server.EnterCity(_client, "Ada");
        _client.RunUntilShown("UI_Garage");
    }

    public void Dispose()
    {
        // The client goes first, while the server it is connected to still runs.
        _client.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void A_picked_tank_is_described_and_stands_alone_on_the_stand()
    {
        Assert.Equal(("Ada", "Level 1"), (_client.TextOf("Profile/Name"), _client.TextOf("Profile/Level")));
        Assert.Equal(("1000", "Ranger"), (_client.ChoiceOf("Tanks"), _client.TextOf("Details/Name")));

        _client.Click("Tanks/1001");
        _client.Run(1);

        var (heavy, light) = (CTableManagerSys.GetTankPropertyRecord(1001)!, CTableManagerSys.GetTankPropertyRecord(1002)!);
        Assert.Equal(("1001", "Heavy tank"), (_client.ChoiceOf("Tanks"), _client.TextOf("Details/Class")));
        Assert.Equal($"{heavy.mMaxForwardSpeed} km/h", _client.TextOf("Details/Speed/Value"));
        // The speed bar is a share of the light tank's speed, so a tank with half that speed fills
        // it to 0.5.
        Assert.Equal((float)heavy.mMaxForwardSpeed / light.mMaxForwardSpeed, Bar("Speed"), 0.001);
        // Reload is turned round because less is better: the shortest time is divided by the
        // tank's own, so 6 seconds against a best of 4 would fill two thirds.
        Assert.Equal((float)light.mZhuangTianTime / heavy.mZhuangTianTime, Bar("Reload"), 0.001);
        // Just one avatar may be on the stand, so the tank shown before must have been removed.
        Assert.Equal("Heavy", Assert.Single(_client.Find("TankStand").GetAllInChildren<cAvatarDef>()).Node.Name);
        Assert.Empty(_client.Errors);

        float Bar(string stat) => _client.Find($"Details/{stat}/Fill").Get<Sprite>()!.FillAmount;
    }

    [Theory]
    [InlineData("Team", SceneMode.eSceneMode_Bloddy, "Team battle")]
    [InlineData("Flag", SceneMode.eSceneMode_Flag, "Flag battle")]
    public void The_button_leads_to_the_chosen_battle_and_the_options_lead_back(string choice, SceneMode mode, string title)
    {
        _client.Click("Tanks/1002");
        _client.Click($"Modes/{choice}");
        _client.Click("UI_Garage/Battle");
        _client.RunUntil(() => _client.IsShown("UI_MapLoading"));
        Assert.Equal(("Greystone Valley", title), (_client.TextOf("Destination/MapName"), _client.TextOf("Destination/Mode")));

        _client.RunUntilShown("Settings");
        Assert.Equal((mode, 1002u), (Screens.World.GetSceneMode(), Screens.World.GetMainCharacter().PropTankData!.PropID));
        Assert.False(_client.IsShown("UI_Garage"));

        _client.Click("Settings");
        _client.Click("Window/Leave");
        _client.Click("Question/Confirm");
        _client.RunUntilShown("UI_Garage");
        // The garage must come back with the tank and mode chosen before the battle, not with its
        // defaults.
        Assert.Equal(("1002", choice), (_client.ChoiceOf("Tanks"), _client.ChoiceOf("Modes")));
        Assert.False(_client.IsShown("UI_Options"));
        Assert.Empty(_client.Errors);
    }

    [Fact]
    public void A_quest_that_leads_to_the_garage_opens_it()
    {
        // The garage is closed first, so that its showing later can only come from the script
        // call.
        _client.Lua("UIMainInterfaceNewSys:CloseUI()");
        _client.Run(1);
        Assert.False(_client.IsShown("UI_Garage"));

        LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.OpenTankGarage, 0);
        _client.Run(1);
        Assert.True(_client.IsShown("UI_Garage"));
        Assert.Empty(_client.Errors);
    }

    [Fact]
    public void Dragging_the_view_turns_the_camera()
    {
        var before = CameraSys.Instance.GetCurCamPos();
        _client.Press(new Vector2(700, 400));
        _client.MoveTo(new Vector2(750, 400));
        _client.MoveTo(new Vector2(800, 400));
        _client.Release();

        // The drag covers 100 pixels in two moves, and the camera must end more than one unit from
        // where it was.
        Assert.True(Vector3.Distance(before, CameraSys.Instance.GetCurCamPos()) > 1);
        Assert.Empty(_client.Errors);
    }

    [Fact]
    public void Logging_out_asks_first_and_reaches_a_login_scene_that_shares_the_model_of_the_last_tank_driven()
    {
        _client.Click("Tanks/1001");
        // Going to battle with tank 1001 makes it the last one driven, whose model the login scene
        // also uses; the empty error list at the end covers that sharing.
        _server.EnterBattle(_client);
        NetSys.Instance.SendCmd(new stCopyFailCopyClientCmd());
        _client.RunUntilShown("UI_Garage");

        _client.Click("LogOut");
        _client.Click("Question/Cancel");
        // Cancelling must leave the player in the city, so that the second attempt starts from the
        // same place.
        Assert.True(Screens.World.IsInMainCity());

        _client.Click("LogOut");
        _client.Click("Question/Confirm");
        // The login scene counts as reached only once the loading screen has gone too.
        _client.RunUntil(() => Screens.World.IsInLoginScene() && !_client.IsShown("UI_MapLoading"));
        Assert.Equal((false, "Login"), (_client.IsShown("UI_Garage"), Scenes.CurrentName));
        Assert.Empty(_client.Errors);
    }
}
