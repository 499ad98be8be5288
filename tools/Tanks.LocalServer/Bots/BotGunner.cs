namespace Tanks.LocalServer;

/// <summary>
/// Turns a bot's turret, and fires when it bears. Bots are a little slow, and miss more the better their camp is doing.
/// </summary>
internal sealed class BotGunner(Tank tank)
{
    private const float OnTarget = 3;
    private const float ReactionTime = 0.9f;
    private const float LongestDawdle = 1.5f;
    private const float HullWidth = 4;

    // A shell that lands this far before its target has met a hill or a wall.
    private const float Short = 5;
    private const float SameHeightWithin = 30;

    private const float UsualMissChance = 0.2f;
    private const float MissChanceAgainstPlayers = 0.15f;
    private const float MissChancePerKillAhead = 0.05f;
    private const float MissChanceAtTheCapture = 0.2f;
    private const float HighestMissChance = 0.65f;

    private readonly Match match = tank.Match;
    private float firesAt;
    private Tank? orderedAt;

    // The server knows no heights, so a bot can fire wide only of a place that a client has aimed at for it.
    private Vector3? lastAim;

    public Tank? Target
    {
        get;
        set
        {
            if (value != field) firesAt = MathF.Max(firesAt, match.Now + ReactionTime);
            field = value;
        }
    }

    /// <summary>Something that the map's file does not show is in the way.</summary>
    public bool IsBlocked { get; set; }

    public void Step()
    {
        var enemy = Target is { IsInPlay: true } ? Target : null;
        float bearing = enemy == null ? tank.Yaw : tank.BearingOf(enemy);
        tank.TurretYaw = Compass.TurnTowards(tank.TurretYaw, bearing, tank.Type.TurretTurnSpeed * Lobby.Step);
        if (enemy != null && match.Now >= firesAt && MathF.Abs(Compass.Turn(tank.TurretYaw, bearing)) <= OnTarget) Fire(enemy);
    }

    /// <summary>Takes the point at which a client has aimed the ordered shell: the first thing in the line of fire.</summary>
    public void NoteAim(Vector3 point)
    {
        if (orderedAt == null) return;
        IsBlocked = Vector2.Distance(tank.Position, Flat(point)) < tank.DistanceTo(orderedAt) - Short;
        lastAim = IsBlocked ? null : point;
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    private void Fire(Tank enemy)
    {
        if (match.Tanks.Exists(other => IsInTheWay(other, enemy)))
        {
            IsBlocked = true;
            return;
        }

        firesAt = match.Now + tank.Reload + match.Random.Between(LongestDawdle / 4, LongestDawdle);
        if (lastAim is { } known && Vector2.Distance(Flat(known), enemy.Position) < SameHeightWithin
            && match.Random.Chance(MissChance()))
        {
            float aside = match.Random.Between(1, 1.6f) * HullWidth * (match.Random.Chance(0.5f) ? 1 : -1);
            var wide = enemy.Position + Compass.Right(Compass.Forward(tank.TurretYaw)) * aside;
            match.Gunnery.FireWide(tank, new Vector3(wide.X, known.Y - 1, wide.Y));
        }
        else if (match.Gunnery.Order(tank, enemy))
        {
            orderedAt = enemy;
        }
    }

    private bool IsInTheWay(Tank other, Tank enemy)
    {
        if (other == tank || other.Camp != tank.Camp || !other.IsAlive) return false;
        var line = Compass.Unit(enemy.Position - tank.Position);
        var offset = other.Position - tank.Position;
        float along = Vector2.Dot(offset, line);
        return along > 0 && along < tank.DistanceTo(enemy) && MathF.Abs(Vector2.Dot(offset, Compass.Right(line))) < HullWidth / 2;
    }

    /// <summary>Keeps a battle close, and leans towards the camp with more players.</summary>
    private float MissChance()
    {
        float chance = UsualMissChance - match.Roster.Favour(tank.Camp) * MissChanceAgainstPlayers
            + (match.Flag is { } flag
                ? flag.LeadOf(tank.Camp) * MissChanceAtTheCapture
                : match.Scoreboard.LeadOf(tank.Camp) * MissChancePerKillAhead);
        return Math.Clamp(chance, 0, HighestMissChance);
    }
}
