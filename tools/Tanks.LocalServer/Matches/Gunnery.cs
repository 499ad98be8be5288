namespace Tanks.LocalServer;

/// <summary>
/// Shots and hit reports. Shells fly on the clients: the one that fires a shell reports what it hits, and a bot has a client fire
/// for it. A report counts only for a shell that its sender has fired, and only once.
/// </summary>
internal sealed class Gunnery(Match match)
{
    public const byte AtPoint = (byte)ATTACKTYPE.ATTACKTYPE_U2P;

    private const float LongestFlight = 4;

    // The client times a cool-down from its own cast, and two casts need not take equally long to get here.
    private const float CoolDownAllowance = 0.7f;

    private readonly List<Shell> shells = [];
    private readonly Dictionary<Tank, Session> orders = [];

    public void Handle(Session sender, stAttackMagicClientCmd attack)
    {
        if (match.Phase != MatchPhase.Fighting || match.Find(attack.dwUserTempID) is not { } caster) return;
        if (attack.dwTempIDList.Length > 0) ReportHit(sender, caster, attack);
        else if (caster.Session == sender) Cast(caster, attack);
        else if (orders.GetValueOrDefault(caster) == sender) FireForBot(sender, caster, attack);
    }

    /// <summary>Has a client aim a bot's shell at a tank. False when no client can.</summary>
    public bool Order(Tank bot, Tank target)
    {
        // A player who is shot at judges the shell, so that what is dodged on that screen is dodged.
        var judge = match.Players.Prepend(target)
            .FirstOrDefault(tank => tank is { HasArrived: true, Session.IsInBackground: false });
        if (judge == null) return false;

        orders[bot] = judge.Session!;
        judge.Send(new stMagicStartClientCmd
        {
            dwTempID = bot.Id,
            skill = bot.Type.Shell,
            attUser = target.Id,
            direct = Wire.Angle(bot.Yaw),
            paoDir = Wire.Angle(bot.TurretYaw),
        });
        return true;
    }

    /// <summary>Shows a bot's shell flying at a point. Nobody reports it, so it does no harm.</summary>
    public void FireWide(Tank bot, Vector3 point) => match.Broadcast(new stAttackMagicClientCmd
    {
        dwUserTempID = bot.Id,
        wdMagicType = bot.Type.Shell,
        byAttackType = AtPoint,
        xDes = Wire.Hundredths(point.X),
        yDes = Wire.Hundredths(point.Y),
        zDes = Wire.Hundredths(point.Z),
        byDirect = Wire.Angle(bot.Yaw),
        paoDir = Wire.Angle(bot.TurretYaw),
    });

    private void Cast(Tank player, stAttackMagicClientCmd cast)
    {
        if (!player.IsAlive || !Use(player, cast)) return;
        cast.byAttackType = AtPoint;
        match.Broadcast(cast);
    }

    private bool Use(Tank player, stAttackMagicClientCmd cast)
    {
        var (type, data, skill) = (player.Type, GameData.Shipped, cast.wdMagicType);
        if (skill == type.Shell || (skill == type.PiercingShell && player.PiercingShells > 0))
        {
            if (!StartCoolDown(player, type.Shell, type.Reload)) return false;
            if (skill == type.PiercingShell) player.PiercingShells--;
            Launch(player.Session!, player, cast);
            return true;
        }
        if (skill == type.Repair && player.RepairKits > 0 && StartCoolDown(player, skill, data.CoolDown(skill)))
        {
            player.RepairKits--;
            match.Damage.Repair(player);
            return true;
        }
        if (skill == data.SkillOf(Buff.RapidFire) && StartCoolDown(player, skill, data.CoolDown(skill)))
        {
            player.ReadyAt.Remove(type.Shell);
            match.Buffs.Add(player, Buff.RapidFire);
            return true;
        }
        return false;
    }

    private bool StartCoolDown(Tank tank, ushort skill, float seconds)
    {
        if (match.Now < tank.ReadyAt.GetValueOrDefault(skill)) return false;
        tank.ReadyAt[skill] = match.Now + seconds * CoolDownAllowance;
        return true;
    }

    private void FireForBot(Session judge, Tank bot, stAttackMagicClientCmd shot)
    {
        orders.Remove(bot);
        shot.wdMagicType = bot.Type.Shell;
        Launch(judge, bot, shot);
        match.Broadcast(shot, except: judge);
        bot.Bot!.Gunner.NoteAim(new Vector3(Wire.Units(shot.xDes), Wire.Units(shot.yDes), Wire.Units(shot.zDes)));
    }

    private void Launch(Session judge, Tank shooter, stAttackMagicClientCmd shot)
    {
        shells.RemoveAll(shell => match.Now - shell.FiredAt > LongestFlight);
        shells.Add(new Shell(judge, shooter, shot.bySeq, shot.wdMagicType, match.Now));
    }

    private void ReportHit(Session sender, Tank shooter, stAttackMagicClientCmd report)
    {
        var shell = shells.Find(flying => flying.Judge == sender && flying.Shooter == shooter && flying.Sequence == report.bySeq);
        if (shell == null) return;
        shells.Remove(shell);

        report.wdMagicType = shell.Skill;
        if (match.Find(report.dwDefenceTempID) is { IsInPlay: true } target && target.Camp != shooter.Camp)
            match.Damage.Hit(shooter, target, report);
    }

    private sealed record Shell(Session Judge, Tank Shooter, byte Sequence, ushort Skill, float FiredAt);
}
