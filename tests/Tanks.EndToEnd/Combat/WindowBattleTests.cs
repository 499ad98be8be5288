/*
 * Plays the client in a real window against a server in the same process, from the login to a
 * kill, a shot aimed by hand and the question before quitting. The player's side goes through key
 * and mouse events only, while the tests reach into the server's match to silence bots, move them
 * and read the score. ReachTheLogin boots the client and EnterBattle goes on from there to the
 * fight; only then do Controls and the main character exist. Events take frames to have an effect,
 * so nearly every action is followed by WaitUntil or Step before anything is checked.
 */
using Tanks.Client.Combat;
using Tanks.Client.Data;
using Tanks.Client.Frame;
using Tanks.Client.Net;
using Tanks.Client.Platform;
using Tanks.Client.Ui;
using Tanks.Client.World;
using Tanks.EndToEnd.Server;
using Tanks.Testing;
using Tanks.Widgets;

namespace Tanks.EndToEnd.Combat;

/// <summary>
/// The road from the first start to a kill, played with the display's own key and mouse events against the local server. Set
/// TANKS_PICTURES to a folder to keep pictures.
/// </summary>
public class WindowBattleTests
{
    /// <summary>
    /// Looked up to see whether the question is still open.
    /// </summary>
    private const string QuitTitle = "UI_MessageBox/Window/Title";

    private static MainSceneSys World => MainSceneSys.Instance;

    /// <summary>
    /// Read anew at each use and null until the battle's controls are open, so it must not be
    /// touched before EnterBattle has returned.
    /// </summary>
    private static UIControlMainCtrl Controls => UIControlMainSystem.Instance.View!;

    [Fact]
    public void The_player_logs_in_drives_aims_at_a_bot_and_destroys_it()
    {
        // The window is declared after the server and so is disposed before it.
        using var server = new LiveServer();
        using var window = new TestWindow();
        EnterBattle(server, window);
        var match = server.Host.Gate.Lobby.Matches.Single();
        match.Tanks.ForEach(tank => tank.Bot = null); // so that nobody else shoots
        var (player, camera) = (World.GetMainCharacter(), CameraSys.Instance);
        // The crosshair's width while the tank stands still serves as the measure of a settled aim
        // for the rest of the test.
        var (spawn, smallest) = (player.GetPos(), Controls.Sprite_TankAimIcon.Width);

        // Left alone at the spawn, the turret stays where it was put and the log stays quiet.
        var (gunYaw, toldYaw) = (player.GetInterface().GetPaoTaiRealAngle(), match.Find(player.GetID())!.TurretYaw);
        window.Step(60);
        // DeltaAngle keeps a turn across 360 degrees from counting as a large one. The server's
        // figure below must not change at all, so a client at rest may not send it a new turret
        // angle.
        Assert.Equal(0, Maths.DeltaAngle(gunYaw, player.GetInterface().GetPaoTaiRealAngle()), 0.2f);
        Assert.Equal(toldYaw, match.Find(player.GetID())!.TurretYaw);
        Assert.DoesNotContain("射线", File.ReadAllText(Directory.GetFiles(ResourcePath.sGetLogCachePath()).Single()));
        Keep(window, "spawn");

        window.Send("keydown w");
        window.WaitUntil(() => Vector2.Distance(player.GetPos(), spawn) > 8);
        // This has to be checked with the key still down, because the crosshair narrows again once
        // the tank stands.
        Assert.True(Controls.Sprite_TankAimIcon.Width > smallest);
        Keep(window, "driving");
        window.Send("keyup w");

        // The view is noted before the drag. At about 0.15 degrees for each pixel, the figure the
        // other test aims with, 100 pixels turn the camera by up to 15 degrees.
        var view = camera.PropCamParentTF.Forward;
        window.MoveMouse(new Vector2(500, 450));
        window.Send("mousedown 1");
        window.MoveMouse(new Vector2(600, 450));
        // The frames between let the game see the movement while the button is still held.
        window.Step(2);
        window.Send("mouseup 1");
        Assert.InRange(Vectors.Angle(view, camera.PropCamParentTF.Forward), 8, 16);

        var bot = StandABotAhead(match, player, camera.PropCamParentTF.Forward);
        window.WaitUntil(() => World.FindCharacterByID(bot.Id)!.IsVisible());
        Click(window, Controls.Evt_AutoAim.Node);
        // The label shows that a target is locked, and the crosshair must also have narrowed to
        // exactly its width at rest before the shot.
        window.WaitUntil(() => Controls.Label_TargetDis.Node.Active && Controls.Sprite_TankAimIcon.Width == smallest);
        Assert.Contains('%', Controls.Label_FireState.Text);
        Keep(window, "aimed");

        var target = camera.PropCurAutoAimChar!;
        // Noted before firing, so that any loss afterwards must come from the shot.
        ulong health = target.GetHP();
        Click(window, Controls.Evt_MainFire.Node);
        // The shell exists only for a short time, so it is waited for before the hit.
        window.WaitUntil(() => Scenes.Find("shell") is not null);
        Keep(window, "shot");
        window.WaitUntil(() => target.GetHP() < health);
        Keep(window, "hit");

        // Two more hits at most, the shield that came with the spawn long gone.
        match.Find(bot.Id)!.Health = 1;
        // At most three shots are fired, each after 90 frames for the reload and with 30 frames to
        // land. The loop looks at the client's own tank, so it ends once the news of the death has
        // arrived there.
        for (int shot = 0; shot < 3 && !target.IsDie(); shot++)
        {
            window.Step(90); // past the reload
            Click(window, Controls.Evt_MainFire.Node);
            window.Step(30);
        }
        Assert.True(target.IsDie());
        // The client's view of the kill is checked above, the server's count of it here.
        Assert.Equal(1, match.Scoreboard.KillsOf(match.Find(player.GetID())!.Camp));
        Assert.Empty(window.Errors);
    }

