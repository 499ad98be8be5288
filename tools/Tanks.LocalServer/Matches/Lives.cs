namespace Tanks.LocalServer;

/// <summary>Death and respawn.</summary>
internal sealed class Lives(Match match)
{
    private const int EarlyRespawnPrice = 10;
    private const float RoomToSpawn = 7;

    /// <param name="killer">Null when the tank has destroyed itself.</param>
    public void Kill(Tank victim, Tank? killer)
    {
        victim.Health = 0;
        victim.RespawnsAt = match.Now + match.Rules.RespawnTime;
        match.Buffs.Remove(victim, [.. victim.Buffs.Keys]);
        match.Broadcast(Describe.StateSet(victim, Wire.DeadState));
        if (killer != null) match.Scoreboard.AnnounceKill(killer, victim);
        match.Broadcast(new stOKReliveClientCmd
        {
            dwUserTempID = victim.Id,
            reliveTime = match.UnixSeconds + (uint)MathF.Ceiling(match.Rules.RespawnTime),
            byMoneyType = (byte)EMoneyType.Gold,
            reliveMoney = EarlyRespawnPrice,
        });
        match.Scoreboard.CountDeath(victim, killer);
    }

    public void Step()
    {
        foreach (var tank in match.Tanks)
        {
            if (!tank.IsAlive && match.Now >= tank.RespawnsAt) Respawn(tank);
        }
    }

    public void RespawnEarly(Tank player, stOKReliveClientCmd request)
    {
        if (player.IsAlive || match.Phase != MatchPhase.Fighting) return;
        if (request.byType == (byte)ReliveType.ReliveFree && player.FreeRespawnsUsed < GameData.Shipped.FreeRespawns)
        {
            player.Session!.SendValue(eSetUserData.eSetUserData_freerelive, (uint)++player.FreeRespawnsUsed);
            Respawn(player);
        }
        else if (request.byType == (byte)ReliveType.ReliveMoney && player.Gold >= EarlyRespawnPrice)
        {
            player.Gold -= EarlyRespawnPrice;
            player.Session!.SendValue(eSetUserData.eSetUserData_money, (uint)player.Gold);
            Respawn(player);
        }
    }

    /// <summary>Puts a tank on its own spawn point or, when someone is parked there, on another of its camp.</summary>
    public void PlaceAtSpawn(Tank tank)
    {
        var spawns = match.Map.Spawns[tank.Camp - 1];
        var own = spawns[tank.Seat % spawns.Length];
        (tank.Position, tank.Yaw) = spawns.Prepend(own).FirstOrDefault(spawn => IsFree(spawn.Position), own);
        tank.TurretYaw = tank.Yaw;

        // A tank in the same seat is this one, or the one that it replaces.
        bool IsFree(Vector2 place) => !match.Tanks.Exists(other =>
            (other.Camp, other.Seat) != (tank.Camp, tank.Seat) && Vector2.Distance(other.Position, place) < RoomToSpawn);
    }

    private void Respawn(Tank tank)
    {
        PlaceAtSpawn(tank);
        tank.Health = tank.Type.Health;
        tank.HurtBy.Clear();
        tank.WasSpotted = false;
        if (tank.Bot != null) tank.Bot = new Bot(tank);
        match.Sight.Hide(tank);

        // Only the cleared bit brings a client's screen and controls back, so it goes first.
        match.Broadcast(Describe.StateCleared(tank, Wire.DeadState));
        match.Broadcast(Describe.Appearance(tank));
        match.Sight.FaceForward(tank);
        match.Buffs.Add(tank, Buff.Shield);
    }
}
