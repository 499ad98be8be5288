/*
 * Plays the guide for new accounts through a test client, with Newcomer doing the playing up to a
 * given step. Each test begins with CreateRole, which starts the client, logs in and creates the
 * role. Restart replaces the client and its Newcomer while the server lives on, whereas
 * LogOutAndIn keeps the client and changes only the session. Where the guide resumes is then
 * compared with the step numbers below.
 */
using Tanks.Client.Combat;
using Tanks.Client.Frame;
using Tanks.Client.Net;
using Tanks.Client.Quest;
using Tanks.Client.World;
using Tanks.LocalServer;
using Tanks.Testing;
using Tanks.Widgets;

namespace Tanks.EndToEnd.Quest;

/// <summary>A new account against the real server, played with the pointer and the keys.</summary>
public sealed class TutorialTests : IDisposable
{
    /// <summary>
    /// Guide steps at which the tests pause or expect to resume, compared with Newcomer.Step; 0
    /// there means that no guide is running.
    /// </summary>
    private const uint Welcome = 100, FireButton = 140, AfterAMiss = 150, Steering = 400;
    private const uint Tour = 500, PickATank = 510, TakeAQuest = 520;

    private readonly LiveServer _server = new(options => options with { NewPlayers = true });
    /// <summary>
    /// Set by Start, and replaced by it on a restart, so a test has to call CreateRole before it
    /// uses either.
    /// </summary>
    private TestClient _client = null!;
    private Newcomer _newcomer = null!;

    private static MainSceneSys World => MainSceneSys.Instance;

    /// <summary>
    /// Reads the newest session, since a restart or a new login may have added one.
    /// </summary>
    private uint SavedWord => _server.Host.Gate.Sessions.Last().Account.GuideWord;