    /// <summary>
    /// Unlike the test above, this one uses no automatic aim: the mouse alone brings the camera
    /// onto the bot, and the gun has to catch up before the shot.
    /// </summary>
    [Fact]
    public void A_shot_aimed_by_hand_hits_once_the_gun_has_made_the_crosshair_whole()
    {
        using var server = new LiveServer();
        using var window = new TestWindow();
        EnterBattle(server, window);
        var match = server.Host.Gate.Lobby.Matches.Single();
        match.Tanks.ForEach(tank => tank.Bot = null);
        var (player, camera) = (World.GetMainCharacter(), CameraSys.Instance);
        var own = match.Find(player.GetID())!;
        var bot = match.Tanks.First(tank => tank.Camp != own.Camp);
        // Noting must begin before the shot, or its result could not be found at the end.
        HitResults.StartNoting();

        // Side-on at an ordinary range, well off to the right of the view.
        float bearing = HandAimTests.FindOpenGround(own, 60, start: (int)camera.PropCamParentTF.EulerAngles.Y + 50)!.Value;
        // The bot stands 60 away along a bearing with open ground, searched for from 50 degrees to
        // the right of the view. Turned 90 degrees from that bearing, it shows its side.
        var place = own.Position + LocalServer.Compass.Forward(bearing) * 60;
        HandAimTests.Stand(match, bot, place, bearing + 90);
        window.WaitUntil(() => HandAimTests.IsShownAt(bot, place));
        // The aim point is raised by 0.9 from the tank's position so that it lies on the hull and
        // not on the ground.
        var middle = World.FindCharacterByID(bot.Id)!.GetInterface().GetAvatarPos() + Vector3.UnitY * 0.9f;

        // Drags with the mouse, each shorter than the last, until the camera's crosshair is on the hull.
        bool caughtLagging = false;
        // Twelve drags are the limit; the loop normally ends earlier, when both errors are below
        // 0.3.
        for (int drag = 0; drag < 12; drag++)
        {
            var (yaw, pitch) = HandAimTests.Error(middle);
            if (MathF.Abs(yaw) < 0.3f && MathF.Abs(pitch) < 0.3f) break;
            // The error is turned into pixels at 0.15 degrees each, with the pitch negated because
            // the mouse's y grows downwards. An error of 50 degrees would ask for 333 pixels, is
            // cut to 300 and leaves about 5 for the next drag. The cut also keeps the pointer
            // inside the window.
            var by = Vector2.Clamp(new Vector2(yaw, -pitch) / 0.15f, new Vector2(-300), new Vector2(300));
            window.MoveMouse(new Vector2(640, 300));
            window.Send("mousedown 1");
            window.MoveMouse(new Vector2(640, 300) + by);
            window.Step(2);
            window.Send("mouseup 1");
            // The first drag is the longest, so the gun is sure to be behind the camera right
            // after it. This is the only moment at which the two marks are expected to differ.
            if (drag == 0)
            {
                Assert.False(HandAimTests.GunIsOnTheCrosshair());
                Assert.NotEqual(Scenes.Find("GunMark")!.Position, Controls.Widget_MainAim.Node.Position);
                Keep(window, "hand-catching-up");
                caughtLagging = true;
            }
        }
        // Fails if the crosshair was on the bot from the start, since the lag would then not have
        // been tested.
        Assert.True(caughtLagging);
        Assert.Equal(bot.Id, camera.PropCameraAimChar?.GetID());

        window.WaitUntil(HandAimTests.GunIsOnTheCrosshair);
        // A few more frames let the gun's mark come to rest on the crosshair before the two are
        // compared.
        window.Step(10);
        Assert.Equal(0, Vector3.Distance(Scenes.Find("GunMark")!.Position, Controls.Widget_MainAim.Node.Position), 0.003f);
        Keep(window, "hand-aimed");
        Click(window, Controls.Evt_MainFire.Node);
        // Each note names the shooter and then the tank that was hit, so only a hit by the player
        // on this bot ends the wait.
        window.WaitUntil(() => HitResults.Take().Contains($"{own.Id}>{bot.Id}"));
        Keep(window, "hand-hit");
        Assert.Empty(window.Errors);
    }

