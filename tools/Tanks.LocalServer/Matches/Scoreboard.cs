/*
 * Keeps the kill count of both camps and each tank's score line, and from them settles a team
 * battle and the best player. Damage and spotting feed the scores as the fight goes on. Lives.Kill
 * calls AnnounceKill and then CountDeath, an order that matters because the first works from
 * counts that the second raises. A count that reaches the target goes through Match.End to Close,
 * which builds the result messages and sends them.
 */
namespace Tanks.LocalServer;

/// <summary>Kills, assists and the result. Each player is sent only their own line, unless they ask for all.</summary>
internal sealed class Scoreboard(Match match)
{
    private const float AssistTime = 10;

    // What a tank's deeds count for in the choice of the best player.
    private const int KillValue = 100;
    private const int AssistValue = 30;
    private const int FlagSecondValue = 3;
    private const int DamagePerPoint = 20;

    private readonly int[] kills = new int[Match.Camps.Count];
    /// <summary>
    /// Empty until Close fills it, and kept afterwards for a player who arrives once the battle is
    /// over.
    /// </summary>
    private stNullClientCmd[] result = [];
    private bool hasFirstBlood;

    /// <summary>
    /// Level counts leave neither camp with a positive lead, so the default, NoCamp, stands for a
    /// draw. At 7 to 5 the leads are 2 and -2.
    /// </summary>
    public byte Leader => Match.Camps.FirstOrDefault(camp => LeadOf(camp) > 0, Match.NoCamp);

    /// <summary>0 when kills do not end the battle.</summary>
    private int Target => match.Mode == MatchMode.Team ? match.Rules.KillTarget : 0;

    public int KillsOf(byte camp) => kills[camp - 1];

    public int LeadOf(byte camp) => KillsOf(camp) - KillsOf(Opponent(camp));

    public void SendKills(Tank player)
    {
        foreach (byte camp in Match.Camps) player.Send(KillCount(camp));
    }

    public void CountSpotting(Tank watcher, Tank enemy)
    {
        // Sight.Update skips a tank with this set and Respawn clears it, so an enemy earns one
        // spotting per life.
        enemy.WasSpotted = true;
        watcher.Score.lightCount++;
        SendOwnLine(watcher);
    }

    public void CountDamage(Tank shooter, Tank target, int damage)
    {
        shooter.Score.mTotalHarm += (uint)damage;
        target.Score.mTotalHurt += (uint)damage;
        target.HurtBy[shooter] = match.Now;
    }

    public void AnnounceKill(Tank killer, Tank victim)
    {
        bool isRevenge = killer.LastKiller == victim;
        // This death is not counted yet, hence the +1: with a target of 16, the last-kill sign
        // goes out while the count is 15. A target of 0 never matches.
        var signs = (hasFirstBlood ? 0 : KillSign.eKillSign_First) | (isRevenge ? KillSign.eKillSign_Revenge : 0)
            | (KillsOf(killer.Camp) + 1 == Target ? KillSign.eKillSign_Last : 0);
        hasFirstBlood = true;
        match.Broadcast(new stBattleUserKillCountClient
        {
            attTempID = killer.Id,
            defTempID = victim.Id,
            killCOunt = (byte)++killer.KillStreak,
            killSign = (uint)signs,
        });
        if (isRevenge) MarkForRevenge(killer, null);
        MarkForRevenge(victim, killer);
    }

    public void CountDeath(Tank victim, Tank? killer)
    {
        // The point goes to the other camp even when the tank destroyed itself and there is no
        // killer.
        byte camp = Opponent(victim.Camp);
        kills[camp - 1]++;
        match.Broadcast(KillCount(camp));

        victim.KillStreak = 0;
        victim.Score.mDiecount++;
        SendOwnLine(victim);
        foreach (var (enemy, when) in victim.HurtBy)
        {
            if (enemy != killer && match.Now - when <= AssistTime) enemy.Score.mAssistCount++;
            // CountDamage sends nothing, so this also brings older attackers' damage totals up to
            // date. A tank that has left keeps its session, and must not write to it from here.
            if (enemy != killer && match.Tanks.Contains(enemy)) SendOwnLine(enemy);
        }

        // The killer counts even where none of its damage was recorded.
        if (killer != null)
        {
            killer.Score.mKillCount++;
            if (match.Tanks.Contains(killer)) SendOwnLine(killer);
        }
        killer?.Session?.Quests.Count(killer.Session, QuestRule.Deed.Kills);
        // Comes last, because Close reads the scores raised above.
        if (KillsOf(camp) == Target) match.End(camp);
    }

    /// <summary>Names the best of the winners, and tells everyone the result.</summary>
    public void Close(byte winner)
    {
        foreach (var score in match.Tanks.Select(tank => tank.Score))
        {
            // For example, 3 kills, 2 assists, 10 flag seconds and 1200 damage give 300 + 60 + 30
            // + 60 = 450. Larger sums stop at 65535 instead of wrapping.
            score.mMVPValue = ushort.CreateSaturating(score.mKillCount * KillValue + score.mAssistCount * AssistValue
                + score.mHoldFlag * FlagSecondValue + score.mTotalHarm / DamagePerPoint);
        }
        // In a draw both camps compete, and equal values go to the tank earlier in the list.
        var best = match.Tanks.Where(tank => winner == Match.NoCamp || tank.Camp == winner).MaxBy(tank => tank.Score.mMVPValue);
        var verdict = new stTankWinCampClientCmd { winCamp = winner };
        result = [Describe.Teams(match.Tanks, best), Describe.Statistics(match.Tanks), verdict];

        foreach (var player in match.Players)
        {
            player.Session!.Quests.Count(player.Session, QuestRule.Deed.Battles);
            if (player.Camp == winner) player.Session.Quests.Count(player.Session, QuestRule.Deed.Wins);
            SendResult(player);
        }
    }

    public void SendResult(Tank player)
    {
        foreach (var message in result) player.Send(message);
    }

    private static byte Opponent(byte camp) => Match.Camps.First(other => other != camp);

    private static void SendOwnLine(Tank tank) => tank.Send(new stUserTankUpdateUserFightClientCmd { data = tank.Score });

    private static void MarkForRevenge(Tank tank, Tank? enemy)
    {
        tank.LastKiller = enemy;
        tank.Send(new stTankMapRevengeTempIDClientCmd { tempId = enemy?.Id ?? 0 });
    }

    private stTankMapFightInfoClientCmd KillCount(byte camp) =>
        new() { campID = camp, killCount = (ushort)KillsOf(camp), maxCount = (ushort)Target };
}
