/*
 * Applies what the server says about the local player: single values, power, health, platform
 * flags and the end of the initial data. ParseDataMessage chooses by parameter, and most cases
 * hand the unpacked message straight to the player or the scene. SET_TILI_DATA_CLIENT is the
 * general one: it carries a type and a number, which SetValue stores through the ValueSetters
 * table before it tells the interface. A new kind of value needs a row in that table, and a case
 * in SetValue only if something beyond the general change event must react.
 */
using static Tanks.Protocol.UserDataClientCmd.eSetUserData;

namespace Tanks.Client.Net;

// The local player's own data.
public static partial class NetCmdHandle
{
    /// <summary>
    /// Maps each value type to the setter that stores it. The lambdas look up Player and the
    /// managers when they run, not when the table is built, so they act on the main character of
    /// that moment.
    /// </summary>
    private static readonly Dictionary<eSetUserData, Action<uint>> ValueSetters = new()
    {
        [eSetUserData_skillPoint] = value => CSkillManager.Instance.SetSkillPoint(value),
        [eSetUserData_skillPointTime] = value => CSkillManager.Instance.SetSkillPointTime(value),
        [eSetUserData_freerelive] = value => Player.SetFreeReliveTime(value),
        [eSetUserData_vipGiveMoney] = value => Player.SetVipGiveMoney(value),
        [eSetUserData_vipMoney] = value => Player.SetVipMoney(value),
        [eSetUserData_dailyscore] = value => Player.SetDailyScore(value),
        [eSetUserData_dazhuanpan] = value => Player.SetTurnTableNum(value),
        [eSetUserData_timersocre] = value => Player.SetTimerScore(value),
        [eSetUserData_vip] = value => Player.SetVip(value),
        [eSetUserData_money] = value => Player.SetGoldNum(value),
        [eSetUserData_card] = value => Player.SetCardNum(value),
        [eSetUserData_ticket] = value => Player.SetTicketNum(value),
        [eSetUserData_daymoney] = value => Player.SetDailyPayNum(value),
        [eSetUserData_refreshtask] = value => Player.SetRefashTaskNum(value),
        [eSetUserData_monthmoney] = value => Player.SetMonthMoney(value),
        [eSetUserData_cardBoxNum] = value => Player.SetCardBoxNum(value),
        [eSetUserData_cardBoxTime] = value => Player.SetCardBoxTime(value),
        [eSetUserData_moneyBoxTime] = value => Player.SetGoldBoxTime(value),
        [eSetUserData_unionscore] = value => Player.SetUnionScore(value),
        [eSetUserData_researchScore] = value => Player.SetResearchScore(value),
        [eSetUserData_weekTimerScore] = value => Player.SetWeekTimerScore(value),
        [eSetUserData_weekBossScore] = value => Player.SetWeekBossScore(value),
        [eSetUserData_zuanShiReset] = value => Player.SetDiamondTowerResetTime(value),
        [eSetUserData_onlineTime] = value => Player.SetOnlineTime(value),
        [eSetUserData_dayCost] = value => Player.SetDailyCost(value),
        [eSetUserData_timePay] = value => Player.SetDaysPayNum(value),
        [eSetUserData_timeCost] = value => Player.SetDaysCost(value),
        [eSetUserData_changeName] = value => Player.SetNameChangeTime(value),
        [eSetUserData_userGuide] = value => Player.SetUserGuideStep(value),
        [eSetUserData_cardNum] = value => Player.SetCardTimes(value),
        [eSetUserData_moneyNum] = value => Player.SetCardMoneyTimes(value),
        [eSetUserData_dayhuoyuedu] = value => Player.SetDayhuoyuedu(value),
        [eSetUserData_weekhuoyuedu] = value => Player.SetWeekhuoyuedu(value),
        [eSetUserData_exploit] = value => Player.SetExploit(value),
        [eSetUserData_signNum] = value => Player.Setm_signNum(value),
        [eSetUserData_addSignNum] = value => Player.Setm_addSignNum(value),
        [eSetUserData_monthSignNum] = value => Player.Setm_monthSignNum(value),
    };

