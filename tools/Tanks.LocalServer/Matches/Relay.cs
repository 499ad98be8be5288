namespace Tanks.LocalServer;

/// <summary>What one client does and the others must see: moves, pushes, broken objects and quick chat.</summary>
internal sealed class Relay(Match match)
{
    private const float LongestReach = 12;
    private const float LongestShove = 4;

    private readonly OrderedDictionary<uint, stTankMapBreak> broken = [];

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

    public void Push(Tank pusher, stCollideMoveClientCmd push)
    {
        var place = Wire.Point(push.x, push.y);
        if (match.Find(push.dwUserTempID) is not { IsAlive: true } pushed || pushed == pusher) return;
        if (pusher.DistanceTo(pushed) > LongestReach || Vector2.Distance(place, pushed.Position) > LongestShove) return;

        pushed.Position = place;
        pushed.Yaw = Wire.Units(push.byDirect);
        pushed.Bot?.Driver.GiveWay();
        push.dwMoveTempID = pusher.Id;
        match.Broadcast(push, except: pusher.Session);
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
