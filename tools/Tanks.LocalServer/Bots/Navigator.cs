namespace Tanks.LocalServer;

/// <summary>Turns a bot's intentions into routes over the map's roads.</summary>
internal sealed class Navigator(Tank tank, BotDriver driver)
{
    private const float LaneWidth = 2.5f;
    private const float CrowdToll = 0.6f;
    private const float Reached = 12;

    // Metres that a place counts as further from the wanted range when a friend is there or on the way.
    private const float TakenPenalty = 40;

    private readonly Match match = tank.Match;

    // Each bot has its own likes among the roads, which spreads a camp over the map.
    private readonly Dictionary<Waypoint, float> tolls =
        tank.Match.Map.Waypoints.ToDictionary(place => place, _ => tank.Match.Random.Between(1, 2));
    private Waypoint? goal;

    // Half of the bots first head for a place between the camps, which puts the outer lanes to use.
    private Waypoint? opening = tank.Match.Random.Chance(0.5f) ? tank.Match.Random.Pick(tank.Match.Map.Front) : null;

    private BattleMap Map => match.Map;

    /// <summary>
    /// Heads for the nearest enemy that the camp knows of, or else searches where the camps are likely to meet.
    /// </summary>
    public void Seek()
    {
        if (opening != null && Vector2.Distance(opening.Position, tank.Position) > Reached) Go(opening);
        else if (match.Sight.KnownTo(tank.Camp).MinBy(tank.DistanceTo) is { } enemy) Approach(enemy.Position);
        else if (!driver.IsUnderWay) Go(SearchPoint());
    }

    public void Approach(Vector2 place)
    {
        var nearest = Map.Nearest(place);
        bool isThere = Vector2.Distance(nearest.Position, tank.Position) < Reached;
        if (!isThere) Go(nearest);
        else if (!driver.IsUnderWay) Go(match.Random.Pick(nearest.Neighbours));
    }

    /// <summary>Drives to a place of its own in its camp's half of the flag's circle.</summary>
    public void GoToFlag()
    {
        const float SeatAngle = 55, ShareOfRadius = 0.6f;
        const int MiddleSeat = 2;
        float homewards = Compass.YawOf(Map.Spawns[tank.Camp - 1][0].Position - Map.Flag);
        var spot = Map.Flag + Compass.Forward(homewards + (tank.Seat - MiddleSeat) * SeatAngle) * Map.FlagRadius * ShareOfRadius;
        Go(Map.Nearest(Map.Flag), spot);
    }

    /// <summary>Moves to a crossing nearby from which the enemy can be shot at about the given range.</summary>
    public void Flank(Tank enemy, float range) => Go(Nearby().MinBy(place =>
        MathF.Abs(Vector2.Distance(place.Position, enemy.Position) - range)
        + (Map.IsClear(place.Position, enemy.Position) ? 0 : TakenPenalty) + (IsTaken(place) ? TakenPenalty : 0))!);

    /// <summary>Backs away, keeping the front armour to the enemy.</summary>
    public void Withdraw(Tank enemy)
    {
        Go(Nearby().MaxBy(place => Vector2.Distance(place.Position, enemy.Position) - (IsTaken(place) ? TakenPenalty : 0))!);
        driver.MayReverse = true;
    }

    /// <summary>Gets out of a jam, in any direction.</summary>
    public void Detour()
    {
        goal = null;
        Go(match.Random.Pick(Nearby()));
        driver.MayReverse = true;
    }

    private List<Waypoint> Nearby() => Map.Nearest(tank.Position).Neighbours;

    private bool IsTaken(Waypoint place) => match.Tanks.Exists(other => other != tank && other.IsAlive && other.Camp == tank.Camp
        && Vector2.Distance(other.Bot?.Driver.Destination ?? other.Position, place.Position) < Reached);

    private Waypoint SearchPoint()
    {
        // Without a flag, half way to some enemy: near enough to find one, and never straight into their spawn.
        var prey = match.Random.Pick(match.Tanks.FindAll(other => other.Camp != tank.Camp));
        var middle = match.Flag != null ? Map.Flag : Vector2.Lerp(Map.Flag, prey.Position, 0.5f);
        var area = Map.Waypoints.OrderBy(place => Vector2.Distance(place.Position, middle))
            .Take(Map.Waypoints.Length / 3 + 1).ToList();
        var free = area.FindAll(place => !IsTaken(place));
        return match.Random.Pick(free.Count > 0 ? free : area);
    }

    private void Go(Waypoint to, Vector2? end = null)
    {
        if (to == goal && driver.IsUnderWay) return;
        goal = to;
        if (to != opening) opening = null;

        var route = Map.Nearest(tank.Position).RouteTo(to, place => tolls[place] + (IsTaken(place) ? CrowdToll : 0));
        var lane = Compass.Forward(match.Random.Between(0, 360)) * LaneWidth;
        var points = route.ConvertAll(place => place.Position + lane);
        if (end is { } last) points[^1] = last;

        // The nearest crossing is often behind: there is no need to turn round for it when the next is in plain reach.
        if (points is [var first, var second, ..]
            && Vector2.Distance(tank.Position, second) < Vector2.Distance(first, second) + Reached
            && Map.IsClear(tank.Position, second, BotDriver.HullRadius))
            points.RemoveAt(0);
        driver.Follow(points);
    }
}
