namespace Tanks.LocalServer;

/// <summary>Starts and ends the timed states of tanks.</summary>
internal sealed class Buffs(Match match)
{
    public void Add(Tank tank, Buff buff)
    {
        bool isNew = !tank.Has(buff);
        tank.Buffs[buff] = match.Now + GameData.Shipped.Seconds(buff);
        if (!isNew) return;
        match.Broadcast(Describe.StateSet(tank, (ushort)buff));
        SendHandling(tank, buff);
    }

    /// <summary>Lets the gunner or the driver use the skill that gives a buff, unless it is cooling down.</summary>
    public void Trigger(Tank tank, Buff buff)
    {
        ushort skill = GameData.Shipped.SkillOf(buff);
        if (!tank.IsAlive || match.Now < tank.ReadyAt.GetValueOrDefault(skill)) return;
        tank.ReadyAt[skill] = match.Now + GameData.Shipped.CoolDown(skill);

        // What looks like the echo of a cast starts the cool-down on the player's screen.
        tank.Send(new stAttackMagicClientCmd { dwUserTempID = tank.Id, wdMagicType = skill, byAttackType = Gunnery.AtPoint });
        Add(tank, buff);
    }

    public void Remove(Tank tank, params Buff[] buffs)
    {
        foreach (var buff in buffs.Where(tank.Buffs.Remove))
        {
            match.Broadcast(Describe.StateCleared(tank, (ushort)buff));
            SendHandling(tank, buff);
        }
    }

    public void Step()
    {
        foreach (var tank in match.Tanks)
        {
            if (tank.Buffs.Count > 0)
                Remove(tank, [.. tank.Buffs.Where(buff => buff.Value <= match.Now).Select(buff => buff.Key)]);
        }
    }

    private static void SendHandling(Tank tank, Buff changed)
    {
        if (changed is Buff.Sprint or Buff.EngineBroken or Buff.GunBroken) tank.Send(Describe.Handling(tank));
    }
}
