/*
 * Handles the messages that open a session, confirm the character and keep the clock and the daily
 * counters in step with the server. Dispatch picks one of the three Parse methods by command, and
 * each then switches on the parameter; a parameter without a case does nothing here. The handlers
 * pass the unpacked data to the SDK, time, scene and player objects and keep nothing themselves.
 */
namespace Tanks.Client.Net;

// Login, character selection and the server's clock.
public static partial class NetCmdHandle
{
    private static void ParseLoginMessage(byte param, byte[] msg)
    {
        switch (param)
        {
            case SERVER_RETURN_LOGIN_FAILED_CLIENT:
                SDKManager.Instance.GetCurUseSDK().OnGateLoginRes(Read<stServerReturnLoginFailedClientCmd>(msg));
                break;
            case SERVER_RETURN_LOGIN_OK_CLIENT:
                // When there is no common SDK, the null-conditional call also skips its argument,
                // so the message is not even unpacked.
                SDKManager.Instance.GetCommonSDK()?.OnCommonLoginSuccess(Read<stServerReturnLoginSuccessClientCmd>(msg));
                break;
            case LOGIN_ZONE_LIST_CLIENT:
                UIGameLoginSystem.Instance.HandleZoneListCmd(Read<stLoginZoneListClientCmd>(msg));
                break;
        }
    }

    private static void ParseSelectMessage(byte param, byte[] msg)
    {
        switch (param)
        {
            case USERINFO_SELECT_CLIENT:
                // Nothing of the result is used, but a message that fails to unpack stops here,
                // before the time is confirmed and the selection is sent.
                Read<stUserInfoClientCmd>(msg);
                CGameTime.Instance.ConfirmGameTime();
                // An account has one character, so there is nothing to choose.
                NetSys.Instance.SendCmd(new stLoginSelectClientCmd { mAsOrClient = NetAutoConnect.ClientKind });
                break;
            case FANG_CHEN_MI_SELECT_CLIENT:
                OnKicked((eKickType)Read<stFangChenMiSelectClientCmd>(msg).mType);
                break;
        }
    }

    private static void ParseTimerMessage(byte param, byte[] msg)
    {
        switch (param)
        {
            case GAMETIME_TIMER_CLIENT:
                CGameTime.Instance.SetServerGameTime(Read<stGameTimeTimerClientCmd>(msg).dwTimestamp);
                break;
            case PING_TIMER_CLIENT:
                Scene.ReqEchoPing();
                break;
            case ZERO_TIMER_CLIENT:
                var today = Read<stZeroTimerClientCmd>(msg);
                // An online time of zero marks the start of a day. The reset runs before the
                // played time is set, and that time is scaled by 1000: 90 is stored as 90000, and
                // 0 stays 0.
                if (today.mOnlineTime == 0) StartNewDay(today);
                Player.SetTodayPlayedTime(today.mOnlineTime * 1000);
                break;
        }
    }

    private static void OnKicked(eKickType reason)
    {
        // Only these two reasons tell the player and set the kick flag; with another value both
        // are left alone.
        if (reason is not (eKickType.eKickType_myself or eKickType.eKickType_fighting)) return;
        CallScript(reason == eKickType.eKickType_myself ? ScriptCalls.KickOutContent : ScriptCalls.InOtherServer);
        Scene.PropIsKickFromServer = true;
    }

    private static void StartNewDay(stZeroTimerClientCmd cmd)
    {
        NetSys.Instance.SendCmd(cmd);
        Player.SetDailyPayNum(0);
        Player.SetDailyCost(0);

        // The variables are cleared before the events are raised, so that a listener reading them
        // finds the new day's state.
        TaskSys.Instance.ClearPersonVar();
        EventDispatcher.TriggerEvent(ESysEvent.EventPersonVarChanged);
        EventDispatcher.TriggerEvent(ESysEvent.TaskDataChanged);

        var data = Player.GetMainData();
        data.tiliTime = data.shellNum = data.goldMineTime = 0;
    }
}
