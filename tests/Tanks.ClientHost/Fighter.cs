using System.Text.Json;

namespace Tanks.ClientHost;

/// <summary>
/// Plays the game with its keys and mouse as the parent orders, one order at a time, and reports an <see cref="Outlook"/> in JSON
/// at the end of each: "login" logs in to the garage; "battle" asks for a battle and waits until the fight is on; "drive N"
/// drives along the roads to the middle for N frames or until there; "hit ID" hunts the tank ID down and fires at it until it
/// has lost health, "attack ID" until it is destroyed; "hold N" stands still for N frames; "report" only reports; "quit" ends the client. An order that cannot be
/// carried out ends the process with its reason.
/// </summary>
internal sealed class Fighter : IDisposable
{
    private const float FiringRange = 60;
    private const int FramesPerDecision = 8;

    /// <summary>Seconds of game time, enough to drive from one camp to the other and destroy a tank several times over.</summary>
    private const float LongestAttack = 150;

    /// <summary>Real seconds, for what depends on sockets and on loading.</summary>
    private const float Patience = 60;

    private readonly TestClient _client;
    private readonly Lockstep _lockstep = new();
    private string _order = "";
    private string _report = "";

    public Fighter(TestClient client)
    {
        _client = client;
        EngineLoop.AddService(FramePhase.Input, KeepStep);
    }

    private static MainSceneSys World => MainSceneSys.Instance;

    private static gsMainCharacter Player => World.GetMainCharacter();

    /// <summary>Follows orders until told to quit.</summary>
    public void Serve()
    {
        while (true)
        {
            while (_order.Length == 0) _client.Step();
            var words = _order.Split(' ');
            _order = "";
            switch (words)
            {
                case ["quit"]:
                    return;
                case ["login"]:
                    LogIn();
                    break;
                case ["battle"]:
                    EnterBattle();
                    break;
                case ["drive", var frames]:
                    DriveToMiddle(int.Parse(frames));
                    break;
                case ["hit", var id]:
                    Attack(uint.Parse(id), isDone: target => target.GetHP() < target.GetMaxHP());
                    break;
                case ["attack", var id]:
                    Attack(uint.Parse(id), isDone: target => target.IsDie());
                    break;
                case ["hold", var frames]:
                    _client.Step(int.Parse(frames));
                    break;
                case ["report"]:
                    break;
                default:
                    throw new ArgumentException($"No such order: \"{string.Join(' ', words)}\".");
            }
            _report = JsonSerializer.Serialize(Look());
        }
    }

    public void Dispose() => _lockstep.Dispose();

    private static bool IsUncovered(string path) => Scenes.Find(path) is not null && Scenes.Find("UI_MapLoading") is null;

    private Outlook Look()
    {
        gsCharacter[] tanks = [.. World.GetAllCharacter().Values.Append(Player).DistinctBy(tank => tank.GetID())];
        Dictionary<byte, string> score = [];
        if (UIHeadNoticeSystem.Instance is { IsOpen: true, View: { } bar })
        {
            byte own = Player.GetCampID();
            score[own] = bar.LabelSelfPartKillNum.Text;
            score[(byte)(3 - own)] = bar.LabelEnemyPartKillNum.Text;
        }
        return new Outlook(
            Player.GetID(),
            [.. tanks.Select(tank =>
            {
                var place = TankControls.PlaceOf(tank);
                return new TankSeen(tank.GetID(), tank.GetCampID(), place.X, place.Y, tank.GetHP(), tank.IsDie());
            })],
            score,
            [.. _client.TakeErrors().Select(error => error.Split('\n')[0])]);
    }

    /// <summary>Tells the server, before each frame, what this client has sent and reported, and takes the next order.</summary>
    private void KeepStep()
    {
        var order = _lockstep.Advance(_report);
        _report = "";
        if (order.Length > 0) _order = order;
    }

    private void LogIn()
    {
        const string Enter = "ChosenZone/Enter";
        _client.WaitUntil(() => IsUncovered(Enter), Patience);
        _client.Click(Enter);
        _client.WaitUntil(() => IsUncovered("UI_Garage/Battle"), Patience);
    }

    private void EnterBattle()
    {
        _client.Click("UI_Garage/Battle");
        _client.WaitUntil(
            () => World.GetCurServerMapId() == Battle.MapId && IsUncovered("Fire") && World.PropIsFightRealStart, Patience);
    }

    private void DriveToMiddle(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            if (Vector2.Distance(TankControls.PlaceOf(Player), TankControls.Middle) < TankControls.MiddleRadius / 2) break;
            if (frame % FramesPerDecision == 0) TankControls.Steer(TankControls.RoadTowards(TankControls.Middle), drives: true);
            _client.Step();
        }
        TankControls.Stop();
    }

    private void Attack(uint id, Func<gsCharacter, bool> isDone)
    {
        var frames = (int)(LongestAttack / HeadlessEngine.FrameSeconds);
        for (var frame = 0; World.FindCharacterByID(id) is not { } target || !isDone(target); frame++)
        {
            if (frame > frames)
                throw new TimeoutException($"Tank {id} was not hit enough in {LongestAttack} seconds: {JsonSerializer.Serialize(Look())}");
            if (frame % FramesPerDecision == 0) Decide(World.FindCharacterByID(id));
            _client.Step();
        }
        TankControls.Stop();
    }

    /// <summary>Follows the roads towards the target until it is in sight and in range, then stands, aims and fires.</summary>
    private static void Decide(gsCharacter? target)
    {
        var goal = target is null ? TankControls.Middle : TankControls.PlaceOf(target);
        var isInRange = target is not null && Player.IsInSight(target.GetID())
            && Vector2.Distance(TankControls.PlaceOf(Player), goal) < FiringRange;
        TankControls.Steer(isInRange ? goal : TankControls.RoadTowards(goal), drives: !isInRange);
        if (isInRange) TankControls.Fire();
    }
}