    public void Dispose()
    {
        // The client goes first, so that it does not outlive the server it is connected to.
        _client.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void A_newcomer_is_led_through_the_tutorial_and_the_garage_into_a_real_battle()
    {
        CreateRole();
        _newcomer.PlayUntil(Steering);
        // Checks the number of enemies as well as their state: exactly three, all dead.
        Assert.Equal([true, true, true], Newcomer.Player.GetAllEnemy().Select(enemy => enemy.IsDie()));
        Assert.True(UIControlMainSystem.Instance.GetCrossBulletBtn()!.Node.Active);
        Assert.All(["Settings", "Scores", "Repair", "Penetration"], name => Assert.False(_client.IsShown(name), name));

        _newcomer.PlayUntil(0);
        Assert.True(World.IsInMainCity());
        _client.Step(2);
        // The shift drops the lower 16 bits, so any word from 20000 * 65536 = 1310720000 up to
        // 65535 above it passes.
        Assert.Equal(20000u, SavedWord >> 16);
        // The tour has had the player accept this quest, so its count is shown and its button is
        // gone.
        Assert.Equal("0 / 3", TextOf("Quest5001/Count"));
        Assert.False(_client.IsShown("Quest5001/Action"));

        DriveInARealBattle(Battle.HeavyTank);
        NetSys.Instance.SendCmd(new stCopyFailCopyClientCmd());
        WaitForTheGarage();
        _client.Run(1);
        Assert.False(UIUserGuideSystem.Instance.IsOpen);
        Assert.Empty(_client.Errors);
    }

    [Fact]
    public void Quitting_resumes_at_the_start_of_the_battle_or_in_the_garage_and_skipping_is_final()
    {
        CreateRole();
        _newcomer.PlayUntil(Steering);
        // Steps within the first battle are not resumed one by one: leaving at 400 leads back to
        // 100.
        Restart();
        _client.WaitUntil(() => _client.IsShown("Dialogue"));
        Assert.Equal((Welcome, true), (Newcomer.Step, World.IsInXinShou()));

        _newcomer.PlayUntil(Tour);
        // From the tour on, the guide resumes in the garage and the battle is not played again.
        Restart();
        _client.WaitUntil(() => _client.IsShown("Tour"));
        Assert.True(World.IsInMainCity());

        // The second choice declines the tour. The account must then hold the finished word, and
        // the guide must stay closed after another start.
        _client.Click("Tour/Second");
        _client.Click("Tour/Confirm");
        _client.Step(2);
        Assert.Equal(Account.GuideDone, SavedWord);
        Restart();
        WaitForTheGarage();
        _client.Run(1);
        Assert.False(UIUserGuideSystem.Instance.IsOpen);
        Assert.Empty(_client.Errors);
    }

    [Fact]
    public void Logging_out_half_way_starts_the_battle_afresh_and_the_tour_resumes_at_its_first_button()
    {
        CreateRole();
        _newcomer.PlayUntil(AfterAMiss);
        LogOutAndIn();
        Assert.Equal(Welcome, Newcomer.Step);

        _newcomer.PlayUntil(TakeAQuest);
        LogOutAndIn();
        // Left at 520, the tour comes back at 510, its first button, not at the step that was
        // open.
        Assert.Equal(PickATank, Newcomer.Step);

        _newcomer.PlayUntil(0);
        DriveInARealBattle(Battle.HeavyTank);
        Assert.Empty(_client.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_who_does_nothing_or_anything_is_moved_on_and_still_gets_to_the_flag(bool flails)
    {
        // A fixed seed makes the flailing the same on every run.
        var random = new Random(3);
        CreateRole();
        while (Newcomer.Step != Steering)
        {
            // Bounds the whole loop by the clock, so a guide that stops moving on fails the test
            // instead of hanging it.
            Assert.True(Time.Now < 600, $"Stuck at step {Newcomer.Step}.");
            // Only these two prompts are answered as asked. Every other step has to be moved on by
            // the guide itself, whether the player idles or flails.
            if (_client.IsShown("AnyClick")) _client.Click("AnyClick");
            else if (_client.IsShown("Tips/Above")) _client.Click("GuideButton");
            else if (flails) _newcomer.Flail(random);
            else _client.Step();
        }

        _newcomer.PlayUntil(Tour);
        Assert.Empty(_client.Errors);
    }

    [Fact]
    public void A_missed_first_shot_can_be_made_good_and_a_message_box_works_over_the_overlay()
    {
        CreateRole();
        _newcomer.PlayUntil(FireButton);

        _client.Hold(Key.Escape);
        _client.WaitUntil(() => _client.IsShown("Question"));
        _client.Click("Question/Cancel");
        Assert.False(_client.IsShown("Question"));

        // The guide holds the view here, so the miss has to be arranged.
        CameraSys.Instance.PropSelfControlling = true;
        // Turned by 40, the view no longer points at the target when the fire button is clicked.
        CameraSys.Instance.ChangeFightCameraRot_X(40);
        _client.Run(2);
        _client.Click("GuideButton");
        _client.Run(3);
        // After the miss the goal has to be shown again, which is what lets Newcomer aim and fire
        // a second time.
        Assert.Equal((AfterAMiss, true), (Newcomer.Step, _client.IsShown("GuideGoal")));

        _newcomer.PlayUntil(Steering);
        Assert.Null(Newcomer.Enemy);
    }

    private string TextOf(string label) => _client.Find(label).Get<Label>()!.Text;

    private void Start()
    {
        _client = _server.StartClient(LoginType.eCommon_WaiWangTest);
        _newcomer = new Newcomer(_client);
        LogIn();
    }

    private void LogIn()
    {
        _client.Click("AccountName");
        // After an earlier login the field may already hold the name, so only an empty one is
        // typed into.
        if (_client.Find("AccountName").Get<TextInput>()!.Value == "") _client.Type("Ada");
        _client.Click("LogIn");
        _client.WaitUntil(() => _client.IsShown("Billboard/Window/Close"));
        _client.Click("Billboard/Window/Close");
        _client.Click("ChosenZone/Enter");
    }

    private void CreateRole()
    {
        Start();
        _client.WaitUntil(() => _client.IsShown("UI_CreateRole") && !_client.IsShown("UI_MapLoading"));
        _client.Click("Create");
        _client.WaitUntil(() => _client.IsShown("Dialogue"));
    }

    private void Restart()
    {
        _client.Step(2);
        // Checked before the client is disposed, because the tests look only at the errors of the
        // client that replaces it.
        Assert.Empty(_client.Errors);
        _client.Dispose();
        Start();
    }

    private void LogOutAndIn()
    {
        Newcomer.Player.GameLogout();
        _client.WaitUntil(() => _client.IsShown("AccountName") && !_client.IsShown("UI_MapLoading"));
        // The step must be back at 0 here; otherwise the last wait could pass on the old step
        // before the guide has started again.
        Assert.Equal(0u, Newcomer.Step);
        LogIn();
        _client.WaitUntil(() => Newcomer.Step != 0);
    }

    private void WaitForTheGarage() => _client.WaitUntil(() => _client.IsShown("UI_Garage") && !_client.IsShown("UI_MapLoading"));

    private void DriveInARealBattle(ushort tank)
    {
        _client.Click("UI_Garage/Battle");
        _client.RunUntil(() => World.IsInFightScene() && World.PropIsFightRealStart);
        // Single also asserts that there is exactly one match with one player in it.
        var onServer = _server.Host.Gate.Lobby.Matches.Single().Players.Single();
        var start = onServer.Position;
        Assert.Equal((tank, onServer.Camp), (Newcomer.Player.PropTankData!.PropID, Newcomer.Player.GetCampID()));
        Assert.Equal(((ulong)onServer.Health, onServer.Name), (Newcomer.Player.GetHP(), Newcomer.Player.GetName()));

        _client.Hold(Key.W, seconds: 3);
        // Measured on the server's own position: at least 5 shows that the driving reached it, and
        // at most 50 rules out a jump.
        Assert.InRange(Vector2.Distance(start, onServer.Position), 5, 50);
        Assert.True(_client.IsShown("Settings") && _client.IsShown("Fire"));
    }
}