    /// <summary>
    /// Asks the question in three places, the login, the garage and the battle, and answers no each
    /// time; only the last one is confirmed. Each language boots a server and a client of its own.
    /// </summary>
    [Theory]
    [InlineData(ELanguageType.Lan_English)]
    [InlineData(ELanguageType.Lan_Chinese)]
    public void The_back_key_asks_before_the_game_ends_and_a_no_leaves_the_game_as_it_was(ELanguageType language)
    {
        using var server = new LiveServer();
        using var window = new TestWindow();
        ReachTheLogin(server, window, language);
        var login = UIGameLoginSystem.Instance.View!;
        // The list of zones is opened first, so that there is something under the question which
        // the back key could wrongly close.
        Click(window, login.EvtOpenNodeList.Node);
        window.Step(3);
        DeclineToQuit(window, $"zones-{language}");
        Assert.True(login.WigetNodeListParent.IsVisible);
        Click(window, login.EvtCloseBtn.Node);
        window.WaitUntil(() => !login.WigetNodeListParent.IsVisible);

        Click(window, "ChosenZone/Enter");
        window.WaitUntil(() => Scenes.Find("UI_Garage/Battle") is not null && Scenes.Find("UI_MapLoading") is null);
        DeclineToQuit(window, $"garage-{language}");
        Assert.NotNull(Scenes.Find("UI_Garage/Battle"));

        Click(window, "UI_Garage/Battle");
        window.WaitUntil(() => UIControlMainSystem.Instance.PropIsFightStart && World.PropIsFightRealStart);
        DeclineToQuit(window, $"battle-{language}");
        // Driving 4 units after the refusal shows that the tank still obeys the keys and that the
        // question has not kept the input.
        var (player, spawn) = (World.GetMainCharacter(), World.GetMainCharacter().GetPos());
        window.Send("keydown w");
        window.WaitUntil(() => Vector2.Distance(player.GetPos(), spawn) > 4);
        window.Send("keyup w");
        Assert.True(UIControlMainSystem.Instance.PropIsFightStart && !player.IsDie());

        window.Send("key Escape");
        window.WaitUntil(() => Scenes.Find("Question/Confirm") is not null);
        Click(window, "Question/Confirm");
        // DeclineToQuit has checked that this was still false after every no, so only the
        // confirmation can have set it.
        window.WaitUntil(() => Application.QuitRequested);
        Assert.Empty(window.Errors);
    }

