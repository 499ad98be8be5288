namespace Tanks.LocalServer;

/// <summary>What one client does and the others must see: moves, pushes, broken objects and quick chat.</summary>
internal sealed class Relay(Match match)
{
    private const float LongestReach = 12;
    private const float ShortestShove = 0.03f;
    private const float LongestShove = 0.3f;

    private readonly OrderedDictionary<uint, stTankMapBreak> broken = [];

    /// <summary>Where each player stood at their last push.</summary>
    private readonly Dictionary<uint, Vector2> pushedFrom = [];

    /// <summary>The sender gets its move back too: it sends no other until then.</summary>
    public void Move(Tank player, stUserMoveMoveClientCmd move)
    {
        move.dwUserTempID = player.Id;
        if (!player.IsAlive)
        {
            player.Send(move);
            return;
        }
        player.Position = Wire.Point(move.x, move.y);
        player.Yaw = Wire.Units(move.byDirect);
        player.TurretYaw = Wire.Units(move.gunDirect);
        match.Broadcast(move);
    }

    public void TurnTurret(Tank player, stUserChangeDirClientCmd turn)
    {
        turn.type = 0;
        turn.dwUserTempID = player.Id;
        player.TurretYaw = Wire.Units(turn.gunDirect);
        match.Broadcast(turn, except: player.Session);
    }

    /// <summary>A client only reports that it leans on a tank. That tank gives way by as much as the pusher advanced.</summary>
    public void Push(Tank pusher, stCollideMoveClientCmd push)
    {
        if (match.Find(push.dwUserTempID) is not { IsAlive: true } pushed || pushed == pusher) return;
        if (pusher.DistanceTo(pushed) > LongestReach) return;

        var away = Compass.Unit(pushed.Position - pusher.Position);
        float advance = Vector2.Dot(pusher.Position - pushedFrom.GetValueOrDefault(pusher.Id, pusher.Position), away);
        pushedFrom[pusher.Id] = pusher.Position;
        pushed.Position += away * Math.Clamp(advance, ShortestShove, LongestShove);
        pushed.Bot?.Driver.GiveWay();

        (push.x, push.y, push.byDirect) = (Wire.GridX(pushed.Position), Wire.GridY(pushed.Position), Wire.Angle(pushed.Yaw));
        push.dwMoveTempID = pusher.Id;
        match.Broadcast(push, except: pusher.Session);

        // A client drops a push that names it as the pusher, and a move would make the tank unpushable for a second.
        push.dwMoveTempID = 0;
        pusher.Send(push);
    }

    /// <summary>Clients send back every break that they are told of, so only the first is passed on.</summary>
    public void Break(Tank player, stTankMapBreak message)
    {
        if (broken.TryAdd(message.id, message)) match.Broadcast(message, except: player.Session);
    }

    public void SendBreaks(Tank player)
    {
        if (broken.Count > 0) player.Send(new stTankMapBreakListClientCmd { data = [.. broken.Values] });
    }

    public void Say(Tank speaker, byte phrase)
    {
        var call = new stTeamShortcutCmdClientCmd { enumType = phrase, tempId = speaker.Id };
        foreach (var friend in match.Tanks.Where(tank => tank.Camp == speaker.Camp)) friend.Send(call);
    }
}
