/*
 * Settles one reported hit from the roll to its consequences. Hit picks the plate, Roll decides
 * the outcome, Amount turns it into damage, and the result is broadcast before score, death,
 * broken parts and crew skills follow. Health, buffs and score live on the tanks and the match;
 * this class keeps no state of its own. Repair is the counterpart that restores health and clears
 * broken parts.
 */
namespace Tanks.LocalServer;

/// <summary>What a hit does, by the side that it strikes, and what a repair undoes.</summary>
internal sealed class Damage(Match match)
{
    private const float Spread = 0.1f;
    private const float ShareWithoutPenetration = 0.35f;
    private const float PiercingShellPenetration = 1.5f;
    private const float WeakSpotPenetration = 1.2f;
    private const float RepairedShare = 0.35f;

    // Bots hit softly, so that the players decide a battle and survive being the target of two.
    private const float BotShare = 0.5f;

    private enum Outcome { Immune, Ricochet, Dent, Penetration }

    public void Hit(Tank shooter, Tank target, stAttackMagicClientCmd report)
    {
        // Parts are counted from 1. A number outside the range takes the nearest plate: with three
        // plates, 0 gives the first and 9 the last. A tank type needs at least one plate, or Clamp
        // throws.
        var plate = target.Type.Plates[Math.Clamp(report.attackPart - 1, 0, target.Type.Plates.Length - 1)];
        var outcome = Roll(shooter, target, plate, isPiercing: report.wdMagicType == shooter.Type.PiercingShell);
        // Capped at the health that is left, so health stops at 0 and the score counts only damage
        // really done.
        int damage = Math.Min(Amount(shooter, target, outcome), target.Health);
        target.Health -= damage;
        match.Broadcast(new stRTMagicClientCmd
        {
            wdMagicType = report.wdMagicType,
            bySeq = report.bySeq,
            byRetcode = (byte)RTMAGICENUM.RTMAGIC_SUCCESS,
            bySrc = Wire.Character,
            dwSrcTempID = shooter.Id,
            byTarget = Wire.Character,
            dwUserTempID = target.Id,
            dwHP = (ulong)target.Health,
            sdwHP = damage,
            sdwFinalDam = damage,
            byLuck = (byte)(outcome == Outcome.Immune ? eLuckType.eLuck_ignoredam : eLuckType.eLuck_pnormal),
            isChuanJia = (byte)(outcome == Outcome.Penetration ? 1 : 0),
            isTiaoDan = (byte)(outcome == Outcome.Ricochet ? 1 : 0),
            attackPart = report.attackPart,
            xDes = report.xDes,
            yDes = report.yDes,
            zDes = report.zDes,
        });
        // Shielded hits and ricochets end here, after the client has been told. So does a hit on a
        // tank with no health left, which keeps it from being killed twice.
        if (damage == 0) return;

        match.Scoreboard.CountDamage(shooter, target, damage);
        if (!target.IsAlive) match.Lives.Kill(target, shooter);
        else if (outcome == Outcome.Penetration && match.Random.Chance(plate.BreakChance)) match.Buffs.Add(target, plate.Breaks);

        // Only players have crews.
        if (shooter.Session != null) match.Buffs.Trigger(shooter, Buff.WeakSpot);
        if (target.Session != null) match.Buffs.Trigger(target, Buff.Sprint);
    }

    public void Repair(Tank tank)
    {
        // With 1000 full health a repair gives 350, but only 200 to a tank at 800. At full health
        // the gain is 0, and broken parts are still mended.
        int gain = Math.Min((int)(tank.Type.Health * RepairedShare), tank.Type.Health - tank.Health);
        tank.Health += gain;
        match.Buffs.Remove(tank, Buff.GunBroken, Buff.TrackBroken, Buff.EngineBroken);
        match.Broadcast(new stObjectHpMpPopClientCmd
        {
            dwUserTempID = tank.Id,
            byTarget = Wire.Character,
            type = (int)enumPopEffect.POP_HP,
            vChange = gain,
            curHp = (ulong)tank.Health,
        });
    }

    /// <summary>
    /// Both bonuses multiply, so a piercing shell with the weak spot buff has 1.8 times the
    /// penetration. The ricochet is rolled only after penetration fails: with chances of 0.6 and
    /// 0.5, a ricochet comes out in 0.4 * 0.5 = 0.2 of the hits.
    /// </summary>
    private Outcome Roll(Tank shooter, Tank target, TankType.Plate plate, bool isPiercing)
    {
        if (target.Has(Buff.Shield)) return Outcome.Immune;

        float penetration = shooter.Type.Penetration
            * (isPiercing ? PiercingShellPenetration : 1) * (shooter.Has(Buff.WeakSpot) ? WeakSpotPenetration : 1);
        if (match.Random.Chance(GameData.Shipped.PenetrationChance(penetration, plate.Thickness))) return Outcome.Penetration;
        return match.Random.Chance(plate.RicochetChance) ? Outcome.Ricochet : Outcome.Dent;
    }

    /// <summary>
    /// Immune and Ricochet give 0. A dent by a bot with an attack of 200 is 200 * 0.35 * 0.5 = 35,
    /// which the spread and the cut to a whole number turn into 31 to 38.
    /// </summary>
    private int Amount(Tank shooter, Tank target, Outcome outcome)
    {
        float share = outcome switch
        {
            Outcome.Penetration => shooter.Type.PenetrationFactor,
            Outcome.Dent => ShareWithoutPenetration,
            _ => 0,
        };
        if (shooter.Bot != null) share *= BotShare;
        return (int)(shooter.Type.Attack * share * match.Random.Between(1 - Spread, 1 + Spread));
    }
}
