/*
 * Keeps the values behind getter and setter pairs, most of them stored exactly as given, without a
 * range check or an event. Two members behave differently: SetCardBoxNum announces the change, and
 * SetOnlineTime turns a duration into a starting point on the engine clock. The played time is a
 * running total in milliseconds, so it must not be mixed with the online time, which is in
 * seconds. _ClearCounters puts a chosen group of the fields back to zero.
 */
namespace Tanks.Client.World;

// Counters of the daily and weekly activities, which arrive one by one and are not part of the main record.
public sealed partial class gsMainCharacter
{
    private uint m_cardBoxNum, m_cardBoxTime, m_goldBoxTime, m_cardTimes, m_cardMoneyTimes;
    private uint m_uWeekTimerScore, m_uWeekBossScore, m_uDiamondTowerResetTime;
    private uint m_monthMoney, m_dailyPayNum, m_daysPayNum, m_dailyCostNum, m_daysCostNum;
    private uint m_refeshTaskNum, m_nameChangeTime, m_fightCount, m_fightCount_buy, m_userGuideStep;
    private uint m_signNum, m_addSignNum, m_monthSignNum, dayhuoyuedu, weekhuoyuedu;
    /// <summary>
    /// Holds a moment on the engine clock, not a duration; the time spent online is Time.Now minus
    /// this value.
    /// </summary>
    private float m_onlineTime;
    private long mTodayPlayedTime;

    public uint GetCardBoxTime() => m_cardBoxTime;
    public void SetCardBoxTime(uint value) => m_cardBoxTime = value;
    public uint GetGoldBoxTime() => m_goldBoxTime;
    public void SetGoldBoxTime(uint value) => m_goldBoxTime = value;
    public uint GetCardTimes() => m_cardTimes;
    public void SetCardTimes(uint value) => m_cardTimes = value;
    public uint GetCardMoneyTimes() => m_cardMoneyTimes;
    public void SetCardMoneyTimes(uint value) => m_cardMoneyTimes = value;
    public uint GetWeekTimerScore() => m_uWeekTimerScore;
    public void SetWeekTimerScore(uint value) => m_uWeekTimerScore = value;
    public uint GetWeekBossScore() => m_uWeekBossScore;
    public void SetWeekBossScore(uint value) => m_uWeekBossScore = value;
    public uint GetDiamondTowerResetTime() => m_uDiamondTowerResetTime;
    public void SetDiamondTowerResetTime(uint value) => m_uDiamondTowerResetTime = value;
    public uint GetMonthMoney() => m_monthMoney;
    public void SetMonthMoney(uint value) => m_monthMoney = value;
    public uint GetDailyPayNum() => m_dailyPayNum;
    public void SetDailyPayNum(uint value) => m_dailyPayNum = value;
    public uint GetDaysPayNum() => m_daysPayNum;
    public void SetDaysPayNum(uint value) => m_daysPayNum = value;
    public uint GetDailyCost() => m_dailyCostNum;
    public void SetDailyCost(uint value) => m_dailyCostNum = value;
    public uint GetDaysCost() => m_daysCostNum;
    public void SetDaysCost(uint value) => m_daysCostNum = value;
    public uint GetNameChangeTime() => m_nameChangeTime;
    public void SetNameChangeTime(uint value) => m_nameChangeTime = value;
    public uint GetFightCount() => m_fightCount;
    public void SetFightCount(uint value) => m_fightCount = value;
    public uint GetFightCount_buy() => m_fightCount_buy;
    public void SetFightCount_buy(uint value) => m_fightCount_buy = value;
    public uint GetUserGuideStep() => m_userGuideStep;
    public void SetUserGuideStep(uint value) => m_userGuideStep = value;
    public uint Getm_signNum() => m_signNum;
    public void Setm_signNum(uint value) => m_signNum = value;
    public uint Getm_addSignNum() => m_addSignNum;
    public void Setm_addSignNum(uint value) => m_addSignNum = value;
    public uint Getm_monthSignNum() => m_monthSignNum;
    public void Setm_monthSignNum(uint value) => m_monthSignNum = value;
    public uint Getdayhuoyuedu() => dayhuoyuedu;
    public void SetDayhuoyuedu(uint value) => dayhuoyuedu = value;
    public uint Getweekhuoyuedu() => weekhuoyuedu;
    public void SetWeekhuoyuedu(uint value) => weekhuoyuedu = value;
    public uint GetRefashTaskNum() => m_refeshTaskNum;
    /// <summary>
    /// Hands back the value just stored, so the call can also be used as an expression.
    /// </summary>
    public uint SetRefashTaskNum(uint value) => m_refeshTaskNum = value;

    public uint GetCardBoxNum() => m_cardBoxNum;

    public void SetCardBoxNum(uint value)
    {
        // Stored before the event goes out, so that a listener calling GetCardBoxNum finds the new
        // number. The event is raised even when the number stays the same.
        m_cardBoxNum = value;
        EventDispatcher.TriggerEvent(ESysEvent.MainUserDataChaged);
    }

    /// <summary>Milliseconds played today; every world frame adds to it.</summary>
    public long GetTodayPlayedTime() => mTodayPlayedTime;

    /// <summary>
    /// Replaces the total, and later frames count on from it. The field is wider than the
    /// parameter, so the sum can grow past the range of uint.
    /// </summary>
    public void SetTodayPlayedTime(uint milliseconds) => mTodayPlayedTime = milliseconds;

    /// <summary>The engine time at which the player's online time was zero.</summary>
    public float GetOnlineTime() => m_onlineTime;

    /// <summary>
    /// At engine time 500, 120 seconds online give 380; at 560 the difference has grown to 180
    /// without another call. The subtraction is done in float, so more seconds than the clock shows
    /// give a negative number, not a wrapped one, and that is held at 0.
    /// </summary>
    public void SetOnlineTime(uint seconds) => m_onlineTime = MathF.Max(Time.Now - seconds, 0);

    /// <summary>
    /// Raises no event, not even for the card box number, so screens are not told of the reset. A
    /// counter that is not named here keeps its value until something else writes it; a new field
    /// that has to start again from zero must be added to the list.
    /// </summary>
    private void _ClearCounters()
    {
        m_onlineTime = 0;
        m_cardBoxNum = m_cardBoxTime = m_goldBoxTime = m_cardTimes = m_cardMoneyTimes = 0;
        m_uWeekTimerScore = m_uWeekBossScore = m_uDiamondTowerResetTime = 0;
        m_monthMoney = m_dailyPayNum = m_dailyCostNum = 0;
    }
}
