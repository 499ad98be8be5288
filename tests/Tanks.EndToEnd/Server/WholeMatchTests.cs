/*
 * Runs the whole client against a server in the same process, so the test can both click through
 * the screens and change the server's match directly. Changes made to a tank on the server reach
 * the client through a broadcast, and each step then waits until the client shows the effect. The
 * steps build on each other: the login leads to the garage, the team battle starts there, and its
 * end leads back for the flag battle. The client's error list and log files are checked last, so
 * they cover the whole sitting.
 */
using Tanks.Client.Combat;
using Tanks.Client.Data;
using Tanks.Client.Frame;
using Tanks.Client.Net;
using Tanks.Client.Platform;
using Tanks.Client.Ui;
using Tanks.Client.World;
using Tanks.LocalServer;
using Tanks.Widgets;

namespace Tanks.EndToEnd.Server;

/// <summary>
/// Everything that a player does in one sitting, against the local server over real sockets and with the shipped content: from a
/// data folder that holds nothing, through the patch and the login, a team battle to its end and a flag battle, to the logout.
/// </summary>
public sealed class WholeMatchTests : IDisposable
{
    private readonly LiveServer _server = new();
    /// <summary>
    /// xUnit creates the class anew for each case, so each login type starts with its own server
    /// and an empty folder.
    /// </summary>
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("tanks-whole-match-").FullName;

    private static MainSceneSys World => MainSceneSys.Instance;

    private static gsMainCharacter Player => World.GetMainCharacter();

    /// <summary>
    /// Finished matches are skipped, and Single throws unless exactly one match is still running.
    /// </summary>
    private Match Match => _server.Host.Gate.Lobby.Matches.Single(match => match.Phase != MatchPhase.Over);

    public void Dispose()
    {
        _server.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }

