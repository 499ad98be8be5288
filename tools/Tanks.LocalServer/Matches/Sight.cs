namespace Tanks.LocalServer;

/// <summary>Decides which enemies each tank sees. Clients show an enemy only while it is in a list of their own camp.</summary>
internal sealed class Sight(Match match)
{
    private const float Interval = 0.25f;
    private const float SeenThroughCover = 25;

    // An enemy does not flicker as it passes behind a house, and its wreck is seen to burn.
    private const float Memory = 3;

    private float nextLook;

    public void Step()
    {
        if (match.Now >= nextLook) Look();
    }

    /// <summary>Brings every list up to date, and sends those that have changed.</summary>
    public void Look()
    {
        nextLook = match.Now + Interval;
        foreach (var watcher in match.Tanks)
        {
            if (Update(watcher)) match.Broadcast(ListOf(watcher));
        }
    }

    /// <summary>Takes a tank out of every list at once, so that nobody sees it jump to its spawn point.</summary>
    public void Hide(Tank tank)
    {
        foreach (var watcher in match.Tanks)
        {
            if (watcher.InSight.Remove(tank)) match.Broadcast(ListOf(watcher));
        }
    }

    /// <summary>Turns a player's camera along the hull. That hides every enemy, so the lists follow.</summary>
    public void FaceForward(Tank player)
    {
        player.Send(new stUserChangeCameraClientCmd { byDirect = Wire.Angle(player.Yaw) });
        foreach (var watcher in match.Tanks) player.Send(ListOf(watcher));
    }

    /// <summary>The living enemies that anyone of a camp sees.</summary>
    public IEnumerable<Tank> KnownTo(byte camp) =>
        match.Tanks.Where(tank => tank.Camp == camp)
            .SelectMany(tank => tank.InSight.Keys).Where(enemy => enemy.IsInPlay).Distinct();

    private static stUserViewMoveClientCmd ListOf(Tank watcher) =>
        new() { mUserId = watcher.Id, mAllInSightList = [.. watcher.InSight.Keys.Select(enemy => enemy.Id)] };

    private bool Update(Tank watcher)
    {
        bool changed = false;
        foreach (var enemy in match.Tanks)
        {
            if (enemy.Camp == watcher.Camp || !Sees(watcher, enemy)) continue;
            changed |= !watcher.InSight.ContainsKey(enemy);
            watcher.InSight[enemy] = match.Now;
            if (enemy.IsAlive && !enemy.WasSpotted) match.Scoreboard.CountSpotting(watcher, enemy);
        }
        for (int i = watcher.InSight.Count - 1; i >= 0; i--)
        {
            if (match.Now - watcher.InSight.GetAt(i).Value < Memory) continue;
            watcher.InSight.RemoveAt(i);
            changed = true;
        }
        return changed;
    }

    private bool Sees(Tank watcher, Tank enemy)
    {
        float distance = watcher.DistanceTo(enemy);
        return watcher.IsInPlay && enemy.HasArrived && distance <= watcher.Type.ViewRange
            && (distance <= SeenThroughCover || match.Map.IsClear(watcher.Position, enemy.Position));
    }
}