    /// <summary>From an empty data folder, through the patch, the login screen and the garage's battle button.</summary>
    private static void EnterBattle(LiveServer server, TestWindow window)
    {
        ReachTheLogin(server, window, ELanguageType.Lan_English);
        Click(window, "ChosenZone/Enter");
        Click(window, "UI_Garage/Battle");
        // Both the controls and the world must report the start of the fight; the tests use the
        // two of them straight afterwards.
        window.WaitUntil(() => UIControlMainSystem.Instance.PropIsFightStart && World.PropIsFightRealStart);
    }

    private static void ReachTheLogin(LiveServer server, TestWindow window, ELanguageType language)
    {
        var services = new PlatformServices { Activity = new DesktopActivity("Ada") };
        GameClient.Boot(server.ClientOptions with { LoginType = LoginType.eAndroidSdk, Services = services, Language = language });
        // The server is put in step with the client before WaitUntil runs the frames in which the
        // two first talk.
        server.KeepStep();
        window.WaitUntil(() => UIGameLoginSystem.Instance.IsOpen && Scenes.Find("ChosenZone/Enter") is not null);
    }

    /// <summary>Presses the back key, looks at the question and answers no.</summary>
    private static void DeclineToQuit(TestWindow window, string moment)
    {
        window.Send("key Escape");
        window.WaitUntil(() => Scenes.Find("Question/Cancel") is not null);
        window.Step(15); // past the fade
        Keep(window, $"quit-question-{moment}");
        Click(window, "Question/Cancel");
        // Waits for the title and not the button, so the whole question must be gone before the
        // pause that follows.
        window.WaitUntil(() => Scenes.Find(QuitTitle) is null);
        window.Step(30); // a request of the held key that came late would ask again
        Assert.Null(Scenes.Find(QuitTitle));
        Assert.False(Application.QuitRequested);
    }

    /// <summary>Puts an enemy down in the open, with its rear to the player.</summary>
    private static LocalServer.Tank StandABotAhead(LocalServer.Match match, gsMainCharacter player, Vector3 direction)
    {
        var own = match.Find(player.GetID())!;
        var bot = match.Tanks.First(tank => tank.Camp != own.Camp);
        // The height of the direction is dropped without scaling the rest up again, so a camera
        // looking down by 10 degrees puts the bot about 29.5 away and not 30.
        bot.Position = own.Position + new Vector2(direction.X, direction.Z) * 30;
        bot.Yaw = bot.TurretYaw = own.Yaw;
        // The fields above change only the server's tank; this message takes the new place to the
        // client, and the caller waits until the bot is visible there.
        match.Broadcast(LocalServer.Describe.Appearance(bot));
        return bot;
    }

    private static void Keep(TestWindow window, string moment) => window.KeepPicture($"battle-{moment}");

    /// <summary>
    /// Waits until the button exists and no loading screen covers it, then gives it three frames
    /// before the click and the game three more to react. The button is looked up again after the
    /// wait, in case it was replaced meanwhile.
    /// </summary>
    private static void Click(TestWindow window, string path)
    {
        window.WaitUntil(() => Scenes.Find(path) is not null && Scenes.Find("UI_MapLoading") is null, path);
        window.Step(3);
        Click(window, Scenes.Find(path)!);
        window.Step(3);
    }

    /// <summary>
    /// Finds the button's pixel through the interface camera and sends a real click there, so
    /// whatever lies on top at that point receives it.
    /// </summary>
    private static void Click(TestWindow window, SceneObject button)
    {
        window.MoveMouse(UiCamera.Current!.Camera.WorldToScreen(button.Position).AsVector2());
        window.Send("click 1");
    }
}
