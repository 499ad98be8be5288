/*
 * Checks what a change of map sets up, clears and reports, and where it ends when it fails. A test
 * usually starts a battle, then sends the map message or calls Enter, and lets the client run
 * until the load is through. Sending alone leaves the load pending, which the logout test relies
 * on. Results are read from the MainSceneSys singleton, the scene, the client's errors and
 * stLoadMapOKDataUserCmd, by which the server hears of a loaded map.
 */
namespace Tanks.Client.Tests.World;

public class MapChangeTests
{
    private static MainSceneSys World => MainSceneSys.Instance;

    /// <summary>
    /// Looked up at each use, so after a change of map it belongs to the main camera of that
    /// moment.
    /// </summary>
    private static GrayCamera Grey => CameraSys.Instance.PropMainCam!.Node.Get<GrayCamera>()!;

    [Fact]
    public void The_city_opens_its_screen_for_the_players_record_and_builds_no_tank()
    {
        using var battle = Battle.Start();
        var scripts = new ScriptSpy(
            battle.Client, ScriptCalls.OpenChangeMapLoading, ScriptCalls.ShowGradeChange, ScriptCalls.OpenMainUI,
            ScriptCalls.CloseChangeMapLoading);

        battle.Enter(MainSceneSys.cMainCityID, new Vector2(32, 32));

        // Distinct drops repeated calls and keeps the order in which the scripts were first
        // called.
        Assert.Equal(
            [
                ScriptCalls.OpenChangeMapLoading, ScriptCalls.ShowGradeChange, ScriptCalls.OpenMainUI,
                ScriptCalls.CloseChangeMapLoading,
            ],
            scripts.Take().Distinct());
        Assert.Single(battle.Server.Received<stLoadMapOKDataUserCmd>());
        Assert.Equal(eCameraState.eCamState_CheKu, CameraSys.Instance.GetCurCameraState());
        Assert.False(battle.Tank.IsCreate());
        Assert.Null(battle.AddEnemy(new Vector2(30, 30)));

        long played = battle.Player.GetTodayPlayedTime();
        battle.Run(1);
        Assert.Equal(played, battle.Player.GetTodayPlayedTime());
        Assert.Empty(battle.Client.Errors);
    }

    [Fact]
    public void The_tutorial_is_kept_from_the_server_and_leads_back_to_its_last_map()
    {
        using var battle = Battle.Start();
        ProvingGround.Replace(MainSceneSys.cXinShouID);

        World.LoadXinShouScene();
        battle.Client.RunUntil(() => !World.IsLoadingMap());
        Assert.True(NewGuideSystem.Instance.PropIsInGuideScene && UIControlMainSystem.Instance.PropIsFightStart);
        Assert.Empty(battle.Server.Received<stLoadMapOKDataUserCmd>());

        // Going back to the saved map does report to the server, so the single message below comes
        // from this load and not from the tutorial.
        World.LoadMapBySavedCmd();
        battle.Client.RunUntil(() => !World.IsLoadingMap());
        Assert.Equal(Battle.MapId, World.PropMapID);
        Assert.Single(battle.Server.Received<stLoadMapOKDataUserCmd>());
    }

    [Fact]
    public void Nothing_of_the_last_battle_follows_the_player_into_the_next()
    {
        using var battle = Battle.Start();
        var enemy = battle.AddEnemy(new Vector2(160, 170));
        // Kept now, because a tank that has been removed answers with InvalidID.
        uint enemyId = enemy.GetID();
        battle.Server.SetState(battle.Player, (ushort)CharacterState.USTATE_CHASSISBROKEN);
        battle.Server.Kill(battle.Player);
        battle.Run(1.1f);
        // Damage and death have to be in place first, or the checks after the change would prove
        // nothing. The grey amount is 0 during death and must be 1 again in the next battle.
        Assert.True(battle.Player.PropBuffContainer.HaveBuff(CharacterState.USTATE_CHASSISBROKEN));
        Assert.Equal(0, Grey.grayScaleAmount);

        // The same map id still counts as a new battle and clears what the last one left.
        battle.Server.Send(new stMapScreenSizeDataClientCmd { mapID = Battle.MapId });
        battle.Run(1.1f);

        Assert.False(battle.Player.IsDie() || battle.Player.IsInSight(enemyId));
        Assert.False(battle.Player.PropBuffContainer.HaveBuff(CharacterState.USTATE_CHASSISBROKEN));
        Assert.False(battle.Player.PropBuffContainer.HaveBuff((CharacterState)BuffContainer.cDeadBuffID));
        Assert.Empty(battle.Player.GetAllEnemy());
        Assert.Empty(World.GetAllCharacterGroup());
        Assert.False(World.PropIsFightRealStart);
        Assert.Equal(1, Grey.grayScaleAmount);
    }

