/*
 * Reads and writes single values of m_maindata, and hands some of them on to the platform SDK. The
 * one-line setters only store, so a caller that needs the screen to follow has to raise an event
 * itself. The setters with a body store first and then trigger an event, so that a listener
 * reading back through the getters finds the new value. Level-ups take two steps: UpLevel sets the
 * tip flag and announces, while UpdateLevelShow reports the level already in the record. Payment
 * and role reports build their arguments from the same getters.
 */
using System.Globalization;

namespace Tanks.Client.World;

// The account's values in the main record. The server owns them; the client stores them and announces changes.
public sealed partial class gsMainCharacter
{
    /// <summary>
    /// The guide covers levels below this one: GetGuideLevel is true at level 9 and false at 10.
    /// </summary>
    private const int FirstUnguidedLevel = 10;

    /// <summary>
    /// Set or cleared by each UpLevel, and by SetTipLevelup once the tip has been dealt with.
    /// </summary>
    private bool m_bTipLevelup;
    private bool m_bTipActivity;

    /// <summary>
    /// The numbers only identify a privilege. The VIP level it needs is decided in IsVipLevelOpen,
    /// and a higher number here does not mean a higher level.
    /// </summary>
    public enum VipLevelOpenEnum
    {
        VipLevelSoul = 0,
        VipLevelSaoDangTen = 1,
    }

    public stMainUserMobileData GetMainData() => m_maindata;
    public uint GetUserID() => m_maindata.dwUserID;
    public uint GetRealID() => m_maindata.dwUserID;
    public override ushort GetLevel() => m_maindata.level;
    public override uint GetCountry() => m_maindata.country;
    public override byte GetPKMode() => m_maindata.pkmode;
    public override void SetPKMode(byte mode) => m_maindata.pkmode = mode;
    public override uint GetCardID() => m_maindata.dwBodyID;
    /// <summary>
    /// Changes the id alone and leaves the quality as it was. The card's skills are looked up by
    /// both values, and only when AddSkill runs, so they do not follow this call by themselves.
    /// </summary>
    public void SetCardId(ushort tankID) => m_maindata.dwBodyID = tankID;
    public override uint GetCardQuality() => m_maindata.dwCardQuality;
    public ulong GetExp() => m_maindata.exp;
    public ulong GetNextExp() => m_maindata.nextexp;
    public ushort GetVIP() => m_maindata.vip;
    public uint GetCardNum() => m_maindata.card;
    public uint GetServerOpenTime() => m_maindata.openTime;
    public uint GetHeadId() => m_maindata.picID.head;
    public uint GetSuperBullteLimit() => m_maindata.shellNum;
    public uint GetFixBoxLimit() => m_maindata.repairboxNum;

    // The server keeps gold in "ticket" and tickets in "money".
    public uint GetGoldNum() => m_maindata.ticket;
    public uint GetTicketNum() => m_maindata.money;
    /// <summary>
    /// Raises no event, unlike SetGoldNum.
    /// </summary>
    public void SetTicketNum(uint value) => m_maindata.money = value;

    public ushort GetVitality() => m_maindata.tili;
    /// <summary>
    /// The record holds 16 bits, so the value has to stay within 65535.
    /// </summary>
    public void SetVitality(uint value) => m_maindata.tili = (ushort)value;
    public uint GetVIPMoney() => m_maindata.vipMoney;
    public void SetVipMoney(uint value) => m_maindata.vipMoney = value;
    public void SetVipGiveMoney(uint value) => m_maindata.vipGiveMoney = value;
    public uint GetFreeRelive() => m_maindata.freeReliveTime;
    public void SetFreeReliveTime(uint value) => m_maindata.freeReliveTime = (byte)value;
    public uint GetDailyScore() => m_maindata.dailyscore;
    public void SetDailyScore(uint value) => m_maindata.dailyscore = value;
    public void SetTurnTableNum(uint value) => m_maindata.dazhuanpan = value;
    public uint GetTimerScore() => m_maindata.timerscore;
    public void SetTimerScore(uint value) => m_maindata.timerscore = value;
    public uint GetUnionScore() => m_maindata.unionscore;
    public void SetUnionScore(uint value) => m_maindata.unionscore = value;
    public uint GetResearchScore() => m_maindata.researchScore;
    public void SetResearchScore(uint value) => m_maindata.researchScore = value;
    public uint GetExploit() => m_maindata.exploit;
    public void SetExploit(uint value) => m_maindata.exploit = value;
    /// <summary>
    /// The total is absolute and replaces the stored value: with 500 held, a gain of 20 and a total
    /// of 520 leave 520. Repeating the call therefore does no harm.
    /// </summary>
    public void AddExploit(int gained, uint total) => SetExploit(total);

