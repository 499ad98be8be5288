/*
 * Owns the running battles and the way in and out of them. Join finds or creates a match and seats
 * the session, Leave gives the seat up, and SendHome does that and loads the city. The battle
 * handlers only route a message to the part of the tank's match that deals with it. CatchUp drives
 * all matches in fixed steps from one clock.
 */
namespace Tanks.LocalServer;

/// <summary>Seats players in battles, starts a battle when none has room, and runs them all.</summary>
internal sealed class Lobby
{
    /// <summary>Seconds of one step of a battle.</summary>
    public const float Step = 0.05f;

    // After a stall the battles skip the lost time rather than race through it.
    private const int MostStepsAtOnce = 20;

    private readonly City city;
    private readonly ServerOptions options;
    private readonly Random random;
    private readonly long started;
    /// <summary>
    /// Counts steps since the lobby was made, skipped ones included, so it can be compared with the
    /// steps that are due.
    /// </summary>
    private long stepsRun;

    public Lobby(HandlerTable handlers, City city, ServerOptions options)
    {
        this.city = city;
        this.options = options;
        random = new Random(options.Seed);
        started = options.Time.GetTimestamp();

        handlers.On<stCreateCopyClientCmd>(SessionState.InCity,
            (session, ask) => Join(session, ask.copyID, (MatchMode)ask.directInto));
        handlers.On<stLoadMapOKDataUserCmd>(SessionState.LoadingBattle, (session, _) => session.Tank!.Match.Arrive(session.Tank));
        handlers.On<stCopyFailCopyClientCmd>(SessionState.InBattle, (session, _) => SendHome(session));
        handlers.InBattle<stUserMoveMoveClientCmd>((tank, move) => tank.Match.Relay.Move(tank, move));
        handlers.InBattle<stUserChangeDirClientCmd>((tank, turn) => tank.Match.Relay.TurnTurret(tank, turn));
        handlers.InBattle<stCollideMoveClientCmd>((tank, push) => tank.Match.Relay.Push(tank, push));
        handlers.InBattle<stTankMapBreak>((tank, broken) => tank.Match.Relay.Break(tank, broken));
        handlers.InBattle<stTeamShortcutCmdClientCmd>((tank, call) => tank.Match.Relay.Say(tank, call.enumType));
        handlers.InBattle<stAttackMagicClientCmd>((tank, attack) => tank.Match.Gunnery.Handle(tank.Session!, attack));
        handlers.InBattle<stOKReliveClientCmd>((tank, request) => tank.Match.Lives.RespawnEarly(tank, request));
        handlers.InBattle<stTankMapQueryFightDetailClientCmd>((tank, _) => tank.Send(Describe.Statistics(tank.Match.Tanks)));
    }

    public List<Match> Matches { get; } = [];

    /// <param name="mode">Anything but the flag battle asks for a team battle.</param>
    public void Join(Session session, ushort mapId, MatchMode mode)
    {
        if (!GameData.Shipped.Maps.TryGetValue(mapId, out var map))
        {
            options.Log($"{session.Account.Name} asked for map {mapId}, which is no battle map.");
            return;
        }

        // The old seat goes first. A player who was alone in a battle therefore ends it, and
        // asking for the same map again does not lead back into it.
        Leave(session);
        if (mode != MatchMode.Flag) mode = MatchMode.Team;
        var match = Matches.Find(open => open.Map == map && open.Mode == mode && open.HasRoom);
        // Each match draws from its own generator, seeded from the lobby's, so the draws of one
        // battle do not disturb those of another.
        if (match == null) Matches.Add(match = new Match(map, mode, options.Rules, options.Time, new Random(random.Next())));

        session.Tank = match.Roster.Seat(session);
        session.Send(Describe.Map(map.Id, map.Size, session.Tank.Position, (ushort)mode));
    }

    /// <summary>
    /// Does nothing without a tank, so it can be called again for a session that has already left.
    /// A match is dropped with its last player.
    /// </summary>
    public void Leave(Session session)
    {
        if (session.Tank is not { Match: var match } tank) return;
        session.Tank = null;
        match.Roster.Vacate(tank);
        if (!match.Players.Any()) Matches.Remove(match);
    }

    public void CatchUp()
    {
        long due = (long)(options.Time.GetElapsedTime(started).TotalSeconds / Step);
        // If 200 steps are due and 150 have run, the count jumps to 180 and only the last 20 are
        // run; the other 30 are lost for good.
        for (stepsRun = Math.Max(stepsRun, due - MostStepsAtOnce); stepsRun < due; stepsRun++)
        {
            foreach (var match in Matches) match.Step();
        }
        // Copied to an array because SendHome empties seats and removes matches while the loop
        // runs. Closed matches are cleared only here, after the steps, since Matches must not
        // change while it is enumerated above.
        foreach (var player in Matches.Where(match => match.IsClosed).SelectMany(match => match.Players).ToArray())
            SendHome(player.Session!);
    }

    private void SendHome(Session session)
    {
        Leave(session);
        city.Load(session);
    }
}