    private static void ParseDataMessage(byte param, byte[] msg)
    {
        switch (param)
        {
            case POWER_CHANGE_CLIENT:
                Player.OnPowerVarChanged(Read<stPowerChangeClientCmd>(msg));
                break;
            case SETHPANDMP_DATA_CLIENT:
                var health = Read<stSetHPAndMPDataClientCmd>(msg);
                // The character may not be in the scene, and then the health update is dropped
                // without an error.
                Scene.FindCharacterByID(health.userTempID)?.PushCommand(health);
                break;
            case SET_TILI_DATA_CLIENT:
                SetValue(Read<stSetTiliDataClientCmd>(msg));
                break;
            case ROLE_RENAME_CLIENT:
                // A refused rename raises no event here, but the scripts still receive the message
                // and can show the result.
                if (Read<stRoleRenameClientCmd>(msg).ret != (byte)eRenameRet.eRenameRet_ok) break;
                EventDispatcher.TriggerEvent(ESysEvent.MainUserDataChaged);
                break;
            case MAIN_USER_MOBILE_DATA_CLIENT:
                // The scene gets the raw bytes along with the parameter, so the unpacking is left
                // to it.
                Scene.AddMainCharacter(param, msg);
                break;
            case POWER_CHANGE_MOBILE_CLIENT:
                Player.OnPowerChanged(Read<stPowerChangeMobileClientCmd>(msg));
                break;
            case SET_PK_DATA_CLIENT:
                Player.SetPkOpen(Read<stSetPKDataClientCmd>(msg).pk);
                break;
            case MAPSCREENSIZE_DATA_CLIENT:
                // The scene takes the map data first, so that it is in place when the script
                // function SetMapInfo runs. The message itself reaches the scripts only after
                // that, through HandleCommond.
                Scene.HandleMapScreenDataCmd(Read<stMapScreenSizeDataClientCmd>(msg));
                CGameTime.Instance.ConfirmGameTime();
                CallScript(ScriptCalls.SetMapInfo);
                break;
            case USER_PLATFORM_DATA_CLIENT:
                var functions = Read<stUserPlatformDataClientCmd>(msg);
                Player.SetPlatForm(functions.platform, functions.flag);
                // Both platform values go in with the same flag.
                Player.SetPlatForm2(functions.platform2, functions.flag);
                break;
            case USER_NOTICE_NEGATIVE_FIGHT_CLIENT:
                UITankStateSystem.Instance.DealNegativeFightCmd(Read<stUserNoticeNegativeFightClientCmd>(msg));
                break;
            case ENDOFINITDATA_DATA_CLIENT:
                // The initial data is complete, so the game enters its normal state and only then
                // asks for the quests.
                StartGame();
                NetSys.Instance.SendCmd(new stReqQuestInfoQuestClientCmd());
                break;
        }
    }

    /// <summary>
    /// Stores one value and then announces it. For example, type eSetUserData_cardNum with dwTili 3
    /// calls SetCardTimes(3), then the script's RefreshUIShow, then raises the change event.
    /// </summary>
    private static void SetValue(stSetTiliDataClientCmd cmd)
    {
        var type = (eSetUserData)cmd.type;
        // A type without a row yields null and is skipped, so an unknown value is ignored rather
        // than failing. The store comes before the switch so that the interface redraws with the
        // new number.
        ValueSetters.GetValueOrDefault(type)?.Invoke(cmd.dwTili);
        switch (type)
        {
            case eSetUserData_cardBoxNum or eSetUserData_cardBoxTime or eSetUserData_moneyBoxTime:
            case eSetUserData_cardNum or eSetUserData_moneyNum:
                CallScript(ScriptCalls.RefreshUIShow);
                break;
            // Outside the main city the guard fails and no other case matches: the step is stored
            // and the event raised, but the guide does not react.
            case eSetUserData_userGuide when Scene.IsInMainCity():
                NewGuideSystem.Instance.HandleGuideCmd(cmd);
                break;
        }
        // Raised for every type, including those with no setter.
        EventDispatcher.TriggerEvent(ESysEvent.MainUserDataChaged);
    }
}
