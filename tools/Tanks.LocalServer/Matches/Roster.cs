namespace Tanks.LocalServer;

/// <summary>Keeps both camps full: a player takes a bot's seat, and a bot takes the seat of a player who leaves.</summary>
internal sealed class Roster
{
    private const uint FirstBotId = 1000;

    private readonly Match match;
    private uint nextBotId = FirstBotId;

    public Roster(Match match)
    {
        this.match = match;
        foreach (byte camp in Match.Camps)
        {
            for (int seat = 0; seat < match.Rules.TeamSize; seat++) match.Tanks.Add(NewBot(camp, seat));
        }
    }

    /// <summary>1 for the camp with more players, -1 for the other, 0 when even. Battles lean towards the players.</summary>
    public int Favour(byte camp) => Math.Sign(2 * PlayersIn(camp) - match.Players.Count());

    /// <summary>Gives a player a tank in the camp that has fewer players.</summary>
    public Tank Seat(Session session)
    {
        var bot = match.Tanks.Where(tank => tank.Bot != null).MinBy(tank => PlayersIn(tank.Camp))!;
        var player = new Tank(session.Account.Id, session.Account.RoleName!, session.TankType)
        {
            Match = match,
            Camp = bot.Camp,
            Seat = bot.Seat,
            Session = session,
        };

        // From here on the client is loading, and hears nothing of this battle until it has arrived.
        session.State = SessionState.LoadingBattle;
        match.Lives.PlaceAtSpawn(player);
        Replace(bot, player);
        return player;
    }

    public void Vacate(Tank player)
    {
        // Those who stay for the result keep seeing everyone who fought.
        if (match.Phase == MatchPhase.Over) match.Tanks.Remove(player);
        else Replace(player, NewBot(player.Camp, player.Seat));
    }

    public void Announce()
    {
        match.Broadcast(Describe.Teams(match.Tanks));
        match.Broadcast(new stUserLoadFinishClientCmd { userlist = [.. match.Tanks.Where(t => t.HasArrived).Select(t => t.Id)] });
    }

    private int PlayersIn(byte camp) => match.Players.Count(player => player.Camp == camp);

    private Tank NewBot(byte camp, int seat)
    {
        var data = GameData.Shipped;
        string[] unused = [.. data.BotNames.Except(match.Tanks.Select(other => other.Name))];
        string name = unused.Length > 0 ? match.Random.Pick(unused) : $"Bot {nextBotId}";

        // Both camps get the same tanks.
        var tank = new Tank(nextBotId++, name, data.Tanks[(seat + data.Tanks.Count - 1) % data.Tanks.Count])
        {
            Match = match,
            Camp = camp,
            Seat = seat,
        };
        match.Lives.PlaceAtSpawn(tank);
        tank.Bot = new Bot(tank);
        return tank;
    }

    private void Replace(Tank leaving, Tank coming)
    {
        // Whatever still refers to the tank that left takes it for dead.
        leaving.Health = 0;
        match.Tanks[match.Tanks.IndexOf(leaving)] = coming;
        match.Broadcast(new stRemoveUserMapScreenClientCmd { dwUserTempID = leaving.Id });
        match.Broadcast(Describe.Appearance(coming));
        Announce();
        match.Sight.Look();
    }
}
