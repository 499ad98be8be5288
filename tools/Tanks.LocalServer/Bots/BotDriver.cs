namespace Tanks.LocalServer;

/// <summary>
/// Drives a bot's hull along a route as a tank would, swerves for others, and tells the clients. Speeds are units a second.
/// </summary>
internal sealed class BotDriver(Tank tank)
{
    /// <summary>How far a bot keeps its centre from walls and the edge of the map.</summary>
    public const float HullRadius = 3;

    private const float Delta = Lobby.Step;
    private const float KmhToUnits = 1 / 3.6f;
    private const float Throttle = 0.85f;
    private const float Braking = 9;
    private const float PassedWithin = 7;
    private const float ArrivedWithin = 3;
    private const float Elbowroom = 7;
    private const float Hair = 0.001f;
    private const float LookAhead = 20;
    private const float WidestSwerve = 75;
    private const float FacingTolerance = 25;
    private const float Patience = 5;
    private const float GiveWayTime = 1.2f;

    // The gap that a bot keeps between its hull and another's, and its speed when it backs or rolls out of a squeeze.
    private const float Clearance = 0.2f;
    private const float Creep = 2;

    // A client drives a remote tank straight at the last point that it was told, and eases the hull round. Both are told this
    // many seconds ahead, so that the tank is where the server has it and a late message does not stop it.
    private const float Lead = 0.3f;
    private const int StepsBetweenReports = 2;
    private const float SlowestReport = 1;

    // The modes of a move that take effect without easing.
    private const ushort Forwards = 2;
    private const ushort Backwards = 3;

    private readonly Match match = tank.Match;
    private readonly Queue<Vector2> route = [];
    private Tank? facing;
    private float speed;
    private float givesWayUntil;
    private (Vector2 Place, float Time) lastProgress;
    private (uint X, uint Y, ushort Hull, ushort Turret) reported;
    private int steps;
    private bool hasStopped;

    public bool IsUnderWay => route.Count > 0;

    public Vector2 Destination { get; private set; } = tank.Position;

    /// <summary>Until the next route, a point behind the tank is reached in reverse.</summary>
    public bool MayReverse { get; set; }

    public bool IsStuck => IsUnderWay && match.Now - lastProgress.Time > Patience;

    public void Follow(IReadOnlyList<Vector2> points)
    {
        if (!IsUnderWay || IsStuck) lastProgress = (tank.Position, match.Now);
        route.Clear();
        foreach (var point in points) route.Enqueue(point);
        Destination = points[^1];
        MayReverse = false;
        facing = null;
    }

    /// <summary>Stops, and turns the front armour towards an enemy.</summary>
    public void Halt(Tank? enemy)
    {
        route.Clear();
        Destination = tank.Position;
        facing = enemy;
    }

    /// <summary>Lets a player shove the tank: a client pushes only a tank of which it has had no move for a second.</summary>
    public void GiveWay()
    {
        speed = 0;
        givesWayUntil = match.Now + GiveWayTime;
    }

    public void Step()
    {
        if (match.Now < givesWayUntil) return;

        var (place, yaw) = (tank.Position, tank.Yaw);
        DropPassedPoints();
        float wanted = tank.Has(Buff.TrackBroken) ? 0 : Steer();
        float change = (MathF.Abs(wanted) < MathF.Abs(speed) ? Braking : tank.Type.Acceleration) * Delta;
        speed += Math.Clamp(wanted - speed, -change, change);
        if (speed != 0) tank.Position = KeepClear(place + Compass.Forward(tank.Yaw) * speed * Delta);

        if (Vector2.Distance(tank.Position, lastProgress.Place) > HullRadius) lastProgress = (tank.Position, match.Now);
        // A client drives on to the point ahead that it was last told, so a sudden stop is told at once.
        if (++steps % StepsBetweenReports == 0 || hasStopped) Report((tank.Position - place) / Delta, (tank.Yaw - yaw) / Delta);
        hasStopped = false;
    }

    private void DropPassedPoints()
    {
        while (route.TryPeek(out var next))
        {
            // Someone who stands on the point must not be circled for ever.
            float near = IsOccupied(next) ? Elbowroom + PassedWithin : route.Count > 1 ? PassedWithin : ArrivedWithin;
            if (Vector2.Distance(tank.Position, next) > near) return;
            route.Dequeue();
        }
    }

    private bool IsOccupied(Vector2 point) =>
        match.Tanks.Exists(other => other != tank && Vector2.Distance(other.Position, point) < Elbowroom);