    [Fact]
    public void The_player_starts_on_the_ground_of_the_new_map_not_the_old()
    {
        using var battle = Battle.Start();
        // Lifts the old ground by 20, so a tank placed by it instead of by the new scene would
        // stand too high.
        Scenes.Find("SceneRoot")!.Position += new Vector3(0, 20, 0);

        battle.Enter(Battle.MapId, new Vector2(120, 220));

        Assert.Equal(ProvingGround.GroundHeight, battle.Tank.GetAvatarPos().Y, 0.01f);
    }

    [Fact]
    public void A_flag_zone_stands_on_the_ground()
    {
        using var battle = Battle.Start();
        // Positions are hundredths of a unit: 12345 and 6789 become 123.45 and 67.89.
        stTankZoneInfo[] zone = [new() { posx = 12345, posy = 6789, width = 1500 }];

        // Zone type 4 makes no ring from the same data; type 128 does.
        battle.Server.Send(new stTankMapZoneClientCmd { zonetype = 4, info = zone });
        Assert.Null(Scenes.Find("FlagRangeObj"));

        battle.Server.Send(new stTankMapZoneClientCmd { zonetype = 128, info = zone });
        var ring = Scenes.Find("FlagRangeObj")!;
        Assert.Equal(0, Vector3.Distance(ProvingGround.Above(new Vector2(123.45f, 67.89f)), ring.Position), 0.01f);
        Assert.Equal(14, ring.Get<FlagRangeMeshMono>()!.Radius, 0.01f);
    }

    [Fact]
    public void A_map_without_a_record_leads_back_to_the_login()
    {
        using var battle = Battle.Start();

        battle.Server.Send(new stMapScreenSizeDataClientCmd { mapID = 4242 });
        battle.Run(1);

        AssertAtLogin();
        Assert.True(UIGameLoginSystem.Instance.IsOpen);
        Assert.Contains("4242", Assert.Single(battle.Client.Errors));
        Assert.Empty(battle.Server.Received<stLoadMapOKDataUserCmd>());
    }

    [Fact]
    public void A_scene_that_fails_to_load_leads_back_to_the_login()
    {
        using var battle = Battle.Start();
        // The record is found but its scene is not, so this fails at a later point than an unknown
        // map id does.
        CTableManagerSys.GetRecord<TankClientMap>(Battle.MapId)!.mResourceName = "Nowhere";

        battle.Server.Send(new stMapScreenSizeDataClientCmd { mapID = Battle.MapId });
        battle.Run(1);

        AssertAtLogin();
        Assert.Contains(battle.Client.Errors, error => error.Contains("Nowhere"));
    }

    [Fact]
    public void A_logout_overtakes_a_map_that_is_about_to_load()
    {
        using var battle = Battle.Start();
        battle.Server.Send(new stMapScreenSizeDataClientCmd { mapID = Battle.MapId });

        // No step lies between the message and the logout, so the load is still waiting. The run
        // afterwards gives it time to show up if it was not dropped.
        CUtilityLogic.ReturnGameLogic();
        battle.Run(1);

        AssertAtLogin();
        Assert.Empty(battle.Client.Errors);
    }

    [Fact]
    public void The_next_account_inherits_no_functions()
    {
        using var battle = Battle.Start();
        battle.Server.Send(new stUserPlatformDataClientCmd { platform = 5, platform2 = 1 });
        battle.Player.SetBitMask(8);
        // Shows that the functions are open before the logout, so that the zeros below mean
        // something.
        Assert.True(battle.Player.IsFunctionOpen_Int(4) && battle.Player.IsSecondFateOpen());

        CUtilityLogic.ReturnGameLogic();

        var player = battle.Player;
        Assert.Equal((0u, 0u, 0u, gsObject.InvalidID), (player.mPlatForm, player.mPlatForm2, player.mBitMask, player.GetID()));
    }

    [Fact]
    public void The_players_data_may_come_before_any_map()
    {
        // There is no battle here: the player's data arrives with no map loaded and must still
        // register him under his id.
        using var client = TestClient.Start();

        new ScriptedServer(client).Send(
            new stMainUserMobileDataClientCmd { data = { dwUserTempID = Battle.PlayerId, dwBodyID = Battle.MediumTank } });

        Assert.Same(World.GetMainCharacter(), World.FindCharacterByID(Battle.PlayerId));
        Assert.Empty(client.Errors);
    }

    /// <summary>
    /// Shared by the tests that end at the login. The progress must read 1000 even where the load
    /// failed or was given up.
    /// </summary>
    private static void AssertAtLogin()
    {
        Assert.True(World.IsInLoginScene());
        Assert.Equal(("Login", enumGameState.eGameState_Null), (Scenes.CurrentName, GameState.Instance.GetGameState()));
        Assert.Equal(1000, World.PropLoadSceneProgress);
    }
}