    [Theory]
    [InlineData(LoginType.eAndroidSdk)]
    [InlineData(LoginType.eCommon_WaiWangTest)]
    public void A_player_patches_logs_in_plays_two_battles_and_logs_out(LoginType type)
    {
        Assert.Empty(Directory.EnumerateFileSystemEntries(_dataFolder));
        var services = new PlatformServices { Activity = new DesktopActivity("Ada") };
        using var client = TestClient.Boot(
            _server.ClientOptions with { LoginType = type, Services = services }, _dataFolder,
            ShippedContent.Build.BuiltInFolder);
        client.FinishLoading();
        // The folder was empty before the boot, so files found here were put there while loading.
        Assert.NotEmpty(Directory.EnumerateFiles(ResourcePath.sGetResourceCachePath(), "*", SearchOption.AllDirectories));
        _server.KeepStep();

        LogIn(client);
        RunUntilShown(client, "UI_Garage");

        client.Click("Modes/Team");
        client.Click("UI_Garage/Battle");
        // Both conditions are needed: the fight must have started and the map must no longer be
        // loading before the world is read or keys are held.
        client.RunUntil(() => UIControlMainSystem.Instance.PropIsFightStart && !World.IsLoadingMap(), seconds: 60);
        Assert.Equal(SceneMode.eSceneMode_Bloddy, World.GetSceneMode());
        AssertThePaintMirrorsTheMap();
        var own = Match.Find(Player.GetID())!;
        foreach (var tank in Match.Tanks) tank.Bot = null; // nobody else shoots, nor drives in the way

        // The order matters: Kill expects the camp's score to be exactly 1, and the scoreboard is
        // read while the battle still runs.
        Drive(client);
        Kill(client, own);
        DieAndRespawn(client, own);
        ReadTheScoreboard(client);

        // The battle is brought to its end by this chat command instead of being played out; the
        // waits below then follow the result screen from verdict to show to scores.
        NetSys.Instance.SendCmd(new stChannelChatClientCmd { mStrChat = "//gv" });
        RunUntilShown(client, "UI_Result/Verdict");
        Assert.True(World.PropIsFightRealEnd);
        RunUntilShown(client, "UI_Result/Show");
        Assert.Single(Scenes.FindAll<MvpSettingTool>());
        RunUntilShown(client, "UI_Result/Scores");
        Assert.True(World.IsMvpShowEnd());
        client.Click("Scores/Leave");
        RunUntilShown(client, "UI_Garage");

        client.Click("Modes/Flag");
        client.Click("UI_Garage/Battle");
        client.RunUntil(() => UIControlMainSystem.Instance.PropIsFightStart && !World.IsLoadingMap(), seconds: 60);
        Assert.Equal(SceneMode.eSceneMode_Flag, World.GetSceneMode());
        Drive(client);
        // The flag battle is left halfway through the settings window, so this path returns to the
        // garage without a result screen.
        client.Click("Settings");
        client.Click("Window/Leave");
        client.Click("Question/Confirm");
        RunUntilShown(client, "UI_Garage");

        client.Click("LogOut");
        client.Click("Question/Confirm");
        client.RunUntil(() => World.IsInLoginScene() && !client.IsShown("UI_MapLoading"));
        client.WaitUntil(() => UIGameLoginSystem.Instance.IsOpen);
        client.Run(1);

        Assert.Empty(client.Errors);
        string[] logged = [.. Directory.EnumerateFiles(ResourcePath.sGetLogCachePath()).SelectMany(File.ReadLines)];
        // Without this check, an empty log would let the two searches below pass without having
        // looked at anything.
        Assert.NotEmpty(logged);
        string[] failures = ["[ERROR]", "[EXCEPT]", "Exception"];
        // The match is case-sensitive and by substring, so "Exception" also catches a line that
        // names a type such as NullReferenceException.
        Assert.DoesNotContain(logged, line => failures.Any(line.Contains));
        Assert.DoesNotContain(logged, line => line.Contains("evnball", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>The paint of the player's tank takes its sheen from the map's own environment ball.</summary>
    private static void AssertThePaintMirrorsTheMap()
    {
        var ball = World.GetMapCube();
        // This also proves that the ball is not null. Otherwise a paint without a texture would
        // equal a missing ball, and the check below would pass.
        Assert.Equal("Misc/EvnBall/evnball_Valley.hdr", ball?.Path);
        var paints = Player.GetInterface().PropTrans!.GetAllInChildren<Renderer>().Select(renderer => renderer.Material);
        Assert.Contains(paints, paint => paint?.GetTexture(cAvatarDef.cShaderVarEvnMap) == ball);
    }

    /// <summary>
    /// Only when PluginSetting.IsCommon() holds is there a name to type and a billboard to close;
    /// otherwise the zone choice is awaited at once. It returns when the city's map is loaded and
    /// the player's tank data is there.
    /// </summary>
    private static void LogIn(TestClient client)
    {
        if (PluginSetting.IsCommon())
        {
            client.Run(1);
            client.Click("AccountName");
            client.Type("Ada");
            client.Click("LogIn");
            client.WaitUntil(() => BillboardSys.Instance.IsVisible());
            client.Click("Billboard/Window/Close");
        }
        client.WaitUntil(() => client.IsShown("UIGameLogin/ChosenZone"));
        client.Click("ChosenZone/Enter");
        client.WaitUntil(() => World.IsInMainCity() && !World.IsLoadingMap() && Player.PropTankData is not null);
    }

    private static void Drive(TestClient client)
    {
        var spawn = Player.GetPos();
        client.Hold(Key.W, seconds: 3);
        // Measures the straight line from the start, not the way driven, so a tank that turns on
        // the spot or pushes against a wall fails.
        Assert.True(Vector2.Distance(spawn, Player.GetPos()) > 5);
    }

    /// <summary>Puts an enemy with no shield in the open ahead, locks on and fires until it burns.</summary>
    private void Kill(TestClient client, Tank own)
    {
        var forward = CameraSys.Instance.PropCamParentTF.Forward;
        var bot = Match.Tanks.First(tank => tank.Camp != own.Camp);
        (bot.Position, bot.Yaw, bot.TurretYaw) = (own.Position + new Vector2(forward.X, forward.Z) * 30, own.Yaw, own.Yaw);
        Match.Buffs.Remove(bot, Buff.Shield);
        // With one point of health left and no shield, a single hit that does damage is enough.
        bot.Health = 1;
        Match.Broadcast(Describe.Appearance(bot));
        var target = World.FindCharacterByID(bot.Id)!;
        client.RunUntil(target.IsVisible, seconds: 5);

        client.Click("AutoAim");
        client.RunUntil(() => CameraSys.Instance.PropCurAutoAimChar == target, seconds: 3);
        // Allows ten shots, as one may miss. Each waits for the fire button to show, then gives
        // the shell three seconds to land unless the fight is no longer on.
        for (int shot = 0; shot < 10 && !target.IsDie(); shot++)
        {
            client.RunUntil(() => client.IsShown("Fire"), seconds: 10);
            client.Click("Fire");
            client.Run(UIControlMainSystem.Instance.PropIsFightStart ? 3 : 0);
        }
        Assert.True(target.IsDie());
        Assert.Equal(1, Match.Scoreboard.KillsOf(own.Camp));
    }

    private void DieAndRespawn(TestClient client, Tank own)
    {
        // The enemy passed here must be alive, because the one that Kill has just destroyed may
        // still be waiting to respawn.
        Match.Lives.Kill(own, Match.Tanks.First(tank => tank.Camp != own.Camp && tank.IsAlive));
        client.RunUntil(Player.IsDie, seconds: 2);
        var panel = UITankFightResurgenceSystem.Instance.View!;
        client.RunUntil(() => panel.WigetReliveTimeParent.Node.ActiveInHierarchy, seconds: 2);
        // Full health is required as well as life, and two seconds are allowed beyond the match's
        // own respawn time.
        client.RunUntil(() => !Player.IsDie() && Player.GetHP() == Player.GetMaxHP(), seconds: Match.Rules.RespawnTime + 2);
        Assert.False(panel.Node.ActiveInHierarchy);
    }

    private static void ReadTheScoreboard(TestClient client)
    {
        client.Click(UIControlMainSystem.Instance.View!.Evt_ReportMsg.Node);
        // The view may still be null just after the click; the comparison is then false and the
        // wait goes on.
        client.RunUntil(() => UIReportMsgSystem.Instance.View?.GridEnemyInfo.Node.ChildCount == 5, seconds: 3);
        Assert.Equal(5, UIReportMsgSystem.Instance.View!.GridFriendInfo.Node.ChildCount);
        client.Click(UIReportMsgSystem.Instance.View.EvtBackBtn.Node);
        client.RunUntil(() => !UIReportMsgSystem.Instance.View!.Node.ActiveInHierarchy, seconds: 1);
    }

    /// <summary>
    /// A screen counts as shown only once the loading screen is gone, since the two can be up
    /// together. The path is also passed as the name of the wait.
    /// </summary>
    private static void RunUntilShown(TestClient client, string path) =>
        client.RunUntil(() => client.IsShown(path) && !client.IsShown("UI_MapLoading"), seconds: 60, what: path);
}