    public uint GetcrGameScore() => m_maindata.crGameScore;
    public void SetcrGameScore(uint value) => m_maindata.crGameScore = value;
    public uint GetmaxGameScore() => m_maindata.maxGameScore;
    public void SetmaxGameScore(uint value) => m_maindata.maxGameScore = value;
    public uint GetGameAllCount() => m_maindata.gameAllCount;
    public void SetGameAllCount(uint value) => m_maindata.gameAllCount = value;
    public uint GetGameWinCount() => m_maindata.gameWinCount;
    public void SetGameWinCount(uint value) => m_maindata.gameWinCount = value;
    public uint GetAllMVPCount() => m_maindata.allMVPCount;
    public void SetAllMVPCount(uint value) => m_maindata.allMVPCount = value;
    public uint GetFailMVPCount() => m_maindata.failMVPCount;
    public void SetFailMVPCount(uint value) => m_maindata.failMVPCount = value;
    public uint GetMultiKill5() => m_maindata.multiKill5;
    public void SetMultiKill5(uint value) => m_maindata.multiKill5 = value;
    public uint GetMultiKill4() => m_maindata.multiKill4;
    public void SetMultiKill4(uint value) => m_maindata.multiKill4 = value;
    public uint GetMultiKill3() => m_maindata.multiKill3;
    public void SetMultiKill3(uint value) => m_maindata.multiKill3 = value;
    public uint GetReputation() => m_maindata.reputation;
    public void SetReputation(byte value) => m_maindata.reputation = value;
    public uint GetFirstVictory() => m_maindata.firstVictory;
    public void SetFirstVictory(byte value) => m_maindata.firstVictory = value;

    public uint GetPlatformMoney() => 0;
    public void SetPlatformMoney(uint value) { }

    public bool IsTipLevelup() => m_bTipLevelup;
    public void SetTipLevelup(bool tip) => m_bTipLevelup = tip;
    public bool IsTipActivity() => m_bTipActivity;
    public void SetTipActivity(bool tip) => m_bTipActivity = tip;

    // The scripts listen for gold, cards and the VIP level under these event ids, whatever their names say.
    public void SetGoldNum(uint value)
    {
        m_maindata.ticket = value;
        EventDispatcher.TriggerEvent(ESysEvent.MainUserNameChaged);
    }

    /// <summary>
    /// Shares its event id with SetGoldNum and passes no argument, so a listener cannot tell which
    /// of the two changed and has to read both.
    /// </summary>
    public void SetCardNum(uint value)
    {
        m_maindata.card = value;
        EventDispatcher.TriggerEvent(ESysEvent.MainUserNameChaged);
    }

    public void SetVip(uint level)
    {
        // The level is kept in the main record and in the character record; both are written here
        // so that they agree. The cast limits it to 0 to 255.
        m_maindata.vip = m_charadata.vip = (byte)level;
        EventDispatcher.TriggerEvent(ESysEvent.MainUserGoldChaged);
    }

    public void SetPkOpen(byte open)
    {
        m_maindata.pkOpen = open;
        EventDispatcher.TriggerEvent(ESysEvent.MainUserPKOpenChaged);
    }

