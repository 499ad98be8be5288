namespace Tanks.LocalServer;

/// <summary>
/// One battle from its count-in to its result. Its parts do the work; this holds them together and keeps the time.
/// </summary>
internal sealed class Match
{
    /// <summary>The winner of a draw, and the holder of a flag that nobody holds.</summary>
    public const byte NoCamp = 0;

    private const float ShortestWait = 2;
    private const float LongestWait = 20;
    private const float CountDown = 4;
    private const float LongestResult = 60;

    private readonly TimeProvider clock;
    private int steps;
    private float phaseStart;

    public Match(BattleMap map, MatchMode mode, MatchRules rules, TimeProvider clock, Random random)
    {
        this.clock = clock;
        Map = map;
        Mode = mode;
        Rules = rules;
        Random = random;
        Relay = new Relay(this);
        Sight = new Sight(this);
        Gunnery = new Gunnery(this);
        Damage = new Damage(this);
        Buffs = new Buffs(this);
        Lives = new Lives(this);
        Scoreboard = new Scoreboard(this);
        Flag = mode == MatchMode.Flag ? new FlagZone(this) : null;
        Roster = new Roster(this);
    }

    public static IReadOnlyList<byte> Camps { get; } = [1, 2];

    public BattleMap Map { get; }

    public MatchMode Mode { get; }

    public MatchRules Rules { get; }

    public Random Random { get; }

    public Roster Roster { get; }

    public Relay Relay { get; }

    public Sight Sight { get; }

    public Gunnery Gunnery { get; }

    public Damage Damage { get; }

    public Buffs Buffs { get; }

    public Lives Lives { get; }

    public Scoreboard Scoreboard { get; }

    public FlagZone? Flag { get; }

    public List<Tank> Tanks { get; } = [];

    public IEnumerable<Tank> Players => Tanks.Where(tank => tank.Session != null);

    public MatchPhase Phase { get; private set; } = MatchPhase.Waiting;

    /// <summary>Seconds since the battle was made.</summary>
    public float Now => steps * Lobby.Step;

    /// <summary>The time that clients count respawns by.</summary>
    public uint UnixSeconds => (uint)clock.GetUtcNow().ToUnixTimeSeconds();

    public bool HasRoom => Phase != MatchPhase.Over && Tanks.Exists(tank => tank.Bot != null);

    /// <summary>Those who still look at the result have done so for long enough.</summary>
    public bool IsClosed => Phase == MatchPhase.Over && TimeInPhase >= LongestResult;

    private float TimeInPhase => Now - phaseStart;

    public void Broadcast(stNullClientCmd message, Session? except = null)
    {
        foreach (var tank in Tanks)
        {
            if (tank.Session != except) tank.Send(message);
        }
    }

    public Tank? Find(uint id) => Tanks.Find(tank => tank.Id == id);

    /// <summary>Tells a client that has loaded the map all there is to know.</summary>
    public void Arrive(Tank player)
    {
        if (Phase == MatchPhase.Waiting && !Players.Any(other => other.HasArrived)) phaseStart = Now;
        player.Session!.State = SessionState.InBattle;

        // The player's own tank opens the battle screens, so it comes before everything that they show.
        player.Send(Describe.Player(player));
        player.Send(Describe.Appearance(player));
        foreach (var other in Tanks.Where(other => other != player)) player.Send(Describe.Appearance(other));
        Roster.Announce();
        Scoreboard.SendKills(player);
        Flag?.Introduce(player);
        Relay.SendBreaks(player);
        Sight.FaceForward(player);

        // A client sets up its count-in by one of the first two steps, even when the fight is on.
        if (Phase >= MatchPhase.Fighting) player.Send(Announcement(MatchPhase.Waiting, seconds: 0));
        if (Phase == MatchPhase.Over) Scoreboard.SendResult(player);
        else player.Send(Announcement(Phase, LengthOf(Phase) - TimeInPhase));
        if (Phase == MatchPhase.Fighting) Buffs.Add(player, Buff.Shield);
    }

    public void Step()
    {
        steps++;
        if (Phase == MatchPhase.Over) return;

        Sight.Step();
        if (Phase == MatchPhase.Fighting) Fight();
        else if (IsPhaseDone()) Begin(Phase + 1);
    }

    public void End(byte winner)
    {
        if (Phase == MatchPhase.Over) return;
        Phase = MatchPhase.Over;
        phaseStart = Now;
        Scoreboard.Close(winner);
    }

    private static stNotifyCopyNpcStepClientCmd Announcement(MatchPhase phase, float seconds) =>
        new() { mStep = (byte)phase, mGameTime = (uint)Math.Max(0, MathF.Ceiling(seconds)) };

    private float LengthOf(MatchPhase phase) => phase switch
    {
        MatchPhase.Waiting => Players.All(player => player.HasArrived) ? ShortestWait : LongestWait,
        MatchPhase.CountingDown => CountDown,
        _ => Rules.TimeLimit,
    };

    private bool IsPhaseDone() => TimeInPhase >= LengthOf(Phase) && Players.Any(player => player.HasArrived);

    private void Begin(MatchPhase phase)
    {
        Phase = phase;
        phaseStart = Now;
        Broadcast(Announcement(phase, LengthOf(phase)));
    }

    private void Fight()
    {
        Buffs.Step();
        Lives.Step();
        foreach (var tank in Tanks)
        {
            if (tank.IsAlive) tank.Bot?.Step();
        }
        Flag?.Step();
        if (IsPhaseDone()) End(Flag is { Holder: not NoCamp } ? Flag.Holder : Scoreboard.Leader);
    }
}
