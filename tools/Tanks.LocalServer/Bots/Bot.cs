/*
 * Picks a bot's target and its way at intervals, and runs its gunner and driver on every step in
 * between. The target is chosen first, because the way depends on it. Orders go out through
 * Gunner.Target, the Driver and the Navigator, and what comes back is whether the driver is under
 * way or stuck and whether the gunner is blocked.
 */
namespace Tanks.LocalServer;

/// <summary>
/// The commander of a bot for one life: chooses whom to fight and where to be. Its driver and gunner do the rest.
/// </summary>
internal sealed class Bot
{
    private const float ThinkInterval = 0.5f;
    private const float FiringRange = 100;
    private const float TooClose = 20;
    private const float LongestStand = 9;
    private const int MostAttackersOfAPlayer = 2;

    // Metres that a candidate counts as nearer than it is.
    private const float Loyalty = 25;
    private const float Grudge = 20;
    private const float FlagThreat = 30;

    private readonly Tank tank;
    private readonly Match match;
    private readonly Navigator navigator;
    private readonly float favouriteRange;
    private float nextThought;
    /// <summary>
    /// The match time of the last thought that found the bot under way.
    /// </summary>
    private float standsSince;
    private bool isRelocating;

    public Bot(Tank tank)
    {
        this.tank = tank;
        match = tank.Match;
        Driver = new BotDriver(tank);
        Gunner = new BotGunner(tank);
        navigator = new Navigator(tank, Driver);
        favouriteRange = match.Random.Between(40, 70);

        // They do not all drive off in the same instant.
        nextThought = match.Now + match.Random.Between(0, 3 * ThinkInterval);
    }

    public BotDriver Driver { get; }

    public BotGunner Gunner { get; }

    // Seats 1, 2 and 3 go for the flag; the others hunt.
    private bool WantsFlag => match.Flag != null && tank.Seat is >= 1 and <= 3;

    public void Step()
    {
        if (match.Now >= nextThought)
        {
            nextThought = match.Now + ThinkInterval;
            Gunner.Target = ChooseTarget();
            ChooseWay(Gunner.Target);
        }
        Gunner.Step();
        Driver.Step();
    }

    /// <summary>
    /// The lowest score wins, and null means that nobody can be fought. An enemy at 60 that has
    /// hurt this bot scores 40 and beats the present target at 70, which scores 45.
    /// </summary>
    private Tank? ChooseTarget() => tank.InSight.Keys.Where(CanFight).MinBy(enemy => tank.DistanceTo(enemy)
        - (enemy == Gunner.Target ? Loyalty : 0)
        - (tank.HurtBy.ContainsKey(enemy) ? Grudge : 0)
        - (match.Flag?.Contains(enemy) == true ? FlagThreat : 0));

    /// <summary>
    /// The limit on attackers protects players only. This bot is left out of the count, so it does
    /// not lose a target by its own attack on it.
    /// </summary>
    private bool CanFight(Tank enemy) =>
        enemy.IsInPlay && tank.DistanceTo(enemy) <= FiringRange && match.Map.IsClear(tank.Position, enemy.Position)
        && (enemy.Bot != null || OtherAttackersOf(enemy) < MostAttackersOfAPlayer);

    private int OtherAttackersOf(Tank enemy) =>
        match.Tanks.Count(other => other != tank && other.IsAlive && other.Bot?.Gunner.Target == enemy);

    private void ChooseWay(Tank? enemy)
    {
        // A relocation lasts until the route is used up, which is noticed at the next thought.
        if (Driver.IsUnderWay) standsSince = match.Now;
        else isRelocating = false;

        // Being stuck comes first, so that it can break off even a relocation that would otherwise
        // never end.
        if (Driver.IsStuck) Relocate(navigator.Detour);
        else if (isRelocating) return;
        else if (WantsFlag) HoldFlag(enemy);
        else if (enemy == null) navigator.Seek();
        else Engage(enemy);
    }

    private void HoldFlag(Tank? enemy)
    {
        // The hull's radius is taken off so that the tank stands wholly inside: in a circle of 20
        // its centre has to come within 17.
        if (Vector2.Distance(tank.Position, match.Map.Flag) > match.Map.FlagRadius - BotDriver.HullRadius) navigator.GoToFlag();
        else Driver.Halt(enemy);
    }

    private void Engage(Tank enemy)
    {
        // The cases go by urgency: too close, no clear shot, too long in one place, too far. A
        // blocked bot flanks at half the distance but at no less than 40.
        float distance = tank.DistanceTo(enemy);
        if (distance < TooClose) Relocate(() => navigator.Withdraw(enemy));
        else if (Gunner.IsBlocked) Relocate(() => navigator.Flank(enemy, Math.Max(distance / 2, 2 * TooClose)));
        else if (match.Now - standsSince > LongestStand) Relocate(() => navigator.Flank(enemy, favouriteRange));
        else if (distance > favouriteRange * (Driver.IsUnderWay ? 1 : 1.3f)) navigator.Approach(enemy.Position);
        else Driver.Halt(enemy);
    }

    /// <summary>Makes a move that is driven to its end before anything else is considered.</summary>
    private void Relocate(Action plan)
    {
        plan();
        isRelocating = true;
        // The block belonged to the old place; left set, it would call for another flank on
        // arrival.
        Gunner.IsBlocked = false;
    }
}