    public void SetCurExp(ulong exp)
    {
        // An unchanged value raises no event.
        if (exp == m_maindata.exp) return;
        m_maindata.exp = exp;
        EventDispatcher.TriggerEvent(ESysEvent.MainUserDataChaged);
    }

    /// <summary>
    /// Both numbers are totals that replace the stored ones; nothing is summed. The event is raised
    /// even when they are unchanged, and carries them as arguments.
    /// </summary>
    public void AddExp(uint exp, uint nextExp, ushort worldLevel, ushort worldExp)
    {
        m_maindata.exp = exp;
        m_maindata.nextexp = nextExp;
        EventDispatcher.TriggerEvent(ESysEvent.MainUserExpChaged, exp, nextExp);
    }

    /// <summary>Announces a new level. The level itself arrives with the next main record.</summary>
    public void UpLevel(ushort newLevel, ushort oldLevel)
    {
        // Going from 9 to 10 sets the flag and sends the event with 9 first, then 10. An equal or
        // lower new level clears a flag that was still set and sends nothing.
        m_bTipLevelup = newLevel > oldLevel;
        if (m_bTipLevelup) EventDispatcher.TriggerEvent(ESysEvent.MainUserLevelChaged, oldLevel, newLevel);
    }

    public void OnPowerChanged(stPowerChangeMobileClientCmd cmd)
    {
        // Power and rank are both stored before the single event, so a listener never sees a new
        // power beside an old rank.
        m_maindata.power = cmd.power;
        m_maindata.powerRank = cmd.rank;
        EventDispatcher.TriggerEvent(ESysEvent.MainUserPowerChaged);
    }

    public bool GetGuideLevel() => GetLevel() < FirstUnguidedLevel;

    /// <summary>
    /// The comparisons are strict: VipLevelSaoDangTen opens at VIP 4 and VipLevelSoul at VIP 11. An
    /// unlisted value counts as closed.
    /// </summary>
    public bool IsVipLevelOpen(VipLevelOpenEnum privilege) => privilege switch
    {
        VipLevelOpenEnum.VipLevelSaoDangTen => GetVIP() > 3,
        VipLevelOpenEnum.VipLevelSoul => GetVIP() > 10,
        _ => false,
    };

    public void UpdateLevelShow()
    {
        // The report takes its level from the main record, which UpLevel does not change, so call
        // this only once the record holds the new level. Level 2 sends a second report for the
        // start steps.
        ReportRole(RoleReport.LevelUp);
        if (GetLevel() == 2) ReportRole(StartSteps.State, StartSteps.LevelledUp);
    }

    /// <summary>Starts a payment in the zone of the current login.</summary>
    public void GamePay(string serverid, uint id, string awardname, double money) =>
        SDKManager.Instance.GetCurUseSDK().SDKPay(
            $"{SDKManager.Instance.PropCurZoneID}",
            SDKManager.Instance.PropCurZoneName,
            $"{id}",
            awardname,
            awardname,
            money.ToString("G15", CultureInfo.InvariantCulture),
            $"{GetUserID()}",
            GetName(),
            $"{GetLevel()}",
            $"{GetVIP()}");

    /// <summary>
    /// Only passes the request to the SDK; the player's state here stays as it is.
    /// </summary>
    public void GameLogout() => SDKManager.Instance.GetCurUseSDK().SDKLogout();

    public void ResotreBuy() { }

    /// <summary>
    /// Gathers the id, name, level and gold at the moment of the call, so the record must be filled
    /// before. Callers outside the start steps leave the step at "0".
    /// </summary>
    internal void ReportRole(string state, string step = "0") =>
        SDKManager.Instance.GetCurUseSDK().SetRoleData(
            state, $"{GetUserID()}", m_charadata.username, $"{GetLevel()}", $"{GetGoldNum()}", step);
}