    /// <summary>Turns the hull for one step, and returns the speed to aim for.</summary>
    private float Steer()
    {
        if (!route.TryPeek(out var next))
        {
            if (facing != null && MathF.Abs(Compass.Turn(tank.Yaw, tank.BearingOf(facing))) > FacingTolerance)
                TurnTo(tank.BearingOf(facing));
            return 0;
        }

        var way = next - tank.Position;
        float course = Compass.YawOf(way) + Swerve(Compass.Unit(way));
        bool reverses = MayReverse && MathF.Abs(Compass.Turn(tank.Yaw, course)) > 110;
        float heading = reverses ? course + 180 : course;
        if (!TurnTo(heading))
        {
            // A tank close alongside leaves no room to turn: roll on, or back, until there is.
            bool backs = RoomAhead(reverses: true) > RoomAhead(reverses: false);
            return MathF.Min(Creep, MathF.Sqrt(Braking * RoomAhead(backs))) * (backs ? -1 : 1);
        }

        // The sharper the turn, the slower; beyond a right angle it turns on the spot.
        float alignment = MathF.Max(0, MathF.Cos(float.DegreesToRadians(Compass.Turn(tank.Yaw, heading))));
        float top = (reverses ? tank.BackSpeed : tank.ForwardSpeed) * KmhToUnits * Throttle * alignment * alignment;
        float room = MathF.Min(route.Count > 1 ? float.MaxValue : way.Length(), RoomAhead(reverses));
        return MathF.Min(top, MathF.Sqrt(Braking * room)) * (reverses ? -1 : 1);
    }

    /// <summary>Turns the hull, unless its corners would swing into another. False when it could not turn.</summary>
    private bool TurnTo(float yaw)
    {
        float turned = Compass.TurnTowards(tank.Yaw, yaw, tank.Type.HullTurnSpeed * Delta);
        if (Blocker(tank.Position, turned) != null) return false;
        tank.Yaw = turned;
        return true;
    }

    /// <summary>Degrees to steer off a direction, to pass the tanks and wrecks that lie in it.</summary>
    private float Swerve(Vector2 direction)
    {
        float swerve = 0;
        foreach (var other in match.Tanks)
        {
            var offset = other.Position - tank.Position;
            float ahead = Vector2.Dot(offset, direction), aside = Vector2.Dot(offset, Compass.Right(direction));
            if (other == tank || ahead <= 0 || ahead > LookAhead || MathF.Abs(aside) > Elbowroom) continue;

            // Head on, both keep to the right.
            float side = aside > 1 ? -1 : 1;
            float needed = side * float.RadiansToDegrees(MathF.Asin(MathF.Min(1, Elbowroom / offset.Length())))
                + float.RadiansToDegrees(MathF.Atan2(aside, ahead));
            if (MathF.Abs(needed) > MathF.Abs(swerve)) swerve = needed;
        }
        return Math.Clamp(swerve, -WidestSwerve, WidestSwerve);
    }

    /// <summary>
    /// How far the hull can roll before it comes within the clearance of another hull that lies ahead. One that it already
    /// lies alongside is left to <see cref="KeepClear"/>.
    /// </summary>
    private float RoomAhead(bool reverses)
    {
        var direction = Compass.Forward(tank.Yaw) * (reverses ? -1 : 1);
        var side = Compass.Right(direction);
        float room = float.MaxValue;
        foreach (var other in match.Tanks.Where(other => other != tank))
        {
            var offset = other.Position - tank.Position;
            float aside = MathF.Abs(Vector2.Dot(offset, side)) - Hull.Half.X - Hull.ReachAlong(other.Yaw, side);
            float gap = Vector2.Dot(offset, direction) - Hull.Half.Y - Hull.ReachAlong(other.Yaw, direction);
            if (aside < Clearance && gap > -Clearance) room = MathF.Min(room, MathF.Max(0, gap - Clearance));
        }
        return room;
    }

    /// <summary>Slides along a hull that steering has failed to avoid, and stops at what it cannot slide past.</summary>
    private Vector2 KeepClear(Vector2 place)
    {
        if (Blocker(place, tank.Yaw) is { } other)
        {
            var away = Hull.Contact(tank.Position, tank.Yaw, other.Position, other.Yaw, Clearance).Away;
            var move = place - tank.Position;
            place = tank.Position + move - away * MathF.Min(0, Vector2.Dot(move, away));
        }
        place = match.Map.Free(place, HullRadius);
        if (Blocker(place, tank.Yaw) == null) return place;
        speed = 0;
        hasStopped = true;
        return tank.Position;
    }

    /// <summary>A tank whose hull this one's would run into, or further into, at that place and yaw.</summary>
    private Tank? Blocker(Vector2 place, float yaw) => match.Tanks.Find(other =>
    {
        if (other == tank) return false;
        float depth = Hull.Overlap(place, yaw, other.Position, other.Yaw, Clearance);
        return depth > 0 && depth > Hull.Overlap(tank.Position, tank.Yaw, other.Position, other.Yaw, Clearance) + Hair;
    });

    private void Report(Vector2 velocity, float turnRate)
    {
        var ahead = tank.Position + velocity * Lead;
        var now = (Wire.GridX(ahead), Wire.GridY(ahead), Wire.Angle(tank.Yaw + turnRate * Lead), Wire.Angle(tank.TurretYaw));
        if (now == reported) return;
        reported = now;
        match.Broadcast(new stUserMoveMoveClientCmd
        {
            dwUserTempID = tank.Id,
            x = reported.X,
            y = reported.Y,
            byDirect = reported.Hull,
            gunDirect = reported.Turret,
            bySpeed = speed < 0 ? Backwards : Forwards,
            byTargetSpeed = (ushort)Wire.Hundredths(MathF.Max(velocity.Length(), SlowestReport)),
        });
    }
}
